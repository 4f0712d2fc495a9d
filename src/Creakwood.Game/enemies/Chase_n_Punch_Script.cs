namespace Creakwood.Game;

/// <summary>The first-door chase: the selected runner comes at the chase camera, stops and punches.</summary>
public class Chase_n_Punch_Script : Behaviour
{
    public static int camlerpCont;
    public List<SceneObject> enemyRunners = new();
    public List<SceneObject> enemylerpoint = new();
    public List<SceneObject> enemylookPont = new();

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    public void Enable_CameraLerp()
    {
    }

    public void StoppingAndPunching()
    {
    }

    private void Hahaha()
    {
    }

    private void EnablingPunchHitCamAnim()
    {
    }
}
