namespace Creakwood.Game;

/// <summary>
/// The first-door chase: the runner of the selected enemy appears, runs at the chase camera (which rides on it,
/// gliding to a point while looking at another), stops and punches 3 s later and laughs 1.5 s after that.
/// The per-selection lists are indexed by the selection itself (1 to 3); element 0 is not a selection's.
/// </summary>
public class Chase_n_Punch_Script : Behaviour
{
    public static int camlerpCont;
    public List<SceneObject> enemyRunners = new();
    public List<SceneObject> enemylerpoint = new();
    public List<SceneObject> enemylookPont = new();

    private int Selection => Runtime.Preferences.GetInt(PreferenceKeys.EnemySelection);

    protected override void Start() => camlerpCont = 0;

    protected override void Update()
    {
        if (camlerpCont != 1) return;
        int k = Selection;
        var runner = Runner();
        if (runner == null) return;
        runner.Transform.Translate(new Vector3(0f, 0f, -1f) * (1.5f * Time.DeltaTime));
        var camera = ChaseCamera();
        if (camera == null) return;
        var look = At(enemylookPont, k);
        if (look != null) camera.Transform.LookAt(look.Transform.Position);
        var glide = At(enemylerpoint, k);
        if (glide != null) camera.Transform.Position = Vector3.Lerp(camera.Transform.Position, glide.Transform.Position, Time.DeltaTime * 3f);
    }

    public void Enable_CameraLerp()
    {
        var runner = Runner();
        if (runner != null)
        {
            runner.SetActive(true);
            ChaseCamera()?.Transform.SetParent(runner.Transform, worldPositionStays: true);
        }
        camlerpCont = 1;
        Invoke(nameof(StoppingAndPunching), 3f);
    }

    public void StoppingAndPunching()
    {
        camlerpCont = 0;
        RunnerAnimation()?.CrossFade("Zombie Punching", 0.1f);
        Invoke(nameof(Hahaha), 1.5f);
    }

    private void Hahaha() => RunnerAnimation()?.Play("Laughing");

    private void EnablingPunchHitCamAnim()
    {
        var runner = Runner();
        if (runner != null) ChaseCamera()?.Transform.SetParent(runner.Transform, worldPositionStays: true);
    }

    private Animation? RunnerAnimation() => Runner()?.GetComponent<Animation>();

    private SceneObject? ChaseCamera()
    {
        var ray = FindObjectOfType<RayCastingObjects>();
        return ray != null ? At(ray.all_ObjDevics, 1) : null;
    }

    private static SceneObject? At(List<SceneObject> list, int index) =>
        index >= 0 && index < list.Count && list[index].IsAlive() ? list[index] : null;

    /// <summary>The selected runner; none for a selection that names no enemy.</summary>
    private SceneObject? Runner()
    {
        int k = Selection;
        return EnemyChoice.IsEnemy(k) ? At(enemyRunners, k) : null;
    }
}
