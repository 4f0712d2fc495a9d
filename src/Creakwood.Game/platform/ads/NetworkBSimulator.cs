using System.Collections.Concurrent;

using Creakwood.Engine.Settings;
using Creakwood.Game.Settings;

namespace Creakwood.Game.Platform.Ads;

/// <summary>
/// Network B on the desktop, behind both of its interfaces: after the initialisation each placement loads after a
/// latency and fills by a fill rate; a show goes through the presenter; every callback comes from a clock thread.
/// A placement loads again after each show.
/// </summary>
public sealed class NetworkBSimulator
{
    internal const string DisplayName = "Network B";

    private readonly IAdClock _clock;
    private readonly IAdPresenter _presenter;
    private readonly AdFill _fill;
    private readonly SharedAdRules _rules;
    private readonly ConcurrentDictionary<string, bool> _ready = new();
    private readonly List<INetworkBListener> _listeners = new();
    private readonly List<(string Interface, string GameId, bool TestMode)> _initializeRequests = new();
    private readonly object _lock = new();
    private int _initializeRequested;
    private volatile bool _initialized;

    public NetworkBSimulator(NetworkBSettings settings, IAdClock clock, IAdPresenter presenter, AdFill fill, SharedAdRules? rules = null)
    {
        Settings = settings;
        _rules = rules ?? SharedAdRules.Uncapped(fill);
        _clock = clock;
        _presenter = presenter;
        _fill = fill;
        Advertisement = new AdvertisementInterface(this);
        Monetization = new MonetizationInterface(this);
    }

    public NetworkBSettings Settings { get; }

    public INetworkBAdvertisement Advertisement { get; }

    public INetworkBMonetization Monetization { get; }

    /// <summary>The game identifier and test mode of the first initialisation, or none before it.</summary>
    public (string GameId, bool TestMode)? Initialization { get; private set; }

    public bool IsInitialized => _initialized;

    /// <summary>Every initialisation asked for, by interface ("advertisement" or "monetization"), the ignored repeats included.</summary>
    public IReadOnlyList<(string Interface, string GameId, bool TestMode)> InitializeRequests
    {
        get { lock (_lock) return _initializeRequests.ToArray(); }
    }

    private bool IsKnown(string placementId) => placementId == Settings.RewardedPlacement || placementId == Settings.InterstitialPlacement;

    private void Initialize(string requestedBy, string gameId, bool testMode)
    {
        lock (_lock) _initializeRequests.Add((requestedBy, gameId, testMode));
        if (Interlocked.Exchange(ref _initializeRequested, 1) == 1) return;
        Initialization = (gameId, testMode);
        if (gameId.Length == 0 || !gameId.All(char.IsAsciiDigit))
        {
            _clock.Schedule(0, () => NotifyError($"Invalid game identifier '{gameId}'."));
            return;
        }
        _initialized = true;
        LoadPlacement(Settings.InterstitialPlacement);
        LoadPlacement(Settings.RewardedPlacement);
    }

    private void LoadPlacement(string placementId) =>
        _clock.Schedule(Settings.LatencySeconds, () =>
        {
            if (_fill.Fills(Settings.FillRate))
            {
                _ready[placementId] = true;
                foreach (var l in Listeners()) l.OnNetworkBReady(placementId);
            }
            else
            {
                NotifyError($"No fill for placement '{placementId}'.");
            }
        });

    // Asked without a placement, the network answers for all of them: the game asks so and then shows either one, and
    // a yes while the placement it shows is still loading would make that show fail.
    private bool IsReady() => IsReady(Settings.InterstitialPlacement) && IsReady(Settings.RewardedPlacement);

    private bool IsReady(string placementId) => _ready.TryGetValue(placementId, out var r) && r;

