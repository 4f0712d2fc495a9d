using Creakwood.Engine.UI;
using Creakwood.Raylib.Ui;

namespace Creakwood.Raylib.Tests;

/// <summary>The rule texts are laid out by, with letters half as wide as they are tall.</summary>
public sealed class TextFitTests
{
    private static float Measure(string text, float pixels) => text.Length * pixels * 0.5f;

    public static TheoryData<string, float, float, float, bool, int, float, bool> Cases => new()
    {
        // text, rect width, rect height, cap left (relative to the rect), caption -> lines, size, fits
        // 8 letters at 20 px are 80 px: inside 200 with its margins.
        { "Continue", 200f, 50f, float.PositiveInfinity, true, 1, 20f, true },
        // 14 letters are 140 px at 20, 114 are left inside the margins: smaller (down to 15 px), on one line, rather than broken.
        { "Überspringen >", 130f, 50f, float.PositiveInfinity, true, 1, 16f, true },
        // Too long even at three quarters of its size: it does not fit.
        { "Indicar a um amigo agora", 130f, 50f, float.PositiveInfinity, true, 2, 15f, false },
        // A cap from 140 px on leaves 132 inside the left margin: the 140 px caption shrinks to clear it.
        { "Überspringen >", 200f, 50f, 140f, true, 1, 18f, true },
        // A label in a rectangle tall enough for lines breaks between words at its own size.
        { "Adjust until the dim symbol is barely visible", 200f, 100f, float.PositiveInfinity, false, 3, 20f, true },
        // A label in a one-line rectangle stays on one line.
        { "Tremblement de la caméra", 220f, 30f, float.PositiveInfinity, false, 1, 18f, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_text_is_laid_out_to_fit_its_rectangle_and_clear_the_key_cap(string text, float width, float height, float capLeft, bool caption,
        int lines, float size, bool fits)
    {
        var rect = new ScreenRect(100f, 0f, width, height);
        var laid = TextFit.Lay(text, rect, 20f, Measure, rect.X + capLeft, caption);

        Assert.Equal(lines, laid.Lines.Count);
        Assert.Equal(size, laid.Size, 0);
        Assert.Equal(fits, laid.Fits);
        foreach (var line in laid.Lines.Where(_ => fits)) Assert.True(Measure(line, laid.Size) <= laid.Width + 0.5f);
        Assert.True(laid.Left + laid.Width <= MathF.Min(rect.Right, rect.X + capLeft) + 0.01f, "the text stays left of the cap");
    }
}
