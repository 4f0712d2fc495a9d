using System.Numerics;

namespace Creakwood.Engine.Rendering;

/// <summary>A glowing part of a body (an eye): where it sits at rest, on which bone, how big and in what colour.</summary>
public readonly record struct SkinnedGlow(int Bone, Vector3 RestPosition, float Size, Color Color);

/// <summary>
/// One smooth body bent by a rig: vertices in the root's rest space, each with its colour, glow, pattern and up to
/// four bones that carry it. Made once and shared by every figure of its kind; never changed after it is made.
/// </summary>
public sealed class SkinnedMesh
{
    public const int BonesPerVertex = 4;

    public SkinnedMesh(string name, IReadOnlyList<string> boneNames, Matrix4x4[] inverseBind, Vector3[] positions, Vector3[] normals,
        Color[] colors, float[] glow, SurfaceKind[] surfaces, byte[] bones, float[] weights, int[] indices, IReadOnlyList<SkinnedGlow>? glowSpots = null)
    {
        int n = positions.Length;
        if (normals.Length != n || colors.Length != n || glow.Length != n || surfaces.Length != n
            || bones.Length != n * BonesPerVertex || weights.Length != n * BonesPerVertex)
            throw new ArgumentException("Every vertex needs a normal, colour, glow, pattern and four bone weights.");
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices come in threes.", nameof(indices));
        if (inverseBind.Length != boneNames.Count) throw new ArgumentException("One bind matrix per bone.", nameof(inverseBind));
        Name = name;
        BoneNames = boneNames;
        InverseBind = inverseBind;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Glow = glow;
        Surfaces = surfaces;
        Bones = bones;
        Weights = weights;
        Indices = indices;
        GlowSpots = glowSpots ?? Array.Empty<SkinnedGlow>();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        RestBounds = n == 0 ? (Vector3.Zero, Vector3.Zero) : (min, max);
    }

    public string Name { get; }

    /// <summary>The rig's joints the body follows, by the names of the transforms under the figure's root.</summary>
    public IReadOnlyList<string> BoneNames { get; }

    /// <summary>Per bone: from the root's rest space into the bone's own.</summary>
    public Matrix4x4[] InverseBind { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Color[] Colors { get; }

    /// <summary>Per vertex: glow as its own colour times this (0 for none).</summary>
    public float[] Glow { get; }

    public SurfaceKind[] Surfaces { get; }

    /// <summary>Four bone indices per vertex, and their <see cref="Weights"/> (summing to 1).</summary>
    public byte[] Bones { get; }

    public float[] Weights { get; }

    public int[] Indices { get; }

    /// <summary>The parts that glow brightly enough to be seen from afar in the dark: they get a halo.</summary>
    public IReadOnlyList<SkinnedGlow> GlowSpots { get; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>The box round the body at rest, in the root's space.</summary>
    public (Vector3 Min, Vector3 Max) RestBounds { get; }

    /// <summary>
    /// Bends the body: <paramref name="skin"/> holds, per bone, the matrix from the rest space to the target space
    /// (the bone's inverse bind times its pose); positions and normals are written in that space.
    /// </summary>
    public void Skin(ReadOnlySpan<Matrix4x4> skin, Span<Vector3> positions, Span<Vector3> normals)
    {
        for (int v = 0; v < Positions.Length; v++)
        {
            var p = Positions[v];
            var nrm = Normals[v];
            var sp = Vector3.Zero;
            var sn = Vector3.Zero;
            int o = v * BonesPerVertex;
            for (int k = 0; k < BonesPerVertex; k++)
            {
                float w = Weights[o + k];
                if (w <= 0f) break;
                ref readonly var m = ref skin[Bones[o + k]];
                sp += Vector3.Transform(p, m) * w;
                sn += Vector3.TransformNormal(nrm, m) * w;
            }
            positions[v] = sp;
            float len = sn.Length();
            normals[v] = len > 1e-9f ? sn / len : nrm;
        }
    }

    /// <summary>The lowest height of the bent body in the target space of <paramref name="skin"/>.</summary>
    public float LowestHeight(ReadOnlySpan<Matrix4x4> skin)
    {
        float lowest = float.PositiveInfinity;
        for (int v = 0; v < Positions.Length; v++)
        {
            var p = Positions[v];
            float y = 0f;
            int o = v * BonesPerVertex;
            for (int k = 0; k < BonesPerVertex; k++)
            {
                float w = Weights[o + k];
                if (w <= 0f) break;
                ref readonly var m = ref skin[Bones[o + k]];
                y += (p.X * m.M12 + p.Y * m.M22 + p.Z * m.M32 + m.M42) * w;
            }
            lowest = MathF.Min(lowest, y);
        }
        return lowest;
    }
}
