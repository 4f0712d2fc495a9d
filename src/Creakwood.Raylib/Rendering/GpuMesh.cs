using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Rendering;

/// <summary>Uploads CPU geometry to the GPU as a raylib mesh (freed with <see cref="Raylib.UnloadMesh"/>).</summary>
internal static unsafe class GpuMesh
{
    public static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        CollectionsMarshal.AsSpan(data.Positions).CopyTo(mesh.VerticesAs<Vector3>());
        CollectionsMarshal.AsSpan(data.Normals).CopyTo(mesh.NormalsAs<Vector3>());
        CollectionsMarshal.AsSpan(data.TexCoords).CopyTo(mesh.TexCoordsAs<Vector2>());
        CollectionsMarshal.AsSpan(data.Indices).CopyTo(mesh.IndicesAs<ushort>());
        if (data.TexCoords2.Count == data.VertexCount && data.VertexCount > 0)
        {
            mesh.AllocTexCoords2();
            CollectionsMarshal.AsSpan(data.TexCoords2).CopyTo(mesh.TexCoords2As<Vector2>());
        }
        if (data.LampWeights.Count == data.VertexCount && data.VertexCount > 0)
        {
            // World-mapped static geometry uses neither the tangent nor the second coordinate: they carry its lamps.
            mesh.AllocTangents();
            mesh.AllocTexCoords2();
            var first = mesh.TangentsAs<Vector4>();
            var rest = mesh.TexCoords2As<Vector2>();
            for (int i = 0; i < data.VertexCount; i++)
            {
                first[i] = data.LampWeights[i].First;
                rest[i] = data.LampWeights[i].Rest;
            }
        }
        if (data.Colors.Count == data.VertexCount)
        {
            mesh.AllocColors();
            CollectionsMarshal.AsSpan(data.Colors).CopyTo(mesh.ColorsAs<Color>());
        }
        UploadMesh(ref mesh, false);
        LetGoOfCpuCopy(ref mesh);
        return mesh;
    }

    /// <summary>
    /// Frees the mesh's CPU arrays once its buffers hold them: drawing and <see cref="Raylib.UpdateMeshBuffer"/> use
    /// the buffers only. The indices stay, as raylib draws a mesh through its index buffer only while the mesh holds
    /// them (and they are the smallest part).
    /// </summary>
    public static void LetGoOfCpuCopy(ref Mesh mesh)
    {
        MemFree(mesh.Vertices);
        MemFree(mesh.Normals);
        MemFree(mesh.TexCoords);
        MemFree(mesh.TexCoords2);
        MemFree(mesh.Colors);
        MemFree(mesh.Tangents);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.TexCoords2 = null;
        mesh.Colors = null;
        mesh.Tangents = null;
    }
}
