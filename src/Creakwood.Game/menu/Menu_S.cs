namespace Creakwood.Game;

/// <summary>The main menu: panels, the connecting bar and demo, chapter loading, enemy selection, sound and music, dialogs and languages.</summary>
public partial class Menu_S : Behaviour
{
    public List<SceneObject> MenuItems = new();
    public SceneObject? SoundOn;
    public SceneObject? SoundOff;
    public SceneObject? musicOn;
    public SceneObject? musicOff;
    public SceneObject? rpDialogue;
    public SceneObject? raDialogue;
    public SceneObject? child;
    public SceneObject? enemy;
    public SceneObject? rpBtn;
    public SceneObject? raBtn;
    public SceneObject? chasingSondSrce;
    public SceneObject? skipBtnAtMenu;
    public static int MenuItemCounter;
    public static int level_Selectr;
    public static int barFilerContr;
    public static int cnnctNetBarContr;
    public AudioSource? GameSound;
    public AudioSource? GameMusic;
    public List<Button> chapters = new();
    public List<Transform> trchStyPnts = new();
    public List<Transform> trchLookPnts = new();
    public Image? barFiller;
    public Image? cnnctNetBar;
    public SceneObject? mainCam;
    public SceneObject? walkerToLook;
    public SceneObject? lock_;
    public SceneObject? pricing;
    public SceneObject? unlockTorchBtn;
    public SceneObject? cnfrmUnlockBtn;
    public AudioClip? ButtonSound;
    public Animation? lang_List;
    public List<Animation> allMsgs = new();
    public Text? coins;
    public Text? pricingTxt;
    public Transform? torchCam;
    private int lerpConter;
    public static int menutarch;

    protected override void Awake()
    {
    }

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    public void OnclickMenuItem(int Value)
    {
    }

    public void OnclickQuitApplication()
    {
    }

    public void OnclickSoundOFF()
    {
    }

    public void OnclickSoundON()
    {
    }

    public void OnclickMusicOFF()
    {
    }

    public void OnclickMusicON()
    {
    }

    public void Onclickloadscene(int lvl_value)
    {
    }

    public void OnclickNextScene()
    {
    }

    public void Onclick_UodatedLeves()
    {
    }

    public void Onclick_RA_Dialogue_YES()
    {
    }

    public void Onclick_RP_Dialogue_YES()
    {
    }

    private void EnabingBrFillerCounter()
    {
    }

    private void ConnectingToInternet()
    {
    }

    public void Onclick_EnemySelection(int enmySlctCont)
    {
    }

    public void LanguageList(int playDir)
    {
    }

    private IEnumerator OnOff_png(float time_, bool enDis)
    {
        yield break;
    }

    private IEnumerator SendMessage(int wichMsg)
    {
        yield break;
    }
}
