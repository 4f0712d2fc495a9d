/*
 * Plays one rewarded video per load. LoadAd hands the request to the network, whose later answer
 * sets the loaded flag or raises the failure event; Show uses up that flag and passes the video to
 * the presenter. Events are scheduled on the network's clock instead of being raised inside LoadAd
 * or Show.
 */
namespace Creakwood.Game.Platform.Ads;

/// <summary>A desktop network A rewarded video, shown once per load; watched to the end it earns the reward.</summary>
internal sealed class SimulatedRewardedAd : INetworkARewardedAd
{
    private readonly NetworkASimulator _network;
    /// <summary>
    /// Set in a clock callback and read by callers of IsLoaded and Show, hence volatile.
    /// </summary>
    private volatile bool _loaded;
    private bool _testAd;

    public SimulatedRewardedAd(NetworkASimulator network, string adUnitId)
    {
        _network = network;
        AdUnitId = adUnitId;
    }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action<string>? OnAdFailedToShow;
    public event Action? OnAdClosed;
    public event Action<NetworkAReward>? OnUserEarnedReward;

    public string AdUnitId { get; }

    public void LoadAd(NetworkAAdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _testAd = _network.IsTestRequest(request);
        _network.Load(
            () =>
            {
                _loaded = true;
                OnAdLoaded?.Invoke();
            },
            error => OnAdFailedToLoad?.Invoke(error));
    }

    public bool IsLoaded() => _loaded;

    public void Show()
    {
        if (!_loaded)
        {
            _network.Report(() => OnAdFailedToShow?.Invoke("The ad is not loaded."));
            return;
        }
        // Cleared before the failure check, so a show that fails to play also needs a new LoadAd.
        _loaded = false;
        if (_network.Settings.FailToShow)
        {
            _network.Report(() => OnAdFailedToShow?.Invoke("The ad failed to play."));
            return;
        }
        _network.Report(() => OnAdOpening?.Invoke());
        var reward = _network.Reward;
        _network.Presenter.Present(
            new AdPresentation(NetworkASimulator.DisplayName, AdPresentationKind.RewardedVideo, _testAd, _network.Rules.VideoSeconds, Asked: true),
            outcome => _network.Report(() =>
            {
                // Raised before the close, so a close handler can tell whether the reward was
                // earned; other outcomes raise only the close.
                if (outcome == AdPresentationOutcome.Completed) OnUserEarnedReward?.Invoke(reward);
                OnAdClosed?.Invoke();
            }),
            null);
    }
}
