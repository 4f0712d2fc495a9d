/*
 * Turns an icon name into a few filled raylib shapes, so an icon needs no texture and scales with
 * its rectangle. Draw fits a square into the rectangle, picks the shape by name and passes on the
 * colour with either the square's top-left corner or the rectangle's centre; the shape methods
 * place their parts as fractions of the square's side. Nothing is kept between calls. DrawTriangle
 * shows only triangles whose corners run counter-clockwise on screen, so the order of corners
 * matters.
 */
using System.Numerics;
using Creakwood.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Ui;

/// <summary>
/// The drawn icons of images shaped as icons, built from plain shapes inside the image's square: "hand", "pause",
/// "torch", "key", "lock", "coin", "close", "back", "play", "arrow" (turned), "marker", "dot" (the crosshair). Any other name draws a ring with the name's first letter.
/// </summary>
internal static class IconPainter
{
    public static void Draw(string? icon, ScreenRect rect, Color color, float rotation = 0f)
    {
        // The shorter side keeps icons undistorted: in a 100 by 60 rectangle the side is 60 and
        // the square starts 20 in from the left.
        float s = MathF.Min(rect.Width, rect.Height);
        var o = rect.Center - new Vector2(s / 2f);
        // Case is ignored, and a null name reaches the default, where Fallback copes with it. Only
        // the arrow uses the rotation.
        switch (icon?.ToLowerInvariant())
        {
            case "hand": Hand(o, s, color); break;
            case "pause": Pause(o, s, color); break;
            case "torch": Torch(o, s, color); break;
            case "key": KeyShape(o, s, color); break;
            case "lock": Lock(o, s, color); break;
            case "coin": Coin(o, s, color); break;
            case "close": Close(o, s, color); break;
            case "back": Triangle(o, s, color, pointsRight: false); break;
            case "play": Triangle(o, s, color, pointsRight: true); break;
            case "arrow": Arrow(rect.Center, s, color, rotation); break;
            case "marker": Marker(rect.Center, s, color); break;
            case "dot": DrawCircleV(rect.Center, 0.4f * s, color); break;
            default: Fallback(icon, o, s, color); break;
        }
    }

    /// <summary>A thick arrow head pointing along <paramref name="degrees"/> (clockwise from right), with a dark edge to read on any wall.</summary>
    private static void Arrow(Vector2 centre, float s, Color c, float degrees)
    {
        // Since y grows downwards, a positive angle turns clockwise: 90 degrees gives along = (0,
        // 1), which points down.
        float a = degrees * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // A quarter turn clockwise from along: when the arrow points right this points down, so
        // "left" lies below the axis and "right" above it.
        var across = new Vector2(-along.Y, along.X);
        var tip = centre + along * 0.45f * s;
        var back = centre - along * 0.3f * s;
        var left = back + across * 0.38f * s;
        var right = back - across * 0.38f * s;
        var notch = centre - along * 0.08f * s;
        var edge = new Color(0, 0, 0, (int)(c.A * 0.6f));
        // Drawn first, so the coloured halves cover its middle and leave a dark rim, also inside
        // the notch. Its alpha follows the icon's: 255 gives 153.
        DrawTriangle(tip + along * 0.06f * s, right - across * 0.05f * s, left + across * 0.05f * s, edge);
        DrawTriangle(tip, notch, left, c);
        DrawTriangle(tip, right, notch, c);
    }

    /// <summary>A ring with a dot: the mark over something to find.</summary>
    private static void Marker(Vector2 centre, float s, Color c)
    {
        DrawRing(centre, 0.32f * s, 0.45f * s, 0f, 360f, 32, c);
        DrawCircleV(centre, 0.1f * s, c);
    }

    /// <summary>
    /// Maps fractions of the square to pixels: with o.X = 20 and s = 60, x = 0.5 and w = 0.1 become
    /// 50 and 6.
    /// </summary>
    private static Rectangle R(Vector2 o, float s, float x, float y, float w, float h) => new(o.X + x * s, o.Y + y * s, w * s, h * s);

    private static void Hand(Vector2 o, float s, Color c)
    {
        DrawRectangleRounded(R(o, s, 0.22f, 0.45f, 0.56f, 0.45f), 0.5f, 6, c);          // palm
        float[] heights = { 0.38f, 0.46f, 0.44f, 0.36f };
        for (int i = 0; i < 4; i++)
        {
            // A finger's bottom is 0.55 - h + h + 0.05 = 0.6 for any h, so long and short ones
            // alike run 0.15 into the palm and leave no gap.
            float h = heights[i];
            DrawRectangleRounded(R(o, s, 0.22f + i * 0.145f, 0.55f - h, 0.12f, h + 0.05f), 1f, 6, c);   // fingers
        }
        DrawRectangleRounded(R(o, s, 0.08f, 0.5f, 0.26f, 0.12f), 1f, 6, c);            // thumb
    }

