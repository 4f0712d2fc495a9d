/*
 * Walks the UI draw list once per call and turns each item into raylib calls, keeping no state of
 * its own between calls. An item's image, joystick knob, text and key cap are separate layers, and
 * the order they are issued in is the order they cover each other. Images branch on blend, fade
 * and fill before reaching the shape drawing that the plain, clipped and multiplied paths share.
 * Texts are first laid out with the same fonts and spacing that later draw them, so measured and
 * drawn widths agree. Blend and scissor modes are global to raylib, so each is closed again right
 * after the shape it was opened for.
 */
using System.Numerics;
using Creakwood.Engine.UI;
using Creakwood.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Creakwood.Engine.Rendering.Color;
using EngineImage = Creakwood.Engine.UI.Image;

namespace Creakwood.Raylib.Ui;

/// <summary>
/// Draws the UI draw list on top of the 3D view, in its order: shapes with their frames, the looks of buttons'
/// states, and texts in the typeface of their role.
/// </summary>
internal static class UiRenderer
{
    /// <summary>Corner radius of rounded shapes, in reference pixels.</summary>
    private const float CornerRadius = 10f;

    public static void Draw(UiSystem ui, UiFonts fonts)
    {
        foreach (var item in ui.DrawList)
        {
            // Looked up once and passed on, since the image's look, the text's dimming and the key
            // cap depend on it; an item with only a joystick skips the lookup.
            var button = item.Image != null || item.Text != null ? item.Object.GetComponent<Button>() : null;
            if (item.Image != null) DrawImage(item, button, ui.Theme);
            if (item.Joystick != null) DrawKnob(item);
            if (item.Text != null && item.Text.Value.Length > 0) DrawTextItem(item, button, ui, fonts);
            if (item.Image != null && button is { KeyCap: { } key }) KeyCapPainter.Draw(item, key, fonts);
        }
    }

    private static void DrawImage(UiDrawItem item, Button? button, UiTheme theme)
    {
        var image = item.Image!;
        var rect = item.DrawRect;
        var color = item.ImageColor.ToRaylib();
        if (rect.Width <= 0 || rect.Height <= 0) return;
        float corner = Roundness(rect, item.Scale);
        // Taken before the alpha test and the fill switch, so a multiplied image gets no partial
        // fill, frame or button look.
        if (image.Blend == ImageBlend.Multiply)
        {
            DrawMultiplied(item, image, rect, corner);
            return;
        }
        // This alpha is that of the item's colour, while the test inside reads the image's own
        // colour; that is how a button see-through by design is told from one that has faded.
        if (color.A == 0)
        {
            // A see-through button still shows the focus; one faded out with its panel does not.
            if (button != null && image.Color.A == 0f) ButtonLook.DrawFocusRing(button, rect, item.Scale, theme, corner);
            return;
        }
        switch (image.Fill)
        {
            case ImageFill.Horizontal or ImageFill.Vertical:
                var part = ImageFillGeometry.FilledRect(rect, image.Fill, image.FillAmount);
                if (part.Width < 0.5f || part.Height < 0.5f) return;
                // The whole shape is drawn and clipped instead of drawn narrower, so at half fill
                // a rounded bar keeps its corner size and an icon is not squashed. The scissor
                // takes whole pixels: a part at x 10.6 and 20.2 wide clips from 10 to 31.
                BeginScissorMode((int)MathF.Floor(part.X), (int)MathF.Floor(part.Y), (int)MathF.Ceiling(part.Width), (int)MathF.Ceiling(part.Height));
                DrawShape(image, rect, color, corner);
                EndScissorMode();
                break;
            case ImageFill.Radial:
                DrawRadial(image, rect, color);
                break;
            default:
                DrawShape(image, rect, color, corner);
                if (image.FrameColor.A > 0) DrawFrame(image, rect, item.Scale, corner);
                // Drawn last, over shape and frame. A plain rectangle passes 0 so that the look's
                // corners are as square as its own.
                if (image.Shape is ImageShape.Rectangle or ImageShape.RoundedRectangle
                    && button is { Transition: ButtonTransition.ColorTint } tinted)
                {
                    ButtonLook.Draw(tinted, rect, item.Scale, theme, image.Shape == ImageShape.Rectangle ? 0f : corner);
                }
                break;
        }
    }

