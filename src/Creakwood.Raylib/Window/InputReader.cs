using System.Numerics;
using Creakwood.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Window;

/// <summary>Writes raylib's keyboard, mouse and first gamepad into the engine's input state once per frame.</summary>
internal sealed class InputReader : IDisposable
{
    // An array, so that the per-frame loops over it allocate nothing.
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = [.. KeyboardKeys.Table];

    private static readonly (Key Key, GamepadButton Button)[] Buttons =
    {
        (Key.GamepadA, GamepadButton.RightFaceDown), (Key.GamepadB, GamepadButton.RightFaceRight),
        (Key.GamepadX, GamepadButton.RightFaceLeft), (Key.GamepadY, GamepadButton.RightFaceUp),
        (Key.GamepadStart, GamepadButton.MiddleRight), (Key.GamepadBack, GamepadButton.MiddleLeft),
        (Key.GamepadDpadUp, GamepadButton.LeftFaceUp), (Key.GamepadDpadDown, GamepadButton.LeftFaceDown),
        (Key.GamepadDpadLeft, GamepadButton.LeftFaceLeft), (Key.GamepadDpadRight, GamepadButton.LeftFaceRight),
    };

    private readonly bool[] _down = new bool[Enum.GetValues<Key>().Length];
    private readonly HashSet<KeyboardKey> _tapped = new();
    private readonly X11PressListener? _pressListener;
    private readonly QuickClickRecovery _quickClicks = new();
    private bool _skipNextDelta = true;

    /// <param name="pressListener">A second ear for the mouse that hears the quick clicks raylib loses; none where the
    /// system offers none.</param>
    public InputReader(X11PressListener? pressListener) => _pressListener = pressListener;

    public void Dispose() => _pressListener?.Dispose();

    /// <summary>The mouse was just captured or released: its first delta afterwards is a jump, not a movement.</summary>
    public void CaptureChanged() => _skipNextDelta = true;

    public void Read(InputState input, float unscaledDelta)
    {
        input.WindowFocused = IsWindowFocused();
        // Several raylib keys may feed one engine key (both Enter keys): a key is down when any of them is.
        Array.Clear(_down);
        // A key tapped between two frames is already up again: raylib's queue of this frame's presses still has it,
        // and it counts as held for this one frame.
        _tapped.Clear();
        for (int k = GetKeyPressed(); k != 0; k = GetKeyPressed()) _tapped.Add((KeyboardKey)k);
        foreach (var (key, rl) in Keys) _down[(int)key] |= IsKeyDown(rl) || _tapped.Contains(rl);
        bool keyboardUsed = false;
        foreach (var (key, _) in Keys)
        {
            input.SetKey(key, _down[(int)key]);
            keyboardUsed |= input.WasPressed(key);
        }

        input.MousePosition = GetMousePosition();
        input.MouseDelta = _skipNextDelta ? Vector2.Zero : GetMouseDelta();
        _skipNextDelta = false;
        input.MouseLeftDown = IsMouseButtonDown(MouseButton.Left);
        input.MouseLeftPressed = IsMouseButtonPressed(MouseButton.Left);
        input.MouseLeftReleased = IsMouseButtonReleased(MouseButton.Left);
        RecoverQuickClick(input);

        if (IsGamepadAvailable(0))
        {
            bool padUsed = false;
            foreach (var (key, button) in Buttons)
            {
                input.SetKey(key, IsGamepadButtonDown(0, button));
                padUsed |= input.WasPressed(key);
            }
            // raylib's stick y grows downwards; the engine's grows forward / up.
            input.LeftStick = new Vector2(GetGamepadAxisMovement(0, GamepadAxis.LeftX), -GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            input.RightStick = new Vector2(GetGamepadAxisMovement(0, GamepadAxis.RightX), -GetGamepadAxisMovement(0, GamepadAxis.RightY));
            padUsed |= input.LeftStick.Length() > 0.5f || input.RightStick.Length() > 0.5f;
            if (padUsed) input.GamepadInUse = true;
        }
        else
        {
            foreach (var (key, _) in Buttons) input.SetKey(key, false);
            input.LeftStick = Vector2.Zero;
            input.RightStick = Vector2.Zero;
        }

        if (keyboardUsed || input.MouseLeftPressed || input.MouseDelta.LengthSquared() > 4f) input.GamepadInUse = false;
        input.MapControls(unscaledDelta);
    }

    /// <summary>A click pressed and released between two frames is played as a press and release in this frame.</summary>
    private void RecoverQuickClick(InputState input)
    {
        if (_pressListener == null) return;
        int heard = _pressListener.TakePresses();
        var at = input.MousePosition;
        // The listener hears presses on the whole screen: only those on this window count (all of them while the
        // window holds the captured cursor).
        bool inside = at.X >= 0 && at.Y >= 0 && at.X < GetScreenWidth() && at.Y < GetScreenHeight();
        bool onWindow = IsWindowFocused() && (IsCursorHidden() || inside);
        if (!_quickClicks.Frame(onWindow ? heard : 0, input.MouseLeftPressed) || input.MouseLeftDown) return;
        input.MouseLeftPressed = true;
        input.MouseLeftReleased = true;
    }
}
