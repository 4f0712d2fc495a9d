/*
 * Runs the ads controller and the reward buttons with the player's ads switch off. Three things
 * are checked: no network starts and no banner is drawn, ads the game would put up unasked stay
 * away, and rewards are paid inside the call that asks for them. Rigs are made with the Off
 * settings or switched during the run through SwitchAds, which replaces the runtime's settings;
 * the running game must notice that in its next frames. Request and Flag translate a Requester
 * into the call to make and the static to read afterwards.
 */
using Creakwood.Engine.Settings;
using Creakwood.Game.Platform.Ads;
using Creakwood.Game.Settings;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.Ads;

/// <summary>The player's ads switch off: nothing of the networks runs, and every reward that lets play go on is given at once.</summary>
[Collection("GameStatics")]
public sealed class AdsOffTests : GameStaticsTest
{
    /// <summary>
    /// The with expression makes a copy, so the QuickVideos shared by other tests keeps ads on.
    /// </summary>
    private static readonly AdSettings Off = AdRig.QuickVideos with { Enabled = false };

    /// <summary>
    /// Counts the banner objects drawn among the survivors, the objects that scene loads leave
    /// alone. A hidden banner has no such object and is not counted.
    /// </summary>
    private static int Banners(AdRig rig) => rig.Runtime.Survivors.RootObjects.Count(o => o.Name.StartsWith("Ad Banner", StringComparison.Ordinal));

    [Fact]
    public void With_ads_off_neither_network_starts_and_no_banner_is_made()
    {
        var rig = AdRig.WithScenes(Off).Started();
        rig.Controller.ShowRecBanner();
        // Longer than the two seconds ShowRecBanner waits before showing the rectangle.
        rig.Runtime.RunFor(3f);
        rig.Settle();

        Assert.False(rig.Networks.NetworkA.IsInitialized);
        Assert.False(rig.Networks.NetworkB.IsInitialized);
        Assert.Empty(rig.Networks.NetworkA.Banners);
        Assert.Equal(0, Banners(rig));
    }

    [Fact]
    public void Switching_ads_off_takes_the_banners_away_and_on_again_brings_them_back()
    {
        var rig = AdRig.WithScenes().Started();
        Assert.Equal(1, Banners(rig)); // the strip; the rectangle waits hidden for the pause screen

        rig.SwitchAds(false);
        rig.Runtime.Run(1);
        Assert.Equal(0, Banners(rig));
        // Asked for while ads are off, the rectangle must not be remembered either: the count
        // after switching on again is 1, the strip alone.
        rig.Controller.ShowRecBanner();
        rig.Runtime.RunFor(2.5f);
        Assert.Equal(0, Banners(rig));

        rig.SwitchAds(true);
        rig.Settle();
        Assert.Equal(1, Banners(rig));
    }

    [Fact]
    public void Ads_switched_on_during_the_run_start_both_networks_then()
    {
        var rig = AdRig.WithScenes(Off).Started();
        // The start has already passed with ads off, so the networks can come up only if the
        // switch is watched during the run.
        rig.SwitchAds(true);
        rig.Settle();

        Assert.True(rig.Networks.NetworkA.IsInitialized);
        Assert.True(rig.Networks.NetworkB.IsInitialized);
        Assert.Equal(1, Banners(rig));
    }

    /// <summary>
    /// Picks which of the controller's three full-screen calls a case makes.
    /// </summary>
    public enum Unasked { InterstitialA, InterstitialB, RewardedInterstitial }

    [Theory]
    [InlineData(Unasked.InterstitialA)]
    [InlineData(Unasked.InterstitialB)]
    [InlineData(Unasked.RewardedInterstitial)]
    public void With_ads_off_a_full_screen_ad_the_game_would_put_up_shows_nothing_at_all(Unasked op)
    {
        var rig = AdRig.WithScenes(Off).Started();
        switch (op)
        {
            case Unasked.InterstitialA: rig.Controller.ShowInterstitialAd_NetworkAPriority(); break;
            case Unasked.InterstitialB: rig.Controller.ShowInterstitialAd_NetworkBPriority(); break;
            default: rig.Controller.ShowRewardedInterstitialAd(); break;
        }
        // Read before any time passes, so that even a loading screen put up for a moment would be
        // caught.
        Assert.Equal(0, rig.LiveScreens(ScreenNames.Loading) + rig.LiveScreens(ScreenNames.RewardedInterstitial));
        rig.Runtime.RunFor(3f);
        rig.Settle();

        Assert.Null(rig.ShownAd);
        Assert.Equal(0, rig.Coins);
    }

