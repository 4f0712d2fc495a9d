/*
 * Walks a closed loop of points with PatrolWalk.Step, alternating between a moving state and a
 * waiting state that advances the index. Independently of that state, the barrel held by
 * Chapter3Handler turns in each frame in which the static rollerConter is 1.
 */
namespace Creakwood.Game;

/// <summary>Chapter 3's barrel carrier: walks its points round and round and spins the barrel while it rolls.</summary>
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
    /// <summary>
    /// Set to -1 by Start and only ever lowered after that, so the first waiting frame already
    /// passes the test below zero and each stop lasts a single Update.
    /// </summary>
    private float timeToWaitBeforeNextMove;
    public static int rollerConter;

    protected override void Start()
    {
        patrolWalkSpeed = 2f;
        patrolBehaviorState = PatrolBehaviorState.MovingToNextPatrolPoint;
        patrolPointIndex = 0;
        timeToWaitBeforeNextMove = -1f;
    }

    protected override void Update()
    {
        if (rollerConter == 1)
        {
            // A fixed turn per frame, not per second: the barrel spins faster on a faster machine.
            var barrel = FindObjectOfType<Chapter3Handler>()?.barrel;
            if (barrel.IsAlive()) barrel.Transform.Rotate(0f, 0f, 9f);
        }

        if (patrolBehaviorState == PatrolBehaviorState.WaitingForNextMove)
        {
            timeToWaitBeforeNextMove -= Time.DeltaTime;
            if (timeToWaitBeforeNextMove < 0f)
            {
                ChooseNextDestination();
                patrolBehaviorState = PatrolBehaviorState.MovingToNextPatrolPoint;
            }
        }
        else if (PatrolWalk.Step(Transform, GetCurrentDestination(), patrolWalkSpeed * Time.DeltaTime))
        {
            patrolBehaviorState = PatrolBehaviorState.WaitingForNextMove;
        }
    }

    /// <summary>
    /// Needs at least one point in the list, since the walk starts at index 0 without checking.
    /// </summary>
    public Vector3 GetCurrentDestination() => patrolPoints[patrolPointIndex].Position;

    public void ChooseNextDestination()
    {
        patrolPointIndex++;
        // With 3 points the index runs 0, 1, 2, 0; with a single point it returns to 0 and the
        // target stays the same.
        if (patrolPointIndex >= patrolPoints.Count) patrolPointIndex = 0;
    }
}
