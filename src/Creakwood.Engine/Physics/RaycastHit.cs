using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Physics;

/// <summary>The result of a raycast. <see cref="Collider"/> is null when nothing was hit.</summary>
public struct RaycastHit
{
    public Collider? Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;

    public readonly bool HasHit => Collider != null;

    public readonly SceneObject? SceneObject => Collider?.SceneObject;

    public readonly Transform? Transform => Collider?.Transform;

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
}
