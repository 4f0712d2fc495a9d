using System.Numerics;

namespace Creakwood.Engine.Input;

/// <summary>
/// This frame's keyboard, mouse and gamepad state, written by the host (the window backend or a test) before each
/// frame and read by the game. Key names are the engine's own (see <see cref="Key"/>). Everything a frame's input
/// holds is copied by <see cref="InputFrame"/>, which records and replays runs: a new kind of input goes there too.
/// </summary>
public sealed partial class InputState
{
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();

    /// <summary>Mouse position in window pixels.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Mouse movement since the last frame in pixels.</summary>
    public Vector2 MouseDelta { get; set; }

    public bool MouseLeftDown { get; set; }

    public bool MouseLeftPressed { get; set; }

    public bool MouseLeftReleased { get; set; }

    /// <summary>Left stick, each axis in -1..1 (x right, y forward).</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>Right stick, each axis in -1..1 (x right, y up).</summary>
    public Vector2 RightStick { get; set; }

    /// <summary>
    /// The walk axis of the player's controller, each axis in -1..1 (x right, y forward): WASD or the left stick
    /// (or the on-screen joystick), written by the host each frame.
    /// </summary>
    public Vector2 MoveAxis { get; set; }

    /// <summary>
    /// The look input of this frame in look units (one unit turns the view by the controller's sensitivity,
    /// 2 degrees by default): captured mouse movement at the mouse's degrees per count, or the right stick.
    /// x right, y up.
    /// </summary>
    public Vector2 LookDelta { get; set; }

    /// <summary>The mouse is captured for looking (hidden and locked) rather than pointing; written by the host.</summary>
    public bool CursorCaptured { get; set; }

    /// <summary>
    /// Set by the game: true while playing (the host captures the mouse for looking), false on menus and pause (the
    /// host releases it for pointing). The host reflects what it did in <see cref="CursorCaptured"/>.
    /// </summary>
    public bool WantsCursorCaptured { get; set; }

    /// <summary>The game's window has the keyboard focus (always, without a window); written by the host.</summary>
    public bool WindowFocused { get; set; } = true;

    /// <summary>
    /// The player's last input came from the gamepad (a button or a stick) rather than the keyboard or mouse; the
    /// key caps on buttons show the gamepad's buttons while it holds. Written by the host.
    /// </summary>
    public bool GamepadInUse { get; set; }

    /// <summary>
    /// Where a driver (the bot, a replay) clicked buttons this frame through <c>Ui.Click</c>, in window pixels, in
    /// order: input that does not come from a device but still has to be recorded with the frame's input.
    /// </summary>
    public List<Vector2> ScriptedClicks { get; } = new();

    /// <summary>Positions of the current touches in window pixels, indexed by pointer id (none on the desktop).</summary>
    public IReadOnlyList<Vector2> Touches { get; set; } = Array.Empty<Vector2>();

    /// <summary>
    /// The key of each action the player can rebind; the runtime sets it from the settings' "controls.keys" (of the
    /// settings' actions) each time the settings change.
    /// </summary>
    public KeyBindings Bindings { get; set; } = ControlActions.Engine.Defaults;

    /// <summary>True when <paramref name="action"/>'s key was first held this frame.</summary>
    public bool WasPressed(string action) => _pressed.Contains(Bindings[action]);

    /// <summary>The settings <see cref="MapControls"/> uses.</summary>
    public ControlSettings Controls { get; set; } = new();

    /// <summary>The keys first held this frame.</summary>
    public IReadOnlyCollection<Key> PressedKeys => _pressed;

    /// <summary>Puts the keys first held this frame into <paramref name="keys"/> (cleared first), making nothing new.</summary>
    public void CopyPressedKeys(List<Key> keys)
    {
        keys.Clear();
        foreach (var k in _pressed) keys.Add(k);
    }

    /// <summary>
    /// Host side, after writing the raw keys, mouse and sticks of a frame: derives <see cref="MoveAxis"/> and
    /// <see cref="LookDelta"/> from them with <see cref="Controls"/>.
    /// </summary>
    public void MapControls(float unscaledDeltaSeconds) => ControlMapping.Apply(this, Controls, unscaledDeltaSeconds);

    public bool IsDown(Key k) => _down.Contains(k);

    public bool WasPressed(Key k) => _pressed.Contains(k);

    public bool WasReleased(Key k) => _released.Contains(k);

    /// <summary>Host side: the key is held this frame (a press is recorded on the first held frame).</summary>
    public void SetKey(Key k, bool down)
    {
        if (down)
        {
            if (_down.Add(k)) _pressed.Add(k);
        }
        else if (_down.Remove(k))
        {
            _released.Add(k);
        }
    }

    internal IReadOnlyCollection<Key> DownKeys => _down;

    internal IReadOnlyCollection<Key> ReleasedKeys => _released;

    /// <summary>Replay side: the held keys and this frame's edges become exactly these, whatever the host wrote.</summary>
    internal void SetKeys(IEnumerable<Key> down, IEnumerable<Key> pressed, IEnumerable<Key> released)
    {
        _down.Clear();
        _down.UnionWith(down);
        _pressed.Clear();
        _pressed.UnionWith(pressed);
        _released.Clear();
        _released.UnionWith(released);
    }

    /// <summary>Called at the start of each frame by the runtime, after the host has written the frame's input.</summary>
    internal void BeginFrame() { }

    /// <summary>Called at the end of each frame by the runtime: the frame's edges and deltas are spent.</summary>
    internal void EndFrame() => ClearEdges();

    /// <summary>Forgets this frame's presses and releases and the mouse and look deltas; held keys stay held.</summary>
    public void ClearEdges()
    {
        ScriptedClicks.Clear();
        _pressed.Clear();
        _released.Clear();
        MouseDelta = Vector2.Zero;
        LookDelta = Vector2.Zero;
        MouseLeftPressed = false;
        MouseLeftReleased = false;
    }
}
