using Creakwood.Engine.UI;

namespace Creakwood.Raylib.Ui;

/// <summary>
/// Where a text goes in its rectangle, the one rule the renderer draws by and the fit test checks: a button's caption
/// keeps clear of the button's key cap and of its edges; a caption, and any text whose rectangle holds one line, stays
/// on one line, made smaller (down to <see cref="SmallestShrink"/> of its size) before it is broken; a taller text
/// breaks between words at its size.
/// </summary>
public static class TextFit
{
    /// <summary>Smallest text size drawn, in window pixels: below it letters stop being readable.</summary>
    public const float SmallestText = 11f;

    /// <summary>A caption is made at most this much smaller to stay on one line.</summary>
    public const float SmallestShrink = 0.75f;

    /// <summary>Space a caption keeps from each side of its button, in text sizes.</summary>
    public const float CaptionMargin = 0.4f;

    /// <summary>Height of a line, in text sizes.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>A text laid out: its lines at <paramref name="Size"/> pixels, centred (when centred) on <paramref name="CenterX"/>,
    /// each at most <paramref name="Width"/> wide; <paramref name="Fits"/> when every line fits and all of them fit the height.</summary>
    public readonly record struct Laid(List<string> Lines, float Size, float Left, float Width, bool Fits)
    {
        public float CenterX => Left + Width / 2f;
    }

    /// <param name="measure">Width of a text at a size in pixels, in the font it is drawn in.</param>
    /// <param name="capLeft">Where the button's key cap begins, in window pixels (positive infinity for none).</param>
    /// <param name="caption">True for a button's caption, which keeps a margin from the button's edges.</param>
    public static Laid Lay(string text, ScreenRect rect, float size, Func<string, float, float> measure, float capLeft, bool caption)
    {
        if (caption)
        {
            float margin = MathF.Min(size * CaptionMargin, rect.Width / 8f);
            rect = new ScreenRect(rect.X + margin, rect.Y, rect.Width - 2f * margin, rect.Height);
        }
        float left = rect.X, width = rect.Width;
        if (capLeft < rect.Right && capLeft > rect.X)
        {
            // Centred over the whole rectangle when it ends left of the cap; else centred in what the cap leaves.
            float full = measure(text, size);
            if (rect.X + (rect.Width + full) / 2f > capLeft) width = MathF.Max(0f, capLeft - rect.X);
        }
        bool oneLine = caption || rect.Height < 2f * size * LineSpacing;
        if (oneLine && !text.Contains('\n'))
        {
            float floor = MathF.Max(SmallestText, size * SmallestShrink);
            for (float s = size; s >= floor - 0.01f; s -= MathF.Max(0.5f, size * 0.05f))
            {
                if (measure(text, s) <= width) return Result([text], s, left, width, rect, measure);
            }
            size = floor;
        }
        var lines = TextLayout.Wrap(text, width, s => measure(s, size));
        var laid = Result(lines, size, left, width, rect, measure);
        // A caption broken over lines does not fit, even where the button is tall enough for them.
        return oneLine && lines.Count > 1 ? laid with { Fits = false } : laid;
    }

    /// <summary>
    /// The button whose caption the text of <paramref name="item"/> is: the button on its object or on its parent,
    /// when the text sits on that button (a label beside a button is not its caption).
    /// </summary>
    public static Button? CaptionedButton(UiDrawItem item, UiSystem ui)
    {
        var button = item.Object.GetComponent<Button>() ?? item.Object.Transform.Parent?.SceneObject.GetComponent<Button>();
        if (button == null || ui.RectOf(button.SceneObject) is not { } rect) return null;
        var center = item.Rect.Center;
        return center.X >= rect.X && center.X <= rect.Right && center.Y >= rect.Y && center.Y <= rect.Bottom ? button : null;
    }

    private static Laid Result(List<string> lines, float size, float left, float width, ScreenRect rect, Func<string, float, float> measure)
    {
        bool fits = lines.Count * size * LineSpacing <= rect.Height + size * 0.2f;
        foreach (var line in lines)
        {
            if (measure(line, size) > width + 0.5f) fits = false;
        }
        return new Laid(lines, size, left, width, fits);
    }
}
