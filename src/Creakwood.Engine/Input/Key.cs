namespace Creakwood.Engine.Input;

/// <summary>
/// The keyboard keys and gamepad buttons the engine reads, by the name settings.json and the scenes use ("W",
/// "Escape", "Digit1", "GamepadA"). New keys go at the end: the gamepad buttons are told apart by their range.
/// </summary>
public enum Key
{
    W, A, S, D, E, F, Q, R, M, Space, Escape, Enter, LeftShift, Tab, Up, Down, Left, Right, F3, F11, F12,
    GamepadA, GamepadB, GamepadX, GamepadY, GamepadStart,
    C, G, N, Digit1, Digit2, Digit3, Digit4, GamepadBack,
    B, H, I, J, K, L, O, P, T, U, V, X, Y, Z,
    Digit0, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F4, F5, F6, F7, F8, F9, F10,
    RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Backspace, Insert, Delete, Home, End, PageUp, PageDown, CapsLock,
    Minus, Equal, LeftBracket, RightBracket, Backslash, Semicolon, Apostrophe, Comma, Period, Slash, Grave,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadDecimal, KeypadDivide, KeypadMultiply, KeypadSubtract, KeypadAdd,
    GamepadDpadUp, GamepadDpadDown, GamepadDpadLeft, GamepadDpadRight,
}
