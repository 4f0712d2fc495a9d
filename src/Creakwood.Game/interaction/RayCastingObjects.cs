namespace Creakwood.Game;

/// <summary>
/// The player's interaction hub on the player rig: the look-at ray and its hand cues, the tap actions, the scripted
/// sequences they start, and the scene registries (doors, scripted objects, audio sources) most behaviours use.
/// </summary>
public partial class RayCastingObjects : Behaviour
{
    private RaycastHit hit;
    public Transform? maiCam;
    public Transform? incamDumyKey;
    private Transform? keys;
    public static SceneObject? goInfo;
    public static SceneObject? goInfoKey1;
    public static SceneObject? fetchInfo_4C3;
    public AudioClip? distrucSound;
    public AudioClip? keyFallSound;
    public AudioClip? doorOpSound;
    public AudioClip? clickSound;
    public List<SceneObject> distructibles = new();
    public List<SceneObject> glowSwichTry1 = new();
    public List<SceneObject> glowSwichTry2 = new();
    public List<SceneObject> glowSwichTry3 = new();
    public List<AudioSource> allMusicSources = new();
    public List<SceneObject> all_Doors = new();
    public List<SceneObject> all_ObjDevics = new();
    public SceneObject? handgui;
    public SceneObject? handguiDumy;
    public SceneObject? hhtht1;
    public SceneObject? hhtht2;
    public SceneObject? hhtht3;
    public SceneObject? glowHand;
    public SceneObject? hand4Others;
    public SceneObject? hand2pikdrop;
    public SceneObject? hand2Distruct;
    public SceneObject? doorgui;
    public SceneObject? replacer;
    public SceneObject? jailReplacer;
    public SceneObject? jailReplacerchap2;
    public SceneObject? boy2WithPlyrInJail;
    public SceneObject? player;
    public SceneObject? destroyedObj;
    public SceneObject? jailGlowHand1;
    public SceneObject? jailGlowHand2;
    public SceneObject? jailGlowHand3;
    public SceneObject? handsNew;
    public static int hand_Controller;
    public static int door_Controller;
    public static int swichsCounter;
    public static int keyFondContr;
    public static int dgDrOpCntr;
    public static int isShowingAD;
    public static int rayRange;
    public static int bJailCounter;
    public static int yy;
    public static int jailLvlCompltCnter;
    public static int stopKeyCounter;
    public static int _2ndChapJailCont;
    public static int jailDorBreakCont;
    public static int jail2Enabled;
    public static int babyLerpCamContr;
    public static int globalHintControler;
    public static int hintingGoldKeyContr;
    public static int discHandler;
    public static int discSwicher;
    public static int swichOnOffCntr;
    public static int makeItFALSE;
    public static int dogyLokrCnter;
    public Animation? lockerDogy;
    public SceneObject? zDog;
    private GamePlay? gmply;

    /// <summary>The latest look-at result; the tap operations act on its object.</summary>
    internal RaycastHit LastHit => hit;

    /// <summary>The scene's play screen, found on start.</summary>
    internal GamePlay? PlayScreen => gmply;
}
