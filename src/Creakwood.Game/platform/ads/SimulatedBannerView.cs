/*
 * Keeps a banner's state in flags and works out from them whether it is on the screen. LoadAd is
 * answered after the network's latency, on a clock thread, while Show, Hide and Destroy set their
 * flag at once. A filled load and those three end in Refresh, which posts the drawing to the main
 * thread. Destroy is final: later loads, shows and hides return early.
 */
namespace Creakwood.Game.Platform.Ads;

/// <summary>A desktop network A banner: on the screen once loaded, unless hidden or destroyed.</summary>
internal sealed class SimulatedBannerView : INetworkABannerView
{
    private readonly NetworkASimulator _network;
    private readonly int _id;
    private volatile bool _loaded;
    private volatile bool _hidden;
    private volatile bool _destroyed;
    private bool _testAd;

    public SimulatedBannerView(NetworkASimulator network, int id, string adUnitId, NetworkAAdSize size, NetworkAAdPosition position)
    {
        _network = network;
        _id = id;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    public event Action? OnAdLeavingApplication;

    public string AdUnitId { get; }

    public NetworkAAdSize Size { get; }

    public NetworkAAdPosition Position { get; }

    public bool IsLoaded => _loaded;

    /// <summary>
    /// Hiding while loading sticks: once filled, the banner is loaded but hidden, so this is false
    /// until Show, which needs no new load.
    /// </summary>
    public bool IsVisible => _loaded && !_hidden && !_destroyed;

    public bool IsDestroyed => _destroyed;

    public void LoadAd(NetworkAAdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (_destroyed) return;
        _testAd = _network.IsTestRequest(request);
        _network.Load(
            () =>
            {
                // Destroy may have come during the latency; the fill is then dropped without
                // OnAdLoaded.
                if (_destroyed) return;
                _loaded = true;
                OnAdLoaded?.Invoke();
                Refresh();
            },
            error => OnAdFailedToLoad?.Invoke(error));
    }

    public void Show()
    {
        if (_destroyed) return;
        _hidden = false;
        Refresh();
    }

    public void Hide()
    {
        if (_destroyed) return;
        _hidden = true;
        Refresh();
    }

    public void Destroy()
    {
        _destroyed = true;
        Refresh();
    }

    /// <summary>The player taps the banner: it opens, takes them out of the game, and closes when they are back.</summary>
    public void Click()
    {
        if (!IsVisible) return;
        // One work item raises all three events, which keeps their order.
        _network.Report(() =>
        {
            OnAdOpening?.Invoke();
            OnAdLeavingApplication?.Invoke();
            OnAdClosed?.Invoke();
        });
    }

    // The screen is touched on the main loop only, whatever thread changed the banner.
    private void Refresh() => _network.OnMainThread(() =>
    {
        // Read when the posted action runs, so Show then Hide within one frame makes both actions
        // hide the banner.
        if (IsVisible)
        {
            _network.Presenter.ShowBanner(_id, new BannerAppearance(NetworkASimulator.DisplayName, Size.Width, Size.Height, Position, _testAd), Click);
        }
        else
        {
            _network.Presenter.HideBanner(_id);
        }
    });
}
