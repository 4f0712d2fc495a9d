/*
 * Checks how a Rigidbody falls, rests, holds still, takes forces and follows its transform. Each
 * test builds a fresh scene with the PhysicsFixture helpers, sets up a body, lets simulated time
 * pass with Run or RunFor, and reads the transform or velocity back. The order matters: a force,
 * velocity or position written by a test shows its effect in the run that follows it. Whole
 * positions are compared through Vector3Comparer, which accepts a small distance, because a
 * simulated body settles near its ideal place rather than exactly on it.
 */
using System.Numerics;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using static Creakwood.Engine.Tests.Physics.PhysicsFixture;

namespace Creakwood.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_box_falls_onto_the_floor_and_rests_on_it()
    {
        var rt = EmptyScene();
        Floor(rt);
        var crate = Box(rt, "Crate", new Vector3(0, 5, 0), Vector3.One, body: true);
        rt.RunFor(0.5f);
        // From rest, a drop of 0.5 in half a second takes an acceleration of 4 (0.5 = 4 x 0.5 x
        // 0.5 / 2), so earthly gravity passes this with plenty to spare.
        Assert.True(crate.Transform.Position.Y < 4.5f, "the crate falls under gravity");
        rt.RunFor(3f);
        // A cube of side 1 lying on a floor at y = 0 has its centre at 0.5. The range lets it sink
        // in by 0.05 but hover by only 0.02.
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.52f);
        Assert.True(crate.GetComponent<Rigidbody>()!.Velocity.Length() < 0.05f);
        Assert.InRange(crate.Transform.Position.X, -0.01f, 0.01f);
        Assert.True(crate.GetComponent<Rigidbody>()!.IsSleeping, "a body at rest goes to sleep");
    }

    [Theory]
    [InlineData("no gravity")]
    [InlineData("kinematic")]
    [InlineData("frozen")]
    [InlineData("held under the camera")]
    public void Bodies_that_must_not_fall_stay_where_they_are(string setUp)
    {
        var rt = EmptyScene();
        var crate = Box(rt, "Crate", new Vector3(1, 5, 0), Vector3.One, body: true);
        var rb = crate.GetComponent<Rigidbody>()!;
        switch (setUp)
        {
            case "no gravity": rb.UseGravity = false; break;
            case "kinematic": rb.IsKinematic = true; break;
            case "frozen": rb.Constraints = RigidbodyConstraints.FreezeAll; break;
            // The crate keeps gravity on here, so only its camera parent can hold it up. The check
            // also depends on SetParent keeping the world position: if the local numbers were kept
            // instead, the crate would end up at y = 10, not 5.
            default:
                var cam = rt.CreateObject("Camera");
                cam.AddComponent<Camera>();
                cam.Transform.Position = new Vector3(1, 5, 1);
                crate.Transform.SetParent(cam.Transform);
                break;
        }
        rt.RunFor(2f);
        Assert.Equal(5f, crate.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_held_object_follows_the_camera_and_falls_once_let_go()
    {
        var rt = EmptyScene();
        Floor(rt);
        var cam = rt.CreateObject("Camera");
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 1.6f, 0);
        // The key hangs 0.2 below the camera and 0.5 in front of it. Later only the camera is
        // moved, to x = 3, so the key gets to (3, 1.4, -0.5) just by keeping that offset.
        var key = Box(rt, "Key", new Vector3(0, 1.4f, -0.5f), new Vector3(0.1f), body: true);
        key.Transform.SetParent(cam.Transform);
        rt.RunFor(0.5f);
        cam.Transform.Position = new Vector3(3, 1.6f, 0);
        rt.RunFor(0.5f);
        Assert.Equal(new Vector3(3, 1.4f, -0.5f), key.Transform.Position, new Vector3Comparer(0.01f));

        key.Transform.SetParent(null);
        rt.RunFor(2f);
        // With a side of 0.1 the key lies on the floor with its centre at 0.05.
        Assert.InRange(key.Transform.Position.Y, 0.03f, 0.08f);
    }

    [Fact]
    public void A_frozen_body_does_not_move_under_a_force()
    {
        var rt = EmptyScene();
        Floor(rt);
        // Being 2 high with its centre at y = 1, the door already stands on the floor, so it has
        // nowhere to fall once its constraints are removed.
        var door = Box(rt, "Door", new Vector3(0, 1, 0), new Vector3(1, 2, 0.1f), body: true);
        var rb = door.GetComponent<Rigidbody>()!;
        rb.Constraints = RigidbodyConstraints.FreezeAll;
        rt.RunFor(0.2f);
        rb.AddForce(new Vector3(0, 0, -1000f));
        rt.RunFor(1f);
        Assert.Equal(new Vector3(0, 1, 0), door.Transform.Position, new Vector3Comparer(1e-3f));
        Assert.Equal(0f, EulerMathAngle(door.Transform.Rotation), 2);

        rb.Constraints = RigidbodyConstraints.None;
        rb.AddForce(new Vector3(0, 0, -1000f));
        rt.RunFor(0.5f);
        Assert.True(door.Transform.Position.Z < -1f, "with the constraints removed the same push moves it");
    }

    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionX, 0)]
    [InlineData(RigidbodyConstraints.FreezePositionZ, 2)]
    public void A_frozen_axis_stays_while_the_others_move(RigidbodyConstraints constraint, int frozenAxis)
    {
        var rt = EmptyScene();
        var ball = rt.CreateObject("Ball");
        ball.AddComponent<SphereCollider>();
        var rb = ball.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Constraints = constraint;
        // The push is equal along X and Z, so a constraint that was ignored, or that froze the
        // wrong axis, would show in one of the two checks.
        rb.AddForce(new Vector3(100, 0, 100));
        rt.RunFor(1f);
        var p = ball.Transform.Position;
        float[] axes = { p.X, p.Y, p.Z };
        Assert.Equal(0f, axes[frozenAxis], 3);
        // 2 - frozenAxis picks the other horizontal axis: 0 gives 2 and 2 gives 0. For Y it would
        // give 1 again, so a FreezePositionY case does not fit this formula.
        Assert.True(axes[2 - frozenAxis] > 1f, "the free horizontal axis moves");
    }

    [Fact]
    public void A_pushed_body_moves_away_from_the_push_along_the_floor()
    {
        var rt = EmptyScene();
        Floor(rt);
        var crate = Box(rt, "Crate", new Vector3(0, 0.5f, 0), Vector3.One, body: true);
        rt.RunFor(0.5f);
        // The game pushes with -1000 x the hit normal of a ray that struck the face looking at the player (+Z).
        Assert.True(rt.Physics.Raycast(new Vector3(0, 0.5f, 5), new Vector3(0, 0, -1), out var hit));
        // The normal of the struck face is (0, 0, 1), which makes the force (0, 0, -1000), away
        // from where the ray started.
        hit.Rigidbody!.AddForce(-1000f * hit.Normal);
        rt.RunFor(0.3f);
        Assert.True(crate.Transform.Position.Z < -2f, $"pushed away, at {crate.Transform.Position}");
        Assert.InRange(crate.Transform.Position.Y, 0.3f, 0.6f);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_the_velocity_as_documented(ForceMode mode, float expectedSpeed)
    {
        var rt = EmptyScene();
        var ball = rt.CreateObject("Ball");
        ball.AddComponent<SphereCollider>();
        var rb = ball.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.AngularDrag = 0f;
        rb.Mass = 2f;
        rt.Run(1, 0.02f);
        // With a push of 10, a mass of 2 and a step of 0.02, Force gives 10 / 2 x 0.02 = 0.1,
        // Acceleration leaves out the mass (0.2), Impulse leaves out the time (5) and
        // VelocityChange leaves out both (10). Three steps follow so that a force wrongly kept
        // after its first step would show, as 0.3 instead of 0.1.
        rb.AddForce(new Vector3(10, 0, 0), mode);
        rt.Run(3, 0.02f);
        Assert.Equal(expectedSpeed, rb.Velocity.X, 2);
    }

    [Fact]
    public void Drag_slows_a_moving_body()
    {
        var rt = EmptyScene();
        var ball = rt.CreateObject("Ball");
        ball.AddComponent<SphereCollider>();
        var rb = ball.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Drag = 2f;
        rt.Run(1, 0.02f);
        rb.Velocity = new Vector3(4, 0, 0);
        rt.RunFor(1f, 0.02f);
        // Drag of 2 over one second leaves about 4 x e^-2 = 0.54. Taking off 4 % in each of 50
        // steps gives 0.52, so the range does not depend on the exact formula.
        Assert.InRange(rb.Velocity.X, 0.3f, 1f);
    }

    [Fact]
    public void Moving_the_object_by_code_moves_its_body()
    {
        var rt = EmptyScene();
        Floor(rt);
        var crate = Box(rt, "Crate", new Vector3(0, 0.5f, 0), Vector3.One, body: true);
        rt.RunFor(1f);
        crate.Transform.Position = new Vector3(5, 3, 0);
        rt.RunFor(2f);
        Assert.Equal(new Vector3(5, 0.5f, 0), crate.Transform.Position, new Vector3Comparer(0.05f));
        // The transform alone could be right while the physics world still had the crate at x = 0.
        // A ray straight down at x = 5 meets the crate only if its collider moved too.
        Assert.True(rt.Physics.Raycast(new Vector3(5, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("Crate", hit.SceneObject!.Name);
    }

    private static float EulerMathAngle(Quaternion q) => Creakwood.Engine.Core.EulerMath.Angle(q, Quaternion.Identity);
}

/// <summary>
/// Treats two vectors as equal when the distance between them is at most the tolerance, so the
/// errors of all three axes count together.
/// </summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Equal vectors must share a hash code, and closeness runs on in a chain: with a tolerance of
    /// 0.01, 0 matches 0.008 and 0.008 matches 0.016. Only a constant satisfies that.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
