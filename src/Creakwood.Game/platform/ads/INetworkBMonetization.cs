namespace Creakwood.Game.Platform.Ads;

/// <summary>Network B's monetization interface: placements by identifier and their content.</summary>
public interface INetworkBMonetization
{
    bool IsSupported { get; }

    /// <summary>Starts the network for a game identifier; shares its state with the advertisement interface.</summary>
    void Initialize(string gameId, bool testMode);

    bool IsReady(string placementId);

    /// <summary>The content of a placement, or none for a placement network B does not know.</summary>
    NetworkBPlacementContent? GetPlacementContent(string placementId);
}

/// <summary>What a placement holds.</summary>
public abstract class NetworkBPlacementContent
{
    protected NetworkBPlacementContent(string placementId) => PlacementId = placementId;

    public string PlacementId { get; }
}

/// <summary>A placement that shows an ad; the finish callback gets the result on a network thread.</summary>
public abstract class NetworkBShowAdPlacementContent : NetworkBPlacementContent
{
    protected NetworkBShowAdPlacementContent(string placementId) : base(placementId) { }

    public abstract void Show(Action<NetworkBShowResult> onFinish);
}
