using System.Numerics;
using Creakwood.Engine.Input;
using Creakwood.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Ui;

/// <summary>
/// Draws a button's key as a small cap in its top-right corner: a light key for the keyboard, a round button in the
/// gamepad's colours for the pad. Sized by the canvas scale, so it grows and shrinks with the rest of the UI.
/// </summary>
public static class KeyCapPainter
{
    private static readonly Color KeyFace = new(236, 228, 210, 235);
    private static readonly Color KeyEdge = new(40, 30, 24, 255);
    private static readonly Color KeyText = new(30, 22, 18, 255);

    /// <summary>Size of a cap's label, in window pixels, at a UI scale.</summary>
    public static float LabelSize(float scale) => MathF.Max(8f, 15f * scale);

    /// <summary>
    /// How far in from a button's right edge its cap reaches, a gap included: what the caption keeps clear of.
    /// </summary>
    /// <param name="labelWidth">Width of the cap's label at <see cref="LabelSize"/>.</param>
    public static float Footprint(float scale, float labelWidth)
    {
        float size = LabelSize(scale);
        float pad = 5f * scale;
        float width = MathF.Max(size + pad * 1.2f, labelWidth + pad * 2f);
        return width + 6f * scale;
    }

    /// <summary>Where the cap <paramref name="button"/> draws now begins, in window pixels; positive infinity without one.</summary>
    public static float Left(Button? button, float scale, UiFonts fonts)
    {
        if (button?.KeyCap is not { } key || button.Runtime.Ui.RectOf(button.SceneObject) is not { } rect) return float.PositiveInfinity;
        float size = LabelSize(scale);
        var label = KeyLabels.CapLabel(key, button.Runtime.Strings);
        return rect.Right - Footprint(scale, MeasureTextEx(fonts.For(TextRole.Button, size), label, size, fonts.Spacing(size)).X);
    }

    public static void Draw(UiDrawItem item, Key key, UiFonts fonts)
    {
        // A button faded out (a touch control not in use) keeps its key, but shows no cap.
        if (item.Alpha < 0.05f || item.ImageColor.A < 0.05f) return;
        var label = KeyLabels.CapLabel(key, item.Object.Runtime.Strings);
        float size = LabelSize(item.Scale);
        var font = fonts.For(TextRole.Button, size);
        float spacing = fonts.Spacing(size);
        var textSize = MeasureTextEx(font, label, size, spacing);
        float pad = 5f * item.Scale;
        float height = size + pad * 1.2f;
        float width = MathF.Max(height, textSize.X + pad * 2f);
        var rect = item.DrawRect;
        // Inside the corner, so a cap never reaches over a neighbouring button.
        float x = rect.Right - width - 3f * item.Scale;
        float y = rect.Y + 3f * item.Scale;
        if (KeyLabels.IsGamepadButton(key) && label.Length == 1)
        {
            var center = new Vector2(x + width / 2f, y + height / 2f);
            DrawCircleV(center, height / 2f + 1f, KeyEdge);
            DrawCircleV(center, height / 2f, PadColor(key));
        }
        else
        {
            var cap = new Rectangle(x, y, width, height);
            DrawRectangleRounded(new Rectangle(x - 1f, y - 1f, width + 2f, height + 2f), 0.3f, 6, KeyEdge);
            DrawRectangleRounded(cap, 0.3f, 6, KeyFace);
        }
        var at = new Vector2(MathF.Round(x + (width - textSize.X) / 2f), MathF.Round(y + (height - size) / 2f));
        DrawTextEx(font, label, at, size, spacing, KeyText);
    }

    private static Color PadColor(Key key) => key switch
    {
        Key.GamepadA => new Color(110, 200, 110, 255),
        Key.GamepadB => new Color(225, 100, 90, 255),
        Key.GamepadX => new Color(110, 150, 230, 255),
        Key.GamepadY => new Color(235, 205, 90, 255),
        _ => KeyFace,
    };
}
