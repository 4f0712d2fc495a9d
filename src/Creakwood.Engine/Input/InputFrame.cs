/*
 * Records one frame of input as a value that can be stored and later put back in place of live
 * input. Capture copies the runtime's input state, and ApplyTo overwrites that state with a stored
 * frame. Between them, Write and Read turn a frame into bytes and back, each relative to the frame
 * before. Frames therefore form a chain: they have to be read in the order they were written,
 * starting from the same first frame (None), because a part missing from the bytes is taken from
 * the previous frame. A new kind of input needs a property here plus a place in Capture, ApplyTo,
 * Write, Read and Equals.
 */
using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Input;

/// <summary>
/// One frame's whole input as the game saw it: its real time, the screen size the UI was laid out for, the keys,
/// mouse, sticks, touches and the drivers' clicks. <see cref="Capture"/> takes it from a runtime, <see cref="ApplyTo"/>
/// puts it back, and <see cref="Write"/> / <see cref="Read"/> store it compactly, only what changed since the frame
/// before.
/// </summary>
public sealed record InputFrame
{
    /// <summary>
    /// ApplyTo does not hand this back to the runtime; a caller replaying the frame has to use it
    /// as the frame's time itself.
    /// </summary>
    public float DeltaSeconds { get; init; }

    public Vector2 ScreenSize { get; init; }

    public Vector2 MousePosition { get; init; }

    public Vector2 MouseDelta { get; init; }

    public Vector2 LeftStick { get; init; }

    public Vector2 RightStick { get; init; }

    /// <summary>
    /// Stored along with the sticks and keys it is derived from, so a replay does not depend on the
    /// control settings or key bindings in force at that time.
    /// </summary>
    public Vector2 MoveAxis { get; init; }

    public Vector2 LookDelta { get; init; }

    public bool MouseLeftDown { get; init; }

    public bool MouseLeftPressed { get; init; }

    public bool MouseLeftReleased { get; init; }

    public bool CursorCaptured { get; init; }

    /// <summary>
    /// True by default, as in InputState, so None counts as focused and a first frame with the
    /// window focused and no other flag set stores no flags.
    /// </summary>
    public bool WindowFocused { get; init; } = true;

    public bool GamepadInUse { get; init; }

    /// <summary>
    /// Ascending by key value when it comes from Capture. Write and Equals compare position by
    /// position, so a frame built by hand should keep that order.
    /// </summary>
    public Key[] Down { get; init; } = [];

    public Key[] Pressed { get; init; } = [];

    public Key[] Released { get; init; } = [];

    public Vector2[] Touches { get; init; } = [];

    /// <summary>
    /// Kept in the order they were made, since ApplyTo repeats them one after another.
    /// </summary>
    public Vector2[] Clicks { get; init; } = [];

    /// <summary>The frame the first one of a recording is compared with: nothing held, nothing moved.</summary>
    public static InputFrame None { get; } = new();

    /// <summary>This frame's input of <paramref name="runtime"/>, as its drivers have written it, and its real time.</summary>
    public static InputFrame Capture(EngineRuntime runtime, float deltaSeconds)
    {
        // Has to run after the host has mapped the controls, or MoveAxis and LookDelta are not yet
        // this frame's, and before the frame ends, when ClearEdges empties the presses, releases,
        // deltas and scripted clicks. That clearing is also why the clicks are copied into an
        // array.
        var input = runtime.Input;
        return new InputFrame
        {
            DeltaSeconds = deltaSeconds,
            ScreenSize = runtime.Ui.ScreenSize,
            MousePosition = input.MousePosition,
            MouseDelta = input.MouseDelta,
            LeftStick = input.LeftStick,
            RightStick = input.RightStick,
            MoveAxis = input.MoveAxis,
            LookDelta = input.LookDelta,
            MouseLeftDown = input.MouseLeftDown,
            MouseLeftPressed = input.MouseLeftPressed,
            MouseLeftReleased = input.MouseLeftReleased,
            CursorCaptured = input.CursorCaptured,
            WindowFocused = input.WindowFocused,
            GamepadInUse = input.GamepadInUse,
            Down = Sorted(input.DownKeys),
            Pressed = Sorted(input.PressedKeys),
            Released = Sorted(input.ReleasedKeys),
            Touches = input.Touches.ToArray(),
            Clicks = input.ScriptedClicks.ToArray(),
        };
    }

