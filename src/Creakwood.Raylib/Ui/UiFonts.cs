using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Ui;

/// <summary>
/// The UI's typefaces: a TrueType face per text role, each baked into glyph atlases of every character of the
/// <see cref="GlyphSet"/> at a small and a large size (rasterised off the window's thread, see <see cref="Bake"/>), drawn smoothed; a text takes the atlas nearest above its size,
/// so it is never scaled down to less than half. Without a usable font file on the machine every role falls back to
/// raylib's built-in font, with one warning.
/// </summary>
public sealed class UiFonts : IDisposable
{
    public const string FallbackWarning = "UI font: no TrueType font found on this system, using raylib's built-in font";

    /// <summary>Atlas sizes in pixels; texts up to the first draw from the small atlas.</summary>
    private static readonly int[] AtlasSizes = { 32, 72 };

    private readonly Dictionary<TextRole, Font[]> _byRole = new();
    private readonly List<Font> _loaded = new();

    private UiFonts()
    {
    }

    /// <summary>True when no TrueType face could be loaded and texts use raylib's built-in font.</summary>
    public bool UsesBuiltIn { get; private set; }

    /// <summary>
    /// Rasterises the glyph atlases of the font files found for each role (<see cref="FontLocator.FindAll"/>); needs no
    /// window, so it runs on workers while the window opens.
    /// </summary>
    public static UiFontBakes Bake(IReadOnlyDictionary<TextRole, string?> files) => UiFontBakes.Bake(files, AtlasSizes);

    /// <summary>Makes the atlas textures of <paramref name="bakes"/>; needs an open window, on its thread.</summary>
    public static UiFonts Load(UiFontBakes bakes, DebugLog log)
    {
        var fonts = new UiFonts();
        var byFile = new Dictionary<string, Font[]?>(StringComparer.Ordinal);
        foreach (var (role, file) in bakes.Files)
        {
            if (file == null) continue;
            if (!byFile.TryGetValue(file, out var atlases)) byFile[file] = atlases = fonts.Upload(bakes.Take(file));
            if (atlases != null) fonts._byRole[role] = atlases;
        }
        if (fonts._byRole.Count == 0)
        {
            fonts.UsesBuiltIn = true;
            log.Warning(FallbackWarning);
        }
        return fonts;
    }

    /// <summary>The atlas to draw a text of <paramref name="role"/> at <paramref name="pixels"/> with.</summary>
    public Font For(TextRole role, float pixels)
    {
        if (!_byRole.TryGetValue(role, out var atlases) && !_byRole.TryGetValue(TextRole.Body, out atlases))
        {
            if (UsesBuiltIn || _byRole.Count == 0) return GetFontDefault();
            foreach (var any in _byRole.Values)
            {
                atlases = any;
                break;
            }
        }
        return AtlasSizeFor(pixels) == AtlasSizes[0] ? atlases![0] : atlases![^1];
    }

    /// <summary>The size of the atlas a text of <paramref name="pixels"/> is drawn from (the small one for small texts).</summary>
    public static int AtlasSizeFor(float pixels) => pixels <= AtlasSizes[0] * 1.25f ? AtlasSizes[0] : AtlasSizes[^1];

    /// <summary>Space between letters: the built-in pixel font needs some, outline fonts carry their own.</summary>
    public float Spacing(float pixels) => UsesBuiltIn ? pixels / 10f : 0f;

    private Font[]? Upload(GlyphAtlasBake[]? bakes)
    {
        if (bakes == null) return null;
        var atlases = new Font[bakes.Length];
        for (int i = 0; i < bakes.Length; i++)
        {
            var font = bakes[i].Upload();
            if (!IsFontValid(font) || font.Texture.Id == 0)
            {
                UnloadFont(font);
                for (int j = 0; j < i; j++) Unload(atlases[j]);
                for (int j = i + 1; j < bakes.Length; j++) bakes[j].Dispose();
                return null;
            }
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            atlases[i] = font;
            _loaded.Add(font);
        }
        return atlases;
    }

    private void Unload(Font font)
    {
        _loaded.Remove(font);
        UnloadFont(font);
    }

    public void Dispose()
    {
        foreach (var font in _loaded) UnloadFont(font);
        _loaded.Clear();
        _byRole.Clear();
    }
}
