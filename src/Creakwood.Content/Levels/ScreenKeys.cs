using Creakwood.Engine.Core;
using Creakwood.Engine.UI;

namespace Creakwood.Content.Levels;

/// <summary>
/// The keyboard and gamepad keys of every button on the play screen and the screens above it, in one table: the
/// drawn key (on the button's key cap), the gamepad button, and further keys that press it too. On each screen the
/// main choice is Enter (gamepad A) and the others go by their first letter or their number.
/// </summary>
internal static class ScreenKeys
{
    private readonly record struct Entry(Func<LevelsParts.Ui, SceneObject?> Screen, string Button, string Key, string Pad, params string[] Others);

    private static readonly Entry[] Table =
    {
        new(s => s.PlayScreen, "Pause button", "Escape", "GamepadStart"),
        new(s => s.PlayScreen, "Hint button", "Q", "GamepadY"),
        new(s => s.PlayScreen, "Torch button", "F", "GamepadX"),
        new(s => s.PlayScreen, "Battery video button", "R", "GamepadB"),
        new(s => s.Disc, "Disc pop in", "Tab", "GamepadBack"),
        new(s => s.Disc, "Disc pop out", "Tab", "GamepadBack"),
        // Esc, Start and B (back) close the pause as they opened it.
        new(s => s.Pause, "Resume", "Enter", "GamepadA", "Escape", "GamepadStart", "GamepadB", "Digit1"),
        new(s => s.Pause, "Restart", "R", "GamepadY", "Digit2"),
        new(s => s.Pause, "Give up", "M", "GamepadX", "Digit3"),
        new(s => s.Pause, "Settings", "S", "GamepadBack", "Digit4"),
        new(s => s.Clear, "Continue", "Enter", "GamepadA", "E"),
        new(s => s.ObjectiveClear, "Continue", "Enter", "GamepadA", "E"),
        new(s => s.TriesScreen, "Second chance", "Enter", "GamepadA", "Digit1"),
        new(s => s.TriesScreen, "Resume", "Digit2", "GamepadX"),
        new(s => s.TriesScreen, "Restart", "Digit3", "GamepadY"),
        new(s => s.TriesScreen, "Give up", "G", "GamepadB", "Digit4"),
        new(s => s.HintScreen, "Watch", "Enter", "GamepadA", "Digit1"),
        new(s => s.HintScreen, "No thanks", "N", "GamepadB", "Escape", "Digit2"),
        new(s => s.HintNotice, "OK", "Enter", "GamepadA"),
        new(s => s.ResumeNotice, "OK", "Enter", "GamepadA"),
        new(s => s.SkipButton, "", "Space", "GamepadY"),
    };

    /// <summary>Binds the keys of the table on the buttons the scene has (chapter 3 has no tries screen); running it
    /// again after a screen's buttons were rebuilt binds the new ones.</summary>
    public static void Apply(LevelsParts.Ui s)
    {
        foreach (var e in Table)
        {
            if (e.Screen(s) is not { IsDestroyed: false } screen) continue;
            foreach (var button in ButtonsNamed(screen, e.Button))
            {
                button.Shortcut = e.Key;
                button.GamepadShortcut = e.Pad;
                foreach (var other in e.Others)
                {
                    if (!button.OtherKeys.Contains(Enum.Parse<Engine.Input.Key>(other))) button.AddKey(other);
                }
            }
        }
        // The hand cues name their key in their caption.
        foreach (var cue in s.Cues.Values)
        {
            if (cue.GetComponent<Button>() is { } b) b.ShowsKeyCap = false;
        }
    }

    /// <summary>The live buttons named <paramref name="name"/> among the screen's children, or the screen itself for "".</summary>
    private static IEnumerable<Button> ButtonsNamed(SceneObject screen, string name)
    {
        if (name.Length == 0)
        {
            if (screen.GetComponent<Button>() is { } own) yield return own;
            yield break;
        }
        foreach (var child in screen.Transform.Children)
        {
            if (child.Name == name && !child.SceneObject.IsDestroyed && child.SceneObject.GetComponent<Button>() is { } b) yield return b;
        }
    }
}
