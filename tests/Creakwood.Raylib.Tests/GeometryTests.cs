using System.Numerics;
using Creakwood.Engine.Rendering;
using Creakwood.Raylib.Rendering;

namespace Creakwood.Raylib.Tests;

public class GeometryTests
{
    public static TheoryData<PrimitiveMesh, float, float, float> Primitives => new()
    {
        // mesh, half width (x and z), bottom y, top y
        { PrimitiveMesh.Box, 0.5f, -0.5f, 0.5f },
        { PrimitiveMesh.Plane, 0.5f, 0f, 0f },
        { PrimitiveMesh.Cylinder, 0.5f, -0.5f, 0.5f },
        { PrimitiveMesh.Sphere, 0.5f, -0.5f, 0.5f },
        { PrimitiveMesh.Capsule, 0.5f, -1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitives_have_the_unit_size_and_face_outwards(PrimitiveMesh kind, float half, float bottom, float top)
    {
        var m = PrimitiveGeometry.Build(kind);
        Assert.True(m.TriangleCount > 0);
        Assert.Equal(half, m.Positions.Max(p => p.X), 3);
        Assert.Equal(-half, m.Positions.Min(p => p.Z), 3);
        Assert.Equal(bottom, m.Positions.Min(p => p.Y), 3);
        Assert.Equal(top, m.Positions.Max(p => p.Y), 3);
        Assert.All(m.Normals, n => Assert.Equal(1f, n.Length(), 3));
        for (int t = 0; t < m.Indices.Count; t += 3)
        {
            Vector3 a = m.Positions[m.Indices[t]], b = m.Positions[m.Indices[t + 1]], c = m.Positions[m.Indices[t + 2]];
            var front = Vector3.Cross(b - a, c - a);
            // Every primitive is convex around its centre (the plane faces up): the front face points away from it.
            var outward = kind == PrimitiveMesh.Plane ? Vector3.UnitY : (a + b + c) / 3f;
            Assert.True(Vector3.Dot(front, outward) > 0, $"{kind} triangle {t / 3} faces inwards");
        }
    }

    [Fact]
    public void Merging_places_each_item_with_its_colour_and_surface_and_keeps_faces_outward()
    {
        var box = PrimitiveGeometry.Get(PrimitiveMesh.Box);
        var red = new Raylib_cs.Color(255, 0, 0, 255);
        var blue = new Raylib_cs.Color(0, 0, 255, 255);
        var stretched = Matrix4x4.CreateScale(4, 1, 0.5f) * Matrix4x4.CreateTranslation(10, 0, 0);
        var mirrored = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(0, 0, -10);
        var merged = MeshMerger.Merge(new[] { new MergeItem(box, stretched, red, SurfaceKind.Brick), new MergeItem(box, mirrored, blue) }).Single();

        Assert.Equal(48, merged.VertexCount);
        Assert.Equal(24, merged.TriangleCount);
        Assert.Equal(12f, merged.Positions.Take(24).Max(p => p.X), 4);
        Assert.Equal(8f, merged.Positions.Take(24).Min(p => p.X), 4);
        Assert.All(merged.Colors.Take(24), c => Assert.Equal(red, c));
        Assert.All(merged.Colors.Skip(24), c => Assert.Equal(blue, c));
        // The shader reads a merged vertex's surface from its texture coordinate.
        Assert.All(merged.TexCoords.Take(24), uv => Assert.Equal((float)SurfaceKind.Brick, uv.X));
        Assert.All(merged.TexCoords.Skip(24), uv => Assert.Equal((float)SurfaceKind.Plain, uv.X));
        Assert.All(merged.Normals, n => Assert.Equal(1f, n.Length(), 3));

        var centres = new[] { new Vector3(10, 0, 0), new Vector3(0, 0, -10) };
        for (int t = 0; t < merged.Indices.Count; t += 3)
        {
            Vector3 a = merged.Positions[merged.Indices[t]], b = merged.Positions[merged.Indices[t + 1]], c = merged.Positions[merged.Indices[t + 2]];
            var centre = centres[merged.Indices[t] / 24];
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f - centre) > 0, $"merged triangle {t / 3} faces inwards");
            Assert.True(Vector3.Dot(merged.Normals[merged.Indices[t]], (a + b + c) / 3f - centre) > 0, $"merged normal {t / 3} points inwards");
        }
    }

    [Theory]
    [InlineData(2730, 1)]
    [InlineData(2731, 2)]
    [InlineData(6000, 3)]
    public void Merged_meshes_split_where_16_bit_indices_end(int boxes, int meshes)
    {
        var box = PrimitiveGeometry.Get(PrimitiveMesh.Box);
        var items = Enumerable.Range(0, boxes).Select(i => new MergeItem(box, Matrix4x4.CreateTranslation(i, 0, 0), default));
        var chunks = MeshMerger.Merge(items);
        Assert.Equal(meshes, chunks.Count);
        Assert.Equal(boxes * 24, chunks.Sum(c => c.VertexCount));
        Assert.All(chunks, c => Assert.True(c.VertexCount <= MeshData.MaxVertices));
        Assert.All(chunks, c => Assert.All(c.Indices, i => Assert.True(i < c.VertexCount)));
    }
}
