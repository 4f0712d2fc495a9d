namespace Creakwood.Game;

/// <summary>
/// The distance meters: whole metres to walk from the player's camera to the current hint object, along the walkable
/// path. Also names the current goal, the thing the chain's present step needs, which the play screen's distance
/// line measures to.
/// </summary>
public class WayPointerController : Behaviour
{
    public Transform? mainCam;
    public Text? meter;
    public Text? meterChp3;
    public static int PointerControler;

    private Hints? _hints;
    private readonly WalkDistance _toMeterTarget = new();
    private readonly WalkDistance _toMeterTargetChp3 = new();

    protected override void Start() => PointerControler = 1;

    /// <summary>What the chapter 1 and 2 meter measures to this frame, or null when it writes nothing.</summary>
    public Transform? MeterTarget { get; private set; }

    /// <summary>What chapter 3's meter measures to this frame, or null when it writes nothing.</summary>
    public Transform? MeterTargetChp3 { get; private set; }

    /// <summary>
    /// The thing the chain's present step needs, or null when the step has none: in chapters 1 and 2 the hint list's
    /// entry for the present stage (what a hint bought now would mark), in chapter 3 the entry of its present step.
    /// </summary>
    public Transform? CurrentGoal { get; private set; }

    protected override void Update()
    {
        MeterTarget = null;
        MeterTargetChp3 = null;
        CurrentGoal = null;
        if (!mainCam.IsAlive()) return;
        if (!_hints.IsAlive()) _hints = FindObjectOfType<Hints>();
        if (_hints == null) return;
        var targets = _hints.hintObjects;
        bool chapter3 = Runtime.ActiveSceneBuildIndex == GameScenes.Chap3Index;
        int goal = chapter3 ? Chapter3Entry() : RayCastingObjects.swichsCounter + Hints.additer;
        if (goal >= 0 && goal < targets.Count && targets[goal].IsAlive()) CurrentGoal = targets[goal].Transform;
        int k = Hints.hintCounter + Hints.additer;
        if (PointerControler == 1 && k >= 0 && k < targets.Count && targets[k].IsAlive() && meter.IsAlive())
        {
            MeterTarget = targets[k].Transform;
            meter.Value = MetreText.Of(_toMeterTarget.Measure(Runtime, mainCam.Position, MeterTarget));
        }
        if (!chapter3 || Hints.hintConter3 < 0 || Hints.hintConter3 >= targets.Count) return;
        int index = Chapter3Entry();
        if (index >= 0 && index < targets.Count && targets[index].IsAlive() && meterChp3.IsAlive())
        {
            MeterTargetChp3 = targets[index].Transform;
            meterChp3.Value = MetreText.Of(_toMeterTargetChp3.Measure(Runtime, mainCam.Position, MeterTargetChp3));
        }
    }

    /// <summary>Chapter 3's hint entry for its present step: step 3 stands for the selected enemy's entry (3, 4 or 5);
    /// -1 when that enemy is none of the three.</summary>
    private int Chapter3Entry()
    {
        int index = Hints.hintConter3;
        if (index != 3) return index;
        int enemy = Runtime.Preferences.GetInt(PreferenceKeys.EnemySelection);
        return EnemyChoice.IsEnemy(enemy) ? 2 + enemy : -1;
    }
}
