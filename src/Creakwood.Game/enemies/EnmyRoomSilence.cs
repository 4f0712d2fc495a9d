namespace Creakwood.Game;

/// <summary>Chapter 2's enemy room: the sleeping enemy wakes on noise or nearness, runs at the player and punches.</summary>
public class EnmyRoomSilence : Behaviour
{
    public List<SceneObject> enmySnorings = new();
    public List<SceneObject> enmySnoringHeadPoint = new();
    public SceneObject? camSlerpToEnmy;
    public SceneObject? EnmyLookRotationpoint;
    public SceneObject? enmyReplaceToChair;
    public SceneObject? jail2Door;
    public SceneObject? babyLerpPoint;
    public SceneObject? babyCrying;
    public SceneObject? GoldenKeyReplacer;
    public static int enmyAwknConter;
    public static int slerpCounter;
    public static int run2Player;
    public static int enmy4SilncRomDist;
    public static int enmyStopDist;
    public static int close2EnmyDist;
    private Transform? this_Player;

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
    }

    protected override void OnTriggerExit(Collider other)
    {
    }

    public void EnemyAwaken()
    {
    }

    public void CamSlerp2Enmy()
    {
    }

    public void SitToStandAnim()
    {
    }

    public void RunningAndPunchingChp2()
    {
    }

    public void PunchAndHitChap2()
    {
    }

    public void EnmyReplacementChap2()
    {
    }

    private void EnemyComing()
    {
    }

    private void EnablingPlayer()
    {
    }
}
