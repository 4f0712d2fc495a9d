/*
 * Exercises network B's own behaviours: the identifiers they initialise with, when they show a
 * placement, and what they log when a video is skipped or fails. Most tests find a behaviour in
 * the running scene and call it directly, while the last goes through the controller. Order
 * matters around startup, since identifiers, the test switch and advertisement listeners must be
 * in place before the rig first runs. A fake network B, set up through the fill, support and
 * failure settings, answers the calls.
 */
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Settings;
using Creakwood.Game.Platform.Ads;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.Ads;

[Collection("GameStatics")]
public sealed class NetworkBBehaviourTests : GameStaticsTest
{
    /// <summary>
    /// The strings are keys that the test turns into identifiers. Other takes the iOS test
    /// identifier even with the test switch off, so it never reaches a field value.
    /// </summary>
    public static TheoryData<RuntimePlatform, bool, string> GameIdCases => new()
    {
        { RuntimePlatform.Android, true, "android-test" },
        { RuntimePlatform.IPhone, true, "ios-test" },
        { RuntimePlatform.Other, true, "ios-test" },
        { RuntimePlatform.Android, false, "android-field" },
        { RuntimePlatform.IPhone, false, "ios-field" },
        { RuntimePlatform.Other, false, "ios-test" },
    };

    [Theory]
    [MemberData(nameof(GameIdCases))]
    public void Network_B_starts_with_the_game_identifier_of_the_platform_and_test_switch(RuntimePlatform platform, bool test, string expected)
    {
        Device.Platform = platform;
        // Started is not called here, because the controller fields below must be filled before
        // the first step reads them. Run(1) then performs the initialisation.
        var rig = AdRig.WithScenes();
        rig.Controller.Test = test;
        rig.Controller.Andriod_NetworkB_ID = "111";
        rig.Controller.IOS_NetworkB_ID = "222";
        rig.Runtime.Run(1);

        var settings = rig.Networks.NetworkB.Settings;
        string gameId = expected switch
        {
            "android-test" => settings.AndroidTestGameId,
            "ios-test" => settings.IosTestGameId,
            "android-field" => "111",
            _ => "222",
        };
        // The comparison covers order and count as well: the advertisement request comes first,
        // then the monetization one, each made once with the same identifier and test switch.
        Assert.Equal(
            new[] { ("advertisement", gameId, test), ("monetization", gameId, test) },
            rig.Networks.NetworkB.InitializeRequests);
    }

    [Fact]
    public void With_the_monetization_interface_unsupported_the_rewarded_behaviour_does_not_initialise_it_and_shows_nothing()
    {
        var settings = AdRig.QuickVideos with { NetworkB = AdRig.QuickVideos.NetworkB with { MonetizationSupported = false } };
        // Only the rewarded behaviour is placed beside the controller, so an initialise request
        // from another behaviour cannot blur the empty list.
        var rig = AdRig.WithControllerAnd(settings, typeof(NetworkBPersonlizedRewarded)).Started();

        Assert.Empty(rig.Networks.NetworkB.InitializeRequests);
        rig.Runtime.FindObjectOfType<NetworkBPersonlizedRewarded>()!.ShowAd();
        rig.Settle();
        Assert.Null(rig.ShownAd);
    }

    [Theory]
    [InlineData(1.0, true)]
    [InlineData(0.0, false)]
    public void The_video_caller_shows_the_rewarded_placement_only_when_it_is_ready(double fill, bool shows)
    {
        var settings = AdRig.QuickVideos with { NetworkB = AdRig.QuickVideos.NetworkB with { FillRate = fill } };
        var rig = AdRig.WithScenes(settings).Started();

        // The result is read straight after the call with no waiting, so a ready placement has to
        // show at once.
        rig.Runtime.FindObjectOfType<NetworkBPersonlizedRewarded>()!.networkBVideocaller();

        Assert.Equal(shows, rig.ShownAd != null);
    }

    [Fact]
    public void A_placement_without_ad_content_shows_nothing()
    {
        var rig = AdRig.WithScenes().Started();
        var rewarded = rig.Runtime.FindObjectOfType<NetworkBPersonlizedRewarded>()!;
        // The name is changed after startup, so the network is initialised and only the lookup of
        // the placement comes up empty.
        rewarded.placementId = "noSuchPlacement";

        rewarded.ShowAd();
        rig.Settle();

        Assert.Null(rig.ShownAd);
        // Missing content must end quietly, unlike a video that was tried and failed, which logs
        // this line as an error.
        Assert.False(rig.Runtime.Log.Contains("Video failed to show"));
    }

    [Fact]
    public void Registered_as_listener_the_advertisement_behaviour_shows_its_placement_once_ready_and_a_finished_one_pays()
    {
        var rig = AdRig.WithScenes();
        var listener = rig.Runtime.FindObjectOfType<NetworkBRewardedAD>()!;
        // The listener and the flag are set before Started because the placement becomes ready
        // during startup and the behaviour then shows it unasked. Registered later, it could miss
        // that moment.
        rig.Networks.NetworkB.Advertisement.AddListener(listener);
        Menu_S.menutarch = 1;
        rig.Started();

        var ad = rig.RequireAd();
        Assert.Equal((AdPresentationKind.RewardedVideo, "Network B"), (ad.Kind, ad.Network));
        rig.WatchToTheEnd();

        Assert.Equal(50, rig.Coins);
        Assert.Equal(1, rig.LiveScreens(ScreenNames.RewardGiven));
    }

    [Fact]
    public void The_advertisement_behaviour_warns_when_its_video_fails_and_pays_nothing()
    {
        var settings = AdRig.QuickVideos with { NetworkB = AdRig.QuickVideos.NetworkB with { FailToShow = true } };
        var rig = AdRig.WithScenes(settings);
        rig.Networks.NetworkB.Advertisement.AddListener(rig.Runtime.FindObjectOfType<NetworkBRewardedAD>()!);
        Menu_S.menutarch = 1;
        // No show is requested; startup alone makes the placement ready, and the listener's
        // attempt to show it fails.
        rig.Started();

        Assert.True(rig.Runtime.Log.Contains("The ad did not finish due to an error.", LogLevel.Warning));
        // The flag staying at 1 means the reward is still owed, not lost with the failed video.
        Assert.Equal(1, Menu_S.menutarch);
        Assert.Equal(0, rig.Coins);
    }

    [Fact]
    public void ShowNetworkBRewardAd_shows_the_placement_when_network_B_is_ready()
    {
        var rig = AdRig.WithScenes().Started();
        rig.Runtime.FindObjectOfType<NetworkBRewardedAD>()!.ShowNetworkBRewardAd();
        Assert.Equal(AdPresentationKind.RewardedVideo, rig.RequireAd().Kind);
    }

    [Theory]
    [InlineData(false, "The player skipped the video - DO NOT REWARD!", LogLevel.Info)]
    [InlineData(true, "Video failed to show", LogLevel.Error)]
    public void Skipped_and_failed_rewarded_videos_log_at_their_levels(bool failToShow, string line, LogLevel level)
    {
        var settings = AdRig.QuickVideos with { NetworkB = AdRig.QuickVideos.NetworkB with { FailToShow = failToShow } };
        var rig = AdRig.WithScenes(settings).Started();
        rig.Controller.ShowRewardedAd_NetworkBPriority();
        rig.PassDecision();
        // A failing video leaves no ad to skip, so the rig is only allowed to settle until the
        // result is reported.
        if (failToShow) rig.Settle();
        else rig.Skip();

        Assert.True(rig.Runtime.Log.Contains(line, level));
    }
}
