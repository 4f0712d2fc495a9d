using Creakwood.Engine.Settings;
using Creakwood.Game.Platform.Ads;
using Creakwood.Game.Settings;

namespace Creakwood.Game;

/// <summary>
/// The single ads controller: created with the first scene that holds it, it survives every later load, sets up both
/// ad networks, shows the banners and full-screen ads and pays out the pending rewards.
/// </summary>
/// <remarks>
/// Identifier fields left empty by the scene take their value from the ads settings when the controller is created,
/// and the settings can switch test ads off. Network A reports on its own threads: the initialisation completion and
/// the rewarded interstitial's reward are handed to the main loop, the relay events are raised where network A
/// reports them, and the reward dispatch always moves itself to the main loop.
/// </remarks>
public partial class AdsController : Behaviour
{
    public enum BannerAdType
    {
        Banner = 0,
        SmartBanner = 1,
        Leaderboard = 2,
        IABBanner = 3,
        MediumRectangle = 4,
    }

    public enum BannerAdPosition
    {
        Top = 0,
        Bottom = 1,
        Center = 2,
        TopRight = 3,
        TopLeft = 4,
        BottomRight = 5,
        BottomLeft = 6,
        Custom = 7,
    }

    public enum BannerAdPositionRec
    {
        Top = 0,
        Bottom = 1,
        Center = 2,
        TopRight = 3,
        TopLeft = 4,
        BottomRight = 5,
        BottomLeft = 6,
        Custom = 7,
    }

    public bool Test = true;
    public string Andriod_App_ID = "";
    public string Andriod_Banner_ID = "";
    public string Andriod_Intertisial_ID = "";
    public string Andriod_Rewarded_ID = "";
    public string Andriod_Rewarded_Int_ID = "";
    public string Andriod_NetworkB_ID = "";
    public string IOS_App_ID = "";
    public string IOS_Banner_ID = "";
    public string IOS_Intertisial_ID = "";
    public string IOS_Rewarded_ID = "";
    public string IOS_Rewarded_Int_ID = "";
    public string IOS_NetworkB_ID = "";
    public BannerAdType BannerType;
    public BannerAdPosition BannerPosition;
    public BannerAdPositionRec BannerPositionRec;
    private INetworkABannerView? bannerView;
    private INetworkABannerView? bannerViewRec;
    private INetworkAInterstitialAd? interstitialAd;
    private INetworkARewardedAd? rewardedAd;
    private volatile INetworkARewardedInterstitialAd? rewardedInterstitialAd;
    public SceneEvent OnAdLoadedEvent = new();
    public SceneEvent OnAdFailedToLoadEvent = new();
    public SceneEvent OnAdOpeningEvent = new();
    public SceneEvent OnAdFailedToShowEvent = new();
    public SceneEvent OnUserEarnedRewardEvent = new();
    public SceneEvent OnAdClosedEvent = new();
    public SceneEvent OnAdLeavingApplicationEvent = new();
    public int rewardValue;
    public SceneObject? AdloadingScreen;
    public SceneObject? nointernetconnect;
    public SceneObject? novideoload;
    public SceneObject? rewardgivenob;
    public SceneObject? reward_intob;
    private SceneObject? ob;
    private SceneObject? obnointernet;
    private SceneObject? obnovideo;
    private SceneObject? obrewardgiven;
    private SceneObject? obreward_int;
    private static AdsController? _instance;

    // Controllers whose creation hook has not run yet, so that Instance can find one. Each leaves the list at its
    // creation hook or once destroyed: a removed second controller must not keep its unloaded scene in memory.
    private static List<AdsController>? _created;

    private AdServices? _services;
    private int _mainThreadId;

    public AdsController()
    {
        var created = _created ??= new List<AdsController>();
        created.RemoveAll(static c => c.IsDestroyed);
        created.Add(this);
    }

