using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Tests.Navigation;

/// <summary>The mesh is cut in square cells: paths cross their borders freely, and a moved obstacle re-cuts only its cells.</summary>
public class CellBakeTests
{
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
        Assert.True(rt.Navigation.CalculatePath(new Vector3(x0, 0, z0), new Vector3(x1, 0, z1), corners));
        Assert.Equal(2, corners.Count);
        Assert.Equal(400f - 4f * 19.6f * 0.4f, rt.Navigation.WalkableArea, 1);
    }

    [Fact]
    public void A_moved_obstacle_recuts_only_the_cells_it_touches_and_the_mesh_is_what_a_full_bake_gives()
    {
        var moved = new Vector3(5f, 0.5f, 3f);
        var f = new NavFixture(s => NavFixture.Obstacle(s, "Crate", new Vector3(3f, 0.5f, 3f), new Vector3(1, 1, 1)));
        var fresh = new NavFixture(s => NavFixture.Obstacle(s, "Crate", moved, new Vector3(1, 1, 1)));

        f.Rt.FindIncludingInactive("Crate")!.Transform.Position = moved;
        f.Nav.Bake();

        // The crate stays inside one cell, before and after (cells of 6 m start 0.37 m before the floor's corner).
        Assert.Equal(1, f.Nav.LastBakeCutCells);
        Assert.True(fresh.Nav.LastBakeCutCells > 4);
        Assert.Equal(fresh.Nav.TriangleCount, f.Nav.TriangleCount);
        Assert.Equal(fresh.Nav.WalkableArea, f.Nav.WalkableArea, 3);
        var corners = new List<Vector3>();
        Assert.True(f.Nav.CalculatePath(new Vector3(1f, 0, 3f), new Vector3(8f, 0, 3f), corners));
        Assert.All(corners, c => Assert.False(MathF.Abs(c.X - moved.X) < 0.85f && MathF.Abs(c.Z - moved.Z) < 0.85f, $"corner {c} inside the grown crate"));
        Assert.True(corners.Count > 2, "the path bends round the crate");
    }
}
