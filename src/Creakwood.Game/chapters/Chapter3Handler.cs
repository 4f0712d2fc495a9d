namespace Creakwood.Game;

/// <summary>Chapter 3's step chain: doors, pick-ups and drops, the enemy and monster switches and the fades between set pieces.</summary>
public partial class Chapter3Handler : Behaviour
{
    public List<SceneObject> enemy = new();
    public List<SceneObject> monstrSlipCam = new();
    public List<SceneObject> enemyPendHit = new();
    public List<SceneObject> enmyGlass = new();
    public List<SceneObject> monstAtBarel = new();
    public List<SceneObject> monsCrying = new();
    public List<SceneObject> particles_Chap3 = new();
    public List<SceneObject> slipPartcls_In_All = new();
    public List<SceneObject> pickups = new();
    public List<SceneObject> brokenGlasses = new();
    public List<SceneObject> handsToHide = new();
    public List<AudioClip> audioClips = new();
    public AudioSource? monsAngryAudSrce;
    public AudioSource? monsFeetAwSond;
    public AudioSource? monsFeetHitSond;
    public AudioSource? monsFeetRollSond;
    public SceneObject? eventComonCam;
    public SceneObject? pendulumCam;
    public SceneObject? glassTrigger;
    public SceneObject? barrel;
    public SceneObject? barrelParent;
    public SceneObject? bGlassCam;
    public SceneObject? dogMeet;
    public SceneObject? dog;
    public SceneObject? barrelSet;
    public SceneObject? pendulum;
    public SceneObject? penduTriger;
    public SceneObject? barrelTriger;
    public SceneObject? monsCryingCam;
    public SceneObject? finalDocs;
    public DogAttack? dogObj;
    public RayCastingObjects? rayCastObj;
    public Events_Scripts? eventSObj;
    public static int discounterc3;
    public static int paritclConter;
    public static int nxtObjCnter;
    public static int finalCounter;
    public static SceneObject? hitPasGM;

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    public void NEXT_Disc(int discVal)
    {
    }

    public void OPEN_Door_Individual()
    {
    }

    public void PickUp_Objects()
    {
    }

    public void Hide_Hand()
    {
    }

    public void DROP_Objects()
    {
    }

    public void DisableEnemy()
    {
    }

    public void EnableEnemy()
    {
    }

    public void DisableMonster()
    {
    }

    public void EnableMonster()
    {
    }

    public void Fade_INOUT()
    {
    }

    public void Fade_OUT()
    {
    }

    private void EnabelAttack()
    {
    }

    private void BeingNormal()
    {
    }

    private void EnablingHintButton()
    {
    }
}
