/*
 * Builds small sculptures on skeletons, meshes them and checks the result by geometry, since exact
 * vertices depend on the cell size. A Sculpture takes shapes placed relative to named joints, and
 * Mesh(cell) turns them into a SkinnedMesh with positions, normals, colours, glow and bone
 * weights. Joints must be added to the skeleton before shapes name them. Tolerances are tied to
 * the cell or to the shapes' sizes, so changing a shape means working its limits out again.
 */
using System.Numerics;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Rendering.Sculpting;

namespace Creakwood.Engine.Tests.Rendering.Sculpting;

/// <summary>Sculpted bodies come out as closed surfaces facing outwards, coloured by their shapes and bent by their bones.</summary>
public class SculptureTests
{
    private static readonly SculptPaint Red = SculptPaint.Of(1f, 0f, 0f);
    private static readonly SculptPaint Blue = SculptPaint.Of(0f, 0f, 1f);

    /// <summary>An arm: a shoulder at the root and an elbow 0.4 m below it, a limb on each.</summary>
    private static Sculpture Arm()
    {
        var skeleton = new Skeleton();
        // Offsets are relative to the parent, and -1 marks a root. The shoulder is at y = 1, which
        // puts the elbow at 0.6 and the end of the lower limb at 0.25.
        int upper = skeleton.Add("Upper", -1, new Vector3(0f, 1f, 0f));
        skeleton.Add("Lower", upper, new Vector3(0f, -0.4f, 0f));
        return new Sculpture("Arm", skeleton)
            .Limb("Upper", Vector3.Zero, new Vector3(0f, -0.4f, 0f), 0.06f, 0.05f, Red)
            .Limb("Lower", Vector3.Zero, new Vector3(0f, -0.35f, 0f), 0.05f, 0.04f, Blue);
    }

