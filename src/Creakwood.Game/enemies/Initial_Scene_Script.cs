namespace Creakwood.Game;

/// <summary>
/// A chapter's opening enemy: walks its points while the chapter 1 intro cameras take turns; at the end of the walk
/// it ends the chapter 1 intro, or in chapter 2 turns the enemy into a wandering hunter.
/// </summary>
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
        patrolWalkSpeed = 2f;
        patrolBehaviorState = PatrolBehaviorState.MovingToNextPatrolPoint;
        patrolPointIndex = 0;
        timeToWaitBeforeNextMove = -1f;
    }

    protected override void Update()
    {
        var body = GetComponent<Rigidbody>();
        if (body != null) body.UseGravity = false;

        if (patrolBehaviorState == PatrolBehaviorState.WaitingForNextMove) Wait();
        else if (PatrolWalk.Step(Transform, GetCurrentDestination(), patrolWalkSpeed * Time.DeltaTime))
            patrolBehaviorState = PatrolBehaviorState.WaitingForNextMove;
    }

    private void Wait()
    {
        // While chapter 3 holds the flag the walker stands at its point.
        if (RayCastingObjects.makeItFALSE != 0) return;
        timeToWaitBeforeNextMove -= Time.DeltaTime;
        if (timeToWaitBeforeNextMove < 0f)
        {
            ChooseNextDestination();
            patrolBehaviorState = PatrolBehaviorState.MovingToNextPatrolPoint;
        }
    }

    public Vector3 GetCurrentDestination() => patrolPoints[patrolPointIndex].Position;

    public void ChooseNextDestination()
    {
        int old = patrolPointIndex;
        patrolPointIndex = old + 1;

        if (Menu_S.level_Selectr == ChapterNumber.One)
        {
            // Leaving points 4 and 8 hands the intro to the next event camera.
            if (old == 4)
            {
                SwitchIntroCamera(0, 1);
                return;
            }
            if (old == 8)
            {
                SwitchIntroCamera(1, 2);
                return;
            }
            if (patrolPointIndex < patrolPoints.Count) return;

            Enabled = false;
            var ray = FindObjectOfType<RayCastingObjects>();
            SceneSwitches.SetSource(ray, 0, false);
            FadeManager.fadeIn = 1;
            FindObjectOfType<Events_Scripts>()?.Onclick_Skip(1);
            return;
        }

        if (patrolPointIndex < patrolPoints.Count) return;
        DogAttack.coughtAfterKeyFond = 1;
        DogAttack.coughtAftComing = 1;
        FindObjectOfType<DogAttack>()?.dogAttackCam?.SetActive(false);
        Enabled = false;
        PlayEnmyRandomMove();
    }

    /// <summary>Makes the walker a hunter: collider, agent, wander and detection switched on, in that order.</summary>
    public void PlayEnmyRandomMove()
    {
        var capsule = GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = true;
        var agent = GetComponent<NavMeshAgent>();
        if (agent != null) agent.Enabled = true;
        var wander = GetComponent<randommove>();
        if (wander != null) wander.Enabled = true;
        var hunter = GetComponent<DogAttack>();
        if (hunter != null) hunter.Enabled = true;
    }

    private void SwitchIntroCamera(int from, int to)
    {
        var events = FindObjectOfType<Events_Scripts>();
        if (events == null) return;
        SceneSwitches.SetCamera(events.camSwicthes[from], false);
        SceneSwitches.SetCamera(events.camSwicthes[to], true);
    }
}
