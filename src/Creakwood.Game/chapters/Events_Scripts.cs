namespace Creakwood.Game;

/// <summary>The event layer of a play scene: intro cameras, description panels, the objective disc, the hit overlay and the chapter 1 goal.</summary>
public class Events_Scripts : Behaviour
{
    public SceneObject? skipBtn;
    public List<SceneObject> camSwicthes = new();
    public List<SceneObject> Discriptions = new();
    public Color _color;
    public SceneObject? discPopIn;
    public SceneObject? discOuter;
    public SceneObject? hitBlodImg;
    public Transform? player;
    public Transform? jailPoint;
    private GamePlay? gmply;
    public static int discCounter;
    public static int discHandlerThis;
    public static int torchOnOff;
    public static int heIsCmngCntr;
    public static int bloodScrnContr;
    public static float jailCounter;

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    public void OnClick_DiscPopIN()
    {
    }

    public void OnClick_DiscPopOut()
    {
    }

    public void Onclick_Close_All_Events()
    {
    }

    public void Onclick_Skip(int val_)
    {
    }

    public void OnclickTorchTurn_ONOFF()
    {
    }

    public void Onclick_Close_Disc()
    {
    }

    public void OnclickDiscriptions()
    {
    }

    public void Chapter_Completed()
    {
    }

    public void ReturningToMenu()
    {
    }
}
