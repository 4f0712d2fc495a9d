/*
 * Checks what Physics.Raycast hits and what it reports, for solid and non-solid colliders, several
 * shapes, moved objects and unusable rays. Many tests share TwoBoxes, where the far box shows
 * whether a ray went through the near one. Where no frame runs between a change and the ray, the
 * change has to count at once; only the moved door is given frames first.
 */
using System.Numerics;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using static Creakwood.Engine.Tests.Physics.PhysicsFixture;

namespace Creakwood.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>Two 1 m boxes in a row ahead of the origin (looking down -Z): near face at 4.5, far face at 9.5.</summary>
    private static (Creakwood.Engine.Core.EngineRuntime Rt, Creakwood.Engine.Core.SceneObject Near, Creakwood.Engine.Core.SceneObject Far) TwoBoxes()
    {
        var rt = EmptyScene();
        // The far box has a body so that a hit can be checked for its Rigidbody; the near one has
        // none. With gravity off, the far box stays in the ray's line.
        var far = Box(rt, "Far", new Vector3(0, 0, -10), Vector3.One, body: true);
        var near = Box(rt, "Near", new Vector3(0, 0, -5), Vector3.One);
        far.GetComponent<Rigidbody>()!.UseGravity = false;
        return (rt, near, far);
    }

    /// <summary>
    /// The near face is at 4.5, so a limit of 4.6 just reaches it and 4.4 just falls short. The far
    /// box is beyond both limits and can't stand in for it.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, "Near", 4.5f)]
    [InlineData(4.6f, "Near", 4.5f)]
    [InlineData(4.4f, null, 0f)]
    public void The_nearest_box_within_the_maximum_distance_is_hit(float maxDistance, string? expected, float distance)
    {
        var (rt, _, _) = TwoBoxes();
        // The direction has length 3 on purpose: distances must be in metres, not in multiples of
        // the direction. Measured in its lengths, the hit would come out as 4.5 / 3 = 1.5.
        bool hit = rt.Physics.Raycast(Vector3.Zero, new Vector3(0, 0, -3), out var h, maxDistance);
        Assert.Equal(expected != null, hit);
        // On a miss SceneObject is null, which matches the null name of that case.
        Assert.Equal(expected, h.SceneObject?.Name);
        if (expected == null) return;
        Assert.Equal(distance, h.Distance, 3);
        Assert.Equal(new Vector3(0, 0, -distance), h.Point, new Vector3Comparer(1e-3f));
        // The normal points out of the face towards the ray's origin, against the direction of
        // travel.
        Assert.Equal(Vector3.UnitZ, h.Normal, new Vector3Comparer(1e-3f));
        Assert.Same(h.SceneObject!.Transform, h.Transform);
        Assert.IsType<BoxCollider>(h.Collider);
    }

    [Theory]
    [InlineData("disabled collider")]
    [InlineData("inactive object")]
    [InlineData("trigger")]
    [InlineData("destroyed")]
    public void A_near_box_that_is_not_solid_lets_the_ray_through_to_the_far_one(string how)
    {
        var (rt, near, far) = TwoBoxes();
        switch (how)
        {
            case "disabled collider": near.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "inactive object": near.SetActive(false); break;
            case "trigger": near.GetComponent<BoxCollider>()!.IsTrigger = true; break;
            // No frame runs before the ray, so a destroyed object must stop being hit straight
            // away.
            default: rt.Destroy(near); break;
        }
        Assert.True(rt.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out var h));
        Assert.Equal("Far", h.SceneObject!.Name);
        // The hit has to carry the very body of the far object, not just its collider.
        Assert.Same(far.GetComponent<Rigidbody>(), h.Rigidbody);
        Assert.Equal(9.5f, h.Distance, 3);
    }

    [Fact]
    public void A_collider_switched_back_on_is_hit_again()
    {
        var (rt, near, _) = TwoBoxes();
        var c = near.GetComponent<BoxCollider>()!;
        // Both switches happen without a frame between them, so the collider must be back in the
        // world by the time of the ray.
        c.Enabled = false;
        c.Enabled = true;
        Assert.True(rt.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out var h));
        Assert.Equal("Near", h.SceneObject!.Name);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_ignores_it()
    {
        var (rt, _, _) = TwoBoxes();
        var player = rt.CreateObject("Player");
        // The capsule stands at the origin and is 2 m high, so the ray begins within it and must
        // report the near box instead of its own surroundings.
        player.AddComponent<CapsuleCollider>().Height = 2f;
        Assert.True(rt.Physics.Raycast(new Vector3(0, 0.5f, 0), -Vector3.UnitZ, out var h));
        Assert.Equal("Near", h.SceneObject!.Name);
    }

    /// <summary>
    /// Each distance is 5 less the shape's reach towards the ray. Scale 3 gives a half size of 1.5,
    /// so 3.5; the capsule gives 5 - 0.25 = 4.75; the shifted box is centred at z = -3, so 2.5; a 1
    /// m box turned by 45 degrees points an edge at the ray, half a diagonal of 0.7071 away, so
    /// 4.2929.
    /// </summary>
    [Theory]
    [InlineData("box scaled", 3.5f)]
    [InlineData("sphere", 4f)]
    [InlineData("capsule", 4.75f)]
    [InlineData("mesh box", 4f)]
    [InlineData("box with centre", 2.5f)]
    [InlineData("rotated box", 4.2929f)]
    public void Shapes_take_their_size_and_pose_from_the_object(string kind, float expected)
    {
        var rt = EmptyScene();
        var o = rt.CreateObject(kind);
        o.Transform.Position = new Vector3(0, 0, -5);
        switch (kind)
        {
            // Scale is set after the collider is added, so the shape must follow later changes;
            // the rotated box does the same with its turn.
            case "box scaled": o.AddComponent<BoxCollider>(); o.Transform.LocalScale = new Vector3(3); break;
            case "sphere": o.AddComponent<SphereCollider>().Radius = 1f; break;
            case "capsule": o.AddComponent<CapsuleCollider>().Radius = 0.25f; break;
            case "mesh box":
                // The mesh is given before the MeshCollider is added, so the collider finds a
                // shape on the object from the start.
                o.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Box;
                o.Transform.LocalScale = new Vector3(2);
                o.AddComponent<MeshCollider>();
                break;
            case "box with centre": o.AddComponent<BoxCollider>().Center = new Vector3(0, 0, 2); break;
            default:
                o.AddComponent<BoxCollider>();
                o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
                break;
        }
        Assert.True(rt.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out var h));
        Assert.Equal(expected, h.Distance, 3);
    }

    [Fact]
    public void A_static_collider_moved_by_code_is_hit_where_it_now_is()
    {
        var rt = EmptyScene();
        var door = Box(rt, "Door", new Vector3(0, 0, -5), Vector3.One);
        // A frame with the door at its first place comes before the move, so the test covers a
        // collider that the world already holds, not one placed for the first time.
        rt.Run(1);
        door.Transform.Position = new Vector3(5, 0, -5);
        rt.Run(2);
        // The old place must be empty too, or the door would be hit in both.
        Assert.False(rt.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out _));
        Assert.True(rt.Physics.Raycast(new Vector3(5, 0, 0), -Vector3.UnitZ, out var h));
        Assert.Equal("Door", h.SceneObject!.Name);
    }

    [Theory]
    [InlineData("zero direction")]
    [InlineData("origin not a number")]
    [InlineData("zero length")]
    public void A_degenerate_ray_hits_nothing(string how)
    {
        var (rt, _, _) = TwoBoxes();
        // Each ray is faulty in just one way and would otherwise point at the boxes, so a hit
        // could only come from that fault being ignored.
        var (origin, direction, max) = how switch
        {
            "zero direction" => (Vector3.Zero, Vector3.Zero, float.PositiveInfinity),
            "origin not a number" => (new Vector3(float.NaN, 0, 0), -Vector3.UnitZ, float.PositiveInfinity),
            _ => (Vector3.Zero, -Vector3.UnitZ, 0f),
        };
        Assert.False(rt.Physics.Raycast(origin, direction, out var h, max));
        // The hit value must also say that nothing was hit, for callers that look at it and not at
        // the returned flag.
        Assert.False(h.HasHit);
    }
}
