/*
 * Checks the navigation mesh through its public results: walkable area, triangle count, paths,
 * point samples and the number of cells the last bake cut. Each test builds a scene in its own
 * runtime, whose load makes the first mesh, then changes a transform, a parent or a collider and
 * calls Bake, since the tests read the mesh only after that call. Several tests build a second
 * runtime with the change already in place and expect the rebaked mesh to match it. The door tests
 * share one house builder and differ in the yaws they give the door.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;

namespace Creakwood.Engine.Tests.Navigation;

/// <summary>The mesh is cut in square cells: paths cross their borders freely, and a moved obstacle re-cuts only its cells.</summary>
public class CellBakeTests
{
    /// <summary>
    /// The last two cases run exactly along a cell border, z = 1.63 and x = -4.37, where a path
    /// could pick up needless corners from the triangles on either side.
    /// </summary>
    [Theory]
    [InlineData(-9f, -9f, 9f, 9f)]
    [InlineData(-9f, 8f, 9f, 2f)]
    [InlineData(0f, 3f, 8.5f, 3f)]
    [InlineData(-9f, 1.63f, 9f, 1.63f)]
    [InlineData(-4.37f, 9f, -4.37f, -9f)]
    public void On_open_floor_a_path_across_cell_borders_is_a_straight_line(float x0, float z0, float x1, float z1)
    {
        var rt = new EngineRuntime(1);
        rt.Scenes.Register("Open", 0, s => NavFixture.Floor(s, "Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20)));
        rt.LoadSceneNow("Open");
        var corners = new List<Vector3>();
        // Only the start and the end may come back, so two corners mean that no cell border added
        // a bend.
        Assert.True(rt.Navigation.CalculatePath(new Vector3(x0, 0, z0), new Vector3(x1, 0, z1), corners));
        Assert.Equal(2, corners.Count);
        // The agent radius takes a 0.4 m frame off the 20 m floor: four strips of 19.6 x 0.4 m are
        // 31.36, which leaves 368.64, or 19.2 squared.
        Assert.Equal(400f - 4f * 19.6f * 0.4f, rt.Navigation.WalkableArea, 1);
    }

    [Fact]
    public void A_moved_obstacle_recuts_only_the_cells_it_touches_and_the_mesh_is_what_a_full_bake_gives()
    {
        // Grown by 0.4 m, the crate covers x 2.1 to 3.9 before the move and 4.1 to 5.9 after it,
        // both within the cell from 1.63 to 7.63.
        var moved = new Vector3(5f, 0.5f, 3f);
        var f = new NavFixture(s => NavFixture.Obstacle(s, "Crate", new Vector3(3f, 0.5f, 3f), new Vector3(1, 1, 1)));
        var fresh = new NavFixture(s => NavFixture.Obstacle(s, "Crate", moved, new Vector3(1, 1, 1)));

        f.Rt.FindIncludingInactive("Crate")!.Transform.Position = moved;
        f.Nav.Bake();

        // The crate stays inside one cell, before and after (cells of 6 m start 0.37 m before the floor's corner).
        Assert.Equal(1, f.Nav.LastBakeCutCells);
        // A first bake has no earlier cells to keep, so its count shows that the 1 above really
        // comes from reuse.
        Assert.True(fresh.Nav.LastBakeCutCells > 4);
        Assert.Equal(fresh.Nav.TriangleCount, f.Nav.TriangleCount);
        Assert.Equal(fresh.Nav.WalkableArea, f.Nav.WalkableArea, 3);
        var corners = new List<Vector3>();
        Assert.True(f.Nav.CalculatePath(new Vector3(1f, 0, 3f), new Vector3(8f, 0, 3f), corners));
        // The grown crate reaches 0.5 + 0.4 = 0.9 m from its centre. Testing against 0.85 lets a
        // corner lie on that outline without failing on rounding.
        Assert.All(corners, c => Assert.False(MathF.Abs(c.X - moved.X) < 0.85f && MathF.Abs(c.Z - moved.Z) < 0.85f, $"corner {c} inside the grown crate"));
        Assert.True(corners.Count > 2, "the path bends round the crate");
    }

    [Theory]
    [InlineData("the crate's parent moves")]
    [InlineData("the crate is put under another parent")]
    [InlineData("the crate's collider grows")]
    public void A_rebake_sees_a_crate_moved_through_its_parents_or_its_collider(string change)
    {
        SceneObject crate = null!, room = null!, shed = null!;
        var f = new NavFixture(s =>
        {
            room = s.CreateObject("Room");
            shed = s.CreateObject("Shed");
            shed.Transform.Position = new Vector3(-4f, 0f, 0f);
            crate = NavFixture.Obstacle(s, "Crate", new Vector3(3f, 0.5f, 3f), new Vector3(1, 1, 1));
            // Keeping the world position leaves the crate at (3, 0.5, 3), so the later change to
            // the room moves it without touching its own local position.
            crate.Transform.SetParent(room.Transform, worldPositionStays: true);
        });
        float before = f.Nav.WalkableArea;
        switch (change)
        {
            case "the crate's parent moves":
                room.Transform.Position = new Vector3(0f, 0f, -6f);
                break;
            case "the crate is put under another parent":
                // The local position is kept here and then overwritten. Under the shed at x = -4
                // the crate ends at (-4, 0.5, 6) in the world.
                crate.Transform.SetParent(shed.Transform, worldPositionStays: false);
                crate.Transform.LocalPosition = new Vector3(0f, 0.5f, 6f);
                break;
            default:
                // With the 0.4 m margin the hole grows from 1.8 x 1.8 to 2.8 x 2.8 m, about 4.6
                // square metres more, well past the 2 asked for below.
                crate.GetComponent<BoxCollider>()!.Size = new Vector3(2, 1, 2);
                break;
        }
        // Read after the change, so it holds the new world position. In the collider case the
        // crate has not moved, and both samples below test the same covered spot.
        var moved = crate.Transform.Position;
        f.Nav.Bake();

        // A reach of 0.05 m keeps the sample from finding floor beyond the edge of the hole, which
        // is at least 0.9 m from the crate's centre.
        Assert.True(f.Nav.SamplePosition(new Vector3(3f, 0f, 3f), out _, 0.05f, NavigationSystem.DefaultArea) == (change != "the crate's collider grows"),
            "the floor where the crate stood");
        Assert.False(f.Nav.SamplePosition(new Vector3(moved.X, 0f, moved.Z), out _, 0.05f, NavigationSystem.DefaultArea), "the floor under the crate now");
        if (change == "the crate's collider grows") Assert.True(f.Nav.WalkableArea < before - 2f);
        else Assert.Equal(before, f.Nav.WalkableArea, 2);
    }

    [Fact]
    public void A_copy_of_a_crate_set_down_elsewhere_is_cut_out_where_it_stands_and_so_is_the_crate()
    {
        SceneObject crate = null!;
        var f = new NavFixture(s => crate = NavFixture.Obstacle(s, "Crate", new Vector3(3f, 0.5f, 3f), new Vector3(1, 1, 1)));
        // This bake comes before the copy is made, so the copy is taken from a crate that has
        // already been through a rebake.
        f.Nav.Bake();
        f.Rt.Instantiate(crate, new Vector3(-5f, 0.5f, 6f), Quaternion.Identity);
        f.Nav.Bake();
        // Nothing moves between these two bakes, so the checks below read a mesh whose obstacles
        // were all unchanged in its last bake.
        f.Nav.Bake();

        Assert.False(f.Nav.SamplePosition(new Vector3(3f, 0f, 3f), out _, 0.05f, NavigationSystem.DefaultArea), "under the crate");
        Assert.False(f.Nav.SamplePosition(new Vector3(-5f, 0f, 6f), out _, 0.05f, NavigationSystem.DefaultArea), "under its copy");
        Assert.True(f.Nav.SamplePosition(new Vector3(-5f, 0f, 3f), out _, 0.05f, NavigationSystem.DefaultArea), "the floor between");
    }
}

/// <summary>A door leaf marked as moving is carved out of the cut cells; swinging it re-cuts only what it covered and covers.</summary>
public class DoorSwingRecutTests
{
    /// <summary>A 20 x 20 floor split at z = 0.2 by a wall with a 1.2 m doorway at x 0.2 to 1.4, and its door hinged at its low end.</summary>
    private static (EngineRuntime Rt, SceneObject Door) House(float doorYaw)
    {
        SceneObject door = null!;
        var rt = new EngineRuntime(3);
        rt.Scenes.Register("Doorway", 0, s =>
        {
            NavFixture.Floor(s, "Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            // The walls cover x from -10 to 0.2 and from 1.4 to 10, the full width of the floor,
            // so the doorway is the only opening. Growing both by 0.4 m leaves x 0.6 to 1.0
            // walkable in it.
            NavFixture.Obstacle(s, "Wall west", new Vector3(-4.9f, 1, 0.2f), new Vector3(10.2f, 2, 0.2f));
            NavFixture.Obstacle(s, "Wall east", new Vector3(5.7f, 1, 0.2f), new Vector3(8.6f, 2, 0.2f));
            door = s.CreateObject("Door");
            door.Transform.Position = new Vector3(0.2f, 0, 0.2f);
            door.Transform.LocalEulerAngles = new Vector3(0, doorYaw, 0);
            var box = door.AddComponent<BoxCollider>();
            // Half the leaf's length as offset puts the object's origin at the hinge, so a change
            // of yaw swings the leaf instead of spinning it about its middle.
            box.Center = new Vector3(0.6f, 1.1f, 0);
            box.Size = new Vector3(1.2f, 2.2f, 0.06f);
            door.AddComponent<NavObstacle>().Moves = true;
        });
        rt.LoadSceneNow("Doorway");
        return (rt, door);
    }

    private static readonly Vector3[] Ends =
    {
        new(0.8f, 0, 4f), new(0.8f, 0, -4f), new(-6f, 0, 3f), new(7f, 0, -2.5f), new(2.1f, 0, 1.2f), new(-0.4f, 0, -0.9f),
        new(1.7f, 0, 0.9f), new(0.5f, 0, -1.5f),
    };

    [Theory]
    [InlineData(0f, 90f)]
    [InlineData(90f, 0f)]
    [InlineData(0f, -90f)]
    [InlineData(-90f, 45f)]
    [InlineData(90f, -90f)]
    public void A_door_swing_gives_the_mesh_and_paths_of_a_bake_with_the_door_already_there(float fromYaw, float toYaw)
    {
        var (swung, door) = House(fromYaw);
        door.Transform.LocalEulerAngles = new Vector3(0, toYaw, 0);
        swung.Navigation.Bake();
        var (fresh, _) = House(toYaw);

        // At least one cell proves that the bake noticed the turn. The grown leaf lies near the
        // borders at x = 1.63 and z = 1.63, so its poses can touch up to the four cells that meet
        // there.
        Assert.InRange(swung.Navigation.LastBakeCutCells, 1, 4);
        Assert.Equal(fresh.Navigation.TriangleCount, swung.Navigation.TriangleCount);
        // Areas and path corners are compared without a tolerance, so the rebake must reproduce
        // the fresh result to the last bit.
        Assert.Equal(fresh.Navigation.WalkableArea, swung.Navigation.WalkableArea);
        var a = new List<Vector3>();
        var b = new List<Vector3>();
        foreach (var from in Ends)
            foreach (var to in Ends)
            {
                Assert.Equal(fresh.Navigation.CalculatePath(from, to, a), swung.Navigation.CalculatePath(from, to, b));
                Assert.Equal(a, b);
            }
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(90f, true)]
    [InlineData(-90f, true)]
    public void Agents_pass_the_doorway_only_while_the_door_stands_open(float doorYaw, bool passes)
    {
        // The door starts open in each case. For yaw 90 the next bake therefore finds nothing
        // moved, while the other two have to close the doorway or swing the leaf to the other
        // side.
        var (rt, door) = House(90f);
        door.Transform.LocalEulerAngles = new Vector3(0, doorYaw, 0);
        rt.Navigation.Bake();
        var corners = new List<Vector3>();
        bool found = rt.Navigation.CalculatePath(new Vector3(0.8f, 0, 4f), new Vector3(0.8f, 0, -4f), corners);
        // With the doorway shut the only way round is past the walls' far ends, much longer than the 8 m straight through.
        float length = 0f;
        for (int i = 1; i < corners.Count; i++) length += Vector3.Distance(corners[i - 1], corners[i]);
        // An open leaf along z covers x up to 0.63 once grown, so the line at x = 0.8 stays free
        // and measures 8 m. A missing path and a long one both count as not passing.
        Assert.Equal(passes, found && length < 10f);
    }
}
