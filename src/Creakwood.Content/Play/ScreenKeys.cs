using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.UI;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Play;

/// <summary>
/// The keyboard and gamepad keys of every button on the play screen and the screens above it, in one table: the
/// drawn key (on the button's key cap), the gamepad button, and further keys that press it too. A key given as one of
/// the <see cref="ControlActions"/> is that action's key, whichever the player chose. On each screen the main choice
/// is Enter (gamepad A) and the others go by their first letter or their number; Escape always pauses as well.
/// </summary>
internal static class ScreenKeys
{
    private readonly record struct Entry(Func<PlayScreenParts, SceneObject?> Screen, string Button, string Key, string Pad, params string[] Others);

    private static readonly Entry[] Table =
    {
        new(s => s.PlayScreen, "Pause button", ControlActions.Pause, "GamepadStart", "Escape"),
        new(s => s.PlayScreen, "Hint button", GameActions.Hint, "GamepadY"),
        new(s => s.PlayScreen, "Torch button", GameActions.Torch, "GamepadX"),
        new(s => s.PlayScreen, "Battery video button", GameActions.Recharge, "GamepadB"),
        new(s => s.Disc, "Disc pop in", GameActions.Objective, "GamepadBack"),
        new(s => s.Disc, "Disc pop out", GameActions.Objective, "GamepadBack"),
        // Esc, Start and B (back) close the pause as they opened it.
        new(s => s.Pause, "Resume", "Enter", "GamepadA", "Escape", "GamepadStart", "GamepadB", "Digit1"),
        new(s => s.Pause, "Restart", "R", "GamepadY", "Digit2"),
        new(s => s.Pause, "Give up", "M", "GamepadX", "Digit3"),
        new(s => s.Pause, "Settings", "S", "GamepadBack", "Digit4"),
        new(s => s.Clear, "Continue", "Enter", "GamepadA", ControlActions.Use),
        new(s => s.ObjectiveClear, "Continue", "Enter", "GamepadA", ControlActions.Use),
        new(s => s.TriesScreen, "Second chance", "Enter", "GamepadA", "Digit1"),
        new(s => s.TriesScreen, "Resume", "Digit2", "GamepadX"),
        new(s => s.TriesScreen, "Restart", "Digit3", "GamepadY"),
        new(s => s.TriesScreen, "Give up", "G", "GamepadB", "Digit4"),
        new(s => s.HintScreen, "Watch", "Enter", "GamepadA", "Digit1"),
        new(s => s.HintScreen, "No thanks", "N", "GamepadB", "Escape", "Digit2"),
        new(s => s.HintNotice, "OK", "Enter", "GamepadA"),
        new(s => s.ResumeNotice, "OK", "Enter", "GamepadA"),
        new(s => s.SkipButton, "", GameActions.Skip, "GamepadY"),
    };

    /// <summary>Binds the keys of the table on the buttons the scene has (chapter 3 has no tries screen); running it
    /// again after a screen's buttons were rebuilt binds the new ones.</summary>
    public static void Apply(PlayScreenParts s)
    {
        foreach (var e in Table)
        {
            if (e.Screen(s) is not { IsDestroyed: false } screen) continue;
            foreach (var button in ButtonsNamed(screen, e.Button))
            {
                if (IsAction(e.Key)) button.ShortcutAction = e.Key;
                else button.Shortcut = e.Key;
                button.GamepadShortcut = e.Pad;
                foreach (var other in e.Others)
                {
                    if (IsAction(other)) button.AddActionKey(other);
                    else if (!button.OtherKeys.Contains(Enum.Parse<Key>(other))) button.AddKey(other);
                }
            }
        }
        // The hand cues name their key in their caption.
        foreach (var cue in s.Cues.Values)
        {
            if (cue.GetComponent<Button>() is { } b) b.ShowsKeyCap = false;
        }
    }

    /// <summary>An action's name (its key follows the player's bindings) rather than a fixed key's.</summary>
    private static bool IsAction(string name) => GameActions.Set.Contains(name);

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
