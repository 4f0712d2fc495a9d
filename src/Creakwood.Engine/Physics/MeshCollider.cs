namespace Creakwood.Engine.Physics;

/// <summary>
/// The bounds of the object's mesh (its <see cref="Rendering.MeshRenderer"/>'s unit primitive, scaled by the object)
/// as a box. Without a renderer it is a unit box.
/// </summary>
public sealed class MeshCollider : Collider
{
}
