using Creakwood.Engine.Preferences;
using Creakwood.Game.Platform.Ads;

namespace Creakwood.Game;

public partial class AdsController
{
    /// <summary>
    /// A screen that carries Loadingadsoff removes itself after the same 2 s, so changing one delay
    /// alone makes the ad start before the loading screen goes, or some time after.
    /// </summary>
    private const float DecisionDelaySeconds = 2f;

    public void RequestAndLoadInterstitialAd()
    {
        string unit = AdUnit(AdKind.Interstitial);
        // A repeated call releases the previous ad before the field is overwritten, because
        // afterwards nothing here could reach it.
        interstitialAd?.Destroy();
        var ad = NetworkA.CreateInterstitialAd(unit);
        interstitialAd = ad;
        // The relays are attached before LoadAd so that no result can arrive while nobody listens.
        ad.OnAdLoaded += OnAdLoadedEvent.Invoke;
        ad.OnAdFailedToLoad += _ => OnAdFailedToLoadEvent.Invoke();
        ad.OnAdOpening += OnAdOpeningEvent.Invoke;
        ad.OnAdClosed += OnAdClosedEvent.Invoke;
        ad.OnAdLeavingApplication += OnAdLeavingApplicationEvent.Invoke;
        ad.LoadAd(CreateAdRequest());
    }

    public void RequestAndLoadRewardedAd()
    {
        string unit = AdUnit(AdKind.Rewarded);
        var ad = NetworkA.CreateRewardedAd(unit);
        rewardedAd = ad;
        ad.OnAdLoaded += OnAdLoadedEvent.Invoke;
        ad.OnAdFailedToLoad += _ => OnAdFailedToLoadEvent.Invoke();
        ad.OnAdOpening += OnAdOpeningEvent.Invoke;
        ad.OnAdFailedToShow += _ => OnAdFailedToShowEvent.Invoke();
        ad.OnAdClosed += OnAdClosedEvent.Invoke;
        // The reward network A reports is dropped: the listener that AdsObject attaches passes
        // rewardValue on instead, and the dispatch pays by the pending flags.
        ad.OnUserEarnedReward += _ => OnUserEarnedRewardEvent.Invoke();
        ad.LoadAd(CreateAdRequest());
    }

    public void RequestAndLoadRewardedInterstitialAd()
    {
        string unit = AdUnit(AdKind.RewardedInterstitial);
        // Here the ad object exists only once the load has succeeded; a failed load leaves the
        // field as it was.
        NetworkA.LoadRewardedInterstitialAd(unit, CreateAdRequest(), (ad, error) =>
        {
            if (error != null || ad == null) return;
            rewardedInterstitialAd = ad;
            // Once the ad is dismissed or fails to present, the empty field sends the next
            // rewarded_Int to network B until another load fills it.
            ad.OnAdDidDismissFullScreenContent += () => rewardedInterstitialAd = null;
            ad.OnAdFailedToPresentFullScreenContent += _ => rewardedInterstitialAd = null;
        });
    }

    // A full-screen ad the game puts up unasked shows no notice before it (whether it fills is only known when it is
    // shown) and opens at the next break in play, never over a screen that is up.
    public void ShowInterstitialAd_NetworkAPriority()
    {
        if (!AdsOn || !GamePlatform.Device.IsInternetReachable || !TakeUnaskedTurn()) return;
        StartCoroutine(Int_networkApriority());
    }

    public void ShowInterstitialAd_NetworkBPriority()
    {
        if (!AdsOn || !GamePlatform.Device.IsInternetReachable || !TakeUnaskedTurn()) return;
        StartCoroutine(Int_networkBpriority());
    }

    public void DestroyInterstitialAd() => interstitialAd?.Destroy();

    public void ShowRewardedAd_NetworkBPriority()
    {
        if (!AdsOn)
        {
            RunRewardDispatch(RewardSource.AdsOff);
            return;
        }
        if (GamePlatform.Device.IsInternetReachable)
        {
            MakeScreen(ref ob, AdloadingScreen);
            StartCoroutine(reward_networkBpriority());
            return;
        }
        MakeScreen(ref obnointernet, nointernetconnect);
    }

