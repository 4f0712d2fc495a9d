namespace Creakwood.Game;

/// <summary>The menu demo's walkers: they walk their points with random walk clips until the last point or the skip.</summary>
public class PatrolBehavior : Behaviour
{
    public enum PatrolBehaviorState
    {
        MovingToNextPatrolPoint = 0,
        WaitingForNextMove = 1,
    }

    public SceneObject? runners;
    public SceneObject? mainCam;
    public SceneObject? cam2ndPos;
    public SceneObject? seeSaw;
    public SceneObject? atSkipViewPoint;
    public List<Transform> patrolPoints = new();
    public float patrolWalkSpeed;
    public List<AnimationClip> patrolWalkAnimationList = new();
    public float delayAtPatrolPointMin;
    public float delayAtPatrolPointMax;
    private PatrolBehaviorState patrolBehaviorState;
    private int patrolPointIndex;
    public static int oneTimeDemo;
    public static int oneTimeAd;
    private float timeToWaitBeforeNextMove;

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    public void OnclickSkip4Menu()
    {
    }

    public void Setting_GUi_Up()
    {
    }

    public Vector3 GetCurrentDestination() => patrolPoints[patrolPointIndex].Position;

    public void ChooseNextDestination()
    {
    }

    public void PlayRandomWalkAnimation()
    {
    }
}
