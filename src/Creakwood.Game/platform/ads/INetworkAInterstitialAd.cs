namespace Creakwood.Game.Platform.Ads;

/// <summary>A network A interstitial: load once, show once when loaded.</summary>
public interface INetworkAInterstitialAd
{
    event Action? OnAdLoaded;

    event Action<string>? OnAdFailedToLoad;

    event Action? OnAdOpening;

    event Action? OnAdClosed;

    event Action? OnAdLeavingApplication;

    string AdUnitId { get; }

    void LoadAd(NetworkAAdRequest request);

    bool IsLoaded();

    void Show();

    void Destroy();
}