    public enum Requester { Hint, HintChapter3, Battery, SecondChance, Resume }

    /// <summary>
    /// The last two requesters are looked up in the runtime, so their objects must have been added
    /// to the scene before this is called.
    /// </summary>
    private static void Request(AdRig rig, Requester requester)
    {
        var play = rig.Play!;
        switch (requester)
        {
            case Requester.Hint: play.Hints.RewardVideo(); break;
            case Requester.HintChapter3: play.Hints.RewardVideoAtChap3(); break;
            case Requester.Battery: play.GamePlay.CallRewarVideoBatteryCharge(); break;
            case Requester.SecondChance: rig.Runtime.FindObjectOfType<DogAttack>()!.AD_ForAnotherChance(); break;
            default: rig.Runtime.FindObjectOfType<ResumeAfterFailed>()!.RewardVideo(); break;
        }
    }

    /// <summary>
    /// Reads the static that belongs to the requester. They are shared by the whole process, which
    /// is why these tests sit in the GameStatics collection.
    /// </summary>
    private static int Flag(Requester requester) => requester switch
    {
        Requester.Hint => Hints.hint_bool,
        Requester.HintChapter3 => Hints.hint_boolChp3,
        Requester.Battery => GamePlay.counterBatteryLife,
        Requester.SecondChance => DogAttack.counterGet2ndChnce,
        _ => ResumeAfterFailed.countdown_bool,
    };

    [Theory]
    [InlineData(Requester.Hint)]
    [InlineData(Requester.HintChapter3)]
    [InlineData(Requester.Battery)]
    [InlineData(Requester.SecondChance)]
    [InlineData(Requester.Resume)]
    public void With_ads_off_a_reward_is_paid_the_moment_it_is_chosen_with_the_same_events_as_a_video(Requester requester)
    {
        Menu_S.level_Selectr = 1;
        var rig = AdRig.InPlayScene(Off).Started();
        // The play scene is used without a hunter or resume object of its own here; these give
        // Request something to find.
        rig.Play!.AddInert<DogAttack>("hunter");
        rig.Play.AddInert<ResumeAfterFailed>("resume");
        Menu_S.menutarch = 1; // raised by every visit to the menu: with ads off it must not turn into coins
        int eventsBefore = SentEvents.Count;

        Request(rig, requester);

        // No frame has run since the request, so a 0 here means it was settled within the call
        // itself.
        Assert.Equal(0, Flag(requester));
        Assert.Equal(0, rig.Coins);
        Assert.Equal(1, Menu_S.menutarch);
        Assert.Equal(0, rig.LiveScreens(ScreenNames.Loading) + rig.LiveScreens(ScreenNames.RewardGiven));
        Assert.True(SentEvents.Count > eventsBefore, "the request's design events are counted as with a video");
        // Time for an ad that was started in spite of the switch to come up.
        rig.Runtime.RunFor(3f);
        rig.Settle();
        Assert.Null(rig.ShownAd);
    }

    [Fact]
    public void With_ads_off_the_battery_button_fills_the_torch_at_once()
    {
        Menu_S.level_Selectr = 1;
        var rig = AdRig.InPlayScene(Off).Started();
        // Emptied first, so that the full value below can come only from the button.
        rig.Runtime.Preferences.SetFloat("LightLife0", 0f);

        rig.Play!.GamePlay.CallRewarVideoBatteryCharge();

        Assert.Equal(1f, rig.Runtime.Preferences.GetFloat("LightLife0"), 2);
        Assert.Equal(1, SentEvents.Count(e => e.Name.EndsWith("RewardBatteryCharge", StringComparison.Ordinal)));
    }
}
