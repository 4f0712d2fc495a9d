using Creakwood.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Creakwood.Engine.Physics;

/// <summary>The physics world's record of one registered collider.</summary>
internal sealed class ColliderEntry
{
    public Collider Collider = null!;

    /// <summary>Registration number: orders trigger pairs and keys them.</summary>
    public int Id;

    public bool Registered;

    /// <summary>The rigid body the shape is part of; null for a static collider, which has its own static body.</summary>
    public BodyEntry? Host;

    public RigidBody? StaticBody;

    /// <summary>In the world for solid colliders; a free-standing shape, posed by <see cref="TriggerOrientation"/> and
    /// <see cref="TriggerPosition"/>, for triggers.</summary>
    public RigidBodyShape? Shape;

    public ShapeKey Key;

    public TransformStamp Stamp;

    /// <summary>A static collider carried under the camera: it collides with nothing.</summary>
    public bool Held;

    /// <summary>The solid shape is in the world (on its static body or its host).</summary>
    public bool InWorld;

    public JVector TriggerPosition;

    public JQuaternion TriggerOrientation = JQuaternion.Identity;

    public SceneObject Owner => Collider.SceneObject;
}
