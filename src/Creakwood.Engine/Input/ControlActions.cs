namespace Creakwood.Engine.Input;

/// <summary>
/// The actions a player can give a key of their own, by the name settings.json keeps them under in
/// <c>controls.keys</c>, each with the key it has until the player picks another. The list's order is the order the
/// key binding screen shows them in.
/// </summary>
public static class ControlActions
{
    public const string Forward = "forward";
    public const string Back = "back";
    public const string Left = "left";
    public const string Right = "right";
    public const string Use = "use";
    public const string Pause = "pause";
    public const string Torch = "torch";
    public const string Recharge = "recharge";
    public const string Hint = "hint";
    public const string Objective = "objective";
    public const string Skip = "skip";
    public const string FullScreen = "fullScreen";
    public const string FrameRate = "frameRate";

    public static IReadOnlyList<(string Action, Key Key)> Defaults { get; } =
    [
        (Forward, Key.W), (Back, Key.S), (Left, Key.A), (Right, Key.D),
        (Use, Key.E), (Pause, Key.Escape), (Torch, Key.F), (Recharge, Key.R), (Hint, Key.Q), (Objective, Key.Tab),
        (Skip, Key.Space), (FullScreen, Key.F11), (FrameRate, Key.F3),
    ];

    /// <summary>The action called <paramref name="name"/> in any case, or null when there is none.</summary>
    public static string? Named(string name)
    {
        foreach (var (action, _) in Defaults)
        {
            if (string.Equals(action, name, StringComparison.OrdinalIgnoreCase)) return action;
        }
        return null;
    }

    /// <summary>The key <paramref name="action"/> has until the player picks another.</summary>
    public static Key DefaultKey(string action)
    {
        foreach (var (a, key) in Defaults)
        {
            if (a == action) return key;
        }
        throw new ArgumentException($"'{action}' is not an action.", nameof(action));
    }

    /// <summary>
    /// Whether <paramref name="action"/> may have <paramref name="key"/>: any keyboard key, but Escape only for pause
    /// (Escape pauses and goes back whatever pause is bound to, so no other action can own it). Gamepad buttons keep
    /// their fixed roles.
    /// </summary>
    public static bool CanBind(string action, Key key) =>
        !KeyLabels.IsGamepadButton(key) && (key != Key.Escape || action == Pause);
}
