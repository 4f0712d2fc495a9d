using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.UI;

/// <summary>
/// Root of a UI tree, scaled from <see cref="ReferenceResolution"/> to the window. Canvases draw in
/// <see cref="SortOrder"/> (then creation) order; inside a canvas, children draw after their parent, in child order.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    public int SortOrder { get; set; }

    protected internal override void OnComponentEnabled() => Runtime.Ui.AddCanvas(this);

    protected internal override void OnComponentDisabled() => Runtime.Ui.RemoveCanvas(this);
}
