using Creakwood.Engine.Core;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// Marks a floor for the navigation mesh: the footprint of the object's bounds (its collider's, else its mesh
/// renderer's) seen from above is walkable at the height of the bounds' top face. Floors that touch or overlap join
/// into one walkable area; the mesh is baked when the scene has loaded, from active objects with enabled markers.
/// </summary>
/// <remarks>The mesh is a single layer: where floors overlap, the higher one gives the height.</remarks>
public sealed class NavWalkable : Component
{
}
