/*
 * Copies a MeshData's lists into arrays allocated through raylib, then uploads them as one mesh
 * that the caller owns and must unload.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Rendering;

/// <summary>Uploads CPU geometry to the GPU as a raylib mesh (freed with <see cref="Raylib.UnloadMesh"/>).</summary>
internal static class GpuMesh
{
    public static Mesh Upload(MeshData data)
    {
        // These counts size the arrays allocated below: 4 vertices and 2 triangles make room for 4
        // positions and 6 indices.
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        CollectionsMarshal.AsSpan(data.Positions).CopyTo(mesh.VerticesAs<Vector3>());
        CollectionsMarshal.AsSpan(data.Normals).CopyTo(mesh.NormalsAs<Vector3>());
        CollectionsMarshal.AsSpan(data.TexCoords).CopyTo(mesh.TexCoordsAs<Vector2>());
        CollectionsMarshal.AsSpan(data.Indices).CopyTo(mesh.IndicesAs<ushort>());
        // Optional stream: a list without exactly one entry per vertex is left out of the mesh.
        if (data.TexCoords2.Count == data.VertexCount && data.VertexCount > 0)
        {
            mesh.AllocTexCoords2();
            CollectionsMarshal.AsSpan(data.TexCoords2).CopyTo(mesh.TexCoords2As<Vector2>());
        }
        if (data.Colors.Count == data.VertexCount)
        {
            mesh.AllocColors();
            CollectionsMarshal.AsSpan(data.Colors).CopyTo(mesh.ColorsAs<Color>());
        }
        // Comes last, since it sends the arrays filled above; false requests static buffers, not
        // ones meant for frequent refilling.
        UploadMesh(ref mesh, false);
        return mesh;
    }
}
