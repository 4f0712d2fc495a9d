using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Scenes;

namespace Creakwood.Engine.Tests.Player;

/// <summary>Collide and slide: doorways, walls at an angle, corners, thin walls, seams and bodies put inside furniture.</summary>
public class SlideTests
{
    /// <summary>The wall with the doorway runs along X at this Z; the opening is <see cref="Opening"/> wide, centred on x = 0.</summary>
    private const float WallZ = -3f;
    private const float Opening = 1.0f;

    private static void DoorwayWall(Scene s)
    {
        float half = Opening / 2f;
        PlayerFixture.Block(s, "Wall west", new Vector3(-half - 5f, 1.5f, WallZ), new Vector3(10f, 3f, 0.2f));
        PlayerFixture.Block(s, "Wall east", new Vector3(half + 5f, 1.5f, WallZ), new Vector3(10f, 3f, 0.2f));
        // Jambs standing proud of the wall on both faces, as door frames do.
        PlayerFixture.Block(s, "Jamb west", new Vector3(-half - 0.05f, 1.1f, WallZ), new Vector3(0.1f, 2.2f, 0.26f));
        PlayerFixture.Block(s, "Jamb east", new Vector3(half + 0.05f, 1.1f, WallZ), new Vector3(0.1f, 2.2f, 0.26f));
    }

