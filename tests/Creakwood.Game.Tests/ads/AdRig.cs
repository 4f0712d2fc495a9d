using Creakwood.Engine.Core;
using Creakwood.Engine.Scenes;
using Creakwood.Engine.Settings;
using Creakwood.Game.Platform.Ads;
using Creakwood.Game.Settings;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.Ads;

/// <summary>
/// A runtime with the ads controller's object and the desktop networks on a manual clock: the networks answer only
/// when the test moves their clock, and then from another thread; the game sees the answers in its next frame.
/// </summary>
internal sealed class AdRig
{
    /// <summary>Short videos, so that watching one takes a few frames.</summary>
    public static readonly AdSettings QuickVideos = new() { VideoSeconds = 0.2, InterstitialMinIntervalSeconds = 0 };

    private AdRig(EngineRuntime runtime, ManualAdClock clock, DesktopAdNetworks networks, PlayFixture? play)
    {
        Runtime = runtime;
        Clock = clock;
        Networks = networks;
        Play = play;
    }

    public EngineRuntime Runtime { get; }

    public ManualAdClock Clock { get; }

    public DesktopAdNetworks Networks { get; }

    /// <summary>The play scene, when the rig was made with one.</summary>
    public PlayFixture? Play { get; }

    public AdsController Controller => AdsController.Instance ?? throw new InvalidOperationException("No ads controller.");

    /// <summary>"Menu" (0) and "Levels" (1), each holding an ads controller object plus <paramref name="extras"/>; "Menu" is loaded.</summary>
    public static AdRig WithScenes(AdSettings? settings = null, Action<Scene>? extras = null)
    {
        var runtime = new EngineRuntime(seed: 1);
        GameStrings.Install(runtime);
        var clock = new ManualAdClock();
        settings ??= QuickVideos;
        runtime.GameSettings = runtime.GameSettings with { Ads = settings };
        var networks = DesktopAdNetworks.Create(runtime, settings, clock, new AdScreenPresenter(runtime, settings.PauseGameDuringAds));
        AdServices.Install(runtime, networks.Services);
        foreach (var (name, index) in new[] { ("Menu", 0), ("Levels", 1) })
        {
            runtime.Scenes.Register(name, index, scene =>
            {
                AdsObject.Create(scene);
                extras?.Invoke(scene);
            });
        }
        runtime.LoadSceneNow("Menu");
        return new AdRig(runtime, clock, networks, null);
    }

    /// <summary>A "Menu" scene whose ads object holds the controller and only <paramref name="behaviours"/>.</summary>
    public static AdRig WithControllerAnd(AdSettings settings, params Type[] behaviours)
    {
        var runtime = new EngineRuntime(seed: 1);
        GameStrings.Install(runtime);
        var clock = new ManualAdClock();
        runtime.GameSettings = runtime.GameSettings with { Ads = settings };
        var networks = DesktopAdNetworks.Create(runtime, settings, clock, new AdScreenPresenter(runtime, settings.PauseGameDuringAds));
        AdServices.Install(runtime, networks.Services);
        runtime.Scenes.Register("Menu", 0, scene =>
        {
            var o = scene.CreateObject(AdsObject.Name);
            o.AddComponent<AdsController>();
            foreach (var t in behaviours) o.AddComponent(t);
        });
        runtime.LoadSceneNow("Menu");
        return new AdRig(runtime, clock, networks, null);
    }

    /// <summary>The play fixture's scene with an ads controller object in it, started.</summary>
    public static AdRig InPlayScene(AdSettings? settings = null, string sceneName = "Levels", int buildIndex = 1)
    {
        var clock = new ManualAdClock();
        DesktopAdNetworks? networks = null;
        var play = PlayFixture.Create(sceneName, buildIndex, f =>
        {
            settings ??= QuickVideos;
            f.Runtime.GameSettings = f.Runtime.GameSettings with { Ads = settings };
            networks = DesktopAdNetworks.Create(f.Runtime, settings, clock, new AdScreenPresenter(f.Runtime, settings.PauseGameDuringAds));
            AdServices.Install(f.Runtime, networks.Services);
            AdsObject.Create(f.Scene);
        });
        play.Start();
        return new AdRig(play.Runtime, clock, networks!, play);
    }

    /// <summary>Lets the networks answer everything they have been asked, and the game take the answers in.</summary>
    public AdRig Settle()
    {
        for (int i = 0; i < 4; i++)
        {
            Clock.Advance(1.0);
            Runtime.Run(1);
        }
        return this;
    }

    /// <summary>Starts the controller and lets both networks initialise and load.</summary>
    public AdRig Started()
    {
        Runtime.Run(1);
        return Settle();
    }

    /// <summary>Runs game time past a routine's 2 s decision.</summary>
    public void PassDecision() => Runtime.RunFor(2.05f);

    public AdScreenView? ShownAd => Runtime.FindObjectOfType<AdScreenView>();

    public AdScreenView RequireAd() => ShownAd ?? throw new InvalidOperationException("No ad is on the screen.");

    /// <summary>Watches the video on the screen to its end, closes it and lets the networks report.</summary>
    public void WatchToTheEnd()
    {
        var ad = RequireAd();
        Runtime.RunFor(0.3f);
        Assert.True(ad.CloseButton!.Click(), "the close button shows once the video is done");
        Settle();
    }

    public void Skip()
    {
        Assert.True(RequireAd().SkipButton!.Click());
        Settle();
    }

    public void CloseCard()
    {
        Assert.True(RequireAd().CloseButton!.Click());
        Settle();
    }

    /// <summary>Live copies of a screen template (the templates themselves are inactive).</summary>
    public int LiveScreens(string name)
    {
        int n = 0;
        foreach (var scene in Runtime.LoadedScenes.Append(Runtime.Survivors))
        {
            foreach (var o in scene.RootObjects)
            {
                if (o.Name == name && o.ActiveInHierarchy) n++;
            }
        }
        return n;
    }

    public int Coins => Runtime.Preferences.GetInt(PreferenceKeys.Coins);

    /// <summary>Flips the player's ads switch, as the settings screen's Ads row does.</summary>
    public void SwitchAds(bool on) => Runtime.GameSettings = Runtime.GameSettings with { Ads = Runtime.GameSettings.Ads with { Enabled = on } };
}

internal static class ScreenNames
{
    public const string Loading = "Ad Loading Screen";
    public const string NoInternet = "No Internet Screen";
    public const string NoVideo = "No Video Screen";
    public const string RewardGiven = "Reward Given Screen";
    public const string RewardedInterstitial = "Rewarded Interstitial Screen";
}
