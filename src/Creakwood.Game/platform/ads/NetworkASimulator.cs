using Creakwood.Engine.Settings;
using Creakwood.Game.Settings;

namespace Creakwood.Game.Platform.Ads;

/// <summary>
/// Network A on the desktop: it initialises and loads after a latency, fills by a fill rate, shows its ads through
/// the presenter and reports every event from a clock thread, like the real client does from its own.
/// </summary>
public sealed class NetworkASimulator : INetworkAClient
{
    internal const string DisplayName = "Network A";

    private readonly Action<Action> _postToMainThread;
    private readonly List<SimulatedBannerView> _banners = new();
    private readonly object _lock = new();
    private volatile bool _initialized;
    private int _nextBannerId;

    public NetworkASimulator(NetworkASettings settings, IAdClock clock, IAdPresenter presenter, AdFill fill, Action<Action> postToMainThread,
        SharedAdRules? rules = null)
    {
        Settings = settings;
        Rules = rules ?? SharedAdRules.Uncapped(fill);
        Clock = clock;
        Presenter = presenter;
        Fill = fill;
        _postToMainThread = postToMainThread;
    }

    public NetworkASettings Settings { get; }

    public bool IsInitialized => _initialized;

    public bool PausesAppOnIos { get; private set; }

    public NetworkARequestConfiguration? RequestConfiguration { get; private set; }

    /// <summary>Every banner made so far, destroyed ones included.</summary>
    public IReadOnlyList<INetworkABannerView> Banners
    {
        get { lock (_lock) return _banners.ToArray(); }
    }

    internal IAdClock Clock { get; }

    internal IAdPresenter Presenter { get; }

    internal AdFill Fill { get; }

    /// <summary>The cap on unrequested full-screen ads and the video length, shared with network B.</summary>
    internal SharedAdRules Rules { get; }

    internal NetworkAReward Reward => new(Settings.RewardType, Settings.RewardAmount);

    public void SetiOSAppPauseOnBackground(bool pause) => PausesAppOnIos = pause;

    public void SetRequestConfiguration(NetworkARequestConfiguration configuration) =>
        RequestConfiguration = configuration ?? throw new ArgumentNullException(nameof(configuration));

    public void Initialize(Action<NetworkAInitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Clock.Schedule(Settings.LatencySeconds, () =>
        {
            _initialized = true;
            onComplete(new NetworkAInitializationStatus(new Dictionary<string, bool> { [DisplayName] = true }));
        });
    }

    public INetworkABannerView CreateBannerView(string adUnitId, NetworkAAdSize size, NetworkAAdPosition position)
    {
        lock (_lock)
        {
            var view = new SimulatedBannerView(this, _nextBannerId++, adUnitId, size, position);
            _banners.Add(view);
            return view;
        }
    }

    public INetworkAInterstitialAd CreateInterstitialAd(string adUnitId) => new SimulatedInterstitialAd(this, adUnitId);

    public INetworkARewardedAd CreateRewardedAd(string adUnitId) => new SimulatedRewardedAd(this, adUnitId);

    public void LoadRewardedInterstitialAd(string adUnitId, NetworkAAdRequest request, Action<INetworkARewardedInterstitialAd?, string?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onLoaded);
        Load(
            () => onLoaded(new SimulatedRewardedInterstitialAd(this, adUnitId, IsTestRequest(request)), null),
            error => onLoaded(null, error));
    }

    public void RunOnMainThread(Action action) => _postToMainThread(action ?? throw new ArgumentNullException(nameof(action)));

    /// <summary>Answers a load after the latency, on a clock thread: filled or not by the fill rate.</summary>
    internal void Load(Action onFilled, Action<string> onFailed) =>
        Clock.Schedule(Settings.LatencySeconds, () =>
        {
            if (Fill.Fills(Settings.FillRate)) onFilled();
            else onFailed("No fill.");
        });

    /// <summary>Raises an event from a clock thread, at once.</summary>
    internal void Report(Action raise) => Clock.Schedule(0, raise);

    /// <summary>Requests from a test device are answered with test ads.</summary>
    internal bool IsTestRequest(NetworkAAdRequest request)
    {
        if (request.TestDevices.Contains(NetworkAAdRequest.TestDeviceSimulator)) return true;
        var configured = RequestConfiguration?.TestDeviceIds;
        return configured != null && configured.Contains(NetworkAAdRequest.TestDeviceSimulator);
    }

    internal void OnMainThread(Action action) => _postToMainThread(action);
}
