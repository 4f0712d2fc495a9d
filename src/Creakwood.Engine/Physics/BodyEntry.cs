using Jitter2.Dynamics;

namespace Creakwood.Engine.Physics;

/// <summary>The physics world's record of one registered rigid body and the solid colliders it carries.</summary>
internal sealed class BodyEntry
{
    public Rigidbody Rigidbody = null!;

    public RigidBody? Body;

    public readonly List<ColliderEntry> Colliders = new();

    public TransformStamp Stamp;

    /// <summary>The frame in which code last moved the body's object (a hunter walked by its script), or -1.</summary>
    public long MovedByCodeFrame = -1;

    public bool Held;

    public bool Kinematic;

    public float AppliedMass = -1f;

    public bool Registered => Body != null;
}
