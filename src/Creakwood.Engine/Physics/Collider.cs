using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Physics;

/// <summary>
/// A collision shape on a scene object; it moves with the object. A disabled collider, or one on an inactive object,
/// is not in the world. A trigger collider is not hit by rays and reports enter / stay / leave instead of colliding.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            if (State == LifeState.Awake) Runtime.Physics.ColliderChanged(this);
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get; set; }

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

    protected internal override void OnComponentEnabled() => Runtime.Physics.AddCollider(this);

    protected internal override void OnComponentDisabled() => Runtime.Physics.RemoveCollider(this);
}

public sealed class BoxCollider : Collider
{
    /// <summary>Full extents in local units (scaled by the object's scale).</summary>
    public Vector3 Size { get; set; } = Vector3.One;
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
}

/// <summary>A capsule along the local Y axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;
}

/// <summary>The bounds of the object's mesh (its <see cref="Rendering.MeshRenderer"/>) as a box.</summary>
public sealed class MeshCollider : Collider
{
}
