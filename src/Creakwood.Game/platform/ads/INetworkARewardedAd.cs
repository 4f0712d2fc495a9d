namespace Creakwood.Game.Platform.Ads;

/// <summary>A network A rewarded video: load once, show once when loaded; watching it to the end earns its reward.</summary>
public interface INetworkARewardedAd
{
    event Action? OnAdLoaded;

    event Action<string>? OnAdFailedToLoad;

    event Action? OnAdOpening;

    event Action<string>? OnAdFailedToShow;

    event Action? OnAdClosed;

    event Action<NetworkAReward>? OnUserEarnedReward;

    string AdUnitId { get; }

    void LoadAd(NetworkAAdRequest request);

    bool IsLoaded();

    void Show();
}