    /// <summary>Makes this the frame's input of <paramref name="runtime"/>, whatever the host wrote, and repeats its clicks.</summary>
    public void ApplyTo(EngineRuntime runtime)
    {
        var input = runtime.Input;
        // Set before the clicks below are repeated, because their positions are pixels of the
        // layout this size gives.
        runtime.Ui.ScreenSize = ScreenSize;
        input.MousePosition = MousePosition;
        input.MouseDelta = MouseDelta;
        input.LeftStick = LeftStick;
        input.RightStick = RightStick;
        // The axes are written directly, so MapControls must not run after this in the same frame:
        // it would compute them anew from the current settings.
        input.MoveAxis = MoveAxis;
        input.LookDelta = LookDelta;
        input.MouseLeftDown = MouseLeftDown;
        input.MouseLeftPressed = MouseLeftPressed;
        input.MouseLeftReleased = MouseLeftReleased;
        input.CursorCaptured = CursorCaptured;
        input.WindowFocused = WindowFocused;
        input.GamepadInUse = GamepadInUse;
        // Replaces all three sets at once. Going through SetKey would derive presses and releases
        // from whatever the host had left held.
        input.SetKeys(Down, Pressed, Released);
        input.Touches = Touches;
        // Drops the clicks already listed for this frame, so that they do not stay beside the
        // recorded ones.
        input.ScriptedClicks.Clear();
        foreach (var click in Clicks) runtime.Ui.ClickAt(click);
    }

    private static Key[] Sorted(IReadOnlyCollection<Key> keys)
    {
        // A hash set promises no order, so the keys are sorted by enum value: D and W held
        // together give [W, D] whichever went down first. Without this an unchanged set of keys
        // could look changed and be written again.
        var array = keys.ToArray();
        Array.Sort(array);
        return array;
    }

    /// <summary>
    /// These bit positions are part of the stored format: renumbering them makes existing
    /// recordings read wrongly. A new part goes after Clicks, and the range check in Read has to
    /// move with it.
    /// </summary>
    [Flags]
    private enum Changed : ushort
    {
        Delta = 1 << 0,
        Screen = 1 << 1,
        MousePosition = 1 << 2,
        MouseDelta = 1 << 3,
        LeftStick = 1 << 4,
        RightStick = 1 << 5,
        MoveAxis = 1 << 6,
        LookDelta = 1 << 7,
        Flags = 1 << 8,
        Down = 1 << 9,
        Pressed = 1 << 10,
        Released = 1 << 11,
        Touches = 1 << 12,
        Clicks = 1 << 13,
    }

    /// <summary>
    /// Packs the six booleans into one byte, at most 63. A captured cursor in a focused window
    /// gives 8 + 16 = 24. Read unpacks the same bits, and ReadFlags holds the limit.
    /// </summary>
    private byte FlagBits() => (byte)((MouseLeftDown ? 1 : 0) | (MouseLeftPressed ? 2 : 0) | (MouseLeftReleased ? 4 : 0)
        | (CursorCaptured ? 8 : 0) | (WindowFocused ? 16 : 0) | (GamepadInUse ? 32 : 0));

    /// <summary>Writes what differs from <paramref name="previous"/>: a mask of the changed parts, then those parts.</summary>
    public void Write(BinaryWriter writer, InputFrame previous)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(previous);
        // For example, W is held for a second frame with equal time and nothing else changed: only
        // Pressed differs, going from [W] to empty. The mask is 1 << 10 and one zero count byte
        // follows, three bytes in all.
        Changed changed = 0;
        if (DeltaSeconds != previous.DeltaSeconds) changed |= Changed.Delta;
        if (ScreenSize != previous.ScreenSize) changed |= Changed.Screen;
        if (MousePosition != previous.MousePosition) changed |= Changed.MousePosition;
        if (MouseDelta != previous.MouseDelta) changed |= Changed.MouseDelta;
        if (LeftStick != previous.LeftStick) changed |= Changed.LeftStick;
        if (RightStick != previous.RightStick) changed |= Changed.RightStick;
        if (MoveAxis != previous.MoveAxis) changed |= Changed.MoveAxis;
        if (LookDelta != previous.LookDelta) changed |= Changed.LookDelta;
        if (FlagBits() != previous.FlagBits()) changed |= Changed.Flags;
        // Compared by content, because Capture builds new arrays each frame and a reference
        // comparison would report held keys as changed.
        if (!Down.AsSpan().SequenceEqual(previous.Down)) changed |= Changed.Down;
        if (!Pressed.AsSpan().SequenceEqual(previous.Pressed)) changed |= Changed.Pressed;
        if (!Released.AsSpan().SequenceEqual(previous.Released)) changed |= Changed.Released;
        if (!Touches.AsSpan().SequenceEqual(previous.Touches)) changed |= Changed.Touches;
        if (!Clicks.AsSpan().SequenceEqual(previous.Clicks)) changed |= Changed.Clicks;

