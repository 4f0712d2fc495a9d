using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Puzzle;

/// <summary>
/// Shows on a colour button the shape of the colour it has now: red the circle, blue the square, green the triangle,
/// none while it is unlit (grey). It reads the colour the puzzle set, so the colour values stay the puzzle's own.
/// </summary>
public sealed class ColourShape : Behaviour
{
    public SceneObject? circle;
    public SceneObject? square;
    public SceneObject? triangle;

    private Color _shownFor = new(-1f, -1f, -1f);

    /// <summary>The name of the shape showing, or null.</summary>
    public string? Showing =>
        Shown(circle) ? ColourShapes.Circle : Shown(square) ? ColourShapes.Square : Shown(triangle) ? ColourShapes.Triangle : null;

    // After the frame's taps, so the frame drawn next shows the new colour's shape.
    protected override void LateUpdate() => Show();

    /// <summary>Shows the shape of the button's colour now.</summary>
    public void Show()
    {
        if (GetComponent<MeshRenderer>() is not { } r) return;
        var c = r.Material.Color;
        if (c == _shownFor) return;
        _shownFor = c;
        SetShown(circle, Dominant(c.R, c.G, c.B));
        SetShown(triangle, Dominant(c.G, c.R, c.B));
        SetShown(square, Dominant(c.B, c.R, c.G));
    }

    /// <summary>A colour is that of its strongest part when that part is clearly above both others.</summary>
    private static bool Dominant(float part, float other1, float other2) => part > 0f && part > 2f * other1 && part > 2f * other2;

    private static void SetShown(SceneObject? shape, bool shown)
    {
        if (shape.IsAlive() && shape!.ActiveSelf != shown) shape.SetActive(shown);
    }

    private static bool Shown(SceneObject? shape) => shape.IsAlive() && shape!.ActiveInHierarchy;
}
