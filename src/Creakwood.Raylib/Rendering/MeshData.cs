using System.Numerics;

namespace Creakwood.Raylib.Rendering;

/// <summary>Triangle geometry on the CPU: positions, normals, texture coordinates, optional colours, 16-bit indices.</summary>
public sealed class MeshData
{
    /// <summary>The most vertices 16-bit indices can address.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    public List<Vector3> Positions { get; } = new();

    public List<Vector3> Normals { get; } = new();

    public List<Vector2> TexCoords { get; } = new();

    /// <summary>A second coordinate per vertex; empty for meshes that do not need one.</summary>
    public List<Vector2> TexCoords2 { get; } = new();

    /// <summary>A colour per vertex; empty for meshes coloured by their material alone.</summary>
    public List<Raylib_cs.Color> Colors { get; } = new();

    /// <summary>Baked lamp light per vertex (<see cref="LampBake"/>); empty for geometry lit per pixel alone.</summary>
    public List<LampWeights> LampWeights { get; } = new();

    public List<ushort> Indices { get; } = new();

    public int VertexCount => Positions.Count;

    /// <summary>Empties the mesh and keeps its room, for geometry built again every frame.</summary>
    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        TexCoords.Clear();
        TexCoords2.Clear();
        Colors.Clear();
        LampWeights.Clear();
        Indices.Clear();
    }

    public int TriangleCount => Indices.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Positions.Add(position);
        Normals.Add(normal);
        TexCoords.Add(uv);
        return Positions.Count - 1;
    }

    /// <summary>
    /// Adds a triangle wound counter-clockwise as seen from the side its vertex normals face (the front face), whatever
    /// order the corners come in; triangles without area are left out.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        var pa = Positions[a];
        var cross = Vector3.Cross(Positions[b] - pa, Positions[c] - pa);
        if (cross.LengthSquared() < 1e-12f) return;
        var facing = Normals[a] + Normals[b] + Normals[c];
        if (Vector3.Dot(cross, facing) < 0) (b, c) = (c, b);
        Indices.Add((ushort)a);
        Indices.Add((ushort)b);
        Indices.Add((ushort)c);
    }
}