    public void ShowRewardedAd_NetworkAPriority()
    {
        if (!AdsOn)
        {
            RunRewardDispatch(RewardSource.AdsOff);
            return;
        }
        if (GamePlatform.Device.IsInternetReachable)
        {
            MakeScreen(ref ob, AdloadingScreen);
            StartCoroutine(reward_networkApriority());
            return;
        }
        MakeScreen(ref obnointernet, nointernetconnect);
    }

    public void ShowRewardedInterstitialAd()
    {
        if (!AdsOn || !GamePlatform.Device.IsInternetReachable || !TakeUnaskedTurn()) return;
        StartCoroutine(rewarded_Int());
    }

    private IEnumerator Int_networkApriority()
    {
        yield return new WaitForSeconds(DecisionDelaySeconds);
        yield return NextBreak();
        if (!AdsOn) yield break;
        var ad = interstitialAd;
        if (ad != null && ad.IsLoaded()) ad.Show();
        else if (Services.NetworkBAdvertisement.IsReady()) FindObjectOfType<NetworkBPersonlizedADVideo>()?.ShowInterstitialAd();
    }

    private IEnumerator Int_networkBpriority()
    {
        yield return new WaitForSeconds(DecisionDelaySeconds);
        yield return NextBreak();
        if (!AdsOn) yield break;
        var ad = interstitialAd;
        if (Services.NetworkBAdvertisement.IsReady()) FindObjectOfType<NetworkBPersonlizedADVideo>()?.ShowInterstitialAd();
        else if (ad != null && ad.IsLoaded()) ad.Show();
    }

    // Both rewarded routines prefer network B: only their names differ.
    private IEnumerator reward_networkApriority()
    {
        yield return new WaitForSeconds(DecisionDelaySeconds);
        ShowRewardedVideo();
    }

    private IEnumerator reward_networkBpriority()
    {
        yield return new WaitForSeconds(DecisionDelaySeconds);
        ShowRewardedVideo();
    }

    /// <summary>
    /// Whether a rewarded video the player asked for is on its way (its loading notice up, until the decision) or
    /// showing. Unasked ads never come over a screen that is up, so a full-screen ad over one is the asked video.
    /// </summary>
    public bool AskedVideoUnderWay => ob.IsAlive() || FindObjectOfType<AdScreenView>() != null;

    /// <summary>The decision of both rewarded routines; the loading notice goes as the video comes, or does not.</summary>
    private void ShowRewardedVideo()
    {
        if (ob.IsAlive()) Destroy(ob!);
        ob = null;
        var ad = rewardedAd;
        if (Services.NetworkBAdvertisement.IsReady()) FindObjectOfType<NetworkBPersonlizedRewarded>()?.ShowAd();
        else if (ad != null && ad.IsLoaded()) ad.Show();
        else MakeScreen(ref obnovideo, novideoload);
    }

    private IEnumerator rewarded_Int()
    {
        yield return new WaitForSeconds(DecisionDelaySeconds);
        yield return NextBreak();
        if (!AdsOn) yield break;
        var ad = rewardedInterstitialAd;
        if (ad != null) ad.Show(_ => NetworkA.RunOnMainThread(GiveRewardedInterstitialCoins));
        else if (Services.NetworkBAdvertisement.IsReady()) FindObjectOfType<NetworkBPersonlizedADVideo>()?.ShowInterstitialAd();
    }

    private void GiveRewardedInterstitialCoins()
    {
        // The payout runs later than the callback that queued it, so the controller may have been
        // destroyed in between.
        if (!this.IsAlive()) return;
        AddCoins(10);
        MakeScreen(ref obrewardgiven, rewardgivenob);
    }

    /// <summary>At most one live screen per template: a copy is made only when the last one is gone.</summary>
    private void MakeScreen(ref SceneObject? live, SceneObject? template)
    {
        // The copy is stored through the ref in the caller's own field; the interstitial and
        // rewarded methods share ob, so overlapping requests show one loading screen.
        if (live.IsAlive() || !template.IsAlive()) return;
        live = Instantiate(template);
    }

    private void AddCoins(int amount)
    {
        var prefs = Runtime.Preferences;
        prefs.AddInt(PreferenceKeys.Coins, amount);
    }
}
