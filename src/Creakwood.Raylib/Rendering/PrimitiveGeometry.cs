using System.Numerics;
using Creakwood.Engine.Rendering;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// The unit primitives of <see cref="PrimitiveMesh"/> as triangle meshes: a 1 x 1 x 1 box, a 1 x 1 plane facing +Y, a
/// cylinder and a sphere of diameter 1 (the cylinder 1 high), a capsule of diameter 1 and height 2; all centred.
/// </summary>
public static class PrimitiveGeometry
{
    private const int Segments = 24;
    private const int Rings = 12;

    private static readonly Dictionary<PrimitiveMesh, MeshData> Cache = new();

    /// <summary>The shared mesh of a primitive (do not modify it).</summary>
    public static MeshData Get(PrimitiveMesh mesh)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(mesh, out var data)) Cache[mesh] = data = Build(mesh);
            return data;
        }
    }

    public static MeshData Build(PrimitiveMesh mesh) => mesh switch
    {
        PrimitiveMesh.Box => Box(),
        PrimitiveMesh.Plane => Plane(),
        PrimitiveMesh.Cylinder => Lathe(CylinderProfile()),
        PrimitiveMesh.Sphere => Lathe(RoundProfile(0f)),
        PrimitiveMesh.Capsule => Lathe(RoundProfile(0.5f)),
        _ => throw new ArgumentOutOfRangeException(nameof(mesh), mesh, "Unknown primitive."),
    };

    private static MeshData Box()
    {
        var m = new MeshData();
        Vector3[] normals = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in normals) Face(m, n);
        return m;
    }

    private static MeshData Plane()
    {
        var m = new MeshData();
        Face(m, Vector3.UnitY, offset: 0f);
        return m;
    }

    /// <summary>A unit square facing <paramref name="n"/>, pushed out from the centre by <paramref name="offset"/>.</summary>
    private static void Face(MeshData m, Vector3 n, float offset = 0.5f)
    {
        var v = MathF.Abs(n.Y) > 0.5f ? -Vector3.UnitZ * MathF.Sign(n.Y) : Vector3.UnitY;
        var u = Vector3.Cross(v, n);
        var c = n * offset;
        int a = m.AddVertex(c + (-u - v) * 0.5f, n, new Vector2(0, 1));
        int b = m.AddVertex(c + (u - v) * 0.5f, n, new Vector2(1, 1));
        int d = m.AddVertex(c + (u + v) * 0.5f, n, new Vector2(1, 0));
        int e = m.AddVertex(c + (-u + v) * 0.5f, n, new Vector2(0, 0));
        m.AddTriangle(a, b, d);
        m.AddTriangle(a, d, e);
    }

    /// <summary>A profile point: distance from the axis, height, and the normal in (radial, up) components.</summary>
    private readonly record struct ProfilePoint(float Radius, float Y, float NormalRadial, float NormalY);

    private static List<ProfilePoint> CylinderProfile() => new()
    {
        new(0f, -0.5f, 0f, -1f), new(0.5f, -0.5f, 0f, -1f),
        new(0.5f, -0.5f, 1f, 0f), new(0.5f, 0.5f, 1f, 0f),
        new(0.5f, 0.5f, 0f, 1f), new(0f, 0.5f, 0f, 1f),
    };

    /// <summary>A sphere of radius 0.5 from pole to pole; with a half-height the two halves are pulled apart (a capsule).</summary>
    private static List<ProfilePoint> RoundProfile(float halfHeight)
    {
        var points = new List<ProfilePoint>();
        for (int j = 0; j <= Rings; j++)
        {
            float lat = -MathF.PI / 2f + MathF.PI * j / Rings;
            float r = MathF.Cos(lat), y = MathF.Sin(lat);
            float shift = j < Rings / 2 ? -halfHeight : j > Rings / 2 ? halfHeight : 0f;
            if (j == Rings / 2 && halfHeight > 0)
            {
                points.Add(new ProfilePoint(0.5f * r, -halfHeight, r, y));
                points.Add(new ProfilePoint(0.5f * r, halfHeight, r, y));
                continue;
            }
            points.Add(new ProfilePoint(0.5f * r, 0.5f * y + shift, r, y));
        }
        return points;
    }

    /// <summary>Turns a profile about the Y axis.</summary>
    private static MeshData Lathe(List<ProfilePoint> profile)
    {
        var m = new MeshData();
        int columns = Segments + 1;
        for (int j = 0; j < profile.Count; j++)
        {
            var p = profile[j];
            for (int i = 0; i < columns; i++)
            {
                float a = MathF.Tau * i / Segments;
                float cos = MathF.Cos(a), sin = MathF.Sin(a);
                var n = new Vector3(p.NormalRadial * cos, p.NormalY, p.NormalRadial * sin);
                m.AddVertex(new Vector3(p.Radius * cos, p.Y, p.Radius * sin), Vector3.Normalize(n),
                    new Vector2((float)i / Segments, 1f - (float)j / (profile.Count - 1)));
            }
        }
        for (int j = 0; j < profile.Count - 1; j++)
        {
            for (int i = 0; i < Segments; i++)
            {
                int a = j * columns + i, b = a + 1, c = a + columns + 1, d = a + columns;
                m.AddTriangle(a, b, c);
                m.AddTriangle(a, c, d);
            }
        }
        return m;
    }
}