    /// <summary>Shows a placement; the result goes to <paramref name="onFinish"/> (content shows) or to the listeners.</summary>
    private void Show(string placementId, Action<NetworkBShowResult>? onFinish)
    {
        if (!IsReady(placementId))
        {
            FailShow(placementId, IsKnown(placementId) ? $"Placement '{placementId}' is not ready." : $"Placement '{placementId}' does not exist.", onFinish);
            return;
        }
        bool rewarded = placementId == Settings.RewardedPlacement;
        if (!rewarded && !_rules.FillUnrequestedFullScreen())
        {
            // Over the cap shared with network A: no fill this time, and the placement stays ready for a later show.
            FailShow(placementId, $"No fill for placement '{placementId}'.", onFinish);
            return;
        }
        _ready[placementId] = false;
        if (Settings.FailToShow)
        {
            _clock.Schedule(0, () => Finish(placementId, NetworkBShowResult.Failed, onFinish));
            LoadPlacement(placementId);
            return;
        }
        if (onFinish == null) _clock.Schedule(0, () => { foreach (var l in Listeners()) l.OnNetworkBDidStart(placementId); });
        var presentation = new AdPresentation(
            DisplayName,
            rewarded ? AdPresentationKind.RewardedVideo : AdPresentationKind.Card,
            Initialization?.TestMode ?? false,
            _rules.VideoSeconds,
            Asked: rewarded);
        _presenter.Present(presentation, outcome =>
        {
            var result = outcome == AdPresentationOutcome.Skipped ? NetworkBShowResult.Skipped : NetworkBShowResult.Finished;
            _clock.Schedule(0, () => Finish(placementId, result, onFinish));
            LoadPlacement(placementId);
        }, null);
    }

    /// <summary>A show that cannot start: the error, then the failed result, both from the clock rather than inside the call.</summary>
    private void FailShow(string placementId, string message, Action<NetworkBShowResult>? onFinish) =>
        _clock.Schedule(0, () =>
        {
            NotifyError(message);
            Finish(placementId, NetworkBShowResult.Failed, onFinish);
        });

    private void Finish(string placementId, NetworkBShowResult result, Action<NetworkBShowResult>? onFinish)
    {
        if (onFinish != null)
        {
            onFinish(result);
            return;
        }
        foreach (var l in Listeners()) l.OnNetworkBDidFinish(placementId, result);
    }

    private void NotifyError(string message)
    {
        foreach (var l in Listeners()) l.OnNetworkBDidError(message);
    }

    private INetworkBListener[] Listeners()
    {
        lock (_lock) return _listeners.ToArray();
    }

    private sealed class AdvertisementInterface(NetworkBSimulator network) : INetworkBAdvertisement
    {
        public void Initialize(string gameId, bool testMode) => network.Initialize("advertisement", gameId ?? "", testMode);

        public bool IsReady() => network.IsReady();

        public void Show(string placementId) => network.Show(placementId ?? "", null);

        public void AddListener(INetworkBListener listener)
        {
            ArgumentNullException.ThrowIfNull(listener);
            lock (network._lock) network._listeners.Add(listener);
        }
    }

    private sealed class MonetizationInterface(NetworkBSimulator network) : INetworkBMonetization
    {
        public bool IsSupported => network.Settings.MonetizationSupported;

        public void Initialize(string gameId, bool testMode)
        {
            if (IsSupported) network.Initialize("monetization", gameId ?? "", testMode);
        }

        public bool IsReady(string placementId) => IsSupported && network.IsReady(placementId);

        public NetworkBPlacementContent? GetPlacementContent(string placementId) =>
            IsSupported && network.IsKnown(placementId) ? new ShowAdContent(network, placementId) : null;
    }

    private sealed class ShowAdContent(NetworkBSimulator network, string placementId) : NetworkBShowAdPlacementContent(placementId)
    {
        public override void Show(Action<NetworkBShowResult> onFinish) =>
            network.Show(PlacementId, onFinish ?? throw new ArgumentNullException(nameof(onFinish)));
    }
}
