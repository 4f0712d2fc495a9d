using System.Numerics;
using Creakwood.Engine.Rendering;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// The unit primitives of <see cref="PrimitiveMesh"/> as triangle meshes: a 1 x 1 x 1 box, a 1 x 1 plane facing +Y, a
/// cylinder and a sphere of diameter 1 (the cylinder 1 high), a capsule of diameter 1 and height 2; all centred.
/// Round primitives come in three levels of detail: small things (a key's bow, a door knob) need few triangles.
/// </summary>
public static class PrimitiveGeometry
{
    /// <summary>Segments around and rings from pole to pole, by level of detail (0 the finest).</summary>
    private static readonly (int Segments, int Rings)[] Detail = { (24, 12), (12, 6), (8, 4) };

    /// <summary>The coarsest level of detail.</summary>
    public const int CoarsestDetail = 2;

    private static readonly Dictionary<(PrimitiveMesh, int), MeshData> Cache = new();

    /// <summary>The shared mesh of a primitive at a level of detail (do not modify it).</summary>
    public static MeshData Get(PrimitiveMesh mesh, int detail = 0)
    {
        detail = Math.Clamp(detail, 0, CoarsestDetail);
        lock (Cache)
        {
            if (!Cache.TryGetValue((mesh, detail), out var data)) Cache[(mesh, detail)] = data = Build(mesh, detail);
            return data;
        }
    }

    /// <summary>
    /// The level of detail for a primitive whose largest world size is <paramref name="size"/> metres: the full 24
    /// segments only from 0.6 m, 12 from 0.15 m, 8 below.
    /// </summary>
    public static int DetailFor(float size) => size >= 0.6f ? 0 : size >= 0.15f ? 1 : 2;

    public static MeshData Build(PrimitiveMesh mesh, int detail = 0)
    {
        var (segments, rings) = Detail[Math.Clamp(detail, 0, CoarsestDetail)];
        return mesh switch
        {
            PrimitiveMesh.Box => Box(),
            PrimitiveMesh.Plane => Plane(),
            PrimitiveMesh.Cylinder => Lathe(CylinderProfile(), segments),
            PrimitiveMesh.Sphere => Lathe(RoundProfile(0f, rings), segments),
            PrimitiveMesh.Capsule => Lathe(RoundProfile(0.5f, rings), segments),
            _ => throw new ArgumentOutOfRangeException(nameof(mesh), mesh, "Unknown primitive."),
        };
    }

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
    private static List<ProfilePoint> RoundProfile(float halfHeight, int rings)
    {
        var points = new List<ProfilePoint>();
        for (int j = 0; j <= rings; j++)
        {
            float lat = -MathF.PI / 2f + MathF.PI * j / rings;
            float r = MathF.Cos(lat), y = MathF.Sin(lat);
            float shift = j < rings / 2 ? -halfHeight : j > rings / 2 ? halfHeight : 0f;
            if (j == rings / 2 && halfHeight > 0)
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
    private static MeshData Lathe(List<ProfilePoint> profile, int segments)
    {
        var m = new MeshData();
        int columns = segments + 1;
        for (int j = 0; j < profile.Count; j++)
        {
            var p = profile[j];
            for (int i = 0; i < columns; i++)
            {
                float a = MathF.Tau * i / segments;
                float cos = MathF.Cos(a), sin = MathF.Sin(a);
                var n = new Vector3(p.NormalRadial * cos, p.NormalY, p.NormalRadial * sin);
                m.AddVertex(new Vector3(p.Radius * cos, p.Y, p.Radius * sin), Vector3.Normalize(n),
                    new Vector2((float)i / segments, 1f - (float)j / (profile.Count - 1)));
            }
        }
        for (int j = 0; j < profile.Count - 1; j++)
        {
            for (int i = 0; i < segments; i++)
            {
                int a = j * columns + i, b = a + 1, c = a + columns + 1, d = a + columns;
                m.AddTriangle(a, b, c);
                m.AddTriangle(a, c, d);
            }
        }
        return m;
    }
}
