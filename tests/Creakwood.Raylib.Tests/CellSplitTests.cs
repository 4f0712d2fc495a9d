using System.Numerics;
using Creakwood.Raylib.Rendering;

namespace Creakwood.Raylib.Tests;

public class CellSplitTests
{
    /// <summary>A floor quad from (x0, z0) to (x1, z1) at height 0, facing up, coloured along x from black to white.</summary>
    private static MeshData Floor(float x0, float z0, float x1, float z1)
    {
        var m = new MeshData();
        foreach (var (x, z) in new[] { (x0, z0), (x1, z0), (x1, z1), (x0, z1) })
        {
            m.AddVertex(new Vector3(x, 0, z), Vector3.UnitY, new Vector2(3, 0.5f));
            byte shade = x == x1 ? (byte)255 : (byte)0;
            m.Colors.Add(new Raylib_cs.Color(shade, shade, shade, (byte)255));
        }
        m.AddTriangle(0, 1, 2);
        m.AddTriangle(0, 2, 3);
        return m;
    }

    private static float Area(MeshData m)
    {
        float area = 0;
        for (int t = 0; t < m.Indices.Count; t += 3)
        {
            var a = m.Positions[m.Indices[t]];
            var cross = Vector3.Cross(m.Positions[m.Indices[t + 1]] - a, m.Positions[m.Indices[t + 2]] - a);
            // Upward-facing triangles count positive, so a turned triangle would show as lost area.
            area += cross.Y / 2;
        }
        return area;
    }

    [Fact]
    public void A_long_floor_is_cut_into_cells_with_tight_bounds_the_same_surface_and_the_same_shading()
    {
        var pieces = CellSplit.Split(new[] { Floor(1, 1, 13, 3) }, 4f);

        // 1..13 along x crosses the borders at 4, 8 and 12: four pieces, one per cell, none wider than a cell.
        Assert.Equal(4, pieces.Count);
        Assert.All(pieces, p => Assert.True(p.Bounds.Max.X - p.Bounds.Min.X <= 4f + 1e-4f));
        Assert.Equal(24f, pieces.Sum(p => p.Meshes.Sum(Area)), 3);
        foreach (var m in pieces.SelectMany(p => p.Meshes))
        {
            Assert.All(m.Normals, n => Assert.Equal(Vector3.UnitY, n));
            Assert.All(m.TexCoords, uv => Assert.Equal(new Vector2(3, 0.5f), uv));
            // The colour still runs from black at x 1 to white at x 13 where the cuts made new corners.
            for (int i = 0; i < m.VertexCount; i++)
                Assert.InRange(m.Colors[i].R, (m.Positions[i].X - 1) / 12 * 255 - 1.5f, (m.Positions[i].X - 1) / 12 * 255 + 1.5f);
        }
    }

    [Fact]
    public void Geometry_inside_one_cell_stays_whole_and_keeps_its_shared_corners()
    {
        var pieces = CellSplit.Split(new[] { Floor(0.5f, 0.5f, 3.5f, 3.5f), Floor(4.5f, 0.5f, 5.5f, 1.5f) }, 4f);

        Assert.Equal(2, pieces.Count);
        var first = Assert.Single(pieces[0].Meshes);
        Assert.Equal(4, first.VertexCount);
        Assert.Equal(6, first.Indices.Count);
        Assert.Equal(new Bounds(new Vector3(0.5f, 0, 0.5f), new Vector3(3.5f, 0, 3.5f)), pieces[0].Bounds);
    }
}
