namespace Creakwood.Game;

/// <summary>Network B's rewarded placement through its advertisement interface.</summary>
public class NetworkBRewardedAD : Behaviour
{
    public string myPlacementId = "rewardedVideo";

    protected override void Start()
    {
    }

    public void ShowNetworkBRewardAd()
    {
    }
}
