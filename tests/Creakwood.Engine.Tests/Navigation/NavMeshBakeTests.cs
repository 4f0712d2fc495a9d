/*
 * Checks what a full bake makes of floors, obstacles and markers. The scenes are built by
 * callbacks that run during the load, so the mesh already exists when a test starts asking. Areas,
 * sampled points and an agent's destination then show the shape of the mesh without looking at its
 * triangles.
 */
using System.Numerics;
using Creakwood.Engine.Navigation;

namespace Creakwood.Engine.Tests.Navigation;

public class NavMeshBakeTests
{
    [Fact]
    public void The_mesh_is_the_floor_shrunk_by_the_agent_radius_minus_the_grown_obstacle()
    {
        var f = new NavFixture();
        // (20 - 0.8)^2 minus the wall grown with square corners: (12 + 0.8) x (0.4 + 0.8).
        Assert.Equal(19.2f * 19.2f - 12.8f * 1.2f, f.Nav.WalkableArea, 1);
        Assert.True(f.Nav.TriangleCount > 0);
    }

    [Fact]
    public void Floors_that_touch_join_and_disabled_markers_are_left_out()
    {
        var f = new NavFixture(s =>
        {
            // Spans x from 10 to 18, so it only touches the room's edge at x = 10. Shrinking each
            // floor by itself would leave a gap there and SetDestination would fail.
            NavFixture.Floor(s, "Corridor", new Vector3(14, -0.5f, 0), new Vector3(8, 1, 2));
            var shed = NavFixture.Floor(s, "Shed", new Vector3(40, -0.5f, 0), new Vector3(4, 1, 4));
            // Switched off while the scene is still being built, so the load's bake already sees
            // the marker disabled.
            shed.GetComponent<NavWalkable>()!.Enabled = false;
        });
        // The radius of 0.1 allows no snapping from elsewhere: x = 17 has to lie on the corridor's
        // own mesh, which ends near 17.6.
        Assert.True(f.Nav.SamplePosition(new Vector3(17, 0, 0), out var hit, 0.1f, NavigationSystem.DefaultArea));
        Assert.True(f.Agent.SetDestination(new Vector3(17, 0, 0)), "the corridor joins the room");
        Assert.False(f.Nav.SamplePosition(new Vector3(40, 0, 0), out _, 1f, NavigationSystem.DefaultArea));
        Assert.Equal(0f, hit.Distance, 3);
    }

    [Fact]
    public void A_rotated_obstacle_is_cut_out_along_its_turned_footprint()
    {
        var f = new NavFixture(s =>
        {
            var beam = NavFixture.Obstacle(s, "Beam", new Vector3(0, 0.5f, -6), new Vector3(8, 1, 0.4f));
            beam.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        });
        // Turned 90 degrees the beam runs along z at x = 0: (0, -8) is inside it, (3, -6) is clear.
        Assert.True(f.Nav.SamplePosition(new Vector3(0, 0, -8), out var inside, 2f, NavigationSystem.DefaultArea));
        // The turned beam is 0.4 wide, so grown by the radius of 0.4 it ends at |x| = 0.6, the
        // nearest way out. Left unturned, it would cover (3, -6) instead.
        Assert.True(inside.Distance > 0.55f, $"pushed out of the beam to {inside.Position}");
        Assert.True(f.Nav.SamplePosition(new Vector3(3, 0, -6), out var clear, 2f, NavigationSystem.DefaultArea));
        Assert.Equal(0f, clear.Distance, 3);
    }

    [Fact]
    public void A_scene_without_walkable_floors_has_no_mesh()
    {
        var rt = new Creakwood.Engine.Core.EngineRuntime(1);
        rt.Scenes.Register("Empty", 0, s => s.CreateObject("Nothing"));
        rt.LoadSceneNow("Empty");
        Assert.Equal(0, rt.Navigation.TriangleCount);
        Assert.False(rt.Navigation.SamplePosition(Vector3.Zero, out var hit, 100f, NavigationSystem.DefaultArea));
        // A miss must leave a position that can't be mistaken for a real point such as the origin.
        Assert.False(float.IsFinite(hit.Position.X));
    }
}