    private static SkinnedMesh Ball(float cell, bool detail = false)
    {
        var skeleton = new Skeleton();
        skeleton.Add("Centre", -1, Vector3.Zero);
        var s = new Sculpture("Ball", skeleton).Blob("Centre", Vector3.Zero, new Vector3(0.2f), Red);
        // The optional detail box covers part of the +X side with cells a third of the size.
        if (detail) s.Detail("Centre", new Vector3(0.15f, 0f, 0f), new Vector3(0.08f), cell / 3f);
        return s.Mesh(cell);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.05f)]
    public void A_ball_meshes_to_a_closed_surface_on_its_radius_facing_outwards(float cell)
    {
        var mesh = Ball(cell);
        Assert.True(mesh.TriangleCount > 50);
        // Keyed by the lower vertex index first, so an edge walked in opposite directions by two
        // triangles counts as one. In a closed surface each edge belongs to exactly two triangles;
        // a count of one would be a hole.
        var edges = new Dictionary<(int, int), int>();
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            foreach (var (x, y) in new[] { (a, b), (b, c), (c, a) })
                edges[(Math.Min(x, y), Math.Max(x, y))] = edges.GetValueOrDefault((Math.Min(x, y), Math.Max(x, y))) + 1;
            var pa = mesh.Positions[a];
            // The cross product gives the side the winding faces. The sum of the corners points
            // from the ball's centre, at the origin, out through the triangle, so a positive dot
            // product means it faces outwards.
            var facing = Vector3.Cross(mesh.Positions[b] - pa, mesh.Positions[c] - pa);
            Assert.True(Vector3.Dot(facing, pa + mesh.Positions[b] + mesh.Positions[c]) > 0f, $"triangle {t / 3} faces inwards");
        }
        Assert.All(edges, e => Assert.Equal(2, e.Value));
        foreach (var (p, n) in mesh.Positions.Zip(mesh.Normals))
        {
            // Half a cell of error is allowed: with a cell of 0.02 the radius must lie between
            // 0.19 and 0.21. The normal may lean about 26 degrees from the radius, as cos 26 is
            // close to 0.9.
            Assert.InRange(p.Length(), 0.2f - cell * 0.5f, 0.2f + cell * 0.5f);
            Assert.True(Vector3.Dot(n, Vector3.Normalize(p)) > 0.9f, $"normal {n} at {p} does not point outwards");
        }
    }

    [Fact]
    public void A_detail_box_meshes_its_part_finer_and_the_surface_still_lies_on_the_shape()
    {
        var plain = Ball(0.05f);
        var detailed = Ball(0.05f, detail: true);
        int Near(SkinnedMesh m) => m.Positions.Count(p => p.X > 0.1f);
        // Cells a third as wide give about nine times the vertices on the same surface. Asking for
        // four leaves room for the part of the cap outside the box.
        Assert.True(Near(detailed) > 4 * Near(plain), $"{Near(detailed)} vertices in the detail box against {Near(plain)} without it");
        Assert.All(detailed.Positions, p => Assert.InRange(p.Length(), 0.2f - 0.025f, 0.2f + 0.025f));
    }

    [Fact]
    public void Carving_cuts_into_the_body_and_paints_the_cut()
    {
        var skeleton = new Skeleton();
        skeleton.Add("Head", -1, Vector3.Zero);
        // The carving is centred on the head's front, at z = -0.1, with a radius of 0.03, so its
        // floor lies near z = -0.07. Uncut, the surface would be at -0.1, well beyond the -0.085
        // limit below.
        var mesh = new Sculpture("Head", skeleton)
            .Blob("Head", Vector3.Zero, new Vector3(0.1f), Red)
            .Carve("Head", new Vector3(0f, 0f, -0.1f), new Vector3(0.03f), Blue)
            .Detail("Head", Vector3.Zero, new Vector3(0.12f), 0.005f).Mesh(0.02f);
        // The vertices within 1 cm of the Z axis on the front side, which lie at the bottom of the
        // socket.
        var front = Enumerable.Range(0, mesh.VertexCount).Where(v => MathF.Abs(mesh.Positions[v].X) < 0.01f && MathF.Abs(mesh.Positions[v].Y) < 0.01f && mesh.Positions[v].Z < 0f).ToList();
        Assert.NotEmpty(front);
        Assert.All(front, v => Assert.True(mesh.Positions[v].Z > -0.085f, $"the socket's floor at {mesh.Positions[v]} is not cut in"));
        Assert.All(front, v => Assert.True(mesh.Colors[v].B > 0.8f, $"the socket at {mesh.Positions[v]} is painted {mesh.Colors[v]}"));
        // The opposite side must keep the body's own paint, so the carving's colour stays local.
        var back = Enumerable.Range(0, mesh.VertexCount).Where(v => mesh.Positions[v].Z > 0.09f).ToList();
        Assert.All(back, v => Assert.True(mesh.Colors[v].R > 0.9f && mesh.Colors[v].B < 0.1f));
    }

    [Fact]
    public void Vertices_follow_their_bones_and_blend_at_the_joint()
    {
        var mesh = Arm().Mesh(0.015f);
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            float sum = 0f;
            // Weights are stored flat, four to a vertex, and must add up to one, or skinning would
            // shrink or stretch the body.
            for (int k = 0; k < SkinnedMesh.BonesPerVertex; k++) sum += mesh.Weights[v * 4 + k];
            Assert.InRange(sum, 0.999f, 1.001f);
        }
        // The elbow bent 90 degrees forwards: the hand end swings out in front, the shoulder stays.
        var rest = Matrix4x4.Invert(Matrix4x4.CreateTranslation(0f, 0.6f, 0f), out var toElbow) ? toElbow : default;
        // System.Numerics applies the left matrix first: turn about the joint, then move it back
        // to the elbow's height. The quarter turn about X carries down (-Y) to forward (-Z).
        var bent = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.6f, 0f);
        // One matrix per bone, in the order the joints were added. The lower one first takes a
        // vertex into the elbow's space, so a wrist vertex at y = 0.35, 0.25 below the joint, ends
        // near y = 0.6 and z = -0.25.
        var skin = new[] { Matrix4x4.Identity, rest * bent };
        var positions = new Vector3[mesh.VertexCount];
        mesh.Skin(skin, positions, new Vector3[mesh.VertexCount]);
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            var p = mesh.Positions[v];
            if (p.Y > 0.85f) Assert.True(Vector3.Distance(p, positions[v]) < 1e-4f, $"a shoulder vertex at {p} moved to {positions[v]}");
            if (p.Y < 0.35f)
            {
                Assert.InRange(positions[v].Y, 0.6f - 0.07f, 0.6f + 0.07f);
                Assert.True(positions[v].Z < -0.15f, $"a wrist vertex at {p} went to {positions[v]}, not forwards");
            }
        }
        var elbow = Enumerable.Range(0, mesh.VertexCount).Where(v => MathF.Abs(mesh.Positions[v].Y - 0.6f) < 0.01f).ToList();
        // A share above 0.2 in the second weight slot shows that the joint is blended instead of
        // switching from one bone to the other.
        Assert.All(elbow, v => Assert.True(mesh.Weights[v * 4 + 1] > 0.2f, $"the elbow vertex at {mesh.Positions[v]} takes only one bone"));
        // At rest the arm reaches down to about y = 0.2, so a lowest point above 0.4 shows that
        // the pose was taken into account.
        Assert.True(mesh.LowestHeight(skin) > 0.4f, "bent up, the arm's lowest point is the elbow");
    }

    [Fact]
    public void Colours_come_from_the_shape_each_vertex_lies_on()
    {
        var mesh = Arm().Mesh(0.015f);
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            // The limbs meet at y = 0.6, and the band from 0.5 to 0.7 is left unchecked because
            // the colours may mix there.
            float y = mesh.Positions[v].Y;
            if (y > 0.7f) Assert.True(mesh.Colors[v].R > 0.9f, $"the upper arm at {mesh.Positions[v]} is {mesh.Colors[v]}");
            if (y < 0.5f) Assert.True(mesh.Colors[v].B > 0.9f, $"the forearm at {mesh.Positions[v]} is {mesh.Colors[v]}");
        }
    }

    [Fact]
    public void A_glowing_shape_glows_in_its_vertices_and_gives_the_body_a_halo_spot_on_its_bone()
    {
        var skeleton = new Skeleton();
        skeleton.Add("Head", -1, new Vector3(0f, 1f, 0f));
        // The small blob's centre is about 0.1 from the head's centre, right on its surface, so
        // about half of it stands out and gets vertices of its own.
        var mesh = new Sculpture("Head", skeleton)
            .Blob("Head", Vector3.Zero, new Vector3(0.1f), Red)
            .Blob("Head", new Vector3(0.04f, 0.02f, -0.09f), new Vector3(0.02f), SculptPaint.Glowing(1f, 0.6f, 0.1f), 0.002f)
            .Mesh(0.01f);
        var spot = Assert.Single(mesh.GlowSpots);
        Assert.Equal(0, spot.Bone);
        // The spot is given in the body's rest space: the joint's height of 1 plus the blob's
        // offset of 0.02 makes 1.02.
        Assert.True(Vector3.Distance(spot.RestPosition, new Vector3(0.04f, 1.02f, -0.09f)) < 1e-4f);
        Assert.Contains(Enumerable.Range(0, mesh.VertexCount), v => mesh.Glow[v] > 0.8f && mesh.Positions[v].Z < -0.09f);
        // The back of the head must not glow at all, so the glow doesn't spread through the body.
        Assert.All(Enumerable.Range(0, mesh.VertexCount).Where(v => mesh.Positions[v].Z > 0.05f), v => Assert.Equal(0f, mesh.Glow[v], 3));
    }

    [Fact]
    public void A_skeleton_refuses_a_parent_that_comes_later_and_names_a_missing_joint()
    {
        var s = new Skeleton();
        // The skeleton is still empty, so index 3 names no joint added so far. Parents must come
        // before their children.
        Assert.Throws<ArgumentOutOfRangeException>(() => s.Add("Hand", 3, Vector3.Zero));
        s.Add("Root", -1, Vector3.Zero);
        // The joint is looked up when the shape is added, so a misspelt name fails here without
        // Mesh being called.
        var e = Assert.Throws<KeyNotFoundException>(() => new Sculpture("x", s).Blob("Tail", Vector3.Zero, Vector3.One, Red));
        Assert.Contains("Tail", e.Message);
    }
}
