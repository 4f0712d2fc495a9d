using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Physics;

/// <summary>
/// A collision shape on a scene object; it moves with the object. A disabled collider, or one on an inactive object,
/// is not in the world. A trigger collider is not hit by rays and reports enter / stay / leave instead of colliding.
/// </summary>
/// <remarks>
/// Without a rigid body on its object or an ancestor the collider is static: the physics does not move it, but
/// moving its object by code (a door swinging open) moves it at the next physics step. With a rigid body it is
/// part of that body.
/// </remarks>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            NotifyChanged();
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            NotifyChanged();
        }
    }

    /// <summary>The rigid body this collider belongs to (on its object or an ancestor), if any.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var rb = t.SceneObject.GetComponent<Rigidbody>();
                if (rb != null) return rb;
            }
            return null;
        }
    }

    /// <summary>The physics world's record of this collider; never copied to an instantiated copy.</summary>
    internal ColliderEntry Entry { get; } = new();

    /// <summary>Shape parameters changed: the world rebuilds the shape before its next step.</summary>
    protected void NotifyChanged()
    {
        NotifyShapeChanged();
        if (State == LifeState.Awake && EffectivelyEnabled) Runtime.Physics.ColliderChanged(this);
    }

    protected internal override void OnComponentEnabled() => Runtime.Physics.AddCollider(this);

    protected internal override void OnComponentDisabled() => Runtime.Physics.RemoveCollider(this);
}
