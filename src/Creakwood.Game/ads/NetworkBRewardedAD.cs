using Creakwood.Game.Platform.Ads;

namespace Creakwood.Game;

/// <summary>
/// Network B's rewarded placement through its advertisement interface. Its listener callbacks come from network B's
/// threads and do their work on the main loop.
/// </summary>
public class NetworkBRewardedAD : Behaviour, INetworkBListener
{
    public string myPlacementId = "rewardedVideo";
    private string gameId = "";
    private bool _started;

    private INetworkBAdvertisement Advertisement => AdServices.For(Runtime).NetworkBAdvertisement;

    protected override void Awake() => gameId = AdServices.For(Runtime).Settings.NetworkB.IosTestGameId;

    protected override void Start()
    {
        if (NetworkBGameId.ControllerOf(this)?.AdsOn == true) StartNetwork();
    }

    /// <summary>Initialises network B once: on start with ads on, or when the player switches ads on later.</summary>
    internal void StartNetwork()
    {
        var ads = NetworkBGameId.ControllerOf(this);
        if (ads == null || _started) return;
        _started = true;
        gameId = NetworkBGameId.Choose(ads, gameId);
        Advertisement.Initialize(gameId, ads.Test);
    }

    public void ShowNetworkBRewardAd()
    {
        if (Advertisement.IsReady()) Advertisement.Show(myPlacementId);
    }

    public void OnNetworkBReady(string placementId) => OnMainLoop(() =>
    {
        if (placementId == myPlacementId) Advertisement.Show(myPlacementId);
    });

    public void OnNetworkBDidError(string message)
    {
    }

    public void OnNetworkBDidStart(string placementId)
    {
    }

    public void OnNetworkBDidFinish(string placementId, NetworkBShowResult showResult) => OnMainLoop(() =>
    {
        // Skipped has no case, so a skipped video pays nothing and logs nothing.
        switch (showResult)
        {
            case NetworkBShowResult.Failed:
                Runtime.Log.Warning("The ad did not finish due to an error.");
                break;
            case NetworkBShowResult.Finished:
                // The controller is looked up on this object only, where AdsObject places both;
                // elsewhere the reward call is passed over.
                GetComponent<AdsController>()?.GivenRewardNetworkB();
                break;
        }
    });

    private void OnMainLoop(Action work) => Runtime.MainThread.Post(() =>
    {
        // The check sits inside the posted action because the behaviour can be destroyed between
        // the callback and the moment the work runs.
        if (this.IsAlive()) work();
    });
}
