/*
 * Checks the controller's interstitial and rewarded interstitial requests from the call to the
 * coins left at the end. Each test builds an AdRig with chosen fill rates, starts it, makes a
 * request, and lets the request reach its decision before it reads the shown ad. The priority
 * cases cover which network answers, and the other tests cover the relayed scene events, the lack
 * of internet and the fixed reward. Game flags and device state are static, so a test sets what it
 * needs before the request that depends on it.
 */
using Creakwood.Engine.Settings;
using Creakwood.Game.Platform.Ads;
using Creakwood.Game.Settings;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.Ads;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other. These tests write static
/// state such as Menu_S.menutarch and Device.IsInternetReachable, so a class outside the collection
/// could change it in the middle of a test.
/// </summary>
[Collection("GameStatics")]
public sealed class InterstitialTests : GameStaticsTest
{
    /// <summary>
    /// The with expressions copy the quick settings and replace only the two fill rates, so the
    /// shared QuickVideos stays as it was for other tests. Fill(1, 0), for example, gives network A
    /// an ad and network B none.
    /// </summary>
    private static AdSettings Fill(double networkA, double networkB) => AdRig.QuickVideos with
    {
        NetworkA = AdRig.QuickVideos.NetworkA with { FillRate = networkA },
        NetworkB = AdRig.QuickVideos.NetworkB with { FillRate = networkB },
    };

    public enum Priority { NetworkA, NetworkB }

    public enum Shown { None, NetworkA, NetworkB }

    /// <summary>
    /// The four fill combinations are listed for each priority. Priority decides only the (1, 1)
    /// rows; with one network filled, that network is expected whichever was preferred, and with
    /// none filled nothing shows.
    /// </summary>
    public static TheoryData<Priority, double, double, Shown> PriorityCases => new()
    {
        { Priority.NetworkA, 1, 1, Shown.NetworkA },
        { Priority.NetworkA, 0, 1, Shown.NetworkB },
        { Priority.NetworkA, 1, 0, Shown.NetworkA },
        { Priority.NetworkA, 0, 0, Shown.None },
        { Priority.NetworkB, 1, 1, Shown.NetworkB },
        { Priority.NetworkB, 1, 0, Shown.NetworkA },
        { Priority.NetworkB, 0, 1, Shown.NetworkB },
        { Priority.NetworkB, 0, 0, Shown.None },
    };

    [Theory]
    [MemberData(nameof(PriorityCases))]
    public void An_interstitial_comes_from_the_preferred_network_when_it_has_one_else_from_the_other(
        Priority priority, double fillA, double fillB, Shown expected)
    {
        var rig = AdRig.WithScenes(Fill(fillA, fillB)).Started();
        if (priority == Priority.NetworkA) rig.Controller.ShowInterstitialAd_NetworkAPriority();
        else rig.Controller.ShowInterstitialAd_NetworkBPriority();
        // No notice before an ad that may not fill.
        Assert.Equal(0, rig.LiveScreens(ScreenNames.Loading));

        // The request decides later, not inside the call, so ShownAd means nothing until this has
        // run.
        rig.PassDecision();

        var ad = rig.ShownAd;
        if (expected == Shown.None)
        {
            // The loading count is checked again here because a notice could also have come up
            // during the decision.
            Assert.Null(ad);
            Assert.Equal(0, rig.LiveScreens(ScreenNames.Loading));
            return;
        }
        Assert.NotNull(ad);
        Assert.Equal(AdPresentationKind.Card, ad.Kind);
        Assert.Equal(expected == Shown.NetworkA ? "Network A" : "Network B", ad.Network);
        rig.CloseCard();
        Assert.Null(rig.ShownAd);
        // A plain interstitial must not pay, even when it is closed normally.
        Assert.Equal(0, rig.Coins);
    }

    [Fact]
    public void Network_B_interstitial_not_ready_is_only_logged()
    {
        var rig = AdRig.WithScenes(Fill(0, 0)).Started();
        // The behaviour is called directly, past the controller, so no other network can answer in
        // its place and the log line is its own.
        rig.Runtime.FindObjectOfType<NetworkBPersonlizedADVideo>()!.ShowInterstitialAd();
        Assert.True(rig.Runtime.Log.Contains("Interstitial ad not ready at the moment! Please try again later!"));
        rig.Settle();
        Assert.Null(rig.ShownAd);
    }

