/*
 * Samples a ball as signed distances in a grid, extracts its surface and checks the mesh. Ball
 * fills the grid and Extract gathers the three output lists, so a test only chooses how many
 * planes a slab holds. Since the samples are the same for each slab depth, a difference between
 * two meshes can only come from how slabs are handled. The last two tests leave extraction out and
 * check the grid's storage and its constructor.
 */
using System.Numerics;
using Creakwood.Engine.Rendering.Sculpting;

namespace Creakwood.Engine.Tests.Rendering.Sculpting;

/// <summary>The surface found in a sampled grid, whatever slabs the grid keeps its samples in.</summary>
public class SurfaceNetsTests
{
    /// <summary>A ball of radius 0.3 sampled in a grid of <paramref name="n"/> samples a side, cut into slabs of <paramref name="slabDepth"/> planes.</summary>
    private static SurfaceNets.Grid Ball(int n, int slabDepth)
    {
        // Neighbouring samples enclose n - 1 cells, so the grid spans -0.5 to 0.5 on each axis: 17
        // samples give cells of 1/16. The ball then stays 0.2 clear of the sides and its surface
        // closes inside the grid.
        float cell = 1f / (n - 1);
        var origin = new Vector3(-0.5f);
        var grid = new SurfaceNets.Grid(n, n, n, origin, cell, slabDepth);
        for (int z = 0; z < n; z++)
            for (int y = 0; y < n; y++)
                for (int x = 0; x < n; x++) grid.Set(x, y, z, (origin + new Vector3(x, y, z) * cell).Length() - 0.3f);
        return grid;
    }

    private static (List<Vector3> Positions, List<Vector3> Normals, List<int> Indices) Extract(SurfaceNets.Grid grid)
    {
        var mesh = (new List<Vector3>(), new List<Vector3>(), new List<int>());
        SurfaceNets.Extract(grid, mesh.Item1, mesh.Item2, mesh.Item3);
        return mesh;
    }

    [Theory]
    [InlineData(17, 1)]
    [InlineData(17, 6)]
    [InlineData(24, 5)]
    [InlineData(24, 7)]
    public void The_surface_is_the_same_however_the_grid_is_cut_into_slabs(int n, int slabDepth)
    {
        // One slab of n planes is the reference. The other cut may not divide evenly: 17 planes by
        // 6 leave 5 for the last slab, 24 by 7 leave 3.
        var whole = Extract(Ball(n, n));
        var slabs = Extract(Ball(n, slabDepth));
        // Guards against two empty meshes comparing equal.
        Assert.True(whole.Indices.Count > 300, $"only {whole.Indices.Count / 3} triangles");
        Assert.Equal(whole.Positions, slabs.Positions);
        Assert.Equal(whole.Normals, slabs.Normals);
        Assert.Equal(whole.Indices, slabs.Indices);
    }

    [Fact]
    public void Every_edge_of_the_surface_joins_two_triangles_across_the_slab_borders()
    {
        var (_, _, indices) = Extract(Ball(24, 5));
        var edges = new Dictionary<(int, int), int>();
        for (int t = 0; t < indices.Count; t += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                int a = indices[t + k], b = indices[t + (k + 1) % 3];
                // The smaller index goes first, so both directions of an edge count under one key.
                var key = (Math.Min(a, b), Math.Max(a, b));
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        }
        // A count of 1 is an open edge, which is also what a vertex doubled at a slab border would
        // give.
        Assert.All(edges, e => Assert.Equal(2, e.Value));
    }

    [Fact]
    public void A_sample_reads_back_what_was_set_on_either_side_of_a_slab_border()
    {
        var grid = new SurfaceNets.Grid(3, 2, 7, Vector3.Zero, 1f, 3);
        // Slabs of 3 planes put borders between z 2 and 3 and between 5 and 6; each value is its
        // own z, so a mixed-up plane shows.
        for (int z = 0; z < 7; z++) grid.Set(2, 1, z, z);
        for (int z = 0; z < 7; z++) Assert.Equal(z, grid.At(2, 1, z));
        Assert.Equal(0f, grid.At(0, 0, 6));
    }

    [Fact]
    public void An_empty_grid_or_slab_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new SurfaceNets.Grid(0, 2, 2, Vector3.Zero, 1f, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SurfaceNets.Grid(2, 2, 2, Vector3.Zero, 1f, 0));
    }
}
