namespace Creakwood.Game;

/// <summary>Fades the screen to black and back, on request through its statics or directly by <see cref="Fade"/>.</summary>
public class FadeManager : Behaviour
{
    public static FadeManager? instance { get; private set; }

    public Image? fadeImage;
    private bool isInTransition;
    private bool isShowing;
    private float transition;
    private float duration;
    public static int fadeIn;
    public static int fadeOut;

    protected override void Awake()
    {
    }

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    public void Fade(bool showing, float duration)
    {
    }
}
