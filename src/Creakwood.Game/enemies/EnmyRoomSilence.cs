/*
 * Drives the sleeping enemy of the room from waking to punch, and the baby camera scene that ends
 * with an enemy coming. Update wakes the sleeper by distance; EnemyAwaken, CamSlerp2Enmy,
 * SitToStandAnim and RunningAndPunchingChp2 then call one another by Invoke, while static flags
 * tell Update whether to turn or run the enemy. EnmyReplacementChap2 sets those flags back for
 * another round. Being static, they outlive a scene load, so Start has to set them too.
 */
namespace Creakwood.Game;

/// <summary>
/// Chapter 2's enemy room: the selected enemy sleeps on its chair; noise inside the room or coming close wakes it, it
/// turns, runs at the player and punches, and after the jail drop it is put back asleep. Also the turn in which the
/// enemy comes after the player has seen the baby.
/// </summary>
public class EnmyRoomSilence : Behaviour
{
    public List<SceneObject> enmySnorings = new();
    public List<SceneObject> enmySnoringHeadPoint = new();
    public SceneObject? camSlerpToEnmy;
    public SceneObject? EnmyLookRotationpoint;
    public SceneObject? enmyReplaceToChair;
    public SceneObject? jail2Door;
    public SceneObject? babyLerpPoint;
    public SceneObject? babyCrying;
    public SceneObject? GoldenKeyReplacer;
    /// <summary>
    /// 1 while the player is inside the room's trigger, 0 otherwise.
    /// </summary>
    public static int enmyAwknConter;
    /// <summary>
    /// 1 from the camera switch until the run begins; Update turns camera and enemy while it is
    /// set.
    /// </summary>
    public static int slerpCounter;
    /// <summary>
    /// Stays 1 after the punch; the two distances below are what then keep RunAtPlayer idle, until
    /// the room is reset.
    /// </summary>
    public static int run2Player;
    /// <summary>
    /// Distance to the player at which the punch starts; -1 once it has been used, since no
    /// distance is that small.
    /// </summary>
    public static int enmy4SilncRomDist;
    /// <summary>
    /// Works as a switch rather than a distance: 1 lets the enemy run, 0 holds it in place.
    /// </summary>
    public static int enmyStopDist;
    /// <summary>
    /// Waking distance: 2 at the start, 1 after a room reset, -1 once the enemy has woken.
    /// </summary>
    public static int close2EnmyDist;
    private Transform? this_Player;

    /// <summary>Turning and running both close this share of the remaining angle per second.</summary>
    private const float TurnRate = 3f;

    /// <summary>Units per second of the enemy's run at the player.</summary>
    private const float RunSpeed = 3f;

    private const int BabyCamera = 10;
    /// <summary>
    /// An index into all_ObjDevics, as is BabyCamera; BackToChapter2Jail switches the same entry
    /// off by its bare number.
    /// </summary>
    private const int RoomCamera = 9;
    /// <summary>
    /// Must match the constant of the same name in DogAttack, which stores the next key copy in
    /// this slot.
    /// </summary>
    private const int GoldenKeyHintSlot = 21;

    /// <summary>The per-enemy arrays are indexed by the enemy chosen in the menu (1 to 3).</summary>
    private int Selection => Runtime.Preferences.GetInt(PreferenceKeys.EnemySelection);

    /// <summary>
    /// The selection is used as the index without subtracting 1, so enemy 3 needs a list of at
    /// least four entries. An index outside the list gives null, which callers have to expect.
    /// </summary>
    private SceneObject? SelectedEnemy => At(enmySnorings, Selection);

    protected override void Start()
    {
        SceneSwitches.SetActive(SelectedEnemy, true);
        close2EnmyDist = 2;
        enmyStopDist = 1;
        enmyAwknConter = 0;
        slerpCounter = 0;
        run2Player = 0;
        enmy4SilncRomDist = 2;
        // The interaction hub finds the player on its own start; whichever starts first, it is the object tagged "Player".
        var player = FindObjectOfType<RayCastingObjects>()?.player;
        if (!player.IsAlive()) player = FindWithTag("Player");
        this_Player = player.IsAlive() ? player.Transform : null;
    }

    protected override void Update()
    {
        // Stands before the guard below, so the baby scene runs even when no sleeping enemy or
        // player is found.
        if (RayCastingObjects.babyLerpCamContr == 1) MoveBabyCamera();

        var enemy = SelectedEnemy;
        if (!enemy.IsAlive() || !this_Player.IsAlive()) return;

        if (Vector3.Distance(this_Player.Position, enemy.Transform.Position) <= close2EnmyDist)
        {
            // Spent before the call, so the next frame cannot start a second waking sequence.
            close2EnmyDist = -1;
            EnemyAwaken();
        }

        if (slerpCounter == 1) TurnToPlayer(enemy);
        if (run2Player == 1) RunAtPlayer(enemy, FindObjectOfType<RayCastingObjects>());
    }

