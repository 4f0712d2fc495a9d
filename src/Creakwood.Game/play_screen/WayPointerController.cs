namespace Creakwood.Game;

/// <summary>The distance meters: whole metres from the player's camera to the current hint object.</summary>
public class WayPointerController : Behaviour
{
    public Transform? mainCam;
    public Text? meter;
    public Text? meterChp3;
    public static int PointerControler;

    private Hints? _hints;

    protected override void Start() => PointerControler = 1;

    /// <summary>What the chapter 1 and 2 meter measures to this frame, or null when it writes nothing.</summary>
    public Transform? MeterTarget { get; private set; }

    /// <summary>What chapter 3's meter measures to this frame, or null when it writes nothing.</summary>
    public Transform? MeterTargetChp3 { get; private set; }

    protected override void Update()
    {
        MeterTarget = null;
        MeterTargetChp3 = null;
        if (!mainCam.IsAlive()) return;
        if (!_hints.IsAlive()) _hints = FindObjectOfType<Hints>();
        if (_hints == null) return;
        var targets = _hints.hintObjects;
        int k = Hints.hintCounter + Hints.additer;
        if (PointerControler == 1 && k >= 0 && k < targets.Count && targets[k].IsAlive() && meter.IsAlive())
        {
            MeterTarget = targets[k].Transform;
            meter.Value = Metres(MeterTarget.Position);
        }
        if (Runtime.ActiveSceneBuildIndex != GameScenes.Chap3Index || Hints.hintConter3 < 0 || Hints.hintConter3 >= targets.Count) return;
        int index = Hints.hintConter3;
        if (index == 3)
        {
            int enemy = Runtime.Preferences.GetInt(PreferenceKeys.EnemySelection);
            if (!EnemyChoice.IsEnemy(enemy)) return;
            index = 2 + enemy;
        }
        if (index < targets.Count && targets[index].IsAlive() && meterChp3.IsAlive())
        {
            MeterTargetChp3 = targets[index].Transform;
            meterChp3.Value = Metres(MeterTargetChp3.Position);
        }
    }

    /// <summary>The whole part of the distance, truncated toward zero, directly followed by "m".</summary>
    private string Metres(Vector3 target) => MetreText.Of(Vector3.Distance(target, mainCam!.Position));
}
