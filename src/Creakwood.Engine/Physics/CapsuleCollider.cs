namespace Creakwood.Engine.Physics;

/// <summary>A capsule along the local Y axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>Scaled by the larger of the object's X and Z scales.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            NotifyChanged();
        }
    }

    /// <summary>Scaled by the object's Y scale; never less than the diameter.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            NotifyChanged();
        }
    }
}
