namespace Creakwood.Game;

/// <summary>
/// The single ads controller: created with the first scene that holds it, it survives every later load, sets up both
/// ad networks, shows the banners and full-screen ads and pays out the pending rewards.
/// </summary>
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

    public static AdsController? Instance => _instance;

    protected override void Awake()
    {
    }

    protected override void Start()
    {
    }

    public void RequestBannerAd()
    {
    }

    public void RequestBannerAdRectangle()
    {
    }

    public void ShowBanner()
    {
    }

    public void HideBannerAd()
    {
    }

    public void DestroyBannerAd()
    {
    }

    public void ShowRecBanner()
    {
    }

    public void HideRecBannerAd()
    {
    }

    public void DestroyRecBannerAd()
    {
    }

    private IEnumerator rec_banner_delay()
    {
        yield break;
    }
}
