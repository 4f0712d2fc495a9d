namespace Creakwood.Game;

/// <summary>A follower that keeps after the player over the navigation mesh.</summary>
public class childFollowScript2 : Behaviour
{
    public SceneObject? thePlayer;
    public SceneObject? theNPC;
    public NavMeshAgent? navMeshAgent;
    private Animation? anim;
    public bool run;

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}
