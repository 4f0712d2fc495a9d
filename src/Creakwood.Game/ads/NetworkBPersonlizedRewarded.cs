using Creakwood.Game.Platform.Ads;

namespace Creakwood.Game;

/// <summary>
/// Network B's rewarded placement through its monetization interface; a finished video runs the reward dispatch. The
/// finish callback comes from network B's thread and is handed to the main loop.
/// </summary>
public class NetworkBPersonlizedRewarded : Behaviour
{
    public string placementId = "rewardedVideo";
    private string gameId = "";
    private bool _started;

    private INetworkBMonetization Monetization => AdServices.For(Runtime).NetworkBMonetization;

    /// <summary>
    /// This value survives Start only on platforms other than Android and iPhone, where Choose
    /// returns the current identifier.
    /// </summary>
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
        if (Monetization.IsSupported) Monetization.Initialize(gameId, ads.Test);
    }

    public void networkBVideocaller()
    {
        if (Monetization.IsReady("rewardedVideo")) ShowAd();
    }

    public void ShowAd()
    {
        // The type pattern also rejects null, so without show-ad content for the placement the
        // call does nothing.
        if (Monetization.GetPlacementContent(placementId) is NetworkBShowAdPlacementContent content)
        {
            content.Show(result => Runtime.MainThread.Post(() => HandleShowResult(result)));
        }
    }

    private void HandleShowResult(NetworkBShowResult result)
    {
        if (!this.IsAlive()) return;
        switch (result)
        {
            case NetworkBShowResult.Failed:
                Runtime.Log.Error("Video failed to show");
                break;
            case NetworkBShowResult.Skipped:
                // A player's choice, not a fault: the debug log keeps it, the console does not.
                Runtime.Log.Info("The player skipped the video - DO NOT REWARD!");
                break;
            case NetworkBShowResult.Finished:
                GetComponent<AdsController>()?.RunRewardDispatch();
                break;
        }
    }
}
