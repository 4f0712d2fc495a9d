using Creakwood.Engine.UI;
using Creakwood.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Creakwood.Engine.Rendering.Color;

namespace Creakwood.Raylib.Ui;

/// <summary>
/// Draws what a button's state adds over its fill: a lift when hovered, a darker face when pressed, a frame (thin,
/// in the accent colour when hovered or chosen, thicker when chosen), and a lock for a locked button.
/// </summary>
internal static class ButtonLook
{
    public static void Draw(Button button, ScreenRect rect, float scale, UiTheme theme, float corner)
    {
        var r = UiRenderer.ToRaylib(rect);
        var state = button.PointerState;
        if (button.Locked) state = ButtonState.Disabled;
        switch (state)
        {
            case ButtonState.Hovered:
                DrawRectangleRounded(r, corner, 8, Fade(Color.White, theme.HoverLift));
                break;
            case ButtonState.Pressed:
                DrawRectangleRounded(r, corner, 8, Fade(Color.Black, theme.PressDrop));
                break;
        }

        EngineColor frame = state switch
        {
            ButtonState.Disabled => theme.TextMuted with { A = 0.35f },
            ButtonState.Hovered or ButtonState.Pressed => theme.Accent,
            _ => button.Selected ? theme.Accent : theme.ButtonFrame,
        };
        float width = (button.Selected ? 3f : state is ButtonState.Hovered or ButtonState.Pressed ? 2f : 1.5f) * scale;
        DrawRectangleRoundedLinesEx(Inset(r, width / 2f), corner, 8, MathF.Max(1f, width), frame.ToRaylib());

        if (button.Selected)
        {
            // A bright notch at the left edge marks the chosen entry even in a grey, disabled list.
            float h = r.Height * 0.5f;
            DrawRectangleRec(new Rectangle(r.X + 5f * scale, r.Y + (r.Height - h) / 2f, 4f * scale, h), theme.Accent.ToRaylib());
        }
        DrawFocusRing(button, rect, scale, theme, corner);
        if (button.Locked)
        {
            float s = MathF.Min(r.Height * 0.62f, 30f * scale);
            var lockRect = new ScreenRect(r.X + r.Width - s - 10f * scale, r.Y + (r.Height - s) / 2f, s, s);
            IconPainter.Draw("lock", lockRect, theme.TextMuted.ToRaylib());
        }
    }

    /// <summary>
    /// The keyboard's place: a cold ring just outside a focused button, apart from the warm hover and chosen frames.
    /// Drawn for a see-through button too (a locked chapter's cover), so the player sees what Enter will press.
    /// </summary>
    public static void DrawFocusRing(Button button, ScreenRect rect, float scale, UiTheme theme, float corner)
    {
        if (!button.IsFocused) return;
        var r = UiRenderer.ToRaylib(rect);
        float ring = 2.5f * scale;
        var outer = new Rectangle(r.X - 2f * ring, r.Y - 2f * ring, r.Width + 4f * ring, r.Height + 4f * ring);
        DrawRectangleRoundedLinesEx(Inset(outer, ring / 2f), corner, 8, ring, theme.Focus.ToRaylib());
    }

    /// <summary>Whether a caption inside <paramref name="button"/> is drawn dimmed.</summary>
    public static bool DimsCaption(Button button) => !button.Interactable || button.Locked;

    private static Rectangle Inset(Rectangle r, float by) => new(r.X + by, r.Y + by, MathF.Max(0f, r.Width - 2f * by), MathF.Max(0f, r.Height - 2f * by));
}
