using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Ui;

/// <summary>
/// The UI's typefaces: a TrueType face per text role, each baked into glyph atlases of every character of the
/// <see cref="GlyphSet"/> at a small and a large size, drawn smoothed; a text takes the atlas nearest above its size,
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
    /// Bakes the atlases of the font files found for each role (<see cref="FontLocator.FindAll"/>, which needs no
    /// window and may run while it opens); needs an open window (the atlases are textures).
    /// </summary>
    public static UiFonts Load(IReadOnlyDictionary<TextRole, string?> files, DebugLog log)
    {
        var fonts = new UiFonts();
        var byFile = new Dictionary<string, Font[]?>(StringComparer.Ordinal);
        foreach (var (role, file) in files)
        {
            if (file == null) continue;
            if (!byFile.TryGetValue(file, out var atlases)) byFile[file] = atlases = fonts.LoadAtlases(file);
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
        return pixels <= AtlasSizes[0] * 1.25f ? atlases![0] : atlases![^1];
    }

    /// <summary>Space between letters: the built-in pixel font needs some, outline fonts carry their own.</summary>
    public float Spacing(float pixels) => UsesBuiltIn ? pixels / 10f : 0f;

    private Font[]? LoadAtlases(string file)
    {
        var codepoints = GlyphSet.Codepoints.ToArray();
        var atlases = new Font[AtlasSizes.Length];
        for (int i = 0; i < AtlasSizes.Length; i++)
        {
            var font = LoadFontEx(file, AtlasSizes[i], codepoints, codepoints.Length);
            if (!IsFontValid(font) || font.Texture.Id == GetFontDefault().Texture.Id)
            {
                for (int j = 0; j < i; j++) Unload(atlases[j]);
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
