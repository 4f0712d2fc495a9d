using System.Numerics;

namespace Creakwood.Engine.Physics;

internal enum ShapeKind { Box, Sphere, Capsule }

/// <summary>
/// What a collider's physics shape is built from: kind, world-unit dimensions and, for a collider carried by a
/// rigid body, its offset in the body's frame. A changed key means the shape is rebuilt.
/// </summary>
internal readonly record struct ShapeKey(ShapeKind Kind, Vector3 Dimensions, Vector3 Offset, Quaternion OffsetRotation)
{
    /// <summary>Equal within float noise: a body's pose written back each step must not rebuild its shapes.</summary>
    public bool Approximately(in ShapeKey other)
    {
        const float eps = 1e-4f;
        return Kind == other.Kind
               && Vector3.DistanceSquared(Dimensions, other.Dimensions) < eps * eps
               && Vector3.DistanceSquared(Offset, other.Offset) < eps * eps
               && MathF.Abs(Quaternion.Dot(OffsetRotation, other.OffsetRotation)) >= 1f - 1e-6f;
    }

    public bool HasOffset =>
        Offset.LengthSquared() > 1e-12f || MathF.Abs(MathF.Abs(OffsetRotation.W) - 1f) > 1e-6f;
}
