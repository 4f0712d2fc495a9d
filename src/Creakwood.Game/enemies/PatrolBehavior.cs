/*
 * Runs the menu's walking demo as a two-state loop: Move steps toward the current point, arrival
 * switches to Wait, and Wait picks the next point and a new clip before walking on. The demo ends
 * either when ChooseNextDestination passes the last point, which restores the menu five seconds
 * later, or through OnclickSkip4Menu, which restores it at once. Both go through EndDemoView and
 * then Setting_GUi_Up, in that order, because the first sets Menu_S.MenuItemCounter to 7 and the
 * second returns it to 0.
 */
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
    /// <summary>
    /// Runs from 0 up to patrolPoints.Count; the value Count itself means the walk is over.
    /// </summary>
    private int patrolPointIndex;
    /// <summary>
    /// Static, so it outlives a scene load: after one skip, Start skips the demo at once.
    /// </summary>
    public static int oneTimeDemo;
    public static int oneTimeAd;
    private float timeToWaitBeforeNextMove;

    protected override void Start()
    {
        // Start overwrites whatever the scene set for both delays and the speed, so a change to
        // them has to be made here.
        delayAtPatrolPointMin = 0f;
        delayAtPatrolPointMax = 0f;
        patrolWalkSpeed = 2f;
        mainCam = FindWithTag("MainCamera");
        patrolBehaviorState = PatrolBehaviorState.MovingToNextPatrolPoint;
        patrolPointIndex = 0;
        timeToWaitBeforeNextMove = -1f;
        PlayRandomWalkAnimation();
        if (oneTimeDemo == 1) OnclickSkip4Menu();
    }

    protected override void Update()
    {
        var body = GetComponent<Rigidbody>();
        // Step moves the transform directly, also up or down toward points at another height, so
        // gravity must not pull on the body meanwhile.
        if (body != null) body.UseGravity = false;

        if (patrolBehaviorState == PatrolBehaviorState.WaitingForNextMove) Wait();
        else Move();
    }

    private void Move()
    {
        // Past the last point the demo has ended and the walker stands where it is.
        if (patrolPointIndex >= patrolPoints.Count) return;

        if (PatrolWalk.Step(Transform, GetCurrentDestination(), patrolWalkSpeed * Time.DeltaTime))
        {
            // With both delays at 0 the draw is 0, so the next frame's subtraction brings it below
            // zero and the pause lasts about one frame.
            timeToWaitBeforeNextMove = Runtime.Random.Range(delayAtPatrolPointMin, delayAtPatrolPointMax);
            patrolBehaviorState = PatrolBehaviorState.WaitingForNextMove;
        }
    }

    private void Wait()
    {
        timeToWaitBeforeNextMove -= Time.DeltaTime;
        if (timeToWaitBeforeNextMove < 0f)
        {
            ChooseNextDestination();
            patrolBehaviorState = PatrolBehaviorState.MovingToNextPatrolPoint;
            PlayRandomWalkAnimation();
        }
    }

    public void OnclickSkip4Menu()
    {
        EndDemoView();
        Menu_S.cnnctNetBarContr = 0;

        var menu = FindObjectOfType<Menu_S>();
        if (menu != null)
        {
            menu.child?.SetActive(false);
            if (menu.enemy.IsAlive())
            {
                if (atSkipViewPoint.IsAlive()) menu.enemy.Transform.Position = atSkipViewPoint.Transform.Position;
                menu.enemy.SetActive(false);
            }
            menu.skipBtnAtMenu?.SetActive(false);
            var chasing = menu.chasingSondSrce?.GetComponent<AudioSource>();
            if (chasing != null) chasing.Enabled = false;
        }

        Setting_GUi_Up();
        oneTimeDemo = 1;
        if (oneTimeAd == 0) AdsController.Instance?.ShowInterstitialAd_NetworkAPriority();
    }

    public void Setting_GUi_Up()
    {
        Menu_S.MenuItemCounter = 0;
        var menu = FindObjectOfType<Menu_S>();
        if (menu == null) return;
        menu.skipBtnAtMenu?.SetActive(false);
        if (menu.GameMusic != null) menu.GameMusic.Enabled = true;
    }

    /// <summary>
    /// Valid only while the index is below Count; Move checks that before calling.
    /// </summary>
    public Vector3 GetCurrentDestination() => patrolPoints[patrolPointIndex].Position;

    public void ChooseNextDestination()
    {
        patrolPointIndex++;
        // With 3 points, indices 1 and 2 return here, while 3 ends the demo.
        if (patrolPointIndex < patrolPoints.Count) return;

        EndDemoView();
        Invoke(nameof(Setting_GUi_Up), 5f);
    }

    public void PlayRandomWalkAnimation()
    {
        if (patrolWalkAnimationList.Count == 0) return;
        int index = Runtime.Random.Range(0, patrolWalkAnimationList.Count);
        GetComponent<Animation>()?.CrossFade(patrolWalkAnimationList[index].Name, 0.2f);
    }

    /// <summary>The figures go, the see-saw shows and the camera rests at its second place (panel 7).</summary>
    private void EndDemoView()
    {
        runners?.SetActive(false);
        Menu_S.MenuItemCounter = 7;
        seeSaw?.SetActive(true);
        if (mainCam.IsAlive() && cam2ndPos.IsAlive()) mainCam.Transform.Position = cam2ndPos.Transform.Position;
    }
}
