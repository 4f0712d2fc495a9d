/*
 * Checks that dragging the on-screen stick writes the walk axis of the input state, and that the
 * axis stops on release or when the stick's image goes off. Each test builds the stick with
 * Fixture, sets mouse state with Press and then ticks the runtime, since the input is read during
 * a frame.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.UI;

namespace Creakwood.Engine.Tests.UI;

public class JoystickTests
{
    // Base of 200 x 200 px centred at (200, 520) at the reference size.
    private static (UiFixture f, SceneObject stick) Fixture()
    {
        // Assigned inside the build callback, which the UiFixture constructor runs while loading
        // the scene, so it is set by the time the tuple is returned.
        SceneObject stick = null!;
        var f = new UiFixture(x =>
        {
            stick = x.Add("Joystick", new Vector2(0, 1), new Vector2(0.5f), new Vector2(200, -200), new Vector2(200, 200));
            stick.AddComponent<Joystick>();
        });
        return (f, stick);
    }

    /// <summary>
    /// The base has a radius of 100 px, so 50 px of drag gives 0.5. Screen Y grows downward but the
    /// axis grows upward: 470 is 50 px above the centre and gives +0.5. A drag of 300 px is held at
    /// 1.
    /// </summary>
    public static TheoryData<float, float, float, float> Drags => new()
    {
        // pointer x, y -> walk axis x, y
        { 200, 520, 0, 0 },
        { 300, 520, 1, 0 },
        { 200, 470, 0, 0.5f },
        { 200, 620, 0, -1 },
        { 500, 520, 1, 0 },
        { 150, 570, -0.5f, -0.5f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void Dragging_the_knob_feeds_the_walk_axis(float px, float py, float ax, float ay)
    {
        var (f, _) = Fixture();
        var input = f.Runtime.Input;
        Press(input, new Vector2(200, 520));
        f.Runtime.Tick(1f / 60f);
        input.MousePosition = new Vector2(px, py);
        f.Runtime.Tick(1f / 60f);
        Assert.Equal(ax, input.MoveAxis.X, 4);
        Assert.Equal(ay, input.MoveAxis.Y, 4);
    }

    [Fact]
    public void The_held_stick_drives_the_walk_axis_and_stops_it_on_release()
    {
        var (f, stick) = Fixture();
        var input = f.Runtime.Input;
        Press(input, new Vector2(250, 520));
        f.Runtime.Run(3);
        Assert.Equal(new Vector2(0.5f, 0), input.MoveAxis);
        Assert.True(stick.GetComponent<Joystick>()!.Held);

        input.MouseLeftDown = false;
        input.MouseLeftReleased = true;
        f.Runtime.Tick(1f / 60f);
        Assert.Equal(Vector2.Zero, input.MoveAxis);
        Assert.Equal(Vector2.Zero, stick.GetComponent<Joystick>()!.Value);

        // Afterwards the walk axis is the host's again.
        input.MoveAxis = new Vector2(0, 1);
        // The axis must survive this frame: a stick that is not held may not write its own zero
        // over it.
        f.Runtime.Tick(1f / 60f);
        Assert.Equal(new Vector2(0, 1), input.MoveAxis);
    }

    [Fact]
    public void Turning_the_stick_image_off_mid_drag_stops_the_walk()
    {
        var (f, stick) = Fixture();
        var input = f.Runtime.Input;
        Press(input, new Vector2(250, 520));
        f.Runtime.Tick(1f / 60f);
        Assert.Equal(new Vector2(0.5f, 0), input.MoveAxis);
        // The mouse button stays down here, so the stop has to come from the image going off, not
        // from a release.
        stick.GetComponent<Image>()!.Enabled = false;
        f.Runtime.Tick(1f / 60f);
        Assert.Equal(Vector2.Zero, input.MoveAxis);
    }

    [Fact]
    public void A_stick_whose_image_is_off_takes_no_presses()
    {
        var (f, stick) = Fixture();
        stick.GetComponent<Image>()!.Enabled = false;
        var input = f.Runtime.Input;
        Press(input, new Vector2(250, 520));
        f.Runtime.Tick(1f / 60f);
        Assert.Equal(Vector2.Zero, input.MoveAxis);
    }

    /// <summary>
    /// Sets both the one-frame press flag and the held state; nothing reacts until the next Tick.
    /// </summary>
    private static void Press(InputState input, Vector2 at)
    {
        input.MousePosition = at;
        input.MouseLeftPressed = true;
        input.MouseLeftDown = true;
    }
}
