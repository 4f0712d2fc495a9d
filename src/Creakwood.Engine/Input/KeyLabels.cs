using Creakwood.Engine.Localization;

namespace Creakwood.Engine.Input;

/// <summary>The short labels drawn on key caps: what is printed on the key or the gamepad button.</summary>
/// <remarks>
/// Keys named by a word (Space, Enter, Shift, the arrows...) say it in the player's language where the string tables
/// have "key.NAME" (e.g. "key.Space"); letters, digits and marks are the same everywhere.
/// </remarks>
public static class KeyLabels
{
    /// <summary>The label of <paramref name="key"/> in the language of <paramref name="strings"/>.</summary>
    public static string CapLabel(Key key, StringTables? strings)
    {
        var entry = TextKey(key);
        return strings != null && strings.Contains(entry) ? strings.Get(entry) : CapLabel(key);
    }

    /// <summary>"key.NAME": the string-table entry of a key's label, made once per key.</summary>
    public static string TextKey(Key key) => TextKeys.GetOrAdd(key, static k => "key." + k);

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Key, string> TextKeys = new();

    public static string CapLabel(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.Enter => "Enter",
        Key.Space => "Space",
        Key.Tab => "Tab",
        Key.LeftShift => "Shift",
        Key.RightShift => "R Shift",
        Key.LeftControl => "Ctrl",
        Key.RightControl => "R Ctrl",
        Key.LeftAlt => "Alt",
        Key.RightAlt => "R Alt",
        Key.Up => "Up",
        Key.Down => "Down",
        Key.Left => "Left",
        Key.Right => "Right",
        Key.Backspace => "Backspace",
        Key.Insert => "Ins",
        Key.Delete => "Del",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.CapsLock => "Caps",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Backslash => "\\",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Grave => "`",
        >= Key.Digit1 and <= Key.Digit4 => Digit(key - Key.Digit1 + 1),
        >= Key.Digit5 and <= Key.Digit9 => Digit(key - Key.Digit5 + 5),
        Key.Digit0 => "0",
        >= Key.Keypad0 and <= Key.Keypad9 => Cached(key, k => "Num " + (k - Key.Keypad0)),
        Key.KeypadDecimal => "Num .",
        Key.KeypadDivide => "Num /",
        Key.KeypadMultiply => "Num *",
        Key.KeypadSubtract => "Num -",
        Key.KeypadAdd => "Num +",
        Key.GamepadA => "A",
        Key.GamepadB => "B",
        Key.GamepadX => "X",
        Key.GamepadY => "Y",
        Key.GamepadStart => "Start",
        Key.GamepadBack => "Back",
        Key.GamepadDpadUp => "D-pad ↑",
        Key.GamepadDpadDown => "D-pad ↓",
        Key.GamepadDpadLeft => "D-pad ←",
        Key.GamepadDpadRight => "D-pad →",
        _ => Cached(key, static k => k.ToString()),
    };

    /// <summary>
    /// The index must lie in 0 to 9, which the range arms of CapLabel ensure.
    /// </summary>
    private static string Digit(int n) => DigitNames[n];

    private static readonly string[] DigitNames = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>A label made once per key: caps are drawn every frame.</summary>
    private static string Cached(Key key, Func<Key, string> make) => Names.GetOrAdd(key, make);

    /// <summary>
    /// Keyed by the key alone, so a key must reach Cached from one arm only; with two, the first
    /// label made would stick.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Key, string> Names = new();

    /// <summary>True for the gamepad's buttons, which are drawn as round caps.</summary>
    public static bool IsGamepadButton(Key key) =>
        key is >= Key.GamepadA and <= Key.GamepadStart or Key.GamepadBack or >= Key.GamepadDpadUp and <= Key.GamepadDpadRight;
}
