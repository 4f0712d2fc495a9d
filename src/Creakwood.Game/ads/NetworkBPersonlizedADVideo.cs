namespace Creakwood.Game;

/// <summary>Network B's interstitial placement, shown by the ads controller's priority routines.</summary>
public class NetworkBPersonlizedADVideo : Behaviour
{
    public string placementId = "video";

    public void ShowInterstitialAd()
    {
    }
}
