using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;

namespace Creakwood.Engine.Tests.Input;

public class ControlMappingTests
{
    /// <summary>
    /// Two keys give a diagonal of length 1, so 1 / sqrt(2) = 0.70711 on each axis, and opposite
    /// keys cancel out. Small stick values read as 0 and the rest is stretched: 0.575 gives 0.5 and
    /// 1 gives 1, a line that reaches zero at 0.15. Key and stick together still stop at 1.
    /// </summary>
    public static TheoryData<Key[], float, float, float, float> Walks => new()
    {
        // keys held, left stick x, y -> walk axis x, y
        { new[] { Key.W }, 0, 0, 0, 1 },
        { new[] { Key.S }, 0, 0, 0, -1 },
        { new[] { Key.A }, 0, 0, -1, 0 },
        { new[] { Key.W, Key.D }, 0, 0, 0.70711f, 0.70711f },
        { new[] { Key.W, Key.S }, 0, 0, 0, 0 },
        { new[] { Key.Up }, 0, 0, 0, 1 },
        { Array.Empty<Key>(), 0, 1, 0, 1 },
        { Array.Empty<Key>(), 0.1f, 0, 0, 0 },
        { Array.Empty<Key>(), 0, 0.575f, 0, 0.5f },
        { new[] { Key.W }, 0, 1, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void Keys_and_left_stick_feed_the_walk_axis(Key[] keys, float sx, float sy, float ax, float ay)
    {
        var input = new InputState();
        foreach (var k in keys) input.SetKey(k, true);
        input.LeftStick = new Vector2(sx, sy);
        input.MapControls(1f / 60f);
        Assert.Equal(ax, input.MoveAxis.X, 4);
        Assert.Equal(ay, input.MoveAxis.Y, 4);
    }

    /// <summary>
    /// Mouse: 20 * 0.05 = 1 and -10 * 0.05 = -0.5, with Y negated to 0.5 unless inverted. Stick: 1
    /// * 60 / 60 = 1, with Y negated only when inverted. A free cursor silences the mouse but not
    /// the stick.
    /// </summary>
    public static TheoryData<bool, bool, float, float, float, float, float, float> Looks => new()
    {
        // captured, inverted, mouse dx, dy, right stick x, y -> look x, y (0.1 degrees per count, stick 60/s at 1/60 s)
        { true, false, 20, -10, 0, 0, 1f, 0.5f },
        { true, true, 20, -10, 0, 0, 1f, -0.5f },
        { false, false, 20, -10, 0, 0, 0, 0 },
        { false, false, 0, 0, 1, 0, 1f, 0 },
        { false, true, 0, 0, 0, 1, 0, -1f },
        { true, false, 0, 0, 0.1f, 0.1f, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Captured_mouse_and_right_stick_feed_the_look_axis(bool captured, bool invert, float dx, float dy, float rx, float ry, float lx, float ly)
    {
        var input = new InputState { CursorCaptured = captured, MouseDelta = new Vector2(dx, dy), RightStick = new Vector2(rx, ry) };
        input.Controls.InvertLook = invert;
        input.MapControls(1f / 60f);
        Assert.Equal(lx, input.LookDelta.X, 4);
        Assert.Equal(ly, input.LookDelta.Y, 4);
    }

    [Theory]
    [InlineData(0.4f, 10f, 1f / 60f, 4f)]
    [InlineData(0.4f, 10f, 1f / 240f, 4f)]
    [InlineData(0.1f, 450f, 1f / 30f, 45f)]
    public void The_mouse_turns_the_view_its_degrees_per_count_at_any_frame_rate(float degreesPerCount, float counts, float frame, float degrees)
    {
        var input = new InputState { CursorCaptured = true, MouseDelta = new Vector2(counts, 0) };
        input.Controls.MouseDegreesPerCount = degreesPerCount;
        input.MapControls(frame);
        Assert.Equal(degrees, input.LookDelta.X * ControlMapping.DegreesPerLookUnit, 3);
    }

    [Theory]
    // right stick tilt -> degrees a second (dead zone 0.15, full tilt 60 look units a second, the square curve)
    [InlineData(0.15f, 0f)]
    [InlineData(0.32f, 4.8f)]
    [InlineData(0.575f, 30f)]
    [InlineData(1f, 120f)]
    public void The_right_stick_aims_finely_at_small_tilts_and_turns_fast_at_full_tilt(float tilt, float degreesPerSecond)
    {
        var input = new InputState { RightStick = new Vector2(tilt, 0) };
        input.MapControls(0.5f);
        Assert.Equal(degreesPerSecond, input.LookDelta.X * ControlMapping.DegreesPerLookUnit / 0.5f, 2);
        Assert.Equal(0f, input.LookDelta.Y, 4);
    }

    [Fact]
    public void A_frame_spends_presses_and_deltas_but_keeps_held_keys()
    {
        var rt = new EngineRuntime(1);
        var input = rt.Input;
        input.SetKey(Key.Escape, true);
        input.MouseDelta = new Vector2(3, 4);
        input.LookDelta = new Vector2(1, 1);
        input.MouseLeftPressed = true;
        // Walking is a held state and not a one-off event, so unlike the look delta it must
        // outlast the frame.
        input.MoveAxis = new Vector2(0, 1);
        rt.Tick(1f / 60f);
        Assert.False(input.WasPressed(Key.Escape));
        Assert.True(input.IsDown(Key.Escape));
        Assert.Equal(Vector2.Zero, input.MouseDelta);
        Assert.Equal(Vector2.Zero, input.LookDelta);
        Assert.False(input.MouseLeftPressed);
        Assert.Equal(new Vector2(0, 1), input.MoveAxis);
        input.SetKey(Key.Escape, false);
        // A release is visible as soon as the key goes up, before any tick.
        Assert.True(input.WasReleased(Key.Escape));
    }

    [Fact]
    public void A_press_is_seen_by_the_frame_it_happens_in()
    {
        var rt = new EngineRuntime(1);
        bool seen = false;
        rt.Scenes.Register("P", 0, s => s.CreateObject("Pause").AddComponent<EscWatcher>().Seen = () => seen = true);
        rt.LoadSceneNow("P");
        // Set before the tick: the press must still be there when Update runs and may be cleared
        // only after that.
        rt.Input.SetKey(Key.Escape, true);
        rt.Tick(1f / 60f);
        Assert.True(seen);
    }

    private sealed class EscWatcher : Behaviour
    {
        public Action? Seen;
        protected override void Update()
        {
            if (Runtime.Input.WasPressed(Key.Escape)) Seen?.Invoke();
        }
    }
}
