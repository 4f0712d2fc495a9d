namespace Creakwood.Game;

/// <summary>A hunter's wander: whenever its agent has no path, it is sent to a random reachable point within 50 units.</summary>
public class randommove : Behaviour
{
    private NavMeshAgent? m_Agent;

    /// <summary>How far from the wanderer a new point may lie, and how far the mesh is searched around it.</summary>
    private const float WanderRange = 50f;

    /// <summary>The agent on the same object, looked up while unset.</summary>
    public NavMeshAgent? Agent => m_Agent ??= GetComponent<NavMeshAgent>();

    protected override void FixedUpdate()
    {
        var agent = Agent;
        if (agent != null && !agent.HasPath) RandomBot();
    }

    public void RandomBot()
    {
        var agent = Agent;
        if (agent == null) return;
        var point = Runtime.Random.InsideUnitSphere() * WanderRange + Transform.Position;
        // A failed search leaves no path, so the next physics step draws again.
        Runtime.Navigation.SamplePosition(point, out var hit, WanderRange, NavigationSystem.DefaultArea);
        agent.SetDestination(hit.Position);
    }
}
