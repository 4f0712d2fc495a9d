namespace Creakwood.Game.Platform.Ads;

/// <summary>Network B's advertisement interface. Listener callbacks arrive on the network's own threads.</summary>
public interface INetworkBAdvertisement
{
    /// <summary>Starts the network for a game identifier (decimal digits); once per run, later calls are ignored.</summary>
    void Initialize(string gameId, bool testMode);

    /// <summary>True when every placement has an ad ready (none is still loading).</summary>
    bool IsReady();

    void Show(string placementId);

    void AddListener(INetworkBListener listener);
}

/// <summary>Network B's advertisement callbacks.</summary>
public interface INetworkBListener
{
    void OnNetworkBReady(string placementId);

    void OnNetworkBDidError(string message);

    void OnNetworkBDidStart(string placementId);

    void OnNetworkBDidFinish(string placementId, NetworkBShowResult showResult);
}
