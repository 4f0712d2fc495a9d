/*
 * Drives a simulated player through a PlayerFixture and checks where it ends up after a stretch of
 * game time. A test builds the fixture, with obstacles placed in the scene by a callback where it
 * needs them, then gives an axis through Walk, DistanceAtFullSpeed or the controller and compares
 * positions. Full walking speed is 3 m/s and forward is -Z, so the expected distances follow from
 * the seconds walked. Tests that take feetPivot run the same case for two placements of the
 * player's origin, and FloorOffset gives the resting height that belongs to each.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Engine.UI;

namespace Creakwood.Engine.Tests.Player;

public class WalkingTests
{
    /// <summary>
    /// Axis Y is forward and back, axis X sideways: (0, 1) for one second gives z = -3, while (1,
    /// 0) gives x = +3.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, -3f)]
    [InlineData(0f, -1f, 0f, 3f)]
    [InlineData(1f, 0f, 3f, 0f)]
    [InlineData(-1f, 0f, -3f, 0f)]
    public void The_walk_axis_moves_the_player_at_walking_speed_relative_to_its_facing(float ax, float ay, float dx, float dz)
    {
        var f = new PlayerFixture();
        var moved = f.DistanceAtFullSpeed(new Vector2(ax, ay), 1f);
        Assert.Equal(dx, moved.X, 0.25f);
        Assert.Equal(dz, moved.Z, 0.25f);
        Assert.Equal(0f, moved.Y, 0.05f);
    }

    [Fact]
    public void Walking_follows_the_direction_the_player_faces()
    {
        var f = new PlayerFixture();
        // A turn of -90 degrees about Y carries forward from -Z to +X, so the 3 m must now show up
        // in X. The turn comes before Init, which is handed the transform as it then stands.
        f.PlayerObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);
        f.Controller.m_MouseLook.Init(f.PlayerObject.Transform, f.CameraTransform);
        Assert.Equal(3f, f.DistanceAtFullSpeed(new Vector2(0, 1), 1f).X, 0.25f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_player_cannot_walk_through_a_wall(bool feetPivot)
    {
        // Unhindered, 3 s would carry the player 9 m, far past the wall, so ending in front of it
        // shows that the wall stopped it. The height check rules out having climbed it or sunk.
        var f = new PlayerFixture(s => PlayerFixture.Block(s, "Wall", new Vector3(0, 1.5f, -2f), new Vector3(10, 3, 0.2f)), feetPivot);
        f.Walk(new Vector2(0, 1), 3f);
        Assert.Equal(f.FloorOffset, f.Position.Y, 0.05f);
        // The wall's near face is at z = -1.9; the capsule's radius keeps the centre 0.3 from it.
        Assert.InRange(f.Position.Z, -1.65f, -1.5f);
    }

    [Fact]
    public void Walking_into_a_wall_at_an_angle_slides_along_it()
    {
        var f = new PlayerFixture(s => PlayerFixture.Block(s, "Wall", new Vector3(0, 1.5f, -2f), new Vector3(20, 3, 0.2f)));
        // The sideways share of the diagonal is 3 * 0.707 = 2.1 m/s, or about 6.4 m in 3 s. More
        // than 3 m shows sliding rather than sticking, and the wall reaches x = 10, so the player
        // can't run off its end.
        f.Walk(Vector2.Normalize(new Vector2(1, 1)), 3f);
        Assert.True(f.Position.Z > -1.65f, "stays in front of the wall");
        Assert.True(f.Position.X > 3f, $"slid sideways to {f.Position.X}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_in_the_air_falls_to_the_floor(bool feetPivot)
    {
        var f = new PlayerFixture(feetPivot: feetPivot);
        // The position is set directly, so only the simulation brings the player down in the 2 s
        // that follow.
        f.PlayerObject.Transform.Position = new Vector3(0, 4f, 0);
        f.Rt.RunFor(2f);
        Assert.Equal(f.FloorOffset, f.Position.Y, 0.05f);
        Assert.True(f.Controller.IsGrounded);
    }

    [Theory]
    [InlineData(0.2f, true, false)]
    [InlineData(0.2f, true, true)]
    [InlineData(0.6f, false, false)]
    [InlineData(0.35f, false, false)]
    [InlineData(0.9f, false, true)]
    public void The_player_steps_onto_a_low_ledge_but_not_a_high_one(float ledge, bool climbs, bool feetPivot)
    {
        // The ledge stands on the floor with its near face at z = -2 and its far edge at z = -8. A
        // walk of 2.5 s covers at most 7.5 m, so a player that climbs is still on top when its
        // height is read. The rows put the highest step between 0.2 and 0.35.
        var f = new PlayerFixture(s => PlayerFixture.Block(s, "Ledge", new Vector3(0, ledge / 2f, -5f), new Vector3(10, ledge, 6)), feetPivot);
        f.Walk(new Vector2(0, 1), 2.5f);
        if (climbs)
        {
            Assert.True(f.Position.Z < -3f, $"walked on over the ledge, at {f.Position}");
            Assert.Equal(ledge + f.FloorOffset, f.Position.Y, 0.08f);
        }
        else
        {
            Assert.True(f.Position.Z > -2.1f, $"stopped at the ledge, at {f.Position}");
            Assert.Equal(f.FloorOffset, f.Position.Y, 0.08f);
        }
    }

    [Theory]
    [InlineData("image disabled")]
    [InlineData("image object inactive")]
    public void With_the_play_controls_off_the_player_neither_walks_nor_looks(string how)
    {
        var f = new PlayerFixture();
        var ui = f.Rt.CreateObject("Joystick");
        var image = ui.AddComponent<Image>();
        f.Controller.Joystick = image;
        if (how == "image disabled") image.Enabled = false;
        else ui.SetActive(false);
        var rotation = f.PlayerObject.Transform.Rotation;

        // A look axis is set as well as the walk axis, so the unchanged rotation and pitch below
        // mean that the input was ignored, not that there was none.
        f.Controller.m_MouseLook.loolAxis = new Vector2(5, 5);
        f.Walk(new Vector2(0, 1), 1f);
        Assert.Equal(0f, f.Position.Z, 0.02f);
        Assert.Equal(rotation, f.PlayerObject.Transform.Rotation);
        Assert.Equal(0f, f.Controller.m_MouseLook.Pitch, 3);

        // Both switches are turned on whichever case ran. The look axis is cleared so that the
        // player doesn't turn and the walk goes straight along -Z.
        image.Enabled = true;
        ui.SetActive(true);
        f.Controller.m_MouseLook.loolAxis = Vector2.Zero;
        f.Walk(new Vector2(0, 1), 1f);
        Assert.True(f.Position.Z < -2.5f, "walks again once the controls are back on");
    }

    [Fact]
    public void The_joystick_axis_walks_like_the_input_axis()
    {
        var f = new PlayerFixture();
        f.Controller.JoystickAxis = new Vector2(0, 1);
        // The first half second lets the player get up to speed; only the second that follows is
        // measured.
        f.Rt.RunFor(0.5f);
        float from = f.Position.Z;
        f.Rt.RunFor(1f);
        Assert.Equal(-3f, f.Position.Z - from, 0.25f);
    }

    [Fact]
    public void Footsteps_are_raised_while_walking_and_not_while_standing()
    {
        var f = new PlayerFixture();
        int steps = 0;
        f.Controller.Footstep += _ => steps++;
        f.Rt.RunFor(2f);
        Assert.Equal(0, steps);
        f.Walk(new Vector2(0, 1), 2f);
        // 6 m at one step per 1.6 m.
        Assert.Equal(3, steps);
    }

    [Fact]
    public void Trigger_volumes_see_the_player_walk_in()
    {
        // The fixture runs the callback while it is being built, so the probe is set by the time
        // it is first read.
        TriggerProbe? probe = null;
        var f = new PlayerFixture(s =>
        {
            // The volume spans z = -5 to -3, and 1.5 s of walking is up to 4.5 m, enough to get
            // inside.
            var area = PlayerFixture.Block(s, "Area", new Vector3(0, 1, -4), new Vector3(4, 2, 2));
            area.GetComponent<BoxCollider>()!.IsTrigger = true;
            probe = area.AddComponent<TriggerProbe>();
        });
        Assert.Null(probe!.EnteredTag);
        f.Walk(new Vector2(0, 1), 1.5f);
        Assert.Equal("Player", probe.EnteredTag);
    }

    /// <summary>
    /// Keeps the tag of the last collider that entered; null means that nothing has entered yet.
    /// </summary>
    private sealed class TriggerProbe : Behaviour
    {
        public string? EnteredTag;

        protected override void OnTriggerEnter(Collider other) => EnteredTag = other.SceneObject.Tag;
    }
}
