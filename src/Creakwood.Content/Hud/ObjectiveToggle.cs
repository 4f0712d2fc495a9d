using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Hud;

/// <summary>
/// Keeps the objective panel to the player's choice, in every chapter. The objective key (Tab unless rebound, or the
/// gamepad's Back) presses the objective disc while it is up (its "Hide" button up means shown, "Goal" up means
/// hidden) and flips the choice itself while the disc is away; a disc that comes back is set to the choice. A new
/// objective shows for <see cref="NewObjectiveSeconds"/> whatever the choice, so that it is read, and then the choice
/// stands again (at once if the player presses meanwhile). Only what is drawn changes: the chain keeps its panels
/// switched on as it likes.
/// </summary>
public sealed class ObjectiveToggle : Behaviour
{
    /// <summary>How long a new objective shows before the player's choice applies again (real seconds).</summary>
    public const float NewObjectiveSeconds = 4f;

    public readonly List<SceneObject> objectivePanels = new();
    public DiscPopInOut? disc;
    public SceneObject? playScreen;

    private readonly HashSet<SceneObject> _up = new();
    private double _newUntil = double.NegativeInfinity;
    private bool _discWasUp;

    /// <summary>Whether the player has the objective shown.</summary>
    public bool Shown { get; private set; } = true;

    private bool DiscUp => disc.IsAlive() && disc!.SceneObject.ActiveInHierarchy && disc.popIn.IsAlive() && disc.popOut.IsAlive();

    protected override void Update()
    {
        bool pressed = Runtime.Input.WasPressed(GameActions.Objective) || Runtime.Input.WasPressed(Key.GamepadBack);
        // While the disc is up the key presses its button, and the choice follows the disc below.
        if (pressed && !DiscUp && playScreen.IsAlive() && Runtime.Ui.IsLaidOut(playScreen)) Choose(!Shown);
    }

    protected override void LateUpdate()
    {
        FollowDisc();
        double now = Time.UnscaledTime;
        foreach (var panel in objectivePanels)
        {
            if (!panel.IsAlive()) continue;
            if (panel.ActiveSelf && _up.Add(panel)) _newUntil = now + NewObjectiveSeconds;
            else if (!panel.ActiveSelf) _up.Remove(panel);
        }
        bool visible = Shown || now < _newUntil;
        foreach (var panel in objectivePanels)
        {
            if (panel.IsAlive()) (panel.GetComponent<UiGroup>() ?? panel.AddComponent<UiGroup>()).Visible = visible;
        }
    }

    private void FollowDisc()
    {
        bool up = DiscUp;
        if (up)
        {
            bool discShown = disc!.popIn!.ActiveSelf;
            if (!_discWasUp && discShown != Shown)
            {
                disc.popIn.SetActive(Shown);
                disc.popOut!.SetActive(!Shown);
            }
            else if (discShown != Shown)
            {
                Choose(discShown);
            }
        }
        _discWasUp = up;
    }

    /// <summary>The player's own choice cuts a new objective's moment short.</summary>
    private void Choose(bool shown)
    {
        Shown = shown;
        _newUntil = double.NegativeInfinity;
    }
}
