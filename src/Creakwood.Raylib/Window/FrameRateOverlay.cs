using System.Numerics;
using Creakwood.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Window;

/// <summary>
/// The F3 line of frame rate, frame time and draw calls. It sits in the bottom-left corner, under the joystick's
/// place and clear of every label and button of the screens, and grows with the window as the UI does.
/// </summary>
public static class FrameRateOverlay
{
    private const float TextSize = 16f;
    private const float Margin = 6f;
    private const float Padding = 5f;

    /// <summary>The overlay's box and text size for a window, given the width of its text at size 1.</summary>
    public static (Rectangle Box, float TextSize) Place(Vector2 screen, float unitTextWidth)
    {
        float scale = UiLayout.CanvasScale(screen, new Vector2(1280f, 720f), 0.5f);
        float size = MathF.Round(TextSize * scale);
        float pad = Padding * scale;
        float width = unitTextWidth * size + 2f * pad;
        float height = size + 2f * pad;
        float margin = Margin * scale;
        return (new Rectangle(margin, screen.Y - margin - height, width, height), size);
    }

    internal static void Draw(string line)
    {
        var font = GetFontDefault();
        float unit = MeasureTextEx(font, line, 10f, 1f).X / 10f;
        var (box, size) = Place(new Vector2(GetScreenWidth(), GetScreenHeight()), unit);
        DrawRectangleRec(box, new Color(0, 0, 0, 170));
        float pad = (box.Height - size) / 2f;
        DrawTextEx(font, line, new Vector2(box.X + pad, box.Y + pad), size, size / 10f, Color.Lime);
    }
}