    /// <summary>Stands the player 2.5 m before the wall, facing <paramref name="angle"/> degrees off the wall's normal,
    /// placed so that its straight path crosses the wall's line <paramref name="offset"/> m from the opening's centre.</summary>
    private static PlayerFixture Approach(float angle, float offset)
    {
        var f = new PlayerFixture(DoorwayWall);
        float rad = angle * MathF.PI / 180f;
        const float distance = 2.5f;
        var start = new Vector3(offset - MathF.Tan(rad) * distance, f.FloorOffset, WallZ + distance);
        f.PlayerObject.Transform.Position = start;
        // Facing -Z turned by the angle toward +X (a negative turn about +Y turns right).
        f.PlayerObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -rad);
        f.Controller.m_MouseLook.Init(f.PlayerObject.Transform, f.CameraTransform);
        f.Rt.RunFor(0.1f);
        return f;
    }

    [Theory]
    // Aimed at the opening, straight and from the side.
    [InlineData(0f, 0f, true)]
    [InlineData(25f, 0f, true)]
    [InlineData(45f, 0f, true)]
    [InlineData(-45f, 0f, true)]
    // Aimed at a jamb: the round body slides off its edge into the opening.
    [InlineData(0f, 0.3f, true)]
    [InlineData(0f, -0.3f, true)]
    [InlineData(25f, 0.3f, true)]
    [InlineData(25f, -0.3f, true)]
    [InlineData(45f, 0.25f, true)]
    [InlineData(45f, -0.25f, true)]
    // Aimed at the wall a hand's width beside the opening: the body is guided sideways into it.
    [InlineData(0f, 0.58f, true)]
    [InlineData(0f, -0.58f, true)]
    [InlineData(-25f, 0.58f, true)]
    [InlineData(-25f, -0.58f, true)]
    // Heading away from the opening: the body slides on along the wall instead of stopping.
    [InlineData(25f, 0.58f, false)]
    [InlineData(45f, 0.6f, false)]
    public void Walking_at_a_doorway_gets_through_it_or_slides_along_the_wall_never_stops(float angle, float offset, bool through)
    {
        var f = Approach(angle, offset);
        f.Walk(new Vector2(0, 1), 1.5f);
        var midway = f.Position;
        f.Walk(new Vector2(0, 1), 1.5f);
        if (through)
        {
            Assert.True(f.Position.Z < WallZ - 0.5f, $"through the doorway, at {f.Position}");
            return;
        }
        Assert.True(f.Position.Z > WallZ, $"stayed on its side, at {f.Position}");
        Assert.True(f.Position.X - midway.X > 1f, $"slid from {midway} to {f.Position}");
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(30f)]
    [InlineData(45f)]
    [InlineData(60f)]
    [InlineData(80f)]
    public void Walking_into_a_wall_at_an_angle_keeps_the_speed_along_it(float angleToWall)
    {
        // The wall runs along X; the player walks at the angle to it, into it.
        var f = new PlayerFixture(s => PlayerFixture.Block(s, "Wall", new Vector3(0, 1.5f, -1f), new Vector3(40, 3, 0.2f)));
        float rad = angleToWall * MathF.PI / 180f;
        // From facing -Z (straight into the wall), turned right until the walk meets the wall at the angle.
        f.PlayerObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -(MathF.PI / 2f - rad));
        f.Controller.m_MouseLook.Init(f.PlayerObject.Transform, f.CameraTransform);
        f.Walk(new Vector2(0, 1), 1f);
        float x0 = f.Position.X;
        f.Walk(new Vector2(0, 1), 1f);
        float along = f.Position.X - x0;
        float expected = 3f * MathF.Cos(rad);
        Assert.True(along >= expected * 0.95f, $"slid {along:0.00} m in a second at {angleToWall} degrees, expected {expected:0.00}");
        Assert.InRange(f.Position.Z, -0.61f, -0.55f);
    }

    [Theory]
    [InlineData(45f)]
    [InlineData(20f)]
    [InlineData(70f)]
    public void Pressed_into_a_corner_the_player_stands_still_without_jitter(float heading)
    {
        var f = new PlayerFixture(s =>
        {
            PlayerFixture.Block(s, "Wall north", new Vector3(0, 1.5f, -2f), new Vector3(10, 3, 0.2f));
            PlayerFixture.Block(s, "Wall east", new Vector3(2f, 1.5f, 0f), new Vector3(0.2f, 3, 10));
        });
        // Facing into the north-east corner.
        f.PlayerObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -heading * MathF.PI / 180f);
        f.Controller.m_MouseLook.Init(f.PlayerObject.Transform, f.CameraTransform);
        f.Rt.Input.MoveAxis = new Vector2(0, 1);
        f.Rt.RunFor(3f);
        var rest = f.Position;
        float wander = 0f;
        for (int i = 0; i < 60; i++)
        {
            f.Rt.Tick(1f / 60f);
            wander = MathF.Max(wander, Vector3.Distance(f.Position, rest));
        }
        Assert.True(wander < 0.002f, $"moved {wander} m while pressed into the corner");
        Assert.Equal(1.6f, rest.X, 0.02f);
        Assert.Equal(-1.6f, rest.Z, 0.02f);
    }

    [Theory]
    [InlineData(3f, 1f / 60f)]
    [InlineData(3f, 1f / 3f)]
    [InlineData(40f, 1f / 60f)]
    [InlineData(40f, 1f / 5f)]
    public void A_thin_wall_stops_the_player_at_any_speed_and_frame_rate(float speed, float frame)
    {
        var f = new PlayerFixture(s => PlayerFixture.Block(s, "Thin wall", new Vector3(0, 1.5f, -2f), new Vector3(10, 3, 0.04f)));
        f.Controller.WalkSpeed = speed;
        f.Controller.Acceleration = 1000f;
        f.Rt.Input.MoveAxis = new Vector2(0, 1);
        f.Rt.RunFor(2f, frame);
        Assert.True(f.Position.Z > -1.72f, $"went through the wall to {f.Position}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.005f)]
    [InlineData(0.03f)]
    public void Floor_seams_and_thresholds_never_catch_the_player(float rise)
    {
        // The floor ahead is a second slab, its top a little higher, with a gap of 2 mm between.
        var f = new PlayerFixture(s => PlayerFixture.Block(s, "Next slab", new Vector3(0, rise / 2f - 0.25f, -12.002f), new Vector3(10, 0.5f + rise, 20)));
        var moved = f.DistanceAtFullSpeed(new Vector2(0, 1), 1.5f);
        Assert.Equal(-4.5f, moved.Z, 0.2f);
        Assert.Equal(rise + f.FloorOffset, f.Position.Y, 0.02f);
    }

    [Fact]
    public void The_walk_gathers_speed_smoothly_and_stops_without_sliding_on()
    {
        var f = new PlayerFixture();
        f.Rt.Input.MoveAxis = new Vector2(0, 1);
        f.Rt.RunFor(0.06f);
        float early = f.Controller.WalkVelocity.Length();
        f.Rt.RunFor(0.6f);
        float top = f.Controller.WalkVelocity.Length();
        f.Rt.Input.MoveAxis = Vector2.Zero;
        float releasedAt = f.Position.Z;
        f.Rt.RunFor(0.5f);
        Assert.InRange(early, 0.2f, 1.5f);
        Assert.Equal(3f, top, 0.05f);
        Assert.Equal(0f, f.Controller.WalkVelocity.Length(), 0.01f);
        Assert.InRange(releasedAt - f.Position.Z, 0.05f, 0.35f);
    }

    [Fact]
    public void A_player_put_inside_furniture_is_moved_out_onto_free_floor()
    {
        var f = new PlayerFixture(s => PlayerFixture.Block(s, "Table", new Vector3(0, 0.4f, -3f), new Vector3(1.2f, 0.8f, 0.8f)));
        // A script drops the player with its body half inside the table.
        f.PlayerObject.Transform.Position = new Vector3(0.3f, f.FloorOffset, -2.5f);
        f.Rt.RunFor(0.1f);
        var bodyCenter = f.Position;
        // The capsule (radius 0.3) stands clear of the table's near face at z = -2.6, on the floor.
        Assert.True(bodyCenter.Z >= -2.6f + 0.29f || MathF.Abs(bodyCenter.X) >= 0.6f + 0.29f, $"still in the table, at {bodyCenter}");
        Assert.Equal(f.FloorOffset, bodyCenter.Y, 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Taking_a_key_into_the_hand_by_a_counter_never_moves_the_body(bool keyHasBody)
    {
        SceneObject? key = null;
        var f = new PlayerFixture(s =>
        {
            PlayerFixture.Block(s, "Counter", new Vector3(0f, 0.45f, -0.75f), new Vector3(2f, 0.9f, 0.6f));
            key = PlayerFixture.Block(s, "Key", new Vector3(0f, 0.95f, -0.7f), new Vector3(0.15f, 0.03f, 0.05f));
            if (keyHasBody) key.AddComponent<Rigidbody>();
        });
        f.Rt.RunFor(0.5f);
        var before = f.Position;
        // Taken: carried under the camera, overlapping the body's capsule.
        key!.Transform.SetParent(f.CameraTransform, worldPositionStays: false);
        key.Transform.LocalPosition = new Vector3(0.12f, -0.08f, -0.2f);
        f.Rt.RunFor(1f);
        Assert.True(Vector3.Distance(before, f.Position) < 0.001f, $"moved from {before} to {f.Position}");
    }

    [Theory]
    [InlineData("a barred door held by its constraints", true)]
    [InlineData("a loose crate", false)]
    public void The_player_never_walks_through_a_body_a_fixed_one_stops_it_a_loose_one_is_pushed_ahead(string what, bool fixedInPlace)
    {
        SceneObject? thing = null;
        var f = new PlayerFixture(s =>
        {
            thing = PlayerFixture.Block(s, what, new Vector3(0f, 0.45f, -2f), new Vector3(0.8f, 0.9f, 0.4f));
            var body = thing.AddComponent<Rigidbody>();
            body.Mass = 4f;
            body.Constraints = fixedInPlace ? RigidbodyConstraints.FreezeAll : RigidbodyConstraints.FreezeRotation;
        });
        f.Walk(new Vector2(0, 1), 3f);
        float front = thing!.Transform.Position.Z + 0.2f;
        Assert.True(f.Position.Z > front + 0.25f, $"walked into {what}: the body at {f.Position.Z:0.00}, its near face at {front:0.00}");
        if (fixedInPlace) Assert.Equal(-2f, thing.Transform.Position.Z, 0.001f);
        else Assert.True(thing.Transform.Position.Z < -3f, $"{what} stayed at {thing.Transform.Position.Z:0.00}");
    }

    [Fact]
    public void A_hunter_walked_by_its_script_into_the_player_never_shoves_it_along()
    {
        SceneObject? hunter = null;
        var f = new PlayerFixture(s =>
        {
            hunter = PlayerFixture.Block(s, "Hunter", new Vector3(0f, 0.9f, -3f), new Vector3(0.6f, 1.8f, 0.6f));
            // Within reach of its prey a hunter is held by its constraints and walked by code.
            hunter.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeAll;
        });
        var start = f.Position;
        for (int i = 0; i < 120; i++)
        {
            var t = hunter!.Transform;
            t.Position += new Vector3(0f, 0f, MathF.Min(0.05f, start.Z - t.Position.Z));
            f.Rt.Tick(1f / 60f);
        }
        Assert.True(Vector3.Distance(start, f.Position) < 0.01f, $"shoved from {start} to {f.Position}");
    }
}