    private static void Pause(Vector2 o, float s, Color c)
    {
        DrawRectangleRounded(R(o, s, 0.24f, 0.18f, 0.17f, 0.64f), 0.4f, 4, c);
        DrawRectangleRounded(R(o, s, 0.59f, 0.18f, 0.17f, 0.64f), 0.4f, 4, c);
    }

    private static void Torch(Vector2 o, float s, Color c)
    {
        DrawRectangleRounded(R(o, s, 0.42f, 0.45f, 0.16f, 0.45f), 0.4f, 4, c);          // handle
        DrawTriangle(new Vector2(o.X + 0.3f * s, o.Y + 0.25f * s), new Vector2(o.X + 0.5f * s, o.Y + 0.47f * s), new Vector2(o.X + 0.7f * s, o.Y + 0.25f * s), c);
        DrawRectangleRec(R(o, s, 0.3f, 0.17f, 0.4f, 0.09f), c);                            // lens
        DrawCircleV(new Vector2(o.X + 0.5f * s, o.Y + 0.1f * s), 0.08f * s, Fade(c, 0.6f)); // glow
    }

    private static void KeyShape(Vector2 o, float s, Color c)
    {
        // The ring reaches 0.48 and the shaft starts at 0.46, an overlap that joins them; both
        // teeth hang from the shaft's lower edge at 0.54.
        DrawRing(new Vector2(o.X + 0.3f * s, o.Y + 0.5f * s), 0.09f * s, 0.18f * s, 0, 360, 24, c);
        DrawRectangleRec(R(o, s, 0.46f, 0.46f, 0.44f, 0.08f), c);
        DrawRectangleRec(R(o, s, 0.72f, 0.54f, 0.07f, 0.14f), c);
        DrawRectangleRec(R(o, s, 0.83f, 0.54f, 0.07f, 0.1f), c);
    }

    private static void Lock(Vector2 o, float s, Color c)
    {
        // Angles run clockwise from the right, so 180 to 360 is the upper half. The band is 0.2 -
        // 0.13 = 0.07 wide, like the two posts, which reach 0.01 into the body.
        DrawRing(new Vector2(o.X + 0.5f * s, o.Y + 0.42f * s), 0.13f * s, 0.2f * s, 180, 360, 24, c);
        DrawRectangleRec(R(o, s, 0.3f, 0.27f, 0.07f, 0.16f), c);
        DrawRectangleRec(R(o, s, 0.63f, 0.27f, 0.07f, 0.16f), c);
        DrawRectangleRounded(R(o, s, 0.22f, 0.42f, 0.56f, 0.44f), 0.25f, 6, c);
    }

    private static void Coin(Vector2 o, float s, Color c)
    {
        var center = new Vector2(o.X + 0.5f * s, o.Y + 0.5f * s);
        DrawCircleV(center, 0.4f * s, c);
        DrawRing(center, 0.26f * s, 0.31f * s, 0, 360, 32, Fade(Color.Black, 0.35f));
    }

    private static void Close(Vector2 o, float s, Color c)
    {
        float w = 0.13f * s;
        DrawLineEx(new Vector2(o.X + 0.22f * s, o.Y + 0.22f * s), new Vector2(o.X + 0.78f * s, o.Y + 0.78f * s), w, c);
        DrawLineEx(new Vector2(o.X + 0.78f * s, o.Y + 0.22f * s), new Vector2(o.X + 0.22f * s, o.Y + 0.78f * s), w, c);
    }

    private static void Triangle(Vector2 o, float s, Color c, bool pointsRight)
    {
        var top = new Vector2(o.X + (pointsRight ? 0.3f : 0.7f) * s, o.Y + 0.2f * s);
        var bottom = new Vector2(top.X, o.Y + 0.8f * s);
        var tip = new Vector2(o.X + (pointsRight ? 0.78f : 0.22f) * s, o.Y + 0.5f * s);
        // Mirroring reverses the winding, so the last two corners swap; with one order for both
        // directions, one triangle would not show.
        if (pointsRight) DrawTriangle(top, bottom, tip, c);
        else DrawTriangle(top, tip, bottom, c);
    }

    private static void Fallback(string? icon, Vector2 o, float s, Color c)
    {
        var center = new Vector2(o.X + 0.5f * s, o.Y + 0.5f * s);
        DrawRing(center, 0.36f * s, 0.44f * s, 0, 360, 32, c);
        // A null or empty name gets the bare ring; taking its first letter below would throw.
        if (string.IsNullOrEmpty(icon)) return;
        var letter = icon[..1].ToUpperInvariant();
        float size = 0.45f * s;
        var measured = MeasureTextEx(GetFontDefault(), letter, size, size / 10f);
        DrawTextEx(GetFontDefault(), letter, center - measured / 2f, size, size / 10f, c);
    }
}
