using System.Numerics;
using Jitter2.Collision;

namespace Creakwood.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Skips the shape a ray starts inside (it reports a hit at distance 0), like the player's own capsule
    /// around the camera; static so that a cast allocates nothing.</summary>
    private readonly DynamicTree.RayCastFilterPost _rayPost;

    /// <summary>
    /// Casts a ray against the solid colliders (triggers are not hit); the nearest hit within
    /// <paramref name="maxDistance"/> wins. A collider the ray starts inside is not hit. Allocates nothing.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        float len = direction.Length();
        if (!(len > 1e-12f) || !float.IsFinite(len) || !float.IsFinite(origin.X + origin.Y + origin.Z)) return false;
        if (float.IsNaN(maxDistance) || maxDistance <= 0f) return false;
        SyncIfStale();
        var dir = direction / len;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? _world.DynamicTree.RayCast(origin, dir, null, _rayPost, out var proxy, out var normal, out float lambda)
            : _world.DynamicTree.RayCast(origin, dir, maxDistance, null, _rayPost, out proxy, out normal, out lambda);
        if (!found || proxy == null || !_byProxy.TryGetValue(proxy, out var entry)) return false;
        hit.Collider = entry.Collider;
        hit.Distance = lambda;
        hit.Point = origin + dir * lambda;
        hit.Normal = normal;
        return true;
    }

    /// <summary>Casts along the transform's forward direction.</summary>
    public bool Raycast(Core.Transform from, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Raycast(from.Position, from.Forward, out hit, maxDistance);
}
