using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.UI;

/// <summary>
/// Root of a UI tree, scaled from <see cref="ReferenceResolution"/> to the window. Canvases draw in
/// <see cref="SortOrder"/> (then creation) order; inside a canvas, children draw after their parent, in child order.
/// A canvas below another canvas's object is part of that tree.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    public int SortOrder { get; set; }

    /// <summary>0 scales with the window width, 1 with its height; in between blends the two (0.5 by default).</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    protected internal override void OnComponentEnabled() => Runtime.Ui.AddCanvas(this);

    protected internal override void OnComponentDisabled() => Runtime.Ui.RemoveCanvas(this);
}