    // GL blend factors for "what is there times the colour drawn".
    private const int GlZero = 0, GlDstColor = 0x0306, GlFuncAdd = 0x8006;

    /// <summary>Scales what is under the shape by the image's colour, faded towards white by its group's fade.</summary>
    private static void DrawMultiplied(UiDrawItem item, EngineImage image, ScreenRect rect, float corner)
    {
        var scale = ImageBlends.MultiplyScale(image.Color, item.Alpha);
        // A factor of 1 in each channel would leave the picture as it is, so the blend switch is
        // saved.
        if (scale.R >= 1f && scale.G >= 1f && scale.B >= 1f) return;
        // The result is drawn colour times what is there, plus nothing: 200 under a factor of 0.5
        // becomes 100. The factors must be set before the custom mode begins, which is when raylib
        // applies them.
        Rlgl.SetBlendFactors(GlDstColor, GlZero, GlFuncAdd);
        BeginBlendMode(BlendMode.Custom);
        DrawShape(image, rect, scale.ToRaylib(), corner);
        EndBlendMode();
    }

    /// <summary>raylib's roundness for a fixed corner radius, so big panels and small buttons have the same corners.</summary>
    private static float Roundness(ScreenRect rect, float scale)
    {
        float shorter = MathF.Min(rect.Width, rect.Height);
        // raylib's radius is roundness times half the shorter side, solved here for roundness. At
        // scale 1 a shorter side of 40 gives 0.5, so a radius of 10; a side of 16 would give 1.25
        // and is capped at 1, a radius of 8.
        return shorter <= 0f ? 0f : MathF.Min(1f, 2f * CornerRadius * scale / shorter);
    }

    private static void DrawFrame(EngineImage image, ScreenRect rect, float scale, float corner)
    {
        // At least one pixel, so a thin frame does not vanish in a small window.
        float width = MathF.Max(1f, image.FrameWidth * scale);
        // Only the rounded outline uses this inset rectangle; the ring and the straight lines
        // start from the full rect because their thickness already goes inwards.
        var r = new Rectangle(rect.X + width / 2f, rect.Y + width / 2f, rect.Width - width, rect.Height - width);
        var color = image.FrameColor.ToRaylib();
        if (image.Shape == ImageShape.RoundedRectangle) DrawRectangleRoundedLinesEx(r, corner, 8, width, color);
        else if (image.Shape == ImageShape.Circle) DrawRing(rect.Center, MathF.Min(rect.Width, rect.Height) / 2f - width, MathF.Min(rect.Width, rect.Height) / 2f, 0f, 360f, 48, color);
        else DrawRectangleLinesEx(ToRaylib(rect), width, color);
    }

    private static void DrawShape(EngineImage image, ScreenRect rect, Color color, float corner = 0.35f)
    {
        switch (image.Shape)
        {
            case ImageShape.RoundedRectangle:
                DrawRectangleRounded(ToRaylib(rect), corner, 8, color);
                break;
            case ImageShape.Circle:
                DrawEllipse((int)rect.Center.X, (int)rect.Center.Y, rect.Width / 2f, rect.Height / 2f, color);
                break;
            case ImageShape.Icon:
                IconPainter.Draw(image.Icon, rect, color, image.Rotation);
                break;
            case ImageShape.Vignette:
                DrawVignette(rect, color);
                break;
            default:
                DrawRectangleRec(ToRaylib(rect), color);
                break;
        }
    }

    /// <summary>Four bands from the edges inwards, each its colour at the edge and clear at its inner side; the corners, where two meet, are deepest.</summary>
    private static void DrawVignette(ScreenRect rect, Color color)
    {
        // Keeps the red, green and blue, so the gradient changes only in opacity and not in hue.
        var clear = color with { A = 0 };
        int x = (int)rect.X, y = (int)rect.Y, w = (int)rect.Width, h = (int)rect.Height;
        // At 40% of the shorter side opposite bands cannot meet: 1280 by 720 gives bands of 288,
        // leaving 144 clear between top and bottom.
        int band = (int)(0.4f * MathF.Min(w, h));
        DrawRectangleGradientV(x, y, w, band, color, clear);
        DrawRectangleGradientV(x, y + h - band, w, band, clear, color);
        DrawRectangleGradientH(x, y, band, h, color, clear);
        DrawRectangleGradientH(x + w - band, y, band, h, clear, color);
    }

