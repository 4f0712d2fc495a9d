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
    /// <summary>The footprint the navigation read last, kept here so a rebake finds it without a lookup.</summary>
    internal FootprintCache.Entry? Print;

    /// <summary>A copy stands elsewhere: it reads its own footprint.</summary>
    protected internal override void OnCopiedFrom(Component source, CopyMap map) => Print = null;

    protected internal override void OnComponentEnabled() => Runtime.Navigation.MarkerCame(this);

    protected internal override void OnComponentDisabled() => Runtime.Navigation.MarkerWent(this);
}
