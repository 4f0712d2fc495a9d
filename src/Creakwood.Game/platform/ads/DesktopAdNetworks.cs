using Creakwood.Engine.Core;
using Creakwood.Engine.Settings;
using Creakwood.Game.Settings;

namespace Creakwood.Game.Platform.Ads;

/// <summary>Both desktop networks for one runtime, sharing a clock, a presenter and the fill decisions.</summary>
public sealed class DesktopAdNetworks
{
    private DesktopAdNetworks(NetworkASimulator networkA, NetworkBSimulator networkB, AdServices services)
    {
        NetworkA = networkA;
        NetworkB = networkB;
        Services = services;
    }

    public NetworkASimulator NetworkA { get; }

    public NetworkBSimulator NetworkB { get; }

    public AdServices Services { get; }

    /// <summary>Networks whose main-thread hand-off is the runtime's main-thread queue.</summary>
    public static DesktopAdNetworks Create(EngineRuntime runtime, AdSettings settings, IAdClock clock, IAdPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(settings);
        // A seeded run fills its ads the same way every time, unless the settings pin the fills' own seed.
        var fill = new AdFill(settings.Seed ?? runtime.Random.Seed);
        var queue = runtime.MainThread;
        // One cap for both networks, on the game's time: the time of play, which stands still behind a paused screen or an ad.
        var time = runtime.Time;
        var rules = new SharedAdRules(settings, fill, () => time.TimeAsDouble);
        var tally = new AdTally();
        var shown = new CountingAdPresenter(presenter, tally);
        var a = new NetworkASimulator(settings.NetworkA, clock, shown, fill, queue.Post, rules);
        var b = new NetworkBSimulator(settings.NetworkB, clock, shown, fill, rules);
        return new DesktopAdNetworks(a, b, new AdServices(settings, a, b.Advertisement, b.Monetization, tally));
    }

    /// <summary>
    /// The app's networks, drawn with the game's UI and installed for the runtime: on real time in a window, on the
    /// game's own time in a headless run.
    /// </summary>
    public static DesktopAdNetworks InstallForApp(EngineRuntime runtime, AdSettings settings, bool headless = false)
    {
        IAdClock clock = headless ? new GameTimeAdClock(runtime) : new RealTimeAdClock();
        var networks = Create(runtime, settings, clock, new AdScreenPresenter(runtime, settings.PauseGameDuringAds));
        AdServices.Install(runtime, networks.Services);
        return networks;
    }
}
