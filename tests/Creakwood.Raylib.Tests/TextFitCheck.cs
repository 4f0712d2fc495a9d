using Creakwood.Engine.Core;
using Creakwood.Engine.UI;
using Creakwood.Raylib.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Tests;

/// <summary>
/// Measures the texts a runtime's UI shows now with the window's fonts, laid out by the rule the window draws by
/// (<see cref="TextFit"/>), and names each that does not fit.
/// </summary>
internal static class TextFitCheck
{
    /// <summary>Each visible text that does not fit, with what it needs.</summary>
    public static IEnumerable<string> Overflows(EngineRuntime runtime, MeasuringFonts fonts)
    {
        runtime.Ui.Layout();
        foreach (var item in runtime.Ui.DrawList)
        {
            if (item.Text is not { } text || text.Value.Length == 0 || item.Alpha < 0.05f || text.Color.A < 0.05f) continue;
            float size = MathF.Max(TextFit.SmallestText, item.FontPixels);
            var button = TextFit.CaptionedButton(item, runtime.Ui);
            float capLeft = float.PositiveInfinity;
            if (button?.KeyCap is { } key && runtime.Ui.RectOf(button.SceneObject) is { } buttonRect)
            {
                float capSize = KeyCapPainter.LabelSize(item.Scale);
                var label = Engine.Input.KeyLabels.CapLabel(key, runtime.Strings);
                capLeft = buttonRect.Right - KeyCapPainter.Footprint(item.Scale, fonts.Measure(Engine.UI.TextRole.Button, label, capSize));
            }
            var laid = TextFit.Lay(text.Value, item.Rect, size, (s, px) => fonts.Measure(text.Role, s, px), capLeft, caption: button != null);
            if (laid.Fits) continue;
            float widest = laid.Lines.Max(l => fonts.Measure(text.Role, l, laid.Size));
            yield return $"'{text.Value}' ({item.Object.Name}) in {item.Rect.Width:0}x{item.Rect.Height:0}: {laid.Lines.Count} line(s), {widest:0} px wide of {laid.Width:0}";
        }
    }

    /// <summary>The window's typefaces for each text role, at both atlas sizes, loaded without a window.</summary>
    public sealed class MeasuringFonts : IDisposable
    {
        private readonly Dictionary<(TextRole, int), Font> _fonts = new();

        public static MeasuringFonts Load()
        {
            var locator = FontLocator.ForThisMachine();
            var codepoints = GlyphSet.Codepoints.ToArray();
            var fonts = new MeasuringFonts();
            foreach (var role in Enum.GetValues<TextRole>())
            {
                var file = locator.Find(role);
                Skip.If(file == null, "no TrueType font on this machine");
                foreach (int size in new[] { UiFonts.AtlasSizeFor(1f), UiFonts.AtlasSizeFor(1000f) })
                {
                    fonts._fonts[(role, size)] = LoadFontEx(file!, size, codepoints, codepoints.Length);
                }
            }
            return fonts;
        }

        public float Measure(TextRole role, string text, float pixels) =>
            MeasureTextEx(_fonts[(role, UiFonts.AtlasSizeFor(pixels))], text, pixels, 0f).X;

        public void Dispose()
        {
            foreach (var font in _fonts.Values) UnloadFont(font);
        }
    }
}
