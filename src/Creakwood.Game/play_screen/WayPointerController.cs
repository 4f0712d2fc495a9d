namespace Creakwood.Game;

/// <summary>The distance meter: how far the player's camera is from the current hint object.</summary>
public class WayPointerController : Behaviour
{
    public Transform? mainCam;
    public Text? meter;
    public Text? meterChp3;
    public static int PointerControler;

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}
