using System.Runtime.CompilerServices;
using Creakwood.Engine.Core;
using Creakwood.Engine.Settings;
using Creakwood.Game.Settings;

namespace Creakwood.Game.Platform.Ads;

/// <summary>
/// The ad networks of one running game, found by the ad behaviours through their runtime. The app installs the
/// desktop networks on real time; a test installs them on a manual clock. A runtime with nothing installed gets
/// desktop networks on a clock that never moves: they answer nothing, so a scene without ad wiring stays quiet.
/// </summary>
public sealed class AdServices
{
    private static readonly ConditionalWeakTable<EngineRuntime, AdServices> Installed = new();

    public AdServices(AdSettings settings, INetworkAClient networkA, INetworkBAdvertisement networkBAdvertisement, INetworkBMonetization networkBMonetization,
        AdTally? tally = null)
    {
        Tally = tally ?? new AdTally();
        Settings = settings;
        NetworkA = networkA;
        NetworkBAdvertisement = networkBAdvertisement;
        NetworkBMonetization = networkBMonetization;
    }

    public AdSettings Settings { get; }

    public INetworkAClient NetworkA { get; }

    public INetworkBAdvertisement NetworkBAdvertisement { get; }

    public INetworkBMonetization NetworkBMonetization { get; }

    /// <summary>The full-screen ads put on the screen so far.</summary>
    public AdTally Tally { get; }

    public static void Install(EngineRuntime runtime, AdServices services)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(services);
        Installed.AddOrUpdate(runtime, services);
    }

    public static AdServices For(EngineRuntime runtime) =>
        Installed.GetValue(runtime, static rt => DesktopAdNetworks.Create(rt, rt.GameSettings.Ads, new ManualAdClock(), new AdScreenPresenter(rt, rt.GameSettings.Ads.PauseGameDuringAds)).Services);
}
