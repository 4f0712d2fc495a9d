using Creakwood.Game.Platform.Ads;

namespace Creakwood.Game;

/// <summary>Network B's interstitial placement, shown by the ads controller's priority routines.</summary>
public class NetworkBPersonlizedADVideo : Behaviour
{
    public string placementId = "video";

    public void ShowInterstitialAd()
    {
        var advertisement = AdServices.For(Runtime).NetworkBAdvertisement;
        if (advertisement.IsReady()) advertisement.Show(placementId);
        else Runtime.Log.Info("Interstitial ad not ready at the moment! Please try again later!");
    }
}
