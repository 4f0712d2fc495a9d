using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.Tests.UI;

namespace Creakwood.Engine.Tests.Input;

public class InputFrameTests
{
    private static readonly InputFrame[] Frames =
    [
        new() { DeltaSeconds = 1f / 60f, ScreenSize = new(1280, 720), MousePosition = new(640, 360), Down = [Key.W], Pressed = [Key.W] },
        // Nothing changed: the frame is written as an empty mask and still reads back whole.
        new() { DeltaSeconds = 1f / 60f, ScreenSize = new(1280, 720), MousePosition = new(640, 360), Down = [Key.W], Pressed = [Key.W] },
        new() { DeltaSeconds = 0.021f, ScreenSize = new(1920, 1080), MouseDelta = new(-3, 7.5f), LookDelta = new(0.15f, -0.375f), MoveAxis = new(0, 1), Down = [Key.W, Key.LeftShift], Pressed = [Key.LeftShift] },
        new() { DeltaSeconds = 0.021f, ScreenSize = new(1920, 1080), MouseLeftDown = true, MouseLeftPressed = true, CursorCaptured = true, GamepadInUse = true, LeftStick = new(0.5f, -1), RightStick = new(1, 0), Released = [Key.W, Key.LeftShift] },
        new() { DeltaSeconds = 0.3f, WindowFocused = false, Touches = [new(10, 20), new(30, 40)], Clicks = [new(960, 540)], Released = [Key.KeypadAdd] },
        new(),
    ];

    [Fact]
    public void Frames_written_one_after_another_read_back_as_they_were()
    {
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            var previous = InputFrame.None;
            foreach (var frame in Frames)
            {
                frame.Write(writer, previous);
                previous = frame;
            }
        }
        bytes.Position = 0;
        using var reader = new BinaryReader(bytes);
        var before = InputFrame.None;
        foreach (var frame in Frames)
        {
            var read = InputFrame.Read(reader, before);
            Assert.Equal(frame, read);
            before = read;
        }
        Assert.Equal(bytes.Length, bytes.Position);
    }

    [Theory]
    [InlineData(new byte[] { 0xFF, 0xFF })]
    [InlineData(new byte[] { 0x00, 0x02, 0x01, 0xFF, 0x7F })]
    [InlineData(new byte[] { 0x00, 0x01, 0x40 })]
    public void Bytes_that_are_no_frame_are_refused(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        Assert.Throws<InvalidDataException>(() => InputFrame.Read(reader, InputFrame.None));
    }

    [Fact]
    public void A_frame_put_back_replaces_what_the_host_wrote_and_gives_the_same_edges()
    {
        var source = new EngineRuntime(1);
        source.Input.SetKey(Key.E, true);
        source.Input.SetKey(Key.W, true);
        source.Input.ClearEdges();
        source.Input.SetKey(Key.W, false);
        source.Input.SetKey(Key.F, true);
        source.Input.MoveAxis = new Vector2(0.25f, 1f);
        var recorded = InputFrame.Capture(source, 1f / 30f);

        var target = new EngineRuntime(1);
        target.Input.SetKey(Key.S, true);
        target.Input.MouseDelta = new Vector2(40, 0);
        recorded.ApplyTo(target);

        var input = target.Input;
        Assert.True(input.IsDown(Key.E) && !input.WasPressed(Key.E));
        Assert.True(input.WasReleased(Key.W) && !input.IsDown(Key.W));
        Assert.True(input.IsDown(Key.F) && input.WasPressed(Key.F));
        Assert.False(input.IsDown(Key.S));
        Assert.Equal(Vector2.Zero, input.MouseDelta);
        Assert.Equal(new Vector2(0.25f, 1f), input.MoveAxis);
        Assert.Equal(recorded, InputFrame.Capture(target, 1f / 30f));
    }

    [Fact]
    public void A_drivers_click_is_part_of_the_frame_and_presses_the_same_button_when_put_back()
    {
        ClickRecorder recorder = null!;
        SceneObject button = null!;
        var f = new UiFixture(x =>
        {
            recorder = x.Scene.CreateObject("Logic").AddComponent<ClickRecorder>();
            button = x.AddCentered("Play", new Vector2(0, 100), new Vector2(200, 60));
            button.AddComponent<Engine.UI.Button>().Bind(recorder, "Chose", 3);
        });
        Assert.True(f.Ui.Click(button));
        var frame = InputFrame.Capture(f.Runtime, 1f / 60f);
        Assert.Single(frame.Clicks);

        f.Runtime.Input.ClearEdges();
        frame.ApplyTo(f.Runtime);

        Assert.Equal(new[] { "Chose 3", "Chose 3" }, recorder.Calls);
        Assert.Equal(frame.Clicks, f.Runtime.Input.ScriptedClicks);
    }
}
