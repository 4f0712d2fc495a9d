/*
 * Plays a rewarded video that arrives already loaded, so it has no load step. Show first asks the
 * shared cap, then claims the single showing through an atomic flag, and only then presents the
 * video. The reward goes to the callback given to Show, while opening, closing and failure are
 * events, all sent through the simulator's Report.
 */
namespace Creakwood.Game.Platform.Ads;

/// <summary>A loaded desktop network A rewarded interstitial: a video that can be shown once.</summary>
internal sealed class SimulatedRewardedInterstitialAd : INetworkARewardedInterstitialAd
{
    private readonly NetworkASimulator _network;
    private readonly bool _testAd;
    /// <summary>
    /// 0 until a Show gets past the cap, then 1 for the rest of the object's life.
    /// </summary>
    private int _shown;

    public SimulatedRewardedInterstitialAd(NetworkASimulator network, string adUnitId, bool testAd)
    {
        _network = network;
        AdUnitId = adUnitId;
        _testAd = testAd;
    }

    public event Action? OnAdDidPresentFullScreenContent;
    public event Action? OnAdDidDismissFullScreenContent;
    public event Action<string>? OnAdFailedToPresentFullScreenContent;

    public string AdUnitId { get; }

    public void Show(Action<NetworkAReward> onUserEarnedReward)
    {
        ArgumentNullException.ThrowIfNull(onUserEarnedReward);
        // The game puts this one up unasked: over the shared cap nothing shows, and the ad stays for a later show.
        if (Volatile.Read(ref _shown) == 0 && !_network.Rules.FillUnrequestedFullScreen()) return;
        // The exchange lets one caller through even if two pass the cap test together. A spent ad
        // skips the cap and so always gets this failure report.
        if (Interlocked.Exchange(ref _shown, 1) == 1)
        {
            _network.Report(() => OnAdFailedToPresentFullScreenContent?.Invoke("The ad has already been shown."));
            return;
        }
        // The ad is already claimed here, so a failed play uses it up too.
        if (_network.Settings.FailToShow)
        {
            _network.Report(() => OnAdFailedToPresentFullScreenContent?.Invoke("The ad failed to play."));
            return;
        }
        _network.Report(() => OnAdDidPresentFullScreenContent?.Invoke());
        var reward = _network.Reward;
        _network.Presenter.Present(
            new AdPresentation(NetworkASimulator.DisplayName, AdPresentationKind.RewardedVideo, _testAd, _network.Rules.VideoSeconds),
            outcome => _network.Report(() =>
            {
                if (outcome == AdPresentationOutcome.Completed) onUserEarnedReward(reward);
                OnAdDidDismissFullScreenContent?.Invoke();
            }),
            null);
    }
}