    private void MoveBabyCamera()
    {
        // One delayed call per frame of the glide: the first one ends it.
        Invoke(nameof(EnemyComing), 5f);
        // The end call is queued before this lookup, so the scene still finishes after 5 s when
        // the camera or its target is missing.
        var babyCam = FindObjectOfType<RayCastingObjects>()?.all_ObjDevics[BabyCamera];
        if (!babyCam.IsAlive() || !babyLerpPoint.IsAlive()) return;
        // A 0.02 s frame covers 0.06 of the remaining way, so the glide slows towards its end. A
        // 0.5 s frame would give 1.5; the clamp makes that 1, which lands on the target instead of
        // passing it.
        float t = Math.Clamp(Time.DeltaTime * TurnRate, 0f, 1f);
        babyCam.Transform.Position = Vector3.Lerp(babyCam.Transform.Position, babyLerpPoint.Transform.Position, t);
    }

    /// <summary>
    /// Neither turn aims at the player directly: the camera turns to the enemy's head point, and
    /// the enemy to EnmyLookRotationpoint.
    /// </summary>
    private void TurnToPlayer(SceneObject enemy)
    {
        float t = Time.DeltaTime * TurnRate;
        var head = At(enmySnoringHeadPoint, Selection);
        if (camSlerpToEnmy.IsAlive() && head.IsAlive())
        {
            var cam = camSlerpToEnmy.Transform;
            cam.Rotation = SceneSwitches.SlerpToward(cam.Rotation, head.Transform.Position - cam.Position, t);
        }
        if (EnmyLookRotationpoint.IsAlive())
        {
            var body = enemy.Transform;
            body.Rotation = SceneSwitches.SlerpToward(body.Rotation, EnmyLookRotationpoint.Transform.Position - body.Position, t);
            SceneSwitches.KeepYaw(body);
        }
    }

    private void RunAtPlayer(SceneObject enemy, RayCastingObjects? ray)
    {
        var body = enemy.Transform;
        // The player's distance triggers the punch, although the run below steers towards
        // camSlerpToEnmy.
        if (Vector3.Distance(body.Position, this_Player!.Position) <= enmy4SilncRomDist)
        {
            enmy4SilncRomDist = -1;
            // Takes effect within this same call: the test below fails, so the enemy takes no
            // further step once it punches.
            enmyStopDist = 0;
            SceneSwitches.SetSource(ray, 3, false);
            SceneSwitches.Play(enemy, "Zombie Punching");
            SceneSwitches.SetCamera(camSlerpToEnmy, false);
            if (ray != null) SceneSwitches.SetCamera(ray.all_ObjDevics[RoomCamera], true);
            Invoke(nameof(PunchAndHitChap2), 1f);
        }

        if (enmyStopDist == 1 && camSlerpToEnmy.IsAlive())
        {
            float dt = Time.DeltaTime;
            body.Rotation = SceneSwitches.SlerpToward(body.Rotation, camSlerpToEnmy.Transform.Position - body.Position, dt * TurnRate);
            SceneSwitches.KeepYaw(body);
            // Comes after the turn so that the step follows the new heading; a 0.02 s frame moves
            // the enemy 0.06 units.
            body.TranslateWorld(body.Forward * (dt * RunSpeed));
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != "Player") return;
        enmyAwknConter = 1;
        // From now on a chapter 2 catch reloads the scene.
        DogAttack.coughtAfterKeyFond = 1;
        var ray = FindObjectOfType<RayCastingObjects>();
        SceneSwitches.SetSource(ray, 8, true);
        SceneSwitches.SetSource(ray, 5, false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Tag != "Player") return;
        // Only the presence flag and the two sounds are reversed; coughtAfterKeyFond stays at 1
        // after the player leaves.
        enmyAwknConter = 0;
        var ray = FindObjectOfType<RayCastingObjects>();
        SceneSwitches.SetSource(ray, 8, false);
        SceneSwitches.SetSource(ray, 5, true);
    }

    /// <summary>
    /// Starts the timed chain: camera switch after 1 s, standing up after 2 s, running after 4 s.
    /// The one-shot guard is in Update, so each direct call starts a chain of its own.
    /// </summary>
    public void EnemyAwaken()
    {
        RayCastingObjects.discHandler = 15;
        SceneSwitches.SetActive(FindObjectOfType<Events_Scripts>()?.discOuter, false);
        FindObjectOfType<RayCastingObjects>()?.Gui_OFF();
        var hints = FindObjectOfType<Hints>();
        if (hints != null) SceneSwitches.SetActive(hints.hintObjects[GoldenKeyHintSlot], false);
        Invoke(nameof(CamSlerp2Enmy), 1f);
    }

