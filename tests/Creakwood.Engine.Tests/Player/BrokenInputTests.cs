/*
 * Feeds NaN, infinite and huge values into the look and walk input of a PlayerFixture and checks
 * that the player's position and rotation stay finite and unchanged.
 */
using System.Numerics;

namespace Creakwood.Engine.Tests.Player;

/// <summary>Input that is not a number (a broken device, a wild sensitivity) must not reach the view or the physics.</summary>
public class BrokenInputTests
{
    /// <summary>
    /// The last pair is finite but close to the largest float (about 3.4e38), so multiplying or
    /// squaring it overflows to infinity. A check on the raw input alone would let it through.
    /// </summary>
    public static TheoryData<Vector2> NotFinite => new()
    {
        new Vector2(float.NaN, 0), new Vector2(0, float.PositiveInfinity), new Vector2(float.NegativeInfinity, float.NaN),
        new Vector2(3e38f, 3e38f),
    };

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    [Theory]
    [MemberData(nameof(NotFinite))]
    public void A_look_that_is_not_a_number_leaves_the_view_where_it_was(Vector2 look)
    {
        var f = new PlayerFixture();
        // At this sensitivity 3e38 overflows once it is scaled.
        f.Controller.m_MouseLook.XSensitivity = 1e10f;
        f.Controller.m_MouseLook.YSensitivity = 1e10f;
        f.Rt.Input.LookDelta = look;
        var before = (f.PlayerObject.Transform.Rotation, f.CameraTransform.LocalRotation);
        f.Rt.Run(1);

        Assert.Equal(before, (f.PlayerObject.Transform.Rotation, f.CameraTransform.LocalRotation));
        Assert.True(Finite(f.PlayerObject.Transform.Rotation) && Finite(f.CameraTransform.LocalRotation));
    }

    [Theory]
    [MemberData(nameof(NotFinite))]
    public void A_walk_that_is_not_a_number_is_ignored_and_the_player_can_walk_on(Vector2 axis)
    {
        var f = new PlayerFixture();
        var start = f.Position;
        f.Walk(axis, 0.5f);
        Assert.True(Finite(f.Position));
        Assert.Equal(start.X, f.Position.X, 3);
        Assert.Equal(start.Z, f.Position.Z, 3);

        // Healthy input after the broken one shows that no NaN stayed behind in the controller's
        // own state.
        f.Walk(new Vector2(0, 1), 0.5f);
        Assert.True(f.Position.Z < start.Z - 0.5f, "walking forward still moves the player");
    }
}
