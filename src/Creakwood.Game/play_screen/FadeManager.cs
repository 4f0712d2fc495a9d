namespace Creakwood.Game;

/// <summary>
/// Fades the screen to black and back through one full-screen image, on request through its statics
/// (<see cref="fadeIn"/> to black in 1.25 s, <see cref="fadeOut"/> from black in 3 s) or directly by <see cref="Fade"/>.
/// Every scene opens with a fade from black.
/// </summary>
public class FadeManager : Behaviour
{
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);
    private static readonly Color Black = new(0f, 0f, 0f, 1f);

    public static FadeManager? instance { get; private set; }
    public Image? fadeImage;
    private bool isInTransition;
    private bool isShowing;
    private float transition;
    private float duration;
    public static int fadeIn;
    public static int fadeOut;

    /// <summary>Whether a fade is running (for the play-through bot and tests).</summary>
    internal bool IsFading => isInTransition;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        fadeIn = 0;
        fadeOut = 1;
    }

    protected override void Update()
    {
        if (fadeIn == 1)
        {
            fadeIn = 0;
            Fade(true, 1.25f);
        }
        if (fadeOut == 1)
        {
            fadeOut = 0;
            Fade(false, 3f);
        }
        if (!isInTransition) return;
        float step = Time.DeltaTime * (1f / duration);
        transition += isShowing ? step : -step;
        if (fadeImage.IsAlive()) fadeImage.Color = Color.Lerp(Clear, Black, transition);
        if (transition < 0f || transition > 1f) isInTransition = false;
    }

    public void Fade(bool showing, float duration)
    {
        isInTransition = true;
        isShowing = showing;
        this.duration = duration;
        transition = showing ? 0f : 1f;
    }
}
