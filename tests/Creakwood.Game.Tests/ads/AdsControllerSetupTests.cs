/*
 * Checks how the ads controller sets itself up: one instance outliving scene loads, which ad units
 * it requests, and how its two banners behave. Most tests build a rig with WithScenes, change the
 * controller's public fields if needed, and only then run the first frame, because that frame
 * starts network A. Initialisation completes when the manual clock advances, and the banners are
 * requested in a later frame, so Run without Settle stops a test halfway through that sequence.
 * Started runs the whole of it.
 */
using System.Runtime.CompilerServices;
using Creakwood.Engine.Core;
using Creakwood.Engine.Settings;
using Creakwood.Game.Platform.Ads;
using Creakwood.Game.Settings;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.Ads;

[Collection("GameStatics")]
public sealed class AdsControllerSetupTests : GameStaticsTest
{
    [Fact]
    public void A_second_controller_in_a_reloaded_scene_removes_its_own_object_and_Instance_keeps_the_first()
    {
        var rig = AdRig.WithScenes().Started();
        var first = rig.Controller;
        // "Menu" has index 0; -1 shows that the controller's object has left it for a scene
        // outside the registered ones, where loads do not reach it.
        Assert.Equal(-1, first.SceneObject.Scene.BuildIndex);

        // Both scene builders create an ads object, so each of these loads brings a rival to the
        // first controller.
        rig.Runtime.LoadScene("Levels");
        rig.Runtime.Run(1);
        rig.Runtime.LoadScene("Menu");
        rig.Runtime.Run(1);

        Assert.Same(first, AdsController.Instance);
        Assert.True(first.IsAlive());
        Assert.Single(rig.Runtime.FindObjectsOfType<AdsController>());
        // The rival's other components must be gone as well, which shows that its whole object was
        // removed and not just the controller.
        Assert.Single(rig.Runtime.FindObjectsOfType<NetworkBPersonlizedRewarded>());
    }

    [Fact]
    public void A_scene_whose_second_controller_removed_itself_is_let_go_once_it_is_unloaded()
    {
        var rig = AdRig.WithScenes().Started();
        var firstLevels = LoadLevelsAndTrackIt(rig);

        // Every later load brings its own second controller, which removes itself.
        for (int i = 0; i < 3; i++)
        {
            // The order is Menu, Levels, Menu: the tracked scene is unloaded by the first load,
            // and the Levels built in between is a new one.
            rig.Runtime.LoadScene(i % 2 == 0 ? "Menu" : "Levels");
            rig.Runtime.Run(1);
        }
        // The second collection frees what became unreachable only after the finalizers of the
        // first had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(firstLevels.IsAlive, "an unloaded scene is kept in memory by the controller it held");
        Assert.Same(rig.Controller, AdsController.Instance);
    }

    /// <summary>
    /// Kept out of line so that the only strong reference to the scene lives in a frame that has
    /// ended before the collection; inlined, the caller could keep the scene alive and fail the
    /// test.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoadLevelsAndTrackIt(AdRig rig)
    {
        rig.Runtime.LoadScene("Levels");
        rig.Runtime.Run(1);
        return new WeakReference(rig.Runtime.ActiveScene);
    }

    [Fact]
    public void Instance_asked_before_the_controller_is_created_finds_it_and_keeps_it_across_loads()
    {
        var runtime = new EngineRuntime(seed: 1);
        GameStrings.Install(runtime);
        AdsController? seen = null;
        runtime.Scenes.Register("Menu", 0, scene =>
        {
            AdsObject.Create(scene);
            // Still inside the scene build: the controller's creation hook has not run yet.
            seen = AdsController.Instance;
        });
        // This scene has no ads object, so a controller found after loading it can only be the
        // first one, carried over.
        runtime.Scenes.Register("Levels", 1, _ => { });
        runtime.LoadSceneNow("Menu");

        Assert.NotNull(seen);
        runtime.LoadScene("Levels");
        runtime.Run(1);
        Assert.True(seen.IsAlive());
        Assert.Same(seen, AdsController.Instance);
    }

    [Fact]
    public void Start_sets_up_network_A_and_loads_the_three_full_screen_ads_at_once()
    {
        var rig = AdRig.WithScenes();
        // One frame runs the controller's start, but the clock has not moved: the configuration is
        // already set while initialisation is still open.
        rig.Runtime.Run(1);
        var a = rig.Networks.NetworkA;

        Assert.True(a.PausesAppOnIos);
        Assert.Equal(NetworkAChildDirectedTreatment.Unspecified, a.RequestConfiguration!.ChildDirectedTreatment);
        Assert.Equal(NetworkAAdRequest.TestDeviceSimulator, a.RequestConfiguration.TestDeviceIds[0]);
        Assert.Matches("^[0-9A-Fa-f]{32}$", a.RequestConfiguration.TestDeviceIds[1]);
        Assert.False(a.IsInitialized);
        Assert.Empty(a.Banners);

        rig.Settle();
        Assert.True(a.IsInitialized);
        Assert.True(rig.Networks.NetworkB.IsInitialized);
    }

