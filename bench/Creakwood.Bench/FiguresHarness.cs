using System.Diagnostics;
using Creakwood.Content.Characters;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Bench;

/// <summary>
/// What each figure costs to draw: <c>figures</c> builds every figure once and prints
/// <c>figure NAME: T triangles, M meshes, B bones</c> (M the meshes drawn separately for it, B the joints its body
/// follows), then how long the first build took (meshing its body and settling its clips) and how long a second one.
/// </summary>
internal static class FiguresHarness
{
    public static int Run()
    {
        var firsts = new List<(string Name, double Ms)>();
        foreach (var (name, create) in CharacterRigs.Figures)
        {
            double first = Build(create, out var root);
            double again = Build(create, out _);
            var bodies = new List<SkinnedMeshRenderer>();
            root.GetComponentsInChildren(bodies);
            var parts = new List<MeshRenderer>();
            root.GetComponentsInChildren(parts);
            int triangles = bodies.Sum(b => b.Mesh.TriangleCount) + parts.Sum(p => PrimitiveTriangles(p.Mesh));
            int bones = bodies.Sum(b => b.Bones.Length);
            Console.WriteLine($"figure {name}: {triangles} triangles, {bodies.Count + parts.Count} meshes, {bones} bones");
            firsts.Add(($"{name} {first:0} ms, again {again:0.0} ms, bent in {SkinMicroseconds(bodies):0} us", first));
        }
        Console.WriteLine("first build (meshing the body on this thread, settling its clips), a second one, and bending the body once for a frame: "
            + string.Join("; ", firsts.Select(f => f.Name)));
        return 0;
    }

    private static double Build(Func<Creakwood.Engine.Scenes.Scene, SceneObject> create, out SceneObject root)
    {
        var runtime = new EngineRuntime(1);
        SceneObject? made = null;
        runtime.Scenes.Register("Figure", 0, s => made = create(s));
        var clock = Stopwatch.StartNew();
        runtime.LoadSceneNow("Figure");
        root = made!;
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>The fastest of many bends of the figure's bodies, in microseconds: the CPU's share of drawing it a frame.</summary>
    private static double SkinMicroseconds(List<SkinnedMeshRenderer> bodies)
    {
        double best = double.MaxValue;
        foreach (var body in bodies)
        {
            var skin = new System.Numerics.Matrix4x4[body.Bones.Length];
            var positions = new System.Numerics.Vector3[body.Mesh.VertexCount];
            var normals = new System.Numerics.Vector3[body.Mesh.VertexCount];
            for (int round = 0; round < 200; round++)
            {
                long start = Stopwatch.GetTimestamp();
                body.SkinMatrices(skin);
                body.Mesh.Skin(skin, positions, normals);
                best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            }
        }
        return bodies.Count == 0 ? 0 : best;
    }

    private static int PrimitiveTriangles(PrimitiveMesh mesh) => Creakwood.Raylib.Rendering.PrimitiveGeometry.Get(mesh).TriangleCount;
}
