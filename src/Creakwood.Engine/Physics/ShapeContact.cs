using System.Numerics;

namespace Creakwood.Engine.Physics;

/// <summary>
/// One solid collider touching or overlapping a query shape: <see cref="Normal"/> points out of the collider toward
/// the query shape, and moving the query shape <see cref="Depth"/> along it separates the two (a negative depth is a gap).
/// </summary>
public readonly record struct ShapeContact(Collider Collider, Vector3 Normal, float Depth);
