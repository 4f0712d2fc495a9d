using Creakwood.Engine.Input;
using Raylib_cs;

namespace Creakwood.Raylib.Window;

/// <summary>The raylib keyboard key behind each of the engine's keys.</summary>
public static class KeyboardKeys
{
    // Before the key table: static fields are set in order.
    private static readonly string[] DigitNames = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    /// <summary>
    /// Every keyboard key of the engine with the raylib key that feeds it (a player may bind any of them), by name:
    /// raylib spells the digits out ("One") and calls the keypad "Kp". Both Enter keys feed Enter.
    /// </summary>
    public static IReadOnlyList<(Key Key, KeyboardKey Raylib)> Table { get; } =
    [
        .. Enum.GetValues<Key>().Where(k => !KeyLabels.IsGamepadButton(k)).Select(k => (k, Enum.Parse<KeyboardKey>(RaylibName(k)))),
        (Key.Enter, KeyboardKey.KpEnter),
    ];

    private static string RaylibName(Key key)
    {
        var name = key.ToString();
        if (name.StartsWith("Digit", StringComparison.Ordinal)) return DigitNames[name[^1] - '0'];
        if (name.StartsWith("Keypad", StringComparison.Ordinal)) return "Kp" + name["Keypad".Length..];
        return name;
    }
}
