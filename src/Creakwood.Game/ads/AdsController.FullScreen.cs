namespace Creakwood.Game;

public partial class AdsController
{
    public void RequestAndLoadInterstitialAd()
    {
    }

    public void RequestAndLoadRewardedAd()
    {
    }

    public void RequestAndLoadRewardedInterstitialAd()
    {
    }

    public void ShowInterstitialAd_NetworkAPriority()
    {
    }

    public void ShowInterstitialAd_NetworkBPriority()
    {
    }

    public void DestroyInterstitialAd()
    {
    }

    public void ShowRewardedAd_NetworkBPriority()
    {
    }

    public void ShowRewardedAd_NetworkAPriority()
    {
    }

    public void ShowRewardedInterstitialAd()
    {
    }

    public void GivenRewardNetworkB()
    {
    }

    public void OnRewardVideoCompleted(int rewardgiven)
    {
    }

    private IEnumerator Int_networkApriority()
    {
        yield break;
    }

    private IEnumerator Int_networkBpriority()
    {
        yield break;
    }

    private IEnumerator reward_networkApriority()
    {
        yield break;
    }

    private IEnumerator reward_networkBpriority()
    {
        yield break;
    }

    private IEnumerator rewarded_Int()
    {
        yield break;
    }
}