    /// <summary>The single controller; before it has been created, the first one among the loaded scenes.</summary>
    public static AdsController? Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance;
            _instance = null;
            var list = _created;
            if (list == null) return null;
            list.RemoveAll(static c => c.IsDestroyed);
            foreach (var c in list)
            {
                if (c.State == LifeState.Detached || !c.SceneObject.ActiveInHierarchy) continue;
                _instance = c;
                c.Runtime.DontDestroyOnLoad(c.SceneObject);
                break;
            }
            return _instance;
        }
    }

    /// <summary>The networks and ad settings of this controller's runtime.</summary>
    internal AdServices Services => _services ??= AdServices.For(Runtime);

    private AdSettings Settings => Services.Settings;

    private INetworkAClient NetworkA => Services.NetworkA;

    protected override void Awake()
    {
        _created?.Remove(this);
        if (!_instance.IsAlive())
        {
            _instance = this;
            Runtime.DontDestroyOnLoad(SceneObject);
        }
        else if (_instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        _mainThreadId = Environment.CurrentManagedThreadId;
        FillIdentifiersFromSettings();
    }

    protected override void Start()
    {
        // A window builds the first scene on a worker while it opens: the frames run where Start runs.
        _mainThreadId = Environment.CurrentManagedThreadId;
        Runtime.SettingsChanged += FollowAdsSwitch;
        if (AdsOn) StartNetworks();
    }

    protected override void OnDestroy() => Runtime.SettingsChanged -= FollowAdsSwitch;

    /// <summary>Sets up network A, loads the full-screen ads and starts network B: once, the first time ads are on.</summary>
    private void StartNetworks()
    {
        if (_networksStarted) return;
        _networksStarted = true;
        NetworkA.SetiOSAppPauseOnBackground(true);
        NetworkA.SetRequestConfiguration(new NetworkARequestConfiguration(
            NetworkAChildDirectedTreatment.Unspecified,
            [NetworkAAdRequest.TestDeviceSimulator, Settings.NetworkA.TestDeviceId]));
        NetworkA.Initialize(HandleInitCompleteAction);
        RequestAndLoadInterstitialAd();
        RequestAndLoadRewardedAd();
        RequestAndLoadRewardedInterstitialAd();
        GetComponent<NetworkBRewardedAD>()?.StartNetwork();
        GetComponent<NetworkBPersonlizedRewarded>()?.StartNetwork();
    }

    private void HandleInitCompleteAction(NetworkAInitializationStatus initstatus)
    {
        NetworkA.RunOnMainThread(() =>
        {
            if (!this.IsAlive()) return;
            _networkAReady = true;
            if (AdsOn) RequestBanners();
        });
    }

    private NetworkAAdRequest CreateAdRequest() =>
        new NetworkAAdRequest.Builder()
            .AddTestDevice(NetworkAAdRequest.TestDeviceSimulator)
            .AddTestDevice(Settings.NetworkA.TestDeviceId)
            .AddKeyword(Settings.NetworkA.Keyword)
            .TagForChildDirectedTreatment(false)
            .AddExtra("color_bg", "9B30FF")
            .Build();

    private void RequestBanners()
    {
        RequestBannerAd();
        RequestBannerAdRectangle();
        bannerViewRec?.Hide();
    }

    public void RequestBannerAd()
    {
        string unit = AdUnit(AdKind.Banner);
        bannerView?.Destroy();
        if (BannerPosition == BannerAdPosition.Custom) return;
        bannerView = NetworkA.CreateBannerView(unit, BannerSize(BannerType), BannerPlace(BannerPosition.ToString()));
        AttachBannerRelays(bannerView);
        bannerView.LoadAd(CreateAdRequest());
    }

    public void RequestBannerAdRectangle()
    {
        string unit = AdUnit(AdKind.Banner);
        bannerViewRec?.Destroy();
        if (BannerPositionRec == BannerAdPositionRec.Custom) return;
        bannerViewRec = NetworkA.CreateBannerView(unit, NetworkAAdSize.MediumRectangle, BannerPlace(BannerPositionRec.ToString()));
        AttachBannerRelays(bannerViewRec);
        bannerViewRec.LoadAd(CreateAdRequest());
    }

    public void ShowBanner() => bannerView?.Show();

    public void HideBannerAd() => bannerView?.Hide();

    public void DestroyBannerAd() => bannerView?.Destroy();

    public void ShowRecBanner()
    {
        if (AdsOn && bannerViewRec != null) StartCoroutine(rec_banner_delay());
    }

    public void HideRecBannerAd() => bannerViewRec?.Hide();

    public void DestroyRecBannerAd() => bannerViewRec?.Destroy();

    /// <summary>The rectangle banner, or none before network A has started: the play screen and menu hide it themselves.</summary>
    internal INetworkABannerView? RectangleBanner => bannerViewRec;

    internal INetworkABannerView? MainBanner => bannerView;

    internal INetworkAInterstitialAd? InterstitialAd => interstitialAd;

    internal INetworkARewardedAd? RewardedAd => rewardedAd;

    internal INetworkARewardedInterstitialAd? RewardedInterstitialAd => rewardedInterstitialAd;

    private IEnumerator rec_banner_delay()
    {
        yield return new WaitForSeconds(2f);
        if (AdsOn) bannerViewRec?.Show();
    }

    private void AttachBannerRelays(INetworkABannerView view)
    {
        view.OnAdLoaded += OnAdLoadedEvent.Invoke;
        view.OnAdFailedToLoad += _ => OnAdFailedToLoadEvent.Invoke();
        view.OnAdOpening += OnAdOpeningEvent.Invoke;
        view.OnAdClosed += OnAdClosedEvent.Invoke;
        view.OnAdLeavingApplication += OnAdLeavingApplicationEvent.Invoke;
    }

    private static NetworkAAdSize BannerSize(BannerAdType type) => type switch
    {
        BannerAdType.SmartBanner => NetworkAAdSize.SmartBanner,
        BannerAdType.Leaderboard => NetworkAAdSize.Leaderboard,
        BannerAdType.IABBanner => NetworkAAdSize.IABBanner,
        BannerAdType.MediumRectangle => NetworkAAdSize.MediumRectangle,
        _ => NetworkAAdSize.Banner,
    };

    // Network A numbers its positions differently: the two are matched by name.
    private static NetworkAAdPosition BannerPlace(string positionName) => Enum.Parse<NetworkAAdPosition>(positionName);
}
