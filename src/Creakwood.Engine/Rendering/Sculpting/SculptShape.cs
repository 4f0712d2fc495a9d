using System.Numerics;

namespace Creakwood.Engine.Rendering.Sculpting;

/// <summary>The kinds of shape a body is sculpted from.</summary>
public enum SculptShapeKind
{
    /// <summary>A limb: a rounded cone from A (radius R1) to B (radius R2).</summary>
    Limb,
    /// <summary>An ellipsoid round A with radii Size.</summary>
    Blob,
    /// <summary>A box round A with half sizes Size, its edges rounded by R1.</summary>
    Block,
}

/// <summary>What a shape does to the body.</summary>
public enum SculptRole
{
    /// <summary>Melts into the body within its blend.</summary>
    Add,
    /// <summary>Cuts into the body (eye sockets, a mouth) and paints the cut.</summary>
    Carve,
    /// <summary>Changes nothing of the shape, only paints the surface inside it (a painted grin, a mark on a mask).</summary>
    Paint,
}

/// <summary>
/// One shape of a sculpture in the root's rest space, hung on a bone, blending over <see cref="Blend"/> metres.
/// </summary>
public readonly record struct SculptShape(SculptShapeKind Kind, SculptRole Role, int Bone, Vector3 A, Vector3 B, float R1, float R2, Vector3 Size,
    float Blend, SculptPaint Paint)
{
    /// <summary>Signed distance from <paramref name="p"/>: negative inside.</summary>
    public float Distance(Vector3 p)
    {
        switch (Kind)
        {
            case SculptShapeKind.Limb:
            {
                var ab = B - A;
                float h = Math.Clamp(Vector3.Dot(p - A, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
                return Vector3.Distance(p, A + ab * h) - (R1 + (R2 - R1) * h);
            }
            case SculptShapeKind.Blob:
            {
                var q = p - A;
                float k0 = (q / Size).Length();
                if (k0 < 1e-6f) return -MathF.Min(Size.X, MathF.Min(Size.Y, Size.Z));
                float k1 = (q / (Size * Size)).Length();
                return k0 * (k0 - 1f) / k1;
            }
            default:
            {
                var q = Vector3.Abs(p - A) - (Size - new Vector3(R1));
                return Vector3.Max(q, Vector3.Zero).Length() + MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f) - R1;
            }
        }
    }

    /// <summary>A sphere holding the shape and its blend.</summary>
    public (Vector3 Centre, float Radius) Reach => Kind switch
    {
        SculptShapeKind.Limb => ((A + B) * 0.5f, Vector3.Distance(A, B) * 0.5f + MathF.Max(R1, R2) + Blend),
        _ => (A, Size.Length() + Blend),
    };
}
