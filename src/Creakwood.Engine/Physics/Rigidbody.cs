using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Physics;

[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 1 << 1,
    FreezePositionY = 1 << 2,
    FreezePositionZ = 1 << 3,
    FreezeRotationX = 1 << 4,
    FreezeRotationY = 1 << 5,
    FreezeRotationZ = 1 << 6,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

public enum ForceMode
{
    /// <summary>A force in newtons over the physics step (the default).</summary>
    Force,
    Impulse,
    VelocityChange,
    Acceleration,
}

/// <summary>
/// A body moved by the physics: its object follows it, and moving the object by code moves the body.
/// An object parented under a camera (held in the hand) does not fall and collides with nothing while held.
/// </summary>
/// <remarks>
/// Settings (mass, drag, gravity, kinematic, constraints) take effect at the next physics step. Constraints are
/// about the world axes. Colliders on the object and on its descendants (without a rigid body of their own) are
/// part of the body.
/// </remarks>
public sealed class Rigidbody : Component
{
    public float Mass { get; set; } = 1f;

    /// <summary>Linear drag per second (0 = none).</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>Moved only by code, never by forces or gravity.</summary>
    public bool IsKinematic { get; set; }

    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>Never put to sleep by the physics (the player's body).</summary>
    public bool NeverSleeps { get; set; }

    /// <summary>Surface friction against other bodies (0 slides freely).</summary>
    public float Friction { get; set; } = 0.4f;

    public Vector3 Velocity
    {
        get => Runtime.Physics.GetVelocity(this);
        set => Runtime.Physics.SetVelocity(this, value);
    }

    public Vector3 AngularVelocity
    {
        get => Runtime.Physics.GetAngularVelocity(this);
        set => Runtime.Physics.SetAngularVelocity(this, value);
    }

    /// <summary>
    /// For a kinematic body moved by code: how fast the code is moving it this step, so that loose bodies it meets are
    /// pushed aside at that speed instead of being overlapped. Its object's pose still decides where it is.
    /// </summary>
    public void SetKinematicVelocity(Vector3 velocity) => Runtime.Physics.SetKinematicVelocity(this, velocity);

    /// <summary>Whether the physics has put the body to sleep (it rests); false when not in the world.</summary>
    public bool IsSleeping => Runtime.Physics.IsSleeping(this);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Runtime.Physics.AddForce(this, force, mode);

    /// <summary>The physics world's record of this body; never copied to an instantiated copy.</summary>
    internal BodyEntry Entry { get; } = new();

    protected internal override void OnComponentEnabled() => Runtime.Physics.AddBody(this);

    protected internal override void OnComponentDisabled() => Runtime.Physics.RemoveBody(this);
}
