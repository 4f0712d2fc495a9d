namespace Creakwood.Game.Platform.Ads;

/// <summary>A network A banner: created at its size and place, shown as soon as it has loaded unless hidden.</summary>
public interface INetworkABannerView
{
    event Action? OnAdLoaded;

    /// <summary>The load failed; the argument is network A's error text.</summary>
    event Action<string>? OnAdFailedToLoad;

    event Action? OnAdOpening;

    event Action? OnAdClosed;

    event Action? OnAdLeavingApplication;

    string AdUnitId { get; }

    NetworkAAdSize Size { get; }

    NetworkAAdPosition Position { get; }

    bool IsLoaded { get; }

    /// <summary>Shown (not hidden) and loaded: it is on the screen.</summary>
    bool IsVisible { get; }

    bool IsDestroyed { get; }

    void LoadAd(NetworkAAdRequest request);

    void Show();

    void Hide();

    void Destroy();
}