    public void CamSlerp2Enmy()
    {
        var ray = FindObjectOfType<RayCastingObjects>();
        SceneSwitches.SetSource(ray, 8, false);
        SceneSwitches.SetCamera(ray?.maiCam, false);
        SceneSwitches.SetCamera(camSlerpToEnmy, true);
        slerpCounter = 1;
        SceneSwitches.SetSource(ray, 9, true);
        Invoke(nameof(SitToStandAnim), 1f);
    }

    public void SitToStandAnim()
    {
        SceneSwitches.Play(SelectedEnemy, "Crouch Turn To Stand");
        Invoke(nameof(RunningAndPunchingChp2), 2f);
    }

    public void RunningAndPunchingChp2()
    {
        // Turning has to end here, or TurnToPlayer and RunAtPlayer would both rotate the enemy in
        // the same frame towards different points.
        slerpCounter = 0;
        run2Player = 1;
        SceneSwitches.SetSource(FindObjectOfType<RayCastingObjects>(), 3, true);
        SceneSwitches.Play(SelectedEnemy, "Zombie Running");
    }

    public void PunchAndHitChap2() => FindObjectOfType<RayCastingObjects>()?.Hit_Punch_Lough_Sound();

    /// <summary>The room reset after the jail drop: the enemy sleeps on its chair again and wakes only within 1 unit.</summary>
    public void EnmyReplacementChap2()
    {
        run2Player = 0;
        enmy4SilncRomDist = 2;
        enmyStopDist = 1;
        close2EnmyDist = 1;

        RayCastingObjects.door_Controller = -1;
        RayCastingObjects.swichOnOffCntr = 0;
        dogAreaAmb.babyCryConter = 0;
        var hints = FindObjectOfType<Hints>();
        // Undoes the hiding in EnemyAwaken, for whichever key copy the slot holds now.
        if (hints != null) SceneSwitches.SetActive(hints.hintObjects[GoldenKeyHintSlot], true);
        var ray = FindObjectOfType<RayCastingObjects>();
        if (ray != null && ray.all_Doors[12].IsAlive()) ray.all_Doors[12].Tag = "Door1";
        RayCastingObjects.dgDrOpCntr = 0;
        RayCastingObjects.discSwicher = 1;
        RayCastingObjects.swichsCounter = 8;
        RayCastingObjects.jail2Enabled = 0;
        RayCastingObjects.globalHintControler = 0;

        SceneSwitches.SetActive(jail2Door, true);

        var enemy = SelectedEnemy;
        // The flags, door and hint are already reset by this point, so a missing enemy skips only
        // its own move and animation.
        if (!enemy.IsAlive()) return;
        if (enmyReplaceToChair.IsAlive()) enemy.Transform.Position = enmyReplaceToChair.Transform.Position;
        SceneSwitches.Play(enemy, "SittingSleep");
    }

    private void EnemyComing()
    {
        SceneSwitches.SetActive(FindObjectOfType<DogAttack>()?.dogAttackCam, false);
        SceneSwitches.SetAllActive(enmySnorings, false);
        // Ends the glide: Update stops calling MoveBabyCamera, so no more end calls are queued.
        // Those queued on earlier frames still come due, so steps added to this method can run
        // more than once.
        RayCastingObjects.babyLerpCamContr = 0;
        EnablingPlayer();
    }

    private void EnablingPlayer()
    {
        var ray = FindObjectOfType<RayCastingObjects>();
        var events = FindObjectOfType<Events_Scripts>();
        SceneSwitches.SetActive(events?.discOuter, true);
        if (ray != null)
        {
            SceneSwitches.SetCamera(ray.maiCam, true);
            SceneSwitches.SetCamera(ray.all_ObjDevics[BabyCamera], false);
            // The indices follow no formula, so a new enemy needs its own case. Any other
            // selection gives -1 and no coming enemy is shown.
            int coming = Selection switch { 1 => 11, 2 => 14, 3 => 15, _ => -1 };
            if (coming >= 0) SceneSwitches.SetActive(ray.all_ObjDevics[coming], true);
        }

        ray?.Gui_ON();
        SceneSwitches.SetSource(ray, 10, false);
        if (events != null) SceneSwitches.SetActive(events.Discriptions[5], true);

        if (babyCrying.IsAlive())
        {
            var agent = babyCrying.GetComponent<NavMeshAgent>();
            if (agent != null) agent.Enabled = true;
            var follower = babyCrying.GetComponent<childFollowScript2>();
            if (follower != null) follower.Enabled = true;
        }

        // Sends later chapter 2 catches down the "Levels" reload in ReversGameAtJial instead of
        // back to the chapter's start.
        DogAttack.coughtAfterKeyFond = 1;
    }

    /// <summary>The element for an enemy selection, or none when the stored selection is outside the list.</summary>
    private static SceneObject? At(List<SceneObject> perEnemy, int selection) =>
        selection >= 0 && selection < perEnemy.Count ? perEnemy[selection] : null;
}
