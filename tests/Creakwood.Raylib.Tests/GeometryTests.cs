/*
 * Checks the mesh data on the CPU, before any upload: the primitive shapes at each level of
 * detail, the choice of detail by size, and the merging of many placed items into few meshes.
 * Facing is tested through the winding of the triangles, by comparing the cross product of two
 * edges with the direction away from the shape's centre. The merging tests rely on a box having 24
 * vertices, four for each side so that each side keeps its own normal, and on items being appended
 * in order.
 */
using System.Numerics;
using Creakwood.Engine.Rendering;
using Creakwood.Raylib.Rendering;

namespace Creakwood.Raylib.Tests;

public class GeometryTests
{
    public static TheoryData<PrimitiveMesh, float, float, float, int> Primitives
    {
        get
        {
            var data = new TheoryData<PrimitiveMesh, float, float, float, int>();
            // mesh, half width (x and z), bottom y, top y; at every level of detail
            for (int detail = 0; detail <= PrimitiveGeometry.CoarsestDetail; detail++)
            {
                data.Add(PrimitiveMesh.Box, 0.5f, -0.5f, 0.5f, detail);
                data.Add(PrimitiveMesh.Plane, 0.5f, 0f, 0f, detail);
                data.Add(PrimitiveMesh.Cylinder, 0.5f, -0.5f, 0.5f, detail);
                data.Add(PrimitiveMesh.Sphere, 0.5f, -0.5f, 0.5f, detail);
                // The capsule is 2 m tall, unlike the other solids, which fit a 1 m cube.
                data.Add(PrimitiveMesh.Capsule, 0.5f, -1f, 1f, detail);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitives_have_the_unit_size_and_face_outwards(PrimitiveMesh kind, float half, float bottom, float top, int detail)
    {
        var m = PrimitiveGeometry.Build(kind, detail);
        Assert.True(m.TriangleCount > 0);
        // Maximum X and minimum Z are compared to three decimals, so a round shape needs vertices
        // practically on those axes even at its coarsest detail; otherwise it would come out
        // narrower than its unit size.
        Assert.Equal(half, m.Positions.Max(p => p.X), 3);
        Assert.Equal(-half, m.Positions.Min(p => p.Z), 3);
        Assert.Equal(bottom, m.Positions.Min(p => p.Y), 3);
        Assert.Equal(top, m.Positions.Max(p => p.Y), 3);
        Assert.All(m.Normals, n => Assert.Equal(1f, n.Length(), 3));
        for (int t = 0; t < m.Indices.Count; t += 3)
        {
            Vector3 a = m.Positions[m.Indices[t]], b = m.Positions[m.Indices[t + 1]], c = m.Positions[m.Indices[t + 2]];
            // The cross product follows the index order: swapping two indices of a triangle
            // reverses it, and the face would then be culled from outside.
            var front = Vector3.Cross(b - a, c - a);
            // Every primitive is convex around its centre (the plane faces up): the front face points away from it.
            var outward = kind == PrimitiveMesh.Plane ? Vector3.UnitY : (a + b + c) / 3f;
            Assert.True(Vector3.Dot(front, outward) > 0, $"{kind} triangle {t / 3} faces inwards");
        }
    }

    [Theory]
    [InlineData(PrimitiveMesh.Sphere)]
    [InlineData(PrimitiveMesh.Cylinder)]
    [InlineData(PrimitiveMesh.Capsule)]
    public void Small_round_things_get_fewer_triangles(PrimitiveMesh kind)
    {
        // Goes from size to detail level to mesh, as a size in metres only selects a level. The
        // strict comparisons below therefore need the three sizes to land on three different
        // levels.
        int Triangles(float size) => PrimitiveGeometry.Get(kind, PrimitiveGeometry.DetailFor(size)).TriangleCount;
        Assert.True(Triangles(0.05f) < Triangles(0.3f), "a key's bow is as fine as a vase");
        Assert.True(Triangles(0.3f) < Triangles(1.5f), "a vase is as fine as a character's body");
        Assert.True(Triangles(0.05f) <= 64, $"{Triangles(0.05f)} triangles for a thing of 5 cm");
    }

    [Fact]
    public void A_moving_thing_merged_keeps_its_pattern_on_its_own_axes_in_metres()
    {
        // A door 1 x 2 x 0.1 m turned a quarter about the vertical: its front still maps 1 m across and 2 m down.
        var box = PrimitiveGeometry.Get(PrimitiveMesh.Box);
        var scale = new Vector3(1f, 2f, 0.1f);
        // The scale comes first, so it acts on the door's own axes; after the turn the 1 m width
        // lies along world Z. A pattern mapped by world axes would therefore give other spans than
        // the ones checked here.
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(5, 1, 5);
        var merged = new MeshData();
        // The scale is also passed by itself, beside the world matrix, and the expected spans are
        // exactly its components: 1 x 2 for the front and 1 x 0.1 for the top.
        MeshMerger.Append(merged, new MergeItem(box, world, new Raylib_cs.Color(200, 100, 50, 255), SurfaceKind.DoorWood, 0f, scale));

        // Vertices are picked by their normal in the unturned box, then looked up by the same
        // index in the merged mesh. That works because the mesh was empty, so the box's vertices
        // start at index 0.
        var front = Enumerable.Range(0, box.VertexCount).Where(i => box.Normals[i] == Vector3.UnitZ).Select(i => merged.TexCoords2[i]).ToList();
        Assert.Equal(4, front.Count);
        Assert.Equal(1f, front.Max(uv => uv.X) - front.Min(uv => uv.X), 4);
        Assert.Equal(2f, front.Max(uv => uv.Y) - front.Min(uv => uv.Y), 4);
        // Its top is the thin edge: 1 m by 0.1 m.
        var top = Enumerable.Range(0, box.VertexCount).Where(i => box.Normals[i] == Vector3.UnitY).Select(i => merged.TexCoords2[i]).ToList();
        Assert.Equal(1f, top.Max(uv => uv.X) - top.Min(uv => uv.X), 4);
        Assert.Equal(0.1f, top.Max(uv => uv.Y) - top.Min(uv => uv.Y), 4);
    }

    [Fact]
    public void Merging_places_each_item_with_its_colour_and_surface_and_keeps_faces_outward()
    {
        var box = PrimitiveGeometry.Get(PrimitiveMesh.Box);
        var red = new Raylib_cs.Color(255, 0, 0, 255);
        var blue = new Raylib_cs.Color(0, 0, 255, 255);
        var stretched = Matrix4x4.CreateScale(4, 1, 0.5f) * Matrix4x4.CreateTranslation(10, 0, 0);
        // A scale of -1 on one axis turns the winding round. The merger has to reverse the index
        // order of such an item, or its faces would point inwards.
        var mirrored = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(0, 0, -10);
        var merged = MeshMerger.Merge(new[] { new MergeItem(box, stretched, red, SurfaceKind.Brick), new MergeItem(box, mirrored, blue) }).Single();

        // Two boxes of 24 vertices and 12 triangles each. The first 24 vertices belong to the
        // stretched box and the rest to the mirrored one, which the Take and Skip calls below
        // depend on.
        Assert.Equal(48, merged.VertexCount);
        Assert.Equal(24, merged.TriangleCount);
        // The stretched box is 4 m long around x = 10, so it runs from 8 to 12.
        Assert.Equal(12f, merged.Positions.Take(24).Max(p => p.X), 4);
        Assert.Equal(8f, merged.Positions.Take(24).Min(p => p.X), 4);
        Assert.All(merged.Colors.Take(24), c => Assert.Equal(red, c));
        Assert.All(merged.Colors.Skip(24), c => Assert.Equal(blue, c));
        // The shader reads a merged vertex's surface from its texture coordinate.
        Assert.All(merged.TexCoords.Take(24), uv => Assert.Equal((float)SurfaceKind.Brick, uv.X));
        Assert.All(merged.TexCoords.Skip(24), uv => Assert.Equal((float)SurfaceKind.Plain, uv.X));
        // The uneven scale of 4, 1 and 0.5 would change the length of normals, so they must be
        // brought back to unit length after the transform.
        Assert.All(merged.Normals, n => Assert.Equal(1f, n.Length(), 3));

        var centres = new[] { new Vector3(10, 0, 0), new Vector3(0, 0, -10) };
        for (int t = 0; t < merged.Indices.Count; t += 3)
        {
            Vector3 a = merged.Positions[merged.Indices[t]], b = merged.Positions[merged.Indices[t + 1]], c = merged.Positions[merged.Indices[t + 2]];
            // Dividing a vertex index by 24 gives the item it came from: 0 to 23 is the stretched
            // box, 24 to 47 the mirrored one. Outward is measured from that item's own centre, not
            // from the origin.
            var centre = centres[merged.Indices[t] / 24];
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f - centre) > 0, $"merged triangle {t / 3} faces inwards");
            // Winding and stored normals are checked apart, because culling uses the one and
            // lighting the other; a mirrored item could have one right and the other wrong.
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
        // 2730 boxes make 65520 vertices, which 16-bit indices can still address; one more makes
        // 65544 and needs a second mesh. 6000 boxes fill two meshes of 2730 and leave 540 for a
        // third.
        var items = Enumerable.Range(0, boxes).Select(i => new MergeItem(box, Matrix4x4.CreateTranslation(i, 0, 0), default));
        var chunks = MeshMerger.Merge(items);
        Assert.Equal(meshes, chunks.Count);
        // The sum shows that no box is lost or doubled at a split.
        Assert.Equal(boxes * 24, chunks.Sum(c => c.VertexCount));
        Assert.All(chunks, c => Assert.True(c.VertexCount <= MeshData.MaxVertices));
        // Indices count from zero again in each mesh, so none may point past that mesh's own
        // vertices.
        Assert.All(chunks, c => Assert.All(c.Indices, i => Assert.True(i < c.VertexCount)));
    }
}
