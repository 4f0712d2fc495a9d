using Creakwood.Engine.Core;
using Creakwood.Engine.Settings;
using Creakwood.Engine.UI;

namespace Creakwood.Content.Play;

/// <summary>
/// Draws the phone's touch controls (the joystick, the objective disc's round button, the round torch button) only
/// where they serve, by the "controls.touchControls" setting: "on" always, "off" never, "auto" once the player has
/// touched the screen or clicked one of them with a free cursor. Hidden controls are drawn transparent and stay where
/// they are, answering their keys and clicks: their active and enabled flags, which the walk reads, stay exactly as
/// the behaviours set them.
/// </summary>
public sealed class TouchControlsPresenter : Behaviour
{
    public readonly List<SceneObject> Controls = new();
    private readonly List<UiGroup> _groups = new();
    private bool _shown;

    /// <summary>Whether the touch controls are drawn this frame.</summary>
    public bool Shown => _shown;

    protected override void Start()
    {
        foreach (var control in Controls)
        {
            if (!control.IsAlive()) continue;
            _groups.Add(control.GetComponent<UiGroup>() ?? control.AddComponent<UiGroup>());
        }
        _shown = Runtime.Settings.Controls.TouchControlsMode == TouchControlsMode.On;
        Apply();
    }

    protected override void Update()
    {
        if (_shown || Runtime.Settings.Controls.TouchControlsMode != TouchControlsMode.Auto) return;
        if (!TouchedOrClicked()) return;
        _shown = true;
        Apply();
    }

    private bool TouchedOrClicked()
    {
        var input = Runtime.Input;
        if (input.Touches.Count > 0) return true;
        if (input.CursorCaptured || !input.MouseLeftPressed) return false;
        for (var t = Runtime.Ui.HitTest(input.MousePosition)?.Transform; t != null; t = t.Parent)
        {
            if (Controls.Contains(t.SceneObject)) return true;
        }
        return false;
    }

    private void Apply()
    {
        foreach (var g in _groups) g.Alpha = _shown ? 1f : 0f;
    }
}
