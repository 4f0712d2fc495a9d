using Jitter2.Dynamics;

namespace Creakwood.Engine.Physics;

/// <summary>The physics world's record of one registered rigid body and the solid colliders it carries.</summary>
internal sealed class BodyEntry
{
    public Rigidbody Rigidbody = null!;

    public RigidBody? Body;

    public readonly List<ColliderEntry> Colliders = new();

    public TransformStamp Stamp;

    public bool Held;

    public bool Kinematic;

    public float AppliedMass = -1f;

    public bool Registered => Body != null;
}
