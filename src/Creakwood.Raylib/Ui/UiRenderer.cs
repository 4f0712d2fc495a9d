using System.Numerics;
using Creakwood.Engine.UI;
using Creakwood.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineImage = Creakwood.Engine.UI.Image;

namespace Creakwood.Raylib.Ui;

/// <summary>Draws the UI draw list on top of the 3D view, in its order, with raylib's default font for texts.</summary>
internal static class UiRenderer
{
    public static void Draw(UiSystem ui)
    {
        foreach (var item in ui.DrawList)
        {
            if (item.Image != null) DrawImage(item.Image, item.DrawRect, item.ImageColor.ToRaylib());
            if (item.Joystick != null) DrawKnob(item);
            if (item.Text != null && item.Text.Value.Length > 0) DrawTextItem(item);
            if (item.Image != null && item.Object.GetComponent<Button>() is { KeyCap: { } key }) KeyCapPainter.Draw(item, key);
        }
    }

    private static void DrawImage(EngineImage image, ScreenRect rect, Color color)
    {
        if (color.A == 0 || rect.Width <= 0 || rect.Height <= 0) return;
        switch (image.Fill)
        {
            case ImageFill.Horizontal or ImageFill.Vertical:
                var part = ImageFillGeometry.FilledRect(rect, image.Fill, image.FillAmount);
                if (part.Width < 0.5f || part.Height < 0.5f) return;
                BeginScissorMode((int)MathF.Floor(part.X), (int)MathF.Floor(part.Y), (int)MathF.Ceiling(part.Width), (int)MathF.Ceiling(part.Height));
                DrawShape(image, rect, color);
                EndScissorMode();
                break;
            case ImageFill.Radial:
                DrawRadial(image, rect, color);
                break;
            default:
                DrawShape(image, rect, color);
                break;
        }
    }

    private static void DrawShape(EngineImage image, ScreenRect rect, Color color)
    {
        switch (image.Shape)
        {
            case ImageShape.RoundedRectangle:
                DrawRectangleRounded(ToRaylib(rect), 0.35f, 8, color);
                break;
            case ImageShape.Circle:
                DrawEllipse((int)rect.Center.X, (int)rect.Center.Y, rect.Width / 2f, rect.Height / 2f, color);
                break;
            case ImageShape.Icon:
                IconPainter.Draw(image.Icon, rect, color);
                break;
            default:
                DrawRectangleRec(ToRaylib(rect), color);
                break;
        }
    }

    private static void DrawRadial(EngineImage image, ScreenRect rect, Color color)
    {
        if (image.Shape == ImageShape.Circle)
        {
            float sweep = ImageFillGeometry.RadialSweepDegrees(image.FillAmount);
            if (sweep > 0) DrawCircleSector(rect.Center, MathF.Min(rect.Width, rect.Height) / 2f, -90f, -90f + sweep, 48, color);
            return;
        }
        var fan = ImageFillGeometry.RadialFan(rect, image.FillAmount);
        // The fan runs clockwise on screen; raylib wants each triangle the other way round.
        for (int i = 0; i + 1 < fan.Count; i++) DrawTriangle(rect.Center, fan[i + 1], fan[i], color);
    }

    private static void DrawKnob(UiDrawItem item)
    {
        var j = item.Joystick!;
        float travel = j.TravelRadius(item.Rect);
        var center = item.Rect.Center + new Vector2(j.Value.X, -j.Value.Y) * travel;
        float radius = MathF.Min(item.Rect.Width, item.Rect.Height) * j.KnobSize / 2f;
        DrawCircleV(center, radius, j.KnobColor.ToRaylib());
    }

    private static void DrawTextItem(UiDrawItem item)
    {
        var text = item.Text!;
        var font = GetFontDefault();
        float size = MathF.Max(1f, item.FontPixels);
        float spacing = size / 10f;
        var rect = item.Rect;
        var lines = TextLayout.Wrap(text.Value, rect.Width, s => MeasureTextEx(font, s, size, spacing).X);
        float lineHeight = size * 1.15f;
        float y = rect.Y + (rect.Height - lineHeight * lines.Count) / 2f + (lineHeight - size) / 2f;
        var color = text.Color.ToRaylib();
        foreach (var line in lines)
        {
            float width = MeasureTextEx(font, line, size, spacing).X;
            float x = text.Alignment switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.Right - width,
                _ => rect.X + (rect.Width - width) / 2f,
            };
            DrawTextEx(font, line, new Vector2(MathF.Round(x), MathF.Round(y)), size, spacing, color);
            y += lineHeight;
        }
    }

    internal static Rectangle ToRaylib(ScreenRect r) => new(r.X, r.Y, r.Width, r.Height);
}
