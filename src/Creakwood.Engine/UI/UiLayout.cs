using System.Numerics;

namespace Creakwood.Engine.UI;

/// <summary>The layout arithmetic of canvases and UI rectangles, in window pixels.</summary>
public static class UiLayout
{
    /// <summary>
    /// Pixels per reference pixel for a canvas on a window of <paramref name="screen"/> pixels: the width ratio and the
    /// height ratio blended geometrically by <paramref name="matchWidthOrHeight"/> (0 = follow the width, 1 = the height).
    /// </summary>
    public static float CanvasScale(Vector2 screen, Vector2 reference, float matchWidthOrHeight)
    {
        if (screen.X <= 0 || screen.Y <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
        float logW = MathF.Log2(screen.X / reference.X);
        float logH = MathF.Log2(screen.Y / reference.Y);
        float match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logW + (logH - logW) * match);
    }

    /// <summary>
    /// Where <paramref name="rect"/> lands inside <paramref name="parent"/>: the anchors pick a point (or a stretched
    /// span) of the parent, the size and anchored position are reference pixels times <paramref name="scale"/>.
    /// </summary>
    public static ScreenRect Place(ScreenRect parent, UiRect rect, float scale)
    {
        var anchorMin = parent.Min + rect.AnchorMin * parent.Size;
        var anchorMax = parent.Min + rect.AnchorMax * parent.Size;
        var size = anchorMax - anchorMin + rect.Size * scale;
        size = Vector2.Max(size, Vector2.Zero);
        var anchorPoint = anchorMin + (anchorMax - anchorMin) * rect.Pivot;
        var pivotPosition = anchorPoint + rect.AnchoredPosition * scale;
        var topLeft = pivotPosition - rect.Pivot * size;
        return new ScreenRect(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    /// <summary>
    /// A UI object's own transform scale (x and y), applied about its pivot: the panel clips grow, shrink and shutter
    /// panels this way, and what lies inside follows the scaled rectangle.
    /// </summary>
    public static ScreenRect ApplyScale(ScreenRect rect, UiRect? ui, Vector3 localScale)
    {
        if (localScale.X == 1f && localScale.Y == 1f) return rect;
        var pivot = ui?.Pivot ?? new Vector2(0.5f, 0.5f);
        var anchor = rect.Min + pivot * rect.Size;
        var size = new Vector2(rect.Width * Math.Max(0f, localScale.X), rect.Height * Math.Max(0f, localScale.Y));
        var topLeft = anchor - pivot * size;
        return new ScreenRect(topLeft.X, topLeft.Y, size.X, size.Y);
    }
}
