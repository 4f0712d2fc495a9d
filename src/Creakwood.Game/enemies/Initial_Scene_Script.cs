namespace Creakwood.Game;

/// <summary>A chapter's opening enemy: walks its points while the intro cameras take turns.</summary>
public class Initial_Scene_Script : Behaviour
{
    public enum PatrolBehaviorState
    {
        MovingToNextPatrolPoint = 0,
        WaitingForNextMove = 1,
    }

    public List<Transform> patrolPoints = new();
    private float patrolWalkSpeed;
    private PatrolBehaviorState patrolBehaviorState;
    private int patrolPointIndex;
    private float timeToWaitBeforeNextMove;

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

    public void PlayEnmyRandomMove()
    {
    }
}
