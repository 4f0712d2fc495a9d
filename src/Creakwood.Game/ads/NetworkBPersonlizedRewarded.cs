namespace Creakwood.Game;

/// <summary>Network B's rewarded placement through its monetization interface; a finished video runs the reward dispatch.</summary>
public class NetworkBPersonlizedRewarded : Behaviour
{
    public string placementId = "rewardedVideo";

    protected override void Start()
    {
    }

    public void networkBVideocaller()
    {
    }

    public void ShowAd()
    {
    }
}
