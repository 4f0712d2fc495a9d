/*
 * Checks how the look axis and the mouse turn the player. Yaw is read from the player's object and
 * pitch from the look state or the camera child, after a PlayerFixture has run some frames. One
 * unit of axis is worth two degrees per frame, and the expected angles follow from that.
 */
using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Tests.Player;

public class LookTests
{
    private static float Yaw(Transform t) => EulerMath.Signed(t.EulerAngles.Y);

    [Theory]
    [InlineData(1f, 0f, -2f, 0f)]
    [InlineData(-3f, 0f, 6f, 0f)]
    [InlineData(0f, 1f, 0f, -2f)]
    [InlineData(0f, -4f, 0f, 8f)]
    public void One_frame_of_look_axis_turns_the_view_by_two_degrees_per_unit(float x, float y, float yaw, float pitch)
    {
        var f = new PlayerFixture();
        f.Controller.m_MouseLook.loolAxis = new Vector2(x, y);
        f.Rt.Run(1);
        // Clearing the axis before a second frame shows that the turn is kept but does not go on;
        // left set, the axis would give -4 instead of -2.
        f.Controller.m_MouseLook.loolAxis = Vector2.Zero;
        f.Rt.Run(1);
        // Yaw about +Y: a turn to the right is negative in this right-handed frame.
        Assert.Equal(yaw, Yaw(f.PlayerObject.Transform), 2);
        Assert.Equal(pitch, f.Controller.m_MouseLook.Pitch, 2);
        Assert.Equal(pitch, EulerMath.Signed(f.CameraTransform.LocalEulerAngles.X), 2);
    }

    [Fact]
    public void Looking_right_turns_the_facing_toward_plus_x()
    {
        var f = new PlayerFixture();
        // 45 units make 90 degrees, which swings the facing from -Z to +X.
        f.Controller.m_MouseLook.loolAxis = new Vector2(45, 0);
        f.Rt.Run(1);
        Assert.True(f.PlayerObject.Transform.Forward.X > 0.99f);
    }

    [Fact]
    public void The_controller_leaves_the_look_axis_as_the_game_wrote_it()
    {
        var f = new PlayerFixture();
        f.Controller.m_MouseLook.loolAxis = new Vector2(1, 0);
        f.Rt.Run(3);
        Assert.Equal(new Vector2(1, 0), f.Controller.m_MouseLook.loolAxis);
        // Three frames of -2 degrees each: an axis that was used up by the first frame would stop
        // at -2.
        Assert.Equal(-6f, Yaw(f.PlayerObject.Transform), 2);
    }

    [Theory]
    [InlineData(100f, -90f)]
    [InlineData(-100f, 90f)]
    public void The_pitch_is_clamped_to_ninety_degrees(float y, float limit)
    {
        var f = new PlayerFixture();
        f.Controller.m_MouseLook.loolAxis = new Vector2(0, y);
        f.Rt.Run(5);
        Assert.Equal(limit, f.Controller.m_MouseLook.Pitch, 2);
    }

    [Fact]
    public void The_mouse_adds_to_the_look_axis_in_the_same_view_update()
    {
        var f = new PlayerFixture();
        f.Controller.m_MouseLook.loolAxis = new Vector2(1, 0);
        // The input's look delta points up, so +1 up cancels nothing of the yaw and tilts up by 2 degrees.
        f.Rt.Input.LookDelta = new Vector2(2, 1);
        f.Rt.Run(1);
        // The axis gives -2 and the mouse 2 x -2. Vertically the two differ in sign: +1 from the
        // mouse gives +2 degrees, +1 on the axis gives -2.
        Assert.Equal(-6f, Yaw(f.PlayerObject.Transform), 2);
        Assert.Equal(2f, f.Controller.m_MouseLook.Pitch, 2);
    }

    [Fact]
    public void With_smoothing_the_view_approaches_its_target_over_time()
    {
        var f = new PlayerFixture();
        var look = f.Controller.m_MouseLook;
        look.smooth = true;
        look.loolAxis = new Vector2(10, 0);
        f.Rt.Run(1);
        look.loolAxis = Vector2.Zero;
        float first = Yaw(f.PlayerObject.Transform);
        // The target is 10 x -2 = -20, and one frame must cover part of the way, neither none nor
        // all of it.
        Assert.InRange(first, -19f, -0.5f);
        f.Rt.RunFor(3f);
        Assert.Equal(-20f, Yaw(f.PlayerObject.Transform), 1);
    }
}
