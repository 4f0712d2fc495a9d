using System.Numerics;
using Creakwood.Engine.Rendering;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// One mesh placed in the world with its colour and surface, to be merged. <paramref name="EmissionScale"/> makes it
/// glow as its own colour times that much. With <paramref name="LocalScale"/> set its pattern is mapped on its own
/// scaled axes (a moving thing keeps its pattern as it moves); without, the shader maps it in world space.
/// </summary>
public readonly record struct MergeItem(MeshData Mesh, Matrix4x4 LocalToWorld, Raylib_cs.Color Color, SurfaceKind Surface = SurfaceKind.Plain,
    float EmissionScale = 0f, Vector3? LocalScale = null);

/// <summary>
/// Bakes meshes placed in the world into as few meshes as 16-bit indices allow: positions and normals transformed,
/// each item's colour written into its vertices, and its surface and glow into their texture coordinate.
/// </summary>
public static class MeshMerger
{
    public static List<MeshData> Merge(IEnumerable<MergeItem> items)
    {
        var chunks = new List<MeshData>();
        MeshData? current = null;
        foreach (var item in items)
        {
            if (current == null || !Fits(current, item))
            {
                current = new MeshData();
                chunks.Add(current);
            }
            Append(current, item);
        }
        return chunks;
    }

    /// <summary>True when <paramref name="item"/> can still go into <paramref name="dst"/> (16-bit indices).</summary>
    public static bool Fits(MeshData dst, MergeItem item)
    {
        if (item.Mesh.VertexCount > MeshData.MaxVertices) throw new ArgumentException("A single mesh is too big to merge.", nameof(item));
        return dst.VertexCount + item.Mesh.VertexCount <= MeshData.MaxVertices;
    }

    /// <summary>Appends one item to <paramref name="dst"/>; check <see cref="Fits"/> first.</summary>
    public static void Append(MeshData dst, MergeItem item)
    {
        var src = item.Mesh;
        var m = item.LocalToWorld;
        // Normals follow the inverse transpose, so that stretched boxes keep faces lit correctly.
        var normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
        bool mirrored = m.GetDeterminant() < 0;
        int baseIndex = dst.VertexCount;
        var tag = new Vector2((int)item.Surface, item.EmissionScale);
        for (int i = 0; i < src.VertexCount; i++)
        {
            var n = Vector3.TransformNormal(src.Normals[i], normalMatrix);
            float len = n.Length();
            dst.Positions.Add(Vector3.Transform(src.Positions[i], m));
            dst.Normals.Add(len > 0 ? n / len : n);
            dst.TexCoords.Add(tag);
            dst.Colors.Add(item.Color);
            if (item.LocalScale is Vector3 scale) dst.TexCoords2.Add(SurfaceMapping.BoxProject(src.Positions[i] * scale, src.Normals[i]));
        }
        for (int t = 0; t < src.Indices.Count; t += 3)
        {
            int a = src.Indices[t], b = src.Indices[t + 1], c = src.Indices[t + 2];
            if (mirrored) (b, c) = (c, b);
            dst.Indices.Add((ushort)(baseIndex + a));
            dst.Indices.Add((ushort)(baseIndex + b));
            dst.Indices.Add((ushort)(baseIndex + c));
        }
    }
}
