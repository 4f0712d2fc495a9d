using System.Numerics;
using Creakwood.Engine.Rendering;

namespace Creakwood.Raylib.Rendering;

/// <summary>One mesh placed in the world with its colour and surface, to be merged.</summary>
public readonly record struct MergeItem(MeshData Mesh, Matrix4x4 LocalToWorld, Raylib_cs.Color Color, SurfaceKind Surface = SurfaceKind.Plain);

/// <summary>
/// Bakes meshes placed in the world into as few meshes as 16-bit indices allow: positions and normals transformed,
/// each item's colour written into its vertices and its surface into their texture coordinate (the shader maps merged
/// surfaces in world space, so the mesh's own coordinates are not needed).
/// </summary>
public static class MeshMerger
{
    public static List<MeshData> Merge(IEnumerable<MergeItem> items)
    {
        var chunks = new List<MeshData>();
        MeshData? current = null;
        foreach (var item in items)
        {
            var src = item.Mesh;
            if (src.VertexCount > MeshData.MaxVertices) throw new ArgumentException("A single mesh is too big to merge.", nameof(items));
            if (current == null || current.VertexCount + src.VertexCount > MeshData.MaxVertices)
            {
                current = new MeshData();
                chunks.Add(current);
            }
            Append(current, item);
        }
        return chunks;
    }

    private static void Append(MeshData dst, MergeItem item)
    {
        var src = item.Mesh;
        var m = item.LocalToWorld;
        // Normals follow the inverse transpose, so that stretched boxes keep faces lit correctly.
        var normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
        bool mirrored = m.GetDeterminant() < 0;
        int baseIndex = dst.VertexCount;
        for (int i = 0; i < src.VertexCount; i++)
        {
            var n = Vector3.TransformNormal(src.Normals[i], normalMatrix);
            float len = n.Length();
            dst.Positions.Add(Vector3.Transform(src.Positions[i], m));
            dst.Normals.Add(len > 0 ? n / len : n);
            dst.TexCoords.Add(new Vector2((int)item.Surface, 0f));
            dst.Colors.Add(item.Color);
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
