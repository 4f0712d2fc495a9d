using System.Numerics;
using Creakwood.Content.Hud;
using Creakwood.Content.Kit;
using Creakwood.Content.Levels;
using Creakwood.Content.Play;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;

namespace Creakwood.Content.Captions;

/// <summary>
/// Where the captions sit, in reference pixels (1280 x 720, y down): three rows centred at the bottom, stacked on
/// top of the message area so they never cover a message, below the hand cues in the middle of the screen, between
/// the rectangle banner on the left and the buttons on the right. Their canvas is above the fade, so a sound heard
/// while the screen is black is still captioned, and below the screens and messages.
/// </summary>
public static class CaptionHud
{
    public const int CanvasOrder = 55;

    public static readonly Vector2 RowSize = new(600f, 28f);

    public const float RowGap = 3f;

    /// <summary>The bottom edge of the lowest row, measured up from the screen's bottom: just above the message area.</summary>
    public static readonly float Bottom = HudLayout.MessageBottom + HudLayout.MessageSize.Y + 8f;

    private static readonly Vector2 BottomCentre = new(0.5f, 1f);
    private static readonly Color RowColor = new(0f, 0f, 0f, 0.62f);

    /// <summary>The caption rows on a canvas of their own under <paramref name="root"/>, with their display.</summary>
    public static CaptionDisplay Build(UiKit ui, Transform? root)
    {
        var canvas = ui.Canvas("Caption canvas", CanvasOrder, root);
        var area = ui.Group(canvas.Transform, "Captions");
        var display = area.AddComponent<CaptionDisplay>();
        for (int i = 0; i < CaptionLines.MaxLines; i++)
        {
            int fromBottom = CaptionLines.MaxLines - 1 - i;
            float y = -(Bottom + fromBottom * (RowSize.Y + RowGap) + RowSize.Y / 2f);
            // A see-through strip rather than a panel: the scene stays visible round the words.
            var row = ui.Rect("Caption " + (i + 1), area.Transform, new Vector2(0f, y), RowSize, BottomCentre);
            var strip = row.AddComponent<Image>();
            strip.Color = RowColor;
            strip.RaycastTarget = false;
            ui.Label("text", row.Transform, "", Vector2.Zero, RowSize - new Vector2(16f, 2f), 20);
            row.AddComponent<UiGroup>().Visible = false;
            display.rows.Add(row);
        }
        return display;
    }
}
