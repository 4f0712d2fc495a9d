namespace Creakwood.Game;

/// <summary>A hunter (the guard dog or an enemy model): roams, runs at the player inside its radius, catches, and counts the tries.</summary>
public partial class DogAttack : Behaviour
{
    public int doggy;
    private Transform? player;
    private Transform? playerForDist;
    private Transform? _me;
    public Transform? firstBoyInJail;
    public Transform? animalForDist;
    public Transform? initialJailPpint4BoyChp2;
    public List<SceneObject> itemIgnored = new();
    public List<SceneObject> replaceFindObjs1 = new();
    public List<SceneObject> replaceFindObjs2 = new();
    public List<SceneObject> replaceFindObjs3 = new();
    public List<SceneObject> replaceFindObjs11 = new();
    public List<SceneObject> replaceFindObjs22 = new();
    public List<SceneObject> replaceFindObjs33 = new();
    public List<SceneObject> replaceFindObjs111 = new();
    public List<SceneObject> replaceFindObjs222 = new();
    public List<SceneObject> replaceFindObjs333 = new();
    public List<SceneObject> dgGlowBtns = new();
    public List<SceneObject> replaceFindObjsChap2_1 = new();
    public List<SceneObject> replaceFindObjsChap2_2 = new();
    public List<SceneObject> replaceFindObjsChap2_3 = new();
    public List<SceneObject> replaceFindObjsChap2_11 = new();
    public List<SceneObject> replaceFindObjsChap2_22 = new();
    public List<SceneObject> replaceFindObjsChap2_33 = new();
    public List<SceneObject> replaceFindObjsChap2_111 = new();
    public List<SceneObject> replaceFindObjsChap2_222 = new();
    public List<SceneObject> replaceFindObjsChap2_333 = new();
    public List<SceneObject> dogGlowBtn = new();
    public List<SceneObject> goldenKeyReplecates = new();
    public SceneObject? enmyAttackCam;
    public SceneObject? model;
    public SceneObject? mainCam;
    public SceneObject? dogAttackCam;
    public SceneObject? tryScreenGui;
    public SceneObject? dogPosition;
    public SceneObject? dog;
    public static int ActivationDistance;
    public static int coughtAfterKeyFond;
    public static int coughtAftComing;
    public static int counterGet2ndChnce;
    public static float attackDist;
    public static float tryLeftCounter;
    public static float itemIgnrDist;
    public SceneObject? gameCompScrpt;
    public SceneObject? meter;

    /// <summary>Units per second of the straight run at the player.</summary>
    private const float ChaseSpeed = 6f;

    /// <summary>Agent speed while the hunter roams the navigation mesh.</summary>
    private const float WanderSpeed = 1.5f;

    protected override void Start()
    {
        itemIgnrDist = 3f;
        coughtAftComing = 0;
        coughtAfterKeyFond = 0;
        // A second chance still pending from an earlier load belongs to a catch that is gone: left raised, the next
        // rewarded video of any kind (a hint, say) would throw the player back into the jail.
        counterGet2ndChnce = 0;

        // Chapter 3 also plays with level_Selectr at 2: chapter 2 is that value in the "Levels" scene only.
        if (Menu_S.level_Selectr == ChapterNumber.Two && Runtime.ActiveSceneBuildIndex == GameScenes.LevelsIndex)
        {
            SceneSwitches.SetActive(FindObjectOfType<Events_Scripts>()?.discOuter, true);
            foreach (var button in dogGlowBtn)
            {
                if (button.IsAlive()) button.Tag = "Untagged";
            }
            Invoke(nameof(TagDoor10and11), 3f);
        }

        mainCam = FindWithTag("MainCamera");
        SceneSwitches.SetActive(tryScreenGui, false);
        tryLeftCounter = 4f;
        if (!_me.IsAlive()) _me = Transform;
        attackDist = 2.5f;
    }

    protected override void Update()
    {
        HideIgnoredItems();

        var playerObject = Find("Player");
        if (!playerObject.IsAlive() || !animalForDist.IsAlive() || !_me.IsAlive()) return;
        player = playerObject.Transform;
        playerForDist = playerObject.Transform;

        var p = player.Position;
        float toRadiusPoint = Vector3.Distance(p, animalForDist.Position);
        float radius = ActivationDistance;
        var body = GetComponent<Rigidbody>();
        var agent = GetComponent<NavMeshAgent>();
        var wander = GetComponent<randommove>();

        if (toRadiusPoint <= radius)
        {
            if (Vector3.Distance(_me.Position, p) > attackDist) Chase(body);
            else Catch(body, agent, wander);
        }

        if (toRadiusPoint < radius)
        {
            // The chase moves the body itself; the agent must not pull it back onto its path.
            if (agent != null)
            {
                if (tryLeftCounter >= 3f) agent.Enabled = false;
                else agent.Speed = 0f;
            }
            if (wander != null) wander.Enabled = false;
            Freeze(body);
        }

        if (toRadiusPoint <= radius)
        {
            Freeze(body);
            return;
        }

        Roam(agent, wander);
    }

    /// <summary>Ignored items near the dog are hidden: shown only when farther than <see cref="itemIgnrDist"/>.</summary>
    private void HideIgnoredItems()
    {
        if (!dog.IsAlive()) return;
        var centre = dog.Transform.Position;
        foreach (var item in itemIgnored)
        {
            if (item.IsAlive()) item.SetActive(Vector3.Distance(item.Transform.Position, centre) > itemIgnrDist);
        }
    }

    private void Chase(Rigidbody? body)
    {
        if (body != null)
        {
            body.UseGravity = true;
            body.Constraints = RigidbodyConstraints.None;
        }
        Transform.LookAt(player!);
        Transform.TranslateWorld(Transform.Forward * (Time.DeltaTime * ChaseSpeed));
        if (doggy == 1) SceneSwitches.Play(model, "run");
    }

    private void Catch(Rigidbody? body, NavMeshAgent? agent, randommove? wander)
    {
        if (doggy == 1) SceneSwitches.Play(model, "walk");
        attackDist = -1f;
        Attack();
        if (agent != null) agent.Speed = 0f;
        if (wander != null) wander.Enabled = false;
        Freeze(body);
    }

    private void Roam(NavMeshAgent? agent, randommove? wander)
    {
        if (wander != null) wander.Enabled = true;
        if (agent != null)
        {
            agent.Speed = WanderSpeed;
            agent.Enabled = true;
        }
        if (doggy == 1) SceneSwitches.Play(model, "walk");
        if (doggy == 0) SceneSwitches.Stop(model, "Zombie Punching");
        if (Menu_S.level_Selectr == ChapterNumber.One) SceneSwitches.Play(model, "walk");
    }

    private static void Freeze(Rigidbody? body)
    {
        if (body != null) body.Constraints = RigidbodyConstraints.FreezeAll;
    }
}
