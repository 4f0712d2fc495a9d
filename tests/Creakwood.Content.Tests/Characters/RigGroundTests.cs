using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Tests.Characters;

/// <summary>Every figure stands on the floor through every clip: nothing floats above its root, nothing sinks below.</summary>
public class RigGroundTests
{
    /// <summary>Metres; clips are keyed 24 times a second and a running foot may dip a little between two keys.</summary>
    private const float Tolerance = 0.03f;

    [Theory]
    [InlineData("enemy 1")]
    [InlineData("enemy 2")]
    [InlineData("enemy 3")]
    [InlineData("dog")]
    [InlineData("child")]
    [InlineData("baby")]
    public void The_lowest_point_of_a_figure_stays_on_the_floor_in_every_clip(string rig)
    {
        var f = new RigFixture(rig);
        foreach (var state in f.Animation.States.ToList())
        {
            var heights = f.Record(state.Name, state.Length, () => LowestSurfacePoint(f.Root));
            for (int i = 0; i < heights.Count; i++)
            {
                Assert.True(MathF.Abs(heights[i]) <= Tolerance,
                    $"{rig} \"{state.Name}\" at {i * 0.02f:0.00} s: lowest point {heights[i]:0.000} m from the floor");
            }
        }
    }

    /// <summary>The lowest of many points on the surfaces of the figure's primitives and every vertex of its bent bodies, above its root.</summary>
    internal static float LowestSurfacePoint(SceneObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        float lowest = float.MaxValue;
        foreach (var r in renderers)
        {
            if (!r.SceneObject.ActiveInHierarchy) continue;
            var m = r.Transform.LocalToWorld;
            foreach (var p in SurfacePoints(r.Mesh)) lowest = MathF.Min(lowest, Vector3.Transform(p, m).Y);
        }
        var bodies = new List<SkinnedMeshRenderer>();
        root.GetComponentsInChildren(bodies);
        foreach (var body in bodies)
        {
            foreach (var p in WorldVertices(body)) lowest = MathF.Min(lowest, p.Y);
        }
        return lowest - root.Transform.Position.Y;
    }

    /// <summary>The body's vertices where its bones hold them now, in the world.</summary>
    internal static Vector3[] WorldVertices(SkinnedMeshRenderer body)
    {
        var skin = new Matrix4x4[body.Bones.Length];
        body.SkinMatrices(skin);
        var positions = new Vector3[body.Mesh.VertexCount];
        body.Mesh.Skin(skin, positions, new Vector3[positions.Length]);
        return positions;
    }

    private static IEnumerable<Vector3> SurfacePoints(PrimitiveMesh mesh)
    {
        const int around = 48, rings = 24;
        for (int j = 0; j <= rings; j++)
        {
            // Runs from the bottom pole to the top one: ring 0 is -90 degrees, ring 12 the
            // equator, ring 24 +90 degrees.
            float lat = -MathF.PI / 2f + MathF.PI * j / rings;
            for (int i = 0; i < around; i++)
            {
                float a = MathF.Tau * i / around;
                var dir = new Vector3(MathF.Cos(lat) * MathF.Cos(a), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(a));
                switch (mesh)
                {
                    case PrimitiveMesh.Sphere:
                        yield return dir * 0.5f;
                        break;
                    case PrimitiveMesh.Capsule:
                        // Each half of the sphere is pushed outwards by 0.5, so the bottom pole
                        // lands at -0.5 - 0.5 = -1.
                        yield return dir * 0.5f + new Vector3(0f, MathF.Sign(dir.Y) * 0.5f, 0f);
                        break;
                    case PrimitiveMesh.Cylinder:
                        // Only the two rims are sampled, since the lowest point of a cylinder,
                        // however tilted, lies on a rim.
                        yield return new Vector3(0.5f * MathF.Cos(a), j < rings / 2 ? -0.5f : 0.5f, 0.5f * MathF.Sin(a));
                        break;
                    // The small amount added to the sine matters at angle 0, where a sign of 0
                    // would put the point in the middle of an edge and not on a corner.
                    default:
                        // Box and plane: their corners are their lowest candidates.
                        yield return new Vector3(MathF.Sign(MathF.Cos(a)) * 0.5f, mesh == PrimitiveMesh.Plane ? 0f : MathF.Sign(dir.Y) * 0.5f,
                            MathF.Sign(MathF.Sin(a) + 1e-4f) * 0.5f);
                        break;
                }
            }
        }
    }
}
