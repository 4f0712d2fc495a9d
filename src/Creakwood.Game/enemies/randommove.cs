namespace Creakwood.Game;

/// <summary>A hunter's wander over the navigation mesh.</summary>
public class randommove : Behaviour
{
    private NavMeshAgent? m_Agent;

    /// <summary>The agent on the same object, looked up while unset.</summary>
    public NavMeshAgent? Agent => m_Agent ??= GetComponent<NavMeshAgent>();

    public void RandomBot()
    {
    }
}
