using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Physics;

/// <summary>
/// Owns the physics world of a runtime: colliders, bodies, raycasts and trigger volumes. Nothing else touches the
/// physics library's types.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly EngineRuntime _runtime;

    internal PhysicsWorld(EngineRuntime runtime) => _runtime = runtime;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Casts a ray against the non-trigger colliders; the nearest hit within <paramref name="maxDistance"/> wins.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        return false;
    }

    internal void Step(float dt) { }

    internal void AddCollider(Collider c) { }

    internal void RemoveCollider(Collider c) { }

    internal void ColliderChanged(Collider c) { }

    internal void AddBody(Rigidbody b) { }

    internal void RemoveBody(Rigidbody b) { }

    internal Vector3 GetVelocity(Rigidbody b) => Vector3.Zero;

    internal void SetVelocity(Rigidbody b, Vector3 v) { }

    internal Vector3 GetAngularVelocity(Rigidbody b) => Vector3.Zero;

    internal void SetAngularVelocity(Rigidbody b, Vector3 v) { }

    internal void AddForce(Rigidbody b, Vector3 force, ForceMode mode) { }
}
