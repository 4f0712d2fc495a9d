namespace Creakwood.Engine.Input;

/// <summary>The short labels drawn on key caps: what is printed on the key or the gamepad button.</summary>
public static class KeyLabels
{
    public static string CapLabel(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.Enter => "Enter",
        Key.Space => "Space",
        Key.Tab => "Tab",
        Key.LeftShift => "Shift",
        Key.Up => "Up",
        Key.Down => "Down",
        Key.Left => "Left",
        Key.Right => "Right",
        Key.Digit1 => "1",
        Key.Digit2 => "2",
        Key.Digit3 => "3",
        Key.Digit4 => "4",
        Key.GamepadA => "A",
        Key.GamepadB => "B",
        Key.GamepadX => "X",
        Key.GamepadY => "Y",
        Key.GamepadStart => "Start",
        Key.GamepadBack => "Back",
        _ => NameOf(key),
    };

    /// <summary>The key's own name, made once per key: caps are drawn every frame.</summary>
    private static string NameOf(Key key) => Names.GetOrAdd(key, static k => k.ToString());

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Key, string> Names = new();

    /// <summary>True for the gamepad's buttons, which are drawn as round caps.</summary>
    public static bool IsGamepadButton(Key key) => key is >= Key.GamepadA and <= Key.GamepadStart or Key.GamepadBack;
}
