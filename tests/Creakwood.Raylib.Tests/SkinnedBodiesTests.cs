/*
 * Builds a two-bone arm and checks what SkinnedBodies writes into a MeshData, first standing
 * straight and then with the elbow bent. Arm sculpts the mesh and a matching tree of scene
 * objects, and hands back the renderer with its elbow bone. Each round calls Begin, then Pose,
 * which returns the body's box, then Append, which adds the geometry and collects the glows.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Rendering.Sculpting;
using Creakwood.Raylib.Rendering;

namespace Creakwood.Raylib.Tests;

/// <summary>A bent body goes into the frame's merged geometry where its bones hold it, with its colours, glow and eyes.</summary>
public class SkinnedBodiesTests
{
    private static readonly SculptPaint Skin = SculptPaint.Of(0.8f, 0.6f, 0.5f);

    /// <summary>An arm standing at (5, 0, 0): shoulder bone at 1 m, elbow 0.4 m below, a glowing knob on the forearm.</summary>
    private static (SkinnedMeshRenderer Body, Transform Elbow) Arm()
    {
        var skeleton = new Skeleton();
        int upper = skeleton.Add("Upper", -1, new Vector3(0f, 1f, 0f));
        // The offset is relative to the parent bone, so the elbow stands at 1 - 0.4 = 0.6 m.
        skeleton.Add("Lower", upper, new Vector3(0f, -0.4f, 0f));
        var mesh = new Sculpture("Arm", skeleton)
            .Limb("Upper", Vector3.Zero, new Vector3(0f, -0.4f, 0f), 0.06f, 0.05f, Skin)
            .Limb("Lower", Vector3.Zero, new Vector3(0f, -0.35f, 0f), 0.05f, 0.04f, Skin)
            .Blob("Lower", new Vector3(0f, -0.3f, -0.05f), new Vector3(0.015f), SculptPaint.Glowing(1f, 0.5f, 0.1f), 0.002f)
            .Mesh(0.02f);
        var runtime = new EngineRuntime(1);
        SkinnedMeshRenderer body = null!;
        runtime.Scenes.Register("Arm", 0, s =>
        {
            var root = s.CreateObject("Arm");
            root.Transform.Position = new Vector3(5f, 0f, 0f);
            // The objects repeat the skeleton's bone names and offsets, so the bound body starts
            // in the pose it was sculpted in.
            var shoulder = s.CreateObject("Upper", root.Transform);
            shoulder.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            s.CreateObject("Lower", shoulder.Transform).Transform.LocalPosition = new Vector3(0f, -0.4f, 0f);
            body = root.AddComponent<SkinnedMeshRenderer>();
            body.Bind(mesh, root.Transform);
        });
        runtime.LoadSceneNow("Arm");
        // Bones follow the order they were added to the skeleton, so index 1 is the elbow. The
        // body is set only while the scene loads, so it can be returned only after that.
        return (body, body.Bones[1]);
    }

    [Fact]
    public void A_body_is_appended_where_its_bones_hold_it_after_what_the_cell_already_has()
    {
        var (body, elbow) = Arm();
        var bodies = new SkinnedBodies();
        var dst = new MeshData();
        bodies.Begin();
        var straight = bodies.Pose(body);
        bodies.Append(body, dst);
        // The second append stands for a cell that already holds geometry: its indices must be
        // shifted by n to point at its own vertices, not at the first copy's.
        bodies.Append(body, dst);
        int n = body.Mesh.VertexCount, k = body.Mesh.Indices.Length;
        Assert.Equal((2 * n, 2 * n, 2 * n, 2 * k), (dst.VertexCount, dst.Colors.Count, dst.TexCoords2.Count, dst.Indices.Count));
        Assert.All(dst.Indices.Take(k), i => Assert.InRange(i, 0, n - 1));
        Assert.All(dst.Indices.Skip(k), i => Assert.InRange(i, n, 2 * n - 1));
        // Standing straight, every vertex is where the sculpture put it, carried to the arm's place.
        for (int v = 0; v < n; v++) Assert.True(Vector3.Distance(dst.Positions[v], body.Mesh.Positions[v] + new Vector3(5f, 0f, 0f)) < 1e-4f);
        // The forearm ends at 0.6 - 0.35 = 0.25 m, and the upper arm's radius of 0.06 carries the
        // box to 1.06 m and to 0.06 m either side of x = 5.
        Assert.True(straight.Min.X <= 4.94f && straight.Max.X >= 5.06f && straight.Min.Y <= 0.25f && straight.Max.Y >= 1.06f, $"the box {straight} does not hold the arm");
        Assert.Equal(2, bodies.Glows.Count);
        var eye = bodies.Glows[0];
        // The knob's height is the elbow's 0.6 m less its own offset of 0.3 m.
        Assert.True(Vector3.Distance(eye.Position, new Vector3(5f, 0.3f, -0.05f)) < 1e-3f, $"the glowing knob is at {eye.Position}");
        Assert.Contains(Enumerable.Range(0, n), v => dst.TexCoords[v].Y > 0.8f);

        // The elbow bent forwards: the forearm's vertices and its glowing knob swing out in front.
        elbow.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var bent = new MeshData();
        bodies.Begin();
        var box = bodies.Pose(body);
        bodies.Append(body, bent);
        // Hand vertices are picked by their sculpted height, over 0.3 m below the elbow, so the
        // same ones are followed whatever the pose.
        var hand = Enumerable.Range(0, n).Where(v => body.Mesh.Positions[v].Y < 0.3f).ToList();
        Assert.NotEmpty(hand);
        Assert.All(hand, v => Assert.True(bent.Positions[v].Y > 0.45f && bent.Positions[v].Z < -0.15f, $"a hand vertex went to {bent.Positions[v]}"));
        // The quarter turn takes the knob's offset from the elbow, (0, -0.3, -0.05), to (0, 0.05,
        // -0.3), which puts it near height 0.65 and z = -0.3.
        Assert.True(Single(bodies.Glows).Position.Y > 0.5f && Single(bodies.Glows).Position.Z < -0.2f, $"the knob went to {Single(bodies.Glows).Position}");
        Assert.All(hand, v => Assert.True(box.Min.Z <= bent.Positions[v].Z && box.Min.Y <= bent.Positions[v].Y, "the box no longer holds the bent arm"));
    }

    /// <summary>
    /// Fails unless there is exactly one glow, which also shows that the second Begin dropped the
    /// two collected before.
    /// </summary>
    private static (Vector3 Position, float Size, Vector3 Color) Single(IReadOnlyList<(Vector3 Position, float Size, Vector3 Color)> glows) => Assert.Single(glows);
}