    /// <summary>
    /// Platform, test switch and the name of the expected source. An empty name means an empty ad
    /// unit, which is what an unknown platform gets with the switch on or off.
    /// </summary>
    public static TheoryData<RuntimePlatform, bool, string> AdUnitCases => new()
    {
        { RuntimePlatform.Android, true, "android-test" },
        { RuntimePlatform.IPhone, true, "ios-test" },
        { RuntimePlatform.Other, true, "" },
        { RuntimePlatform.Android, false, "android-field" },
        { RuntimePlatform.IPhone, false, "ios-field" },
        { RuntimePlatform.Other, false, "" },
    };

    [Theory]
    [MemberData(nameof(AdUnitCases))]
    public void Every_request_uses_the_ad_unit_of_the_platform_and_test_switch(RuntimePlatform platform, bool test, string expectedSource)
    {
        Device.Platform = platform;
        var settings = AdRig.QuickVideos;
        var rig = AdRig.WithScenes(settings);
        var c = rig.Controller;
        // These are set after the scene is built and before the first frame, so the first request
        // already uses them. The test units must win over them when the switch is on: Android with
        // test gives the settings' Android test banner, not "android-banner".
        c.Test = test;
        c.Andriod_Banner_ID = "android-banner";
        c.Andriod_Intertisial_ID = "android-interstitial";
        c.IOS_Banner_ID = "ios-banner";
        c.IOS_Intertisial_ID = "ios-interstitial";
        rig.Started();

        var banner = c.MainBanner!;
        var (expectedBanner, expectedInterstitial) = expectedSource switch
        {
            "android-test" => (settings.NetworkA.AndroidTestUnits.Banner, settings.NetworkA.AndroidTestUnits.Interstitial),
            "ios-test" => (settings.NetworkA.IosTestUnits.Banner, settings.NetworkA.IosTestUnits.Interstitial),
            "android-field" => ("android-banner", "android-interstitial"),
            "ios-field" => ("ios-banner", "ios-interstitial"),
            _ => ("", ""),
        };
        Assert.Equal(expectedBanner, banner.AdUnitId);
        Assert.Equal(expectedBanner, c.RectangleBanner!.AdUnitId);
        Assert.Equal(expectedInterstitial, c.InterstitialAd!.AdUnitId);
    }

    [Fact]
    public void Identifier_fields_left_empty_take_the_settings_and_the_settings_can_switch_test_ads_off()
    {
        var settings = new AdSettings
        {
            Test = false,
            NetworkA = new NetworkASettings { AndroidUnits = new NetworkAAdUnits("app", "banner", "inter", "rewarded", "rewarded-int") },
            NetworkB = new NetworkBSettings { AndroidGameId = "4242" },
        };
        var rig = AdRig.WithScenes(settings);
        // No frame has run yet: the empty fields are already filled from the settings when the
        // scene load returns.
        var c = rig.Controller;

        Assert.False(c.Test);
        Assert.Equal("banner", c.Andriod_Banner_ID);
        Assert.Equal("rewarded-int", c.Andriod_Rewarded_Int_ID);
        Assert.Equal("4242", c.Andriod_NetworkB_ID);
        // The settings name no iOS units here, so the iOS fields get the test values although Test
        // is false.
        Assert.Equal(settings.NetworkA.IosTestUnits.Rewarded, c.IOS_Rewarded_ID);
        Assert.Equal(settings.NetworkB.IosTestGameId, c.IOS_NetworkB_ID);
    }

    [Fact]
    public void Banners_are_requested_on_the_main_loop_after_initialisation_and_the_rectangle_stays_hidden()
    {
        var rig = AdRig.WithScenes();
        rig.Runtime.Run(1);
        rig.Clock.Advance(1.0);

        // The completion came from the network's thread: nothing is requested until the next frame.
        Assert.True(rig.Networks.NetworkA.IsInitialized);
        Assert.Empty(rig.Networks.NetworkA.Banners);
        rig.Runtime.Run(1);
        // One is the main banner, the other the rectangle.
        Assert.Equal(2, rig.Networks.NetworkA.Banners.Count);

        rig.Settle();
        var c = rig.Controller;
        Assert.True(c.MainBanner!.IsVisible);
        Assert.True(c.RectangleBanner!.IsLoaded);
        Assert.False(c.RectangleBanner.IsVisible);
        Assert.Equal(NetworkAAdSize.MediumRectangle, c.RectangleBanner.Size);
    }

