namespace Creakwood.Game.Platform.Ads;

/// <summary>A loaded network A rewarded interstitial (see <see cref="INetworkAClient.LoadRewardedInterstitialAd"/>).</summary>
public interface INetworkARewardedInterstitialAd
{
    event Action? OnAdDidPresentFullScreenContent;

    event Action? OnAdDidDismissFullScreenContent;

    event Action<string>? OnAdFailedToPresentFullScreenContent;

    string AdUnitId { get; }

    /// <summary>Shows the ad; <paramref name="onUserEarnedReward"/> is called (network thread) when it was watched to the end.</summary>
    void Show(Action<NetworkAReward> onUserEarnedReward);
}
