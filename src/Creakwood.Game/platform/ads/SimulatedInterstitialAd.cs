/*
 * Plays a full-screen card advertisement on the desktop in place of a real one. LoadAd asks the
 * simulator for a fill, whose success callback raises the loaded flag; Show spends that flag and
 * hands a card to the simulator's presenter. What happens to the card comes back through the
 * simulator's Report as events. After Destroy, LoadAd and Show return without effect.
 */
namespace Creakwood.Game.Platform.Ads;

/// <summary>A desktop network A interstitial: an advertisement card, shown once per load.</summary>
internal sealed class SimulatedInterstitialAd : INetworkAInterstitialAd
{
    private readonly NetworkASimulator _network;
    private volatile bool _loaded;
    private volatile bool _destroyed;
    private bool _testAd;

    public SimulatedInterstitialAd(NetworkASimulator network, string adUnitId)
    {
        _network = network;
        AdUnitId = adUnitId;
    }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    public event Action? OnAdLeavingApplication;

    public string AdUnitId { get; }

    public void LoadAd(NetworkAAdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (_destroyed) return;
        _testAd = _network.IsTestRequest(request);
        _network.Load(
            () =>
            {
                // Destroy can come between the request and this callback, so a late fill must
                // neither mark the ad loaded nor raise the event.
                if (_destroyed) return;
                _loaded = true;
                OnAdLoaded?.Invoke();
            },
            error => OnAdFailedToLoad?.Invoke(error));
    }

    public bool IsLoaded() => _loaded && !_destroyed;

    public void Show()
    {
        // Over the shared cap the network has no ad to give now; the loaded one waits for a later show.
        if (!IsLoaded() || !_network.Rules.FillUnrequestedFullScreen()) return;
        // Spent before presenting, so another Show returns at the test above until a new load
        // succeeds.
        _loaded = false;
        _network.Report(() => OnAdOpening?.Invoke());
        _network.Presenter.Present(
            new AdPresentation(NetworkASimulator.DisplayName, AdPresentationKind.Card, _testAd, 0),
            _ => _network.Report(() => OnAdClosed?.Invoke()),
            () => _network.Report(() => OnAdLeavingApplication?.Invoke()));
    }

    public void Destroy()
    {
        _destroyed = true;
        _loaded = false;
    }
}
