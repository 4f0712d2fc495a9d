using Creakwood.Engine.Core;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// Marks a wall or a piece of furniture that agents walk around: the footprint of the object's bounds (its collider's,
/// else its mesh renderer's) seen from above, grown by the agent radius, is cut out of the navigation mesh at the
/// bake. Only marked objects are cut out, whatever their height; doors are left unmarked so that agents pass them.
/// </summary>
public sealed class NavObstacle : Component
{
}
