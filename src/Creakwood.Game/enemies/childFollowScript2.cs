namespace Creakwood.Game;

/// <summary>A follower that keeps after the player over the navigation mesh (the chapter 2 baby once the enemy has come).</summary>
public class childFollowScript2 : Behaviour
{
    public SceneObject? thePlayer;
    public SceneObject? theNPC;
    public NavMeshAgent? navMeshAgent;
    private Animation? anim;
    public bool run;

    /// <summary>Closer than this the follower stands idle.</summary>
    private const float NearDistance = 3f;

    /// <summary>In run mode, this far or farther the follower gives up and freezes in its last state.</summary>
    private const float GiveUpDistance = 10f;

    protected override void Start()
    {
        thePlayer = FindWithTag("Player");
        anim = GetComponent<Animation>();
        navMeshAgent = GetComponent<NavMeshAgent>();
    }

    protected override void Update()
    {
        thePlayer = FindWithTag("Player");
        if (!thePlayer.IsAlive()) return;
        var target = thePlayer.Transform.Position;
        float d = Vector3.Distance(Transform.Position, target);

        if (run)
        {
            if (d >= GiveUpDistance) return;
            if (d < NearDistance)
            {
                navMeshAgent?.SetDestination(target);
                anim?.CrossFade("Idle");
                return;
            }
            Follow(target, 3f);
            return;
        }

        if (d < NearDistance)
        {
            if (navMeshAgent != null) navMeshAgent.Enabled = false;
            anim?.CrossFade("Idle");
            return;
        }
        Follow(target, 2f);
    }

    private void Follow(Vector3 target, float speed)
    {
        if (navMeshAgent != null)
        {
            navMeshAgent.Enabled = true;
            navMeshAgent.SetDestination(target);
            navMeshAgent.Speed = speed;
        }
        anim?.CrossFade("Walking");
    }
}
