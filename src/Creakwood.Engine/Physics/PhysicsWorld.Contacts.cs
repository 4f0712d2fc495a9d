using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Creakwood.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> _contactCandidates = new();
    private CapsuleShape? _queryCapsule;

    /// <summary>
    /// The solid colliders an upright capsule (its axis along +Y, <paramref name="height"/> including both caps)
    /// overlaps or comes within <paramref name="margin"/> of, deepest first. Static colliders, kinematic bodies and
    /// bodies held still by their constraints (a barred door) count. Left out: colliders of <paramref name="ignore"/>,
    /// colliders held under a camera, bodies the physics moves freely (a crate, the dog wandering), which a kinematic
    /// capsule pushes aside rather than stands against, and constrained bodies that code is walking about (a hunter
    /// running at the player), which would otherwise shove the capsule along.
    /// </summary>
    public void CapsuleContacts(Vector3 center, float radius, float height, Rigidbody? ignore, List<ShapeContact> results,
        float margin = 0f)
    {
        results.Clear();
        if (!float.IsFinite(center.X + center.Y + center.Z) || !(radius > 0f) || !float.IsFinite(radius + height)) return;
        SyncIfStale();
        float length = MathF.Max(height - 2f * radius, 0f);
        var capsule = _queryCapsule;
        if (capsule == null || capsule.Radius != radius || capsule.Length != length)
            _queryCapsule = capsule = new CapsuleShape(radius, length);

        var reach = new Vector3(radius + margin, height * 0.5f + margin, radius + margin);
        var box = new JBoundingBox(center - reach, center + reach);
        _contactCandidates.Clear();
        _world.DynamicTree.Query(_contactCandidates, box);
        var orientation = JQuaternion.Identity;
        JVector position = center;
        foreach (var proxy in _contactCandidates)
        {
            if (!_byProxy.TryGetValue(proxy, out var entry) || entry.Held || proxy is not RigidBodyShape shape) continue;
            // Asked live: a thing taken into the hand this frame is held before the next step says so.
            if (entry.Host is { } host && (host.Rigidbody == ignore || IsHeldByCamera(host.Rigidbody.Transform) || MovesFreely(host))) continue;
            var body = shape.RigidBody;
            if (body == null) continue;
            var bodyOrientation = body.Orientation;
            var bodyPosition = body.Position;
            if (!NarrowPhase.Collision(capsule, shape, orientation, bodyOrientation, position, bodyPosition,
                    out _, out _, out var normal, out float penetration)) continue;
            if (penetration < -margin || !float.IsFinite(penetration)) continue;
            // The library's normal points from the capsule toward the collider.
            Vector3 n = -(Vector3)normal;
            if (!(n.LengthSquared() > 0.5f)) continue;
            results.Add(new ShapeContact(entry.Collider, n, penetration));
        }
        _contactCandidates.Clear();
        if (results.Count > 1) results.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
    }

    private bool MovesFreely(BodyEntry host)
    {
        var rb = host.Rigidbody;
        if (rb.IsKinematic) return false;
        if ((rb.Constraints & RigidbodyConstraints.FreezePosition) != RigidbodyConstraints.FreezePosition) return true;
        return _runtime.Time.FrameCount - host.MovedByCodeFrame <= 1;
    }
}
