/*
 * Checks that GridTessellation.Split cuts surfaces finely without changing how they look. Quad
 * builds a flat test surface with the same normal, texture coordinates and colour at every corner,
 * and Area measures a result against the direction it should face. The theory forces the finest
 * cut on a floor, a wall and a slope; the last test compares a surface left whole with one cut on
 * a coarser grid. The callback given to Split settles this: true keeps a surface as it is, false
 * has it cut down to the step.
 */
using System.Numerics;
using Creakwood.Raylib.Rendering;

namespace Creakwood.Raylib.Tests;

public class GridTessellationTests
{
    /// <summary>A quad from <paramref name="a"/> over <paramref name="u"/> and <paramref name="v"/>, facing <paramref name="normal"/>.</summary>
    private static MeshData Quad(Vector3 a, Vector3 u, Vector3 v, Vector3 normal)
    {
        var m = new MeshData();
        // The corners run round the quad, so the two triangles share the diagonal from a to a + u
        // + v. The cross product of u and v need not point along the normal: for the floor below
        // it points down, for the wall along the normal, and both must face their normal after the
        // split.
        foreach (var p in new[] { a, a + u, a + u + v, a + v })
        {
            m.AddVertex(p, normal, new Vector2(7, 0.25f));
            m.Colors.Add(new Raylib_cs.Color((byte)90, (byte)60, (byte)30, (byte)255));
        }
        m.AddTriangle(0, 1, 2);
        m.AddTriangle(0, 2, 3);
        return m;
    }

    /// <summary>Area of the triangles, counted positive where they face <paramref name="normal"/>.</summary>
    private static float Area(IEnumerable<MeshData> meshes, Vector3 normal) => meshes.Sum(m =>
    {
        float area = 0f;
        for (int t = 0; t < m.Indices.Count; t += 3)
        {
            var a = m.Positions[m.Indices[t]];
            // Half the cross product's length is the triangle's area; the dot product makes it
            // negative for a triangle turned away, so a flipped piece lowers the sum instead of
            // hiding in it.
            area += Vector3.Dot(Vector3.Cross(m.Positions[m.Indices[t + 1]] - a, m.Positions[m.Indices[t + 2]] - a), normal) / 2f;
        }
        return area;
    });

    /// <summary>
    /// The last number is the expected area: 3.4 * 2.7 = 9.18, 3.8 * 3 = 11.4, and for the slope 2
    /// * 2.5 = 5, as (1.5, 2) is 2.5 long. The floor starts off the 0.25 m grid, so its border
    /// pieces are partial squares.
    /// </summary>
    public static TheoryData<string, MeshData, Vector3, float> Surfaces() => new()
    {
        { "floor", Quad(new Vector3(0.3f, 0f, 0.2f), new Vector3(3.4f, 0f, 0f), new Vector3(0f, 0f, 2.7f), Vector3.UnitY), Vector3.UnitY, 9.18f },
        { "wall", Quad(new Vector3(2f, 0f, 0.1f), new Vector3(0f, 0f, 3.8f), new Vector3(0f, 3f, 0f), -Vector3.UnitX), -Vector3.UnitX, 11.4f },
        { "slope", Quad(new Vector3(0f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(0f, 1.5f, 2f), Vector3.Normalize(new Vector3(0f, 4f, -3f))), Vector3.Normalize(new Vector3(0f, 4f, -3f)), 5f },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void Cut_to_the_finest_grid_a_surface_keeps_its_area_facing_and_look_in_pieces_no_wider_than_a_step(string what, MeshData surface, Vector3 normal, float area)
    {
        var pieces = GridTessellation.Split(new[] { surface }, (_, _) => false, 4f, 0.25f);
        Assert.True(MathF.Abs(Area(pieces, normal) - area) < 1e-3f, $"{what}: area {Area(pieces, normal)} instead of {area}");
        // An uncut surface would pass the area check, so the number of triangles is checked too.
        Assert.True(pieces.Sum(m => m.TriangleCount) > 100, $"{what}: cut into {pieces.Sum(m => m.TriangleCount)} triangles");
        foreach (var m in pieces)
        {
            Assert.All(m.Normals, n => Assert.True(Vector3.Distance(n, normal) < 1e-5f, $"{what}: normal {n}"));
            Assert.All(m.TexCoords, uv => Assert.Equal(new Vector2(7, 0.25f), uv));
            Assert.All(m.Colors, c => Assert.Equal(new Raylib_cs.Color((byte)90, (byte)60, (byte)30, (byte)255), c));
            for (int t = 0; t < m.Indices.Count; t += 3)
            {
                var a = m.Positions[m.Indices[t]];
                var b = m.Positions[m.Indices[t + 1]];
                var c = m.Positions[m.Indices[t + 2]];
                // This is the triangle's extent along each axis, not its longest edge, which may
                // be longer than a step on a diagonal. The extra 0.0001 allows for rounding.
                var size = Vector3.Max(a, Vector3.Max(b, c)) - Vector3.Min(a, Vector3.Min(b, c));
                Assert.True(size.X <= 0.2501f && size.Y <= 0.2501f && size.Z <= 0.2501f, $"{what}: a piece {size} wide");
            }
        }
    }

    [Fact]
    public void A_surface_fine_enough_as_it_is_is_kept_whole_and_pieces_of_one_grid_share_their_corners()
    {
        var floor = Quad(Vector3.Zero, new Vector3(2f, 0f, 0f), new Vector3(0f, 0f, 2f), Vector3.UnitY);
        var whole = Assert.Single(GridTessellation.Split(new[] { floor }, (_, _) => true, 4f, 0.25f));
        Assert.Equal(2, whole.TriangleCount);
        Assert.Equal(4, whole.VertexCount);

        // Cut at 0.5 m: a 2 m square becomes 4 x 4 squares sharing a 5 x 5 grid of corners.
        var cut = Assert.Single(GridTessellation.Split(new[] { floor }, (_, _) => false, 4f, 0.5f));
        // Without sharing, the 32 triangles would need 96 corners.
        Assert.Equal(25, cut.VertexCount);
        Assert.Equal(4f, Area(new[] { cut }, Vector3.UnitY), 3);
    }
}
