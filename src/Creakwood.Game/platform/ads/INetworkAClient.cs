namespace Creakwood.Game.Platform.Ads;

/// <summary>
/// Ad network A as the game uses it. Ads' events and the initialisation completion arrive on the network's own
/// threads; <see cref="RunOnMainThread"/> hands work to the game's next frame update.
/// </summary>
public interface INetworkAClient
{
    /// <summary>On iOS, whether the app pauses while a full-screen ad is up.</summary>
    void SetiOSAppPauseOnBackground(bool pause);

    void SetRequestConfiguration(NetworkARequestConfiguration configuration);

    /// <summary>Starts the network; <paramref name="onComplete"/> is called once, from a network thread.</summary>
    void Initialize(Action<NetworkAInitializationStatus> onComplete);

    INetworkABannerView CreateBannerView(string adUnitId, NetworkAAdSize size, NetworkAAdPosition position);

    INetworkAInterstitialAd CreateInterstitialAd(string adUnitId);

    INetworkARewardedAd CreateRewardedAd(string adUnitId);

    /// <summary>Loads a rewarded interstitial; the callback gets the ad, or none and an error text (network thread).</summary>
    void LoadRewardedInterstitialAd(string adUnitId, NetworkAAdRequest request, Action<INetworkARewardedInterstitialAd?, string?> onLoaded);

    /// <summary>Runs <paramref name="action"/> on the main thread in the next frame update; callable from any thread.</summary>
    void RunOnMainThread(Action action);
}

/// <summary>What network A reports when its initialisation completes: the state of each of its adapters.</summary>
public sealed record NetworkAInitializationStatus(IReadOnlyDictionary<string, bool> AdapterReady);

/// <summary>The reward of a rewarded ad: its type and amount, as set up for the ad unit.</summary>
public sealed record NetworkAReward(string Type, double Amount);
