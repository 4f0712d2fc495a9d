using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.UI;

/// <summary>
/// Placement of a UI object inside its parent's rectangle, in reference pixels (1280 x 720, y down): anchors in
/// 0..1 of the parent ((0, 0) its top-left corner, (1, 1) its bottom-right), a pivot in 0..1 of the object, a position
/// of the pivot relative to the anchor point and a size. Anchors that differ stretch the object with the parent
/// (<see cref="Size"/> is then added to the stretched size). A UI object without one fills its parent.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Fills the parent completely.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }
}
