using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.UI;

namespace Creakwood.Content.Hud;

/// <summary>
/// The objective key (Tab unless rebound, or the gamepad's Back) hides and shows chapter 3's objective line, as it pops the objective in and out in
/// chapters 1 and 2. A new objective always shows. Only what is drawn changes: the chain keeps its line switched on.
/// </summary>
public sealed class ObjectiveToggle : Behaviour
{
    public readonly List<SceneObject> objectivePanels = new();
    public SceneObject? playScreen;

    private readonly HashSet<SceneObject> _up = new();

    /// <summary>Whether the player has the objective line shown.</summary>
    public bool Shown { get; private set; } = true;

    protected override void Update()
    {
        bool pressed = Runtime.Input.WasPressed(ControlActions.Objective) || Runtime.Input.WasPressed(Key.GamepadBack);
        if (pressed && playScreen.IsAlive() && Runtime.Ui.IsLaidOut(playScreen)) Shown = !Shown;
    }

    protected override void LateUpdate()
    {
        foreach (var panel in objectivePanels)
        {
            if (!panel.IsAlive()) continue;
            bool up = panel.ActiveSelf;
            if (up && _up.Add(panel)) Shown = true;
            else if (!up) _up.Remove(panel);
        }
        foreach (var panel in objectivePanels)
        {
            if (panel.IsAlive()) (panel.GetComponent<UiGroup>() ?? panel.AddComponent<UiGroup>()).Visible = Shown;
        }
    }
}
