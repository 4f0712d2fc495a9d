using System.Numerics;
using System.Runtime.CompilerServices;
using Creakwood.Engine.Rendering;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// Bends the skinned bodies on the CPU for the frame's merged meshes: each body's bones are posed, its vertices
/// carried into the world and appended to the moving geometry of its cell (one draw with the rest of the cell). What
/// never changes per vertex (colour, pattern and glow, the pattern's mapping on the body) is worked out once per mesh.
/// </summary>
public sealed class SkinnedBodies
{
    private readonly ConditionalWeakTable<SkinnedMesh, Fixed> _fixed = new();
    private Matrix4x4[] _skin = new Matrix4x4[32];
    private Vector3[] _positions = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private readonly List<(Vector3 Position, float Size, Vector3 Color)> _glows = new();

    /// <summary>The glowing parts (eyes) of the bodies appended this frame, in the world, for their halos.</summary>
    public IReadOnlyList<(Vector3 Position, float Size, Vector3 Color)> Glows => _glows;

    /// <summary>Starts a frame: no body appended yet.</summary>
    public void Begin() => _glows.Clear();

    /// <summary>The per-vertex parts of a mesh as merged geometry wants them.</summary>
    private sealed class Fixed
    {
        public required Raylib_cs.Color[] Colors;
        public required Vector2[] Tags;
        public required Vector2[] Mapping;
        public required ushort[] Indices;
    }

    /// <summary>Poses the body's bones for this frame; returns its world box.</summary>
    public Bounds Pose(SkinnedMeshRenderer body)
    {
        int bones = body.Bones.Length;
        if (_skin.Length < bones) _skin = new Matrix4x4[bones];
        body.SkinMatrices(_skin.AsSpan(0, bones));
        var (min, max) = body.WorldBounds(_skin.AsSpan(0, bones));
        return new Bounds(min, max);
    }

    /// <summary>Appends the body as posed by the last <see cref="Pose"/> to <paramref name="dst"/> (check it fits first).</summary>
    public void Append(SkinnedMeshRenderer body, MeshData dst)
    {
        var mesh = body.Mesh;
        int n = mesh.VertexCount;
        if (_positions.Length < n)
        {
            _positions = new Vector3[n];
            _normals = new Vector3[n];
        }
        mesh.Skin(_skin.AsSpan(0, body.Bones.Length), _positions.AsSpan(0, n), _normals.AsSpan(0, n));
        var f = _fixed.GetValue(mesh, Prepare);
        int baseIndex = dst.VertexCount;
        dst.Positions.AddRange(_positions.AsSpan(0, n));
        dst.Normals.AddRange(_normals.AsSpan(0, n));
        dst.TexCoords.AddRange(f.Tags);
        dst.TexCoords2.AddRange(f.Mapping);
        dst.Colors.AddRange(f.Colors);
        foreach (var i in f.Indices) dst.Indices.Add((ushort)(baseIndex + i));
        foreach (var spot in mesh.GlowSpots)
        {
            ref readonly var m = ref _skin[spot.Bone];
            float scale = new Vector3(m.M11, m.M12, m.M13).Length();
            _glows.Add((Vector3.Transform(spot.RestPosition, m), spot.Size * scale, new Vector3(spot.Color.R, spot.Color.G, spot.Color.B)));
        }
    }

    private static Fixed Prepare(SkinnedMesh mesh)
    {
        int n = mesh.VertexCount;
        if (n > MeshData.MaxVertices) throw new ArgumentException($"'{mesh.Name}' has more vertices than one merged mesh can hold.", nameof(mesh));
        var f = new Fixed
        {
            Colors = new Raylib_cs.Color[n],
            Tags = new Vector2[n],
            Mapping = new Vector2[n],
            Indices = mesh.Indices.Select(i => (ushort)i).ToArray(),
        };
        for (int v = 0; v < n; v++)
        {
            f.Colors[v] = mesh.Colors[v].ToRaylib();
            f.Tags[v] = new Vector2((int)mesh.Surfaces[v], mesh.Glow[v]);
            f.Mapping[v] = SurfaceMapping.BoxProject(mesh.Positions[v], mesh.Normals[v]);
        }
        return f;
    }
}
