namespace Creakwood.Game;

/// <summary>A hunter (the guard dog or an enemy model): roams, runs at the player inside its radius, catches, and counts the tries.</summary>
public partial class DogAttack : Behaviour
{
    public int doggy;
    private Transform? player;
    private Transform? playerForDist;
    private Transform? _me;
    public Transform? firstBoyInJail;
    public Transform? animalForDist;
    public Transform? initialJailPpint4BoyChp2;
    public List<SceneObject> itemIgnored = new();
    public List<SceneObject> replaceFindObjs1 = new();
    public List<SceneObject> replaceFindObjs2 = new();
    public List<SceneObject> replaceFindObjs3 = new();
    public List<SceneObject> replaceFindObjs11 = new();
    public List<SceneObject> replaceFindObjs22 = new();
    public List<SceneObject> replaceFindObjs33 = new();
    public List<SceneObject> replaceFindObjs111 = new();
    public List<SceneObject> replaceFindObjs222 = new();
    public List<SceneObject> replaceFindObjs333 = new();
    public List<SceneObject> dgGlowBtns = new();
    public List<SceneObject> replaceFindObjsChap2_1 = new();
    public List<SceneObject> replaceFindObjsChap2_2 = new();
    public List<SceneObject> replaceFindObjsChap2_3 = new();
    public List<SceneObject> replaceFindObjsChap2_11 = new();
    public List<SceneObject> replaceFindObjsChap2_22 = new();
    public List<SceneObject> replaceFindObjsChap2_33 = new();
    public List<SceneObject> replaceFindObjsChap2_111 = new();
    public List<SceneObject> replaceFindObjsChap2_222 = new();
    public List<SceneObject> replaceFindObjsChap2_333 = new();
    public List<SceneObject> dogGlowBtn = new();
    public List<SceneObject> goldenKeyReplecates = new();
    public SceneObject? enmyAttackCam;
    public SceneObject? model;
    public SceneObject? mainCam;
    public SceneObject? dogAttackCam;
    public SceneObject? tryScreenGui;
    public SceneObject? dogPosition;
    public SceneObject? dog;
    public static int ActivationDistance;
    public static int coughtAfterKeyFond;
    public static int coughtAftComing;
    public static int counterGet2ndChnce;
    public static float attackDist;
    public static float tryLeftCounter;
    public static float itemIgnrDist;
    public SceneObject? gameCompScrpt;
    public SceneObject? meter;

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    private void Attack()
    {
    }

    private void LoughingAinmChp2Coming()
    {
    }

    public void LeftTriesUi()
    {
    }

    public void CheckIfTries()
    {
    }

    public void AD_ForAnotherChance()
    {
    }

    public void ReversGameAtJial()
    {
    }

    public void CoughtAfterComingMons()
    {
    }
}
