/*
 * Checks that interstitials and the rewarded interstitial draw on one minimum interval across both
 * networks, while rewarded videos the player asks for ignore it. The tests build an AdRig, ask its
 * controller for an ad, call PassDecision so that the pending choice is made, and then read the
 * shown ad or the coins. Game state such as Menu_S.menutarch is static, so the class joins the
 * GameStatics collection, which keeps xUnit from running its tests beside others that use the same
 * statics.
 */
using Creakwood.Engine.Settings;
using Creakwood.Game.Platform.Ads;
using Creakwood.Game.Settings;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.Ads;

/// <summary>The two desktop networks share one cap on full-screen ads the player did not ask for.</summary>
[Collection("GameStatics")]
public sealed class SharedAdCapTests : GameStaticsTest
{
    private static readonly AdSettings Capped = AdRig.QuickVideos with { InterstitialMinIntervalSeconds = 60 };

    /// <summary>
    /// Reports whether a card came up once the decision has passed. A shown card is closed before
    /// returning, so that the next ask starts with no ad open.
    /// </summary>
    private static bool ShowsInterstitial(AdRig rig, Action ask)
    {
        ask();
        rig.PassDecision();
        var ad = rig.ShownAd;
        if (ad == null) return false;
        rig.CloseCard();
        return true;
    }

    [Fact]
    public void Between_both_networks_an_unrequested_ad_fills_once_per_interval_of_play_and_not_in_the_first_one()
    {
        var rig = AdRig.WithScenes(Capped).Started();
        var c = rig.Controller;
        Assert.False(ShowsInterstitial(rig, c.ShowInterstitialAd_NetworkAPriority), "no ad before a whole interval of play");
        rig.Runtime.RunFor(60f);
        Assert.True(ShowsInterstitial(rig, c.ShowInterstitialAd_NetworkAPriority));
        // Right after it neither network fills: not network A's again, nor network B's in its place.
        Assert.False(ShowsInterstitial(rig, c.ShowInterstitialAd_NetworkBPriority));
        Assert.False(ShowsInterstitial(rig, c.ShowInterstitialAd_NetworkAPriority));
        Assert.False(ShowsInterstitial(rig, c.ShowRewardedInterstitialAd));
        rig.Runtime.RunFor(60f);
        Assert.True(ShowsInterstitial(rig, c.ShowInterstitialAd_NetworkBPriority));
    }

    [Fact]
    public void The_game_own_rewarded_interstitial_counts_against_the_cap_and_waits_for_a_later_show()
    {
        var rig = AdRig.WithScenes(Capped).Started();
        var c = rig.Controller;
        c.ShowRewardedInterstitialAd();
        rig.PassDecision();
        Assert.Null(rig.ShownAd);
        rig.Runtime.RunFor(60f);
        // The same call as above with 60 s of play in between, which ties the earlier refusal to
        // the interval.
        c.ShowRewardedInterstitialAd();
        rig.PassDecision();
        var ad = rig.RequireAd();
        Assert.Equal(AdPresentationKind.RewardedVideo, ad.Kind);
        Assert.Equal("Network A", ad.Network);
    }

    [Fact]
    public void Rewarded_videos_the_player_asks_for_are_never_capped_and_still_pay()
    {
        var rig = AdRig.WithScenes(Capped).Started();
        for (int i = 0; i < 3; i++)
        {
            // Paying out sets menutarch back to 0, so it is raised again on each pass; three
            // videos at 50 coins make the 150 below.
            Menu_S.menutarch = 1;
            rig.Controller.ShowRewardedAd_NetworkBPriority();
            rig.PassDecision();
            rig.WatchToTheEnd();
        }
        Assert.Equal(150, rig.Coins);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.2)]
    public void A_video_of_the_set_length_shows_its_progress_and_one_of_no_length_pays_at_once(double seconds)
    {
        var rig = AdRig.WithScenes(Capped with { VideoSeconds = seconds }).Started();
        Menu_S.menutarch = 1;
        rig.Controller.ShowRewardedAd_NetworkBPriority();
        rig.PassDecision();
        if (seconds == 0)
        {
            // A video of no length leaves no card to watch, so one frame and a settle are enough
            // for the 50 coins.
            rig.Runtime.Run(1);
            rig.Settle();
            Assert.Null(rig.ShownAd);
            Assert.Equal(50, rig.Coins);
            return;
        }
        var ad = rig.RequireAd();
        float before = ad.Progress;
        Assert.InRange(before, 0f, 0.99f);
        Assert.NotEqual("", ad.Countdown);
        // 0.05 s is a quarter of the 0.2 s video, enough to move the bar.
        rig.Runtime.RunFor(0.05f);
        Assert.True(ad.Progress > before, "the progress bar moves while the video plays");
        rig.WatchToTheEnd();
        Assert.Equal(50, rig.Coins);
    }

    [Fact]
    public void With_no_unrequested_fill_no_full_screen_ad_ever_shows()
    {
        // Built from QuickVideos directly, without the 60 s interval of Capped, to test the fill
        // rate by itself.
        var rig = AdRig.WithScenes(AdRig.QuickVideos with { InterstitialFillRate = 0 }).Started();
        var c = rig.Controller;
        Assert.False(ShowsInterstitial(rig, c.ShowInterstitialAd_NetworkAPriority));
        Assert.False(ShowsInterstitial(rig, c.ShowInterstitialAd_NetworkBPriority));
        Assert.False(ShowsInterstitial(rig, c.ShowRewardedInterstitialAd));
    }
}
