namespace Creakwood.Game;

public partial class AdsController
{
    /// <summary>Whether a reward could be had now: with ads off always, with ads on when a rewarded video could be
    /// shown (network B ready, or network A's rewarded ad loaded), so that the screens can say so before the player
    /// asks for one.</summary>
    public bool RewardedVideoReady => !AdsOn || Services.NetworkBAdvertisement.IsReady() || (rewardedAd?.IsLoaded() ?? false);
}
