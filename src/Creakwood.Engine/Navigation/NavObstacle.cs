using Creakwood.Engine.Core;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// Marks a wall or a piece of furniture that agents walk around: the footprint of the object's bounds (its collider's,
/// else its mesh renderer's) seen from above, grown by the agent radius, is cut out of the navigation mesh at the
/// bake. Only marked objects are cut out, whatever their height.
/// </summary>
public sealed class NavObstacle : Component
{
    /// <summary>
    /// True for an obstacle that moves in play, such as a door leaf: it is carved out of its cells' finished
    /// triangles instead of being cut with the walls, so that when it moves only the triangles under its old and new
    /// footprints are cut again. A bake from scratch carves it the same way.
    /// </summary>
    public bool Moves
    {
        get => _moves;
        set
        {
            if (_moves == value) return;
            _moves = value;
            NotifyShapeChanged();
        }
    }

    private bool _moves;

    /// <summary>The footprint the navigation read last, kept here so a rebake finds it without a lookup.</summary>
    internal FootprintCache.Entry? Print;

    /// <summary>A copy stands elsewhere: it reads its own footprint.</summary>
    protected internal override void OnCopiedFrom(Component source, CopyMap map) => Print = null;

    protected internal override void OnComponentEnabled() => Runtime.Navigation.MarkerCame(this);

    protected internal override void OnComponentDisabled() => Runtime.Navigation.MarkerWent(this);
}
