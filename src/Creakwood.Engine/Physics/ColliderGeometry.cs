using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Creakwood.Engine.Physics;

/// <summary>Turns a collider and its object's pose into physics shapes.</summary>
internal static class ColliderGeometry
{
    /// <summary>Jitter rejects zero extents; flat primitives (a plane) get this thickness.</summary>
    private const float MinExtent = 0.02f;

    /// <summary>World-space centre and rotation of the collider's shape.</summary>
    public static (Vector3 Center, Quaternion Rotation) WorldPose(Collider c)
    {
        var t = c.Transform;
        return (t.TransformPoint(LocalCenter(c)), t.Rotation);
    }

    /// <summary>
    /// The shape key of <paramref name="c"/>; with <paramref name="host"/> the offset is relative to that transform
    /// (the rigid body's object), else it is zero (a static collider's own body carries the pose).
    /// </summary>
    public static ShapeKey KeyOf(Collider c, Transform? host)
    {
        var scale = Vector3.Abs(c.Transform.LossyScale);
        var (kind, dims) = Dimensions(c, scale);
        if (host == null || host == c.Transform && c.Center == Vector3.Zero && c is not MeshCollider)
            return new ShapeKey(kind, dims, Vector3.Zero, Quaternion.Identity);
        var (center, rotation) = WorldPose(c);
        var inv = Quaternion.Inverse(host.Rotation);
        var offset = Vector3.Transform(center - host.Position, inv);
        return new ShapeKey(kind, dims, offset, Quaternion.Normalize(inv * rotation));
    }

    public static RigidBodyShape Create(in ShapeKey key)
    {
        RigidBodyShape shape = key.Kind switch
        {
            ShapeKind.Sphere => new SphereShape(key.Dimensions.X),
            ShapeKind.Capsule => key.Dimensions.Y > 1e-4f
                ? new CapsuleShape(key.Dimensions.X, key.Dimensions.Y)
                : new SphereShape(key.Dimensions.X),
            _ => new BoxShape(key.Dimensions.X, key.Dimensions.Y, key.Dimensions.Z),
        };
        if (!key.HasOffset) return shape;
        return new TransformedShape(shape, key.Offset, JMatrix.CreateFromQuaternion(key.OffsetRotation));
    }

    private static Vector3 LocalCenter(Collider c)
    {
        if (c is not MeshCollider) return c.Center;
        var (min, max) = MeshBounds(c);
        return c.Center + (min + max) * 0.5f;
    }

    private static (Vector3 Min, Vector3 Max) MeshBounds(Collider c)
    {
        var renderer = c.SceneObject.GetComponent<MeshRenderer>();
        return renderer?.LocalBounds ?? (new Vector3(-0.5f), new Vector3(0.5f));
    }

    /// <summary>Box: full extents. Sphere: (radius, 0, 0). Capsule: (radius, cylinder length, 0).</summary>
    private static (ShapeKind, Vector3) Dimensions(Collider c, Vector3 scale)
    {
        switch (c)
        {
            case SphereCollider s:
                return (ShapeKind.Sphere, new Vector3(Positive(s.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))), 0, 0));
            case CapsuleCollider cap:
            {
                float r = Positive(cap.Radius * MathF.Max(scale.X, scale.Z));
                float h = cap.Height * scale.Y;
                return (ShapeKind.Capsule, new Vector3(r, MathF.Max(h - 2f * r, 0f), 0));
            }
            case BoxCollider b:
                return (ShapeKind.Box, Extents(Vector3.Abs(b.Size) * scale));
            default:
            {
                var (min, max) = MeshBounds(c);
                return (ShapeKind.Box, Extents((max - min) * scale));
            }
        }
    }

    private static Vector3 Extents(Vector3 v) => new(MathF.Max(v.X, MinExtent), MathF.Max(v.Y, MinExtent), MathF.Max(v.Z, MinExtent));

    private static float Positive(float r) => float.IsFinite(r) && r > 1e-3f ? r : 1e-3f;
}