        // The mask goes first because nothing else marks which parts follow. The parts carry no
        // tags, so their order here and in Read must stay the same.
        writer.Write((ushort)changed);
        if (changed.HasFlag(Changed.Delta)) writer.Write(DeltaSeconds);
        if (changed.HasFlag(Changed.Screen)) Write(writer, ScreenSize);
        if (changed.HasFlag(Changed.MousePosition)) Write(writer, MousePosition);
        if (changed.HasFlag(Changed.MouseDelta)) Write(writer, MouseDelta);
        if (changed.HasFlag(Changed.LeftStick)) Write(writer, LeftStick);
        if (changed.HasFlag(Changed.RightStick)) Write(writer, RightStick);
        if (changed.HasFlag(Changed.MoveAxis)) Write(writer, MoveAxis);
        if (changed.HasFlag(Changed.LookDelta)) Write(writer, LookDelta);
        if (changed.HasFlag(Changed.Flags)) writer.Write(FlagBits());
        if (changed.HasFlag(Changed.Down)) Write(writer, Down);
        if (changed.HasFlag(Changed.Pressed)) Write(writer, Pressed);
        if (changed.HasFlag(Changed.Released)) Write(writer, Released);
        if (changed.HasFlag(Changed.Touches)) Write(writer, Touches);
        if (changed.HasFlag(Changed.Clicks)) Write(writer, Clicks);
    }

    /// <summary>Reads a frame <see cref="Write"/> wrote after <paramref name="previous"/>.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a frame (a damaged recording).</exception>
    public static InputFrame Read(BinaryReader reader, InputFrame previous)
    {
        ArgumentNullException.ThrowIfNull(reader);
        ArgumentNullException.ThrowIfNull(previous);
        var changed = (Changed)reader.ReadUInt16();
        // Clicks is the highest part, so a mask of 1 << 14 or more has a bit no part owns. Reading
        // on would leave unknown bytes to be taken for the next frame.
        if ((ushort)changed >= (ushort)Changed.Clicks << 1) throw new InvalidDataException("a frame names parts of the input that do not exist");
        // In the order Write puts them.
        float delta = changed.HasFlag(Changed.Delta) ? reader.ReadSingle() : previous.DeltaSeconds;
        var screen = changed.HasFlag(Changed.Screen) ? ReadVector(reader) : previous.ScreenSize;
        var mousePosition = changed.HasFlag(Changed.MousePosition) ? ReadVector(reader) : previous.MousePosition;
        var mouseDelta = changed.HasFlag(Changed.MouseDelta) ? ReadVector(reader) : previous.MouseDelta;
        var leftStick = changed.HasFlag(Changed.LeftStick) ? ReadVector(reader) : previous.LeftStick;
        var rightStick = changed.HasFlag(Changed.RightStick) ? ReadVector(reader) : previous.RightStick;
        var moveAxis = changed.HasFlag(Changed.MoveAxis) ? ReadVector(reader) : previous.MoveAxis;
        var lookDelta = changed.HasFlag(Changed.LookDelta) ? ReadVector(reader) : previous.LookDelta;
        byte flags = changed.HasFlag(Changed.Flags) ? ReadFlags(reader) : previous.FlagBits();
        // An unchanged list is the previous frame's own array, not a copy, so the arrays of a
        // frame must not be modified.
        var down = changed.HasFlag(Changed.Down) ? ReadKeys(reader) : previous.Down;
        var pressed = changed.HasFlag(Changed.Pressed) ? ReadKeys(reader) : previous.Pressed;
        var released = changed.HasFlag(Changed.Released) ? ReadKeys(reader) : previous.Released;
        var touches = changed.HasFlag(Changed.Touches) ? ReadVectors(reader) : previous.Touches;
        var clicks = changed.HasFlag(Changed.Clicks) ? ReadVectors(reader) : previous.Clicks;
        return new InputFrame
        {
            DeltaSeconds = delta,
            ScreenSize = screen,
            MousePosition = mousePosition,
            MouseDelta = mouseDelta,
            LeftStick = leftStick,
            RightStick = rightStick,
            MoveAxis = moveAxis,
            LookDelta = lookDelta,
            MouseLeftDown = (flags & 1) != 0,
            MouseLeftPressed = (flags & 2) != 0,
            MouseLeftReleased = (flags & 4) != 0,
            CursorCaptured = (flags & 8) != 0,
            WindowFocused = (flags & 16) != 0,
            GamepadInUse = (flags & 32) != 0,
            Down = down,
            Pressed = pressed,
            Released = released,
            Touches = touches,
            Clicks = clicks,
        };
    }

    /// <summary>Frames are compared part by part, the arrays by their contents.</summary>
    public bool Equals(InputFrame? other) => other is not null
        && DeltaSeconds == other.DeltaSeconds && ScreenSize == other.ScreenSize && MousePosition == other.MousePosition
        && MouseDelta == other.MouseDelta && LeftStick == other.LeftStick && RightStick == other.RightStick
        && MoveAxis == other.MoveAxis && LookDelta == other.LookDelta && FlagBits() == other.FlagBits()
        && Down.AsSpan().SequenceEqual(other.Down) && Pressed.AsSpan().SequenceEqual(other.Pressed)
        && Released.AsSpan().SequenceEqual(other.Released) && Touches.AsSpan().SequenceEqual(other.Touches)
        && Clicks.AsSpan().SequenceEqual(other.Clicks);

    /// <summary>
    /// Covers only some parts, and two lists only by length. Equal frames still hash equally, and
    /// Equals tells apart those that collide.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(DeltaSeconds, MousePosition, MoveAxis, LookDelta, FlagBits(), Down.Length, Clicks.Length);

    /// <summary>
    /// Limits touches and clicks as well as keys, since Count checks all of these lists.
    /// </summary>
    private const int MostKeys = 512;

    private static byte ReadFlags(BinaryReader reader)
    {
        // Six flags fill the values 0 to 63; a seventh would raise this limit to 128.
        byte flags = reader.ReadByte();
        return flags < 64 ? flags : throw new InvalidDataException("a frame's button flags are out of range");
    }

    private static void Write(BinaryWriter writer, Vector2 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
    }

    /// <summary>
    /// Arguments are evaluated left to right, so X is read before Y, as written.
    /// </summary>
    private static Vector2 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());

    /// <summary>
    /// Stores the count, then each key's enum number, one byte each while numbers stay below 128.
    /// Recordings thus depend on the order of Key, and a key inserted in its middle would change
    /// what they mean.
    /// </summary>
    private static void Write(BinaryWriter writer, Key[] keys)
    {
        writer.Write7BitEncodedInt(keys.Length);
        foreach (var k in keys) writer.Write7BitEncodedInt((int)k);
    }

    private static Key[] ReadKeys(BinaryReader reader)
    {
        var keys = new Key[Count(reader)];
        for (int i = 0; i < keys.Length; i++)
        {
            int k = reader.Read7BitEncodedInt();
            keys[i] = Enum.IsDefined((Key)k) ? (Key)k : throw new InvalidDataException($"a frame holds key {k}, which does not exist");
        }
        return keys;
    }

    /// <summary>
    /// Order is kept and nothing is sorted. Two clicks take 1 + 2 × 8 = 17 bytes.
    /// </summary>
    private static void Write(BinaryWriter writer, Vector2[] points)
    {
        writer.Write7BitEncodedInt(points.Length);
        foreach (var p in points) Write(writer, p);
    }

    private static Vector2[] ReadVectors(BinaryReader reader)
    {
        var points = new Vector2[Count(reader)];
        for (int i = 0; i < points.Length; i++) points[i] = ReadVector(reader);
        return points;
    }

    private static int Count(BinaryReader reader)
    {
        // Checked before the caller allocates its array, so a damaged count cannot ask for a huge
        // one. The encoding can also yield negative numbers, hence the lower bound; zero is a
        // valid empty list.
        int n = reader.Read7BitEncodedInt();
        return n is >= 0 and <= MostKeys ? n : throw new InvalidDataException($"a frame lists {n} items");
    }
}
