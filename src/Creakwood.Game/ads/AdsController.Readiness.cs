namespace Creakwood.Game;

public partial class AdsController
{
    /// <summary>Whether a rewarded video could be shown now (network B ready, or network A's rewarded ad loaded),
    /// so that the screens can say so before the player asks for one.</summary>
    public bool RewardedVideoReady => Services.NetworkBAdvertisement.IsReady() || (rewardedAd?.IsLoaded() ?? false);
}