    private static void DrawRadial(EngineImage image, ScreenRect rect, Color color)
    {
        if (image.Shape == ImageShape.Circle)
        {
            float sweep = ImageFillGeometry.RadialSweepDegrees(image.FillAmount);
            // raylib's angle 0 points right and grows clockwise on screen, so -90 starts at the
            // top; a sweep of 90 fills the upper right quarter.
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
        // The stick's y grows upwards and the screen's downwards, hence the minus: a value of (0,
        // 1) with a travel of 50 puts the knob 50 pixels above the centre.
        var center = item.Rect.Center + new Vector2(j.Value.X, -j.Value.Y) * travel;
        float radius = MathF.Min(item.Rect.Width, item.Rect.Height) * j.KnobSize / 2f;
        DrawCircleV(center, radius, j.KnobColor.ToRaylib());
    }

    private static void DrawTextItem(UiDrawItem item, Button? own, UiSystem ui, UiFonts fonts)
    {
        var text = item.Text!;
        var theme = ui.Theme;
        float size = MathF.Max(TextFit.SmallestText, item.FontPixels);
        // Takes the size as a parameter because the layout may settle on another one, and both
        // atlas and spacing depend on it.
        float Measure(string s, float px) => MeasureTextEx(fonts.For(text.Role, px), s, px, fonts.Spacing(px)).X;
        var captioned = TextFit.CaptionedButton(item, ui);
        float capLeft = KeyCapPainter.Left(captioned, item.Scale, fonts);
        var laid = TextFit.Lay(text.Value, item.Rect, size, Measure, capLeft, caption: captioned != null);
        size = laid.Size;
        // Fetched for the size the layout returned, which may differ from the one asked for.
        var font = fonts.For(text.Role, size);
        float spacing = fonts.Spacing(size);
        var rect = item.Rect;
        float lineHeight = size * TextFit.LineSpacing;
        float y = rect.Y + (rect.Height - lineHeight * laid.Lines.Count) / 2f + (lineHeight - size) / 2f;
        var shade = CaptionOfDimmedButton(item, own) ? Dimmed(text.Color, theme) : text.Color;
        // The item's fade multiplies the alpha left after dimming, so a dimmed caption still fades
        // out with its panel.
        var color = shade.WithAlpha(shade.A * item.Alpha).ToRaylib();
        foreach (var line in laid.Lines)
        {
            float width = MeasureTextEx(font, line, size, spacing).X;
            float x = text.Alignment switch
            {
                TextAlign.Left => laid.Left,
                TextAlign.Right => laid.Left + laid.Width - width,
                _ => laid.CenterX - width / 2f,
            };
            // Only the drawn position is rounded to whole pixels; y itself stays exact, so
            // rounding does not add up over many lines.
            DrawTextEx(font, line, new Vector2(MathF.Round(x), MathF.Round(y)), size, spacing, color);
            y += lineHeight;
        }
    }

    /// <param name="own">The button on the text's own object, if any.</param>
    private static bool CaptionOfDimmedButton(UiDrawItem item, Button? own)
    {
        // Without a button of its own, a text counts as the caption of its direct parent's button;
        // ancestors further up are not searched.
        var button = own ?? item.Object.Transform.Parent?.SceneObject.GetComponent<Button>();
        return button != null && ButtonLook.DimsCaption(button);
    }

    /// <summary>
    /// The alpha comes from the text's own colour, not from the blend: an opaque text ends at 0.7
    /// whatever the alpha of the muted colour.
    /// </summary>
    private static EngineColor Dimmed(EngineColor c, UiTheme theme) =>
        EngineColor.Lerp(c, theme.TextMuted, 0.6f) with { A = c.A * 0.7f };

    internal static Rectangle ToRaylib(ScreenRect r) => new(r.X, r.Y, r.Width, r.Height);
}