    [Fact]
    public void Network_A_interstitial_relays_its_opening_and_closing_to_the_scene_events()
    {
        var rig = AdRig.WithScenes(Fill(1, 0)).Started();
        int opened = 0, closed = 0, left = 0;
        rig.Controller.OnAdOpeningEvent.AddListener(() => Interlocked.Increment(ref opened));
        rig.Controller.OnAdClosedEvent.AddListener(() => Interlocked.Increment(ref closed));
        rig.Controller.OnAdLeavingApplicationEvent.AddListener(() => Interlocked.Increment(ref left));

        rig.Controller.ShowInterstitialAd_NetworkAPriority();
        rig.PassDecision();
        // The link has to be clicked while the card is still up, since CloseCard takes the card
        // away. One click and one close should then give exactly one call to each of the three
        // listeners.
        Assert.True(rig.RequireAd().LinkButton!.Click());
        rig.CloseCard();

        Assert.Equal((1, 1, 1), (opened, closed, left));
    }

    public enum Kind { Interstitial, RewardedInterstitial }

    [Theory]
    [InlineData(Kind.Interstitial)]
    [InlineData(Kind.RewardedInterstitial)]
    public void Without_internet_an_interstitial_or_rewarded_interstitial_returns_at_once_with_no_screen(Kind kind)
    {
        var rig = AdRig.WithScenes().Started();
        // The connection is dropped after the rig has started, so the ads had their chance to load
        // and the missing internet is what stops the request.
        Device.IsInternetReachable = false;
        if (kind == Kind.Interstitial) rig.Controller.ShowInterstitialAd_NetworkAPriority();
        else rig.Controller.ShowRewardedInterstitialAd();
        // Three seconds is longer than the two second decision, so an ad that was merely late
        // would be caught here.
        rig.Runtime.RunFor(3f);

        // Live screen counts cannot be negative, so a sum of zero means none of the three screens
        // is up.
        Assert.Equal(0, rig.LiveScreens(ScreenNames.Loading) + rig.LiveScreens(ScreenNames.NoInternet) + rig.LiveScreens(ScreenNames.RewardedInterstitial));
        Assert.Null(rig.ShownAd);
    }

    [Fact]
    public void The_rewarded_interstitial_pays_ten_coins_and_shows_the_reward_screen_without_the_dispatch()
    {
        var rig = AdRig.WithScenes().Started();
        // Both flags are raised so that a payment through them would show. A raised menutarch pays
        // 50 coins after a rewarded video, while here the total must be 10 with both flags still
        // at 1.
        Menu_S.menutarch = 1;
        Hints.hint_bool = 1;

        rig.Controller.ShowRewardedInterstitialAd();
        Assert.Equal(0, rig.LiveScreens(ScreenNames.RewardedInterstitial));
        rig.PassDecision();
        rig.WatchToTheEnd();

        Assert.Equal(10, rig.Coins);
        Assert.Equal(1, rig.LiveScreens(ScreenNames.RewardGiven));
        Assert.Equal((1, 1), (Menu_S.menutarch, Hints.hint_bool));
        Assert.Null(rig.Controller.RewardedInterstitialAd);
    }

    [Fact]
    public void A_skipped_rewarded_interstitial_pays_nothing_and_is_gone_afterwards()
    {
        var rig = AdRig.WithScenes(Fill(1, 0)).Started();
        rig.Controller.ShowRewardedInterstitialAd();
        rig.PassDecision();
        rig.Skip();

        Assert.Equal(0, rig.Coins);
        Assert.Null(rig.Controller.RewardedInterstitialAd);
    }

    [Theory]
    [InlineData(1.0, true)]
    [InlineData(0.0, false)]
    public void After_the_rewarded_interstitial_was_dismissed_network_B_interstitial_shows_when_ready_else_nothing(double fillB, bool networkBShows)
    {
        var rig = AdRig.WithScenes(Fill(1, fillB)).Started();
        rig.Controller.ShowRewardedInterstitialAd();
        rig.PassDecision();
        rig.WatchToTheEnd();
        Assert.Equal(10, rig.Coins);
        // The reward screen of the first ad is closed now, so the count of zero at the end can
        // only speak of the second ad.
        rig.Runtime.FindObjectOfType<AdScreenClose>()!.Close();

        // Network A still fills at 1, yet the rewarded interstitial was used up by the first show,
        // so the second request has only network B's interstitial to turn to.
        rig.Controller.ShowRewardedInterstitialAd();
        rig.PassDecision();

        var ad = rig.ShownAd;
        Assert.Equal(networkBShows, ad != null);
        if (ad == null) return;
        Assert.Equal((AdPresentationKind.Card, "Network B"), (ad.Kind, ad.Network));
        rig.CloseCard();
        // The 10 coins come from the first ad alone; the network B card adds nothing.
        Assert.Equal(10, rig.Coins);
        Assert.Equal(0, rig.LiveScreens(ScreenNames.RewardGiven));
    }
}
