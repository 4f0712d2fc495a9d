using System.Numerics;

namespace Creakwood.Raylib.Rendering;

/// <summary>The six planes of a perspective camera's view volume, for skipping what it cannot see.</summary>
public sealed class Frustum
{
    private readonly Plane[] _planes;

    private Frustum(Plane[] planes) => _planes = planes;

    public static Frustum FromCamera(Vector3 position, Vector3 forward, Vector3 up, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var view = Matrix4x4.CreateLookAt(position, position + forward, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(
            Math.Clamp(fieldOfViewDegrees, 1f, 179f) * MathF.PI / 180f, MathF.Max(aspect, 0.01f), MathF.Max(near, 0.001f), MathF.Max(far, near + 0.01f));
        var m = view * projection;
        // Row-vector clip coordinates are dot products with the matrix columns; depth runs 0..1.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        Vector4[] raw = { c4 + c1, c4 - c1, c4 + c2, c4 - c2, c3, c4 - c3 };
        return new Frustum(raw.Select(p => Plane.Normalize(new Plane(p.X, p.Y, p.Z, p.W))).ToArray());
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Intersects(Bounds box)
    {
        foreach (var p in _planes)
        {
            var n = p.Normal;
            var farthest = new Vector3(n.X >= 0 ? box.Max.X : box.Min.X, n.Y >= 0 ? box.Max.Y : box.Min.Y, n.Z >= 0 ? box.Max.Z : box.Min.Z);
            if (Vector3.Dot(n, farthest) + p.D < 0) return false;
        }
        return true;
    }
}