    /// <summary>
    /// Each row pairs a controller size and position with the network's size name and position,
    /// which must match by name.
    /// </summary>
    public static TheoryData<AdsController.BannerAdType, AdsController.BannerAdPosition, string, NetworkAAdPosition> BannerCases => new()
    {
        { AdsController.BannerAdType.Leaderboard, AdsController.BannerAdPosition.TopLeft, "Leaderboard", NetworkAAdPosition.TopLeft },
        { AdsController.BannerAdType.Banner, AdsController.BannerAdPosition.Center, "Banner", NetworkAAdPosition.Center },
        { AdsController.BannerAdType.SmartBanner, AdsController.BannerAdPosition.BottomRight, "SmartBanner", NetworkAAdPosition.BottomRight },
        { AdsController.BannerAdType.IABBanner, AdsController.BannerAdPosition.TopRight, "IABBanner", NetworkAAdPosition.TopRight },
    };

    [Theory]
    [MemberData(nameof(BannerCases))]
    public void The_main_banner_has_the_size_and_position_of_the_same_name(
        AdsController.BannerAdType type, AdsController.BannerAdPosition position, string sizeName, NetworkAAdPosition expected)
    {
        var rig = AdRig.WithScenes();
        rig.Controller.BannerType = type;
        rig.Controller.BannerPosition = position;
        // Type and position are read when the banner is created, so both are set before this call.
        rig.Started();

        Assert.Equal(sizeName, rig.Controller.MainBanner!.Size.Name);
        Assert.Equal(expected, rig.Controller.MainBanner.Position);
        Assert.NotNull(rig.Runtime.Find("Ad Banner 0"));
    }

    [Fact]
    public void A_custom_banner_position_makes_no_banner_and_its_commands_do_nothing()
    {
        var rig = AdRig.WithScenes();
        // The main banner and the rectangle have separate positions; both must be Custom for no
        // banner at all to be made.
        rig.Controller.BannerPosition = AdsController.BannerAdPosition.Custom;
        rig.Controller.BannerPositionRec = AdsController.BannerAdPositionRec.Custom;
        rig.Started();

        Assert.Empty(rig.Networks.NetworkA.Banners);
        Assert.Null(rig.Controller.MainBanner);
        rig.Controller.ShowBanner();
        rig.Controller.ShowRecBanner();
        rig.Controller.HideRecBannerAd();
        // Three seconds outlast the rectangle's two-second delay, so a routine started by mistake
        // would have had its chance to act on a missing banner.
        rig.Runtime.RunFor(3f);
        Assert.Equal(0, rig.Runtime.Scheduler.RoutineCount);
    }

    [Fact]
    public void ShowRecBanner_then_a_hide_within_two_seconds_shows_the_rectangle_when_the_two_seconds_are_up()
    {
        var rig = AdRig.WithScenes().Started();
        var rec = rig.Controller.RectangleBanner!;

        rig.Controller.ShowRecBanner();
        rig.Runtime.RunFor(1f);
        // The hide comes 1 s after the request and does not cancel it: at 1 + 1.1 = 2.1 s the
        // pending show still takes effect.
        rig.Controller.HideRecBannerAd();
        Assert.False(rec.IsVisible);
        rig.Runtime.RunFor(1.1f);

        Assert.True(rec.IsVisible);
        // The banner's own state changes at once, but its object on the screen needs another
        // frame.
        rig.Runtime.Run(1);
        Assert.NotNull(rig.Runtime.Find("Ad Banner 1"));
    }

    [Fact]
    public void Banner_commands_before_network_A_has_started_do_nothing()
    {
        var rig = AdRig.WithScenes();
        // This frame runs the start only; without a clock step network A stays uninitialised. A
        // rectangle request that was accepted would leave its two-second routine in the scheduler.
        rig.Runtime.Run(1);

        rig.Controller.ShowRecBanner();
        rig.Controller.HideRecBannerAd();
        rig.Controller.DestroyBannerAd();
        Assert.Equal(0, rig.Runtime.Scheduler.RoutineCount);
    }

    [Fact]
    public void Destroyed_banners_leave_the_screen_and_cannot_be_shown_again()
    {
        var rig = AdRig.WithScenes().Started();
        var main = rig.Controller.MainBanner!;
        Assert.NotNull(rig.Runtime.Find("Ad Banner 0"));

        // Hiding takes the object off the screen but keeps the banner, so ShowBanner can bring it
        // back. After DestroyBannerAd the same call has no effect.
        rig.Controller.HideBannerAd();
        rig.Runtime.Run(1);
        Assert.Null(rig.Runtime.Find("Ad Banner 0"));
        rig.Controller.ShowBanner();
        rig.Runtime.Run(1);
        Assert.NotNull(rig.Runtime.Find("Ad Banner 0"));

        rig.Controller.DestroyBannerAd();
        rig.Controller.ShowBanner();
        rig.Runtime.Run(1);
        Assert.True(main.IsDestroyed);
        Assert.Null(rig.Runtime.Find("Ad Banner 0"));
    }
}
