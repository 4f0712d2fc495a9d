using System.Numerics;

namespace Creakwood.Engine.UI;

/// <summary>
/// The visible part of a partly filled image. Horizontal fills grow from the left edge, vertical ones from the
/// bottom edge, radial ones clockwise from the top, like a clock hand.
/// </summary>
public static class ImageFillGeometry
{
    /// <summary>The filled part of a horizontal or vertical fill (the whole rectangle for other modes).</summary>
    public static ScreenRect FilledRect(ScreenRect rect, ImageFill fill, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        return fill switch
        {
            ImageFill.Horizontal => rect with { Width = rect.Width * amount },
            ImageFill.Vertical => new ScreenRect(rect.X, rect.Bottom - rect.Height * amount, rect.Width, rect.Height * amount),
            _ => rect,
        };
    }

    /// <summary>
    /// The outline of a radial fill of a rectangle as a fan around its centre: the returned points run clockwise on
    /// screen from the top-centre to where the sweep of <paramref name="amount"/> x 360 degrees ends, with the corners
    /// crossed in between. Fewer than two points means nothing is filled.
    /// </summary>
    public static IReadOnlyList<Vector2> RadialFan(ScreenRect rect, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        var points = new List<Vector2>();
        if (amount <= 0f || rect.Width <= 0 || rect.Height <= 0) return points;
        float hw = rect.Width / 2f, hh = rect.Height / 2f;
        float sweep = amount * MathF.Tau;
        float corner = MathF.Atan2(hw, hh);
        float[] corners = { corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner };
        points.Add(Edge(rect, 0f));
        foreach (var a in corners)
        {
            if (a < sweep) points.Add(Edge(rect, a));
        }
        points.Add(Edge(rect, sweep));
        return points;
    }

    /// <summary>Clockwise sweep in degrees from the top (for circular images).</summary>
    public static float RadialSweepDegrees(float amount) => Math.Clamp(amount, 0f, 1f) * 360f;

    /// <summary>The point of the rectangle's edge in the direction <paramref name="angle"/> (radians clockwise from up).</summary>
    private static Vector2 Edge(ScreenRect rect, float angle)
    {
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float hw = rect.Width / 2f, hh = rect.Height / 2f;
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : hw / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : hh / MathF.Abs(d.Y);
        return rect.Center + d * MathF.Min(tx, ty);
    }
}
