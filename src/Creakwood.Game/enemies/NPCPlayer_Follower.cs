namespace Creakwood.Game;

/// <summary>A follower that turns toward a figure and walks straight at it while the way ahead is clear for at least 2 units.</summary>
public class NPCPlayer_Follower : Behaviour
{
    public SceneObject? thePlayer;
    public SceneObject? theNPC;
    public float followSpeed;
    public float targetDitance;
    public float alloowedDist = 2f;
    public RaycastHit layser;

    /// <summary>Units per frame, not per second: the walk is faster on a faster machine.</summary>
    private const float WalkStep = 0.05f;

    protected override void Update()
    {
        if (!thePlayer.IsAlive() || !theNPC.IsAlive()) return;

        var t = Transform;
        var look = thePlayer.Transform.Position - theNPC.Transform.Position;
        t.Rotation = SceneSwitches.SlerpToward(t.Rotation, look, Time.DeltaTime * 3f);
        SceneSwitches.KeepYaw(t);

        if (!Runtime.Physics.Raycast(t.Position, t.Forward, out layser)) return;

        targetDitance = layser.Distance;
        if (targetDitance >= alloowedDist)
        {
            followSpeed = WalkStep;
            SceneSwitches.Play(theNPC, "Walking");
            t.Position = MoveTowards(t.Position, thePlayer.Transform.Position, WalkStep);
        }
        else
        {
            followSpeed = 0f;
            SceneSwitches.Play(theNPC, "Idle");
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        float length = delta.Length();
        return length <= maxStep || length < 1e-6f ? to : from + delta / length * maxStep;
    }
}
