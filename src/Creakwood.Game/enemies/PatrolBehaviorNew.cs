namespace Creakwood.Game;

/// <summary>Chapter 3's barrel carrier: walks its points and spins the barrel while it rolls.</summary>
public class PatrolBehaviorNew : Behaviour
{
    public enum PatrolBehaviorState
    {
        MovingToNextPatrolPoint = 0,
        WaitingForNextMove = 1,
    }

    public List<Transform> patrolPoints = new();
    public float patrolWalkSpeed;
    private PatrolBehaviorState patrolBehaviorState;
    private int patrolPointIndex;
    private float timeToWaitBeforeNextMove;
    public static int rollerConter;

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    public Vector3 GetCurrentDestination() => patrolPoints[patrolPointIndex].Position;

    public void ChooseNextDestination()
    {
    }
}
