/*
 * Checks that the physics world follows objects as they are copied, unloaded, or given and
 * stripped of a body. The tests change the scene, run frames, then compare transforms with
 * raycasts, so that the visible pose and the collider's place are both proven.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using static Creakwood.Engine.Tests.Physics.PhysicsFixture;

namespace Creakwood.Engine.Tests.Physics;

public class LifetimeTests
{
    [Fact]
    public void A_copy_of_a_body_falls_on_its_own_and_leaves_the_template_where_it_was()
    {
        var rt = EmptyScene();
        Floor(rt);
        var template = Box(rt, "Crate", new Vector3(0, 3, 0), Vector3.One, body: true);
        template.GetComponent<Rigidbody>()!.IsKinematic = true;
        var copy = rt.Instantiate(template, new Vector3(4, 3, 0), Quaternion.Identity);
        // Only the copy is released. If the two shared a body or its settings, the template would
        // fall from y = 3 as well.
        copy.GetComponent<Rigidbody>()!.IsKinematic = false;
        rt.RunFor(2f);
        Assert.Equal(3f, template.Transform.Position.Y, 3);
        // A 1 m box resting on the floor at y = 0 has its centre at 0.5; the range leaves room for
        // a little sinking or settling.
        Assert.InRange(copy.Transform.Position.Y, 0.45f, 0.52f);
        Assert.Equal(4f, copy.Transform.Position.X, 0.02f);
        Assert.True(rt.Physics.Raycast(new Vector3(4, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Same(copy, hit.SceneObject);
    }

    [Fact]
    public void Loading_another_scene_takes_the_old_colliders_out_of_the_world()
    {
        var rt = new EngineRuntime(2);
        rt.Scenes.Register("A", 0, s =>
        {
            var wall = s.CreateObject("Wall");
            wall.Transform.Position = new Vector3(0, 0, -5);
            wall.AddComponent<BoxCollider>();
        });
        rt.Scenes.Register("B", 1, s => s.CreateObject("Empty"));
        rt.LoadSceneNow("A");
        Assert.True(rt.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out _));
        rt.LoadScene("B");
        // LoadScene is followed by a frame before the check, so the swap has until the end of that
        // frame to take effect.
        rt.Run(1);
        Assert.False(rt.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out _));
        Assert.Equal(0, rt.Physics.ColliderCount);
    }

    [Fact]
    public void Adding_a_rigid_body_to_a_static_box_lets_it_fall_and_removing_it_pins_it_again()
    {
        var rt = EmptyScene();
        Floor(rt);
        var crate = Box(rt, "Crate", new Vector3(0, 3, 0), Vector3.One);
        rt.RunFor(0.5f);
        // Without a body the box must hang at y = 3 for half a second, which shows that the later
        // fall comes from the added Rigidbody.
        Assert.Equal(3f, crate.Transform.Position.Y, 3);
        var rb = crate.AddComponent<Rigidbody>();
        rt.RunFor(0.3f);
        rt.Destroy(rb);
        float y = crate.Transform.Position.Y;
        // The crate must be caught in mid-air: below 2.9 it has clearly moved, and above 1 it
        // hasn't reached its resting height of 0.5. Otherwise the floor, not the removal, could be
        // what holds it.
        Assert.InRange(y, 1f, 2.9f);
        rt.RunFor(1f);
        Assert.Equal(y, crate.Transform.Position.Y, 3);
        Assert.True(rt.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit));
        // The ray starts at y = 5 and meets the top face half a metre above the centre, so the
        // collider must have stayed with the crate.
        Assert.Equal(5f - (y + 0.5f), hit.Distance, 2);
    }
}
