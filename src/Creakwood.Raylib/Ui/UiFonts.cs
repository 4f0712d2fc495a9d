using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Ui;

/// <summary>
/// The UI's typefaces: a TrueType face per text role, each baked into glyph atlases of every character of the
/// <see cref="GlyphSet"/> at a small and a large size (rasterised off the window's thread, see <see cref="Bake"/>), drawn smoothed; a text takes the atlas nearest above its size,
/// so it is never scaled down to less than half. An atlas's texture is made the first time a text is drawn from it,
/// so that the first frame makes only those it shows. Without a usable font file on the machine every role falls
/// back to raylib's built-in font, with one warning.
/// </summary>
public sealed class UiFonts : IDisposable
{
    public const string FallbackWarning = "UI font: no TrueType font found on this system, using raylib's built-in font";

    /// <summary>Atlas sizes in pixels; texts up to the first draw from the small atlas.</summary>
    private static readonly int[] AtlasSizes = { 32, 72 };

    private readonly Dictionary<TextRole, Atlas[]> _byRole = new();
    private readonly List<Atlas> _atlases = new();
    private DebugLog? _log;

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

    /// <summary>Takes the atlases of <paramref name="bakes"/>; their textures are made on the window's thread as they are first drawn from.</summary>
    public static UiFonts Load(UiFontBakes bakes, DebugLog log)
    {
        var fonts = new UiFonts { _log = log };
        var byFile = new Dictionary<string, Atlas[]?>(StringComparer.Ordinal);
        foreach (var (role, file) in bakes.Files)
        {
            if (file == null) continue;
            if (!byFile.TryGetValue(file, out var atlases)) byFile[file] = atlases = fonts.Keep(bakes.Take(file));
            if (atlases != null) fonts._byRole[role] = atlases;
        }
        if (fonts._byRole.Count == 0)
        {
            fonts.UsesBuiltIn = true;
            log.Warning(FallbackWarning);
        }
        return fonts;
    }

    /// <summary>The atlas to draw a text of <paramref name="role"/> at <paramref name="pixels"/> with (on the window's thread).</summary>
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
        var wanted = AtlasSizeFor(pixels) == AtlasSizes[0] ? atlases![0] : atlases![^1];
        if (wanted.Font(_log) is Font font) return font;
        // A texture that could not be made: the role's other size, else the built-in font.
        foreach (var other in atlases)
        {
            if (other.Font(_log) is Font made) return made;
        }
        return GetFontDefault();
    }

    /// <summary>The size of the atlas a text of <paramref name="pixels"/> is drawn from (the small one for small texts).</summary>
    public static int AtlasSizeFor(float pixels) => pixels <= AtlasSizes[0] * 1.25f ? AtlasSizes[0] : AtlasSizes[^1];

    /// <summary>Space between letters: the built-in pixel font needs some, outline fonts carry their own.</summary>
    public float Spacing(float pixels) => UsesBuiltIn ? pixels / 10f : 0f;

    private Atlas[]? Keep(GlyphAtlasBake[]? bakes)
    {
        if (bakes == null) return null;
        var atlases = bakes.Select(b => new Atlas(b)).ToArray();
        _atlases.AddRange(atlases);
        return atlases;
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases) atlas.Dispose();
        _atlases.Clear();
        _byRole.Clear();
    }

    /// <summary>One baked atlas: its glyphs until the texture is made, then the font; nothing once that failed.</summary>
    private sealed class Atlas : IDisposable
    {
        private GlyphAtlasBake? _bake;
        private Font? _font;

        public Atlas(GlyphAtlasBake bake) => _bake = bake;

        public Font? Font(DebugLog? log)
        {
            if (_font != null || _bake == null) return _font;
            var font = _bake.Upload();
            _bake = null;
            if (!IsFontValid(font) || font.Texture.Id == 0)
            {
                UnloadFont(font);
                log?.Warning($"UI font: the {font.BaseSize} px atlas could not be made into a texture; its texts use another.");
                return null;
            }
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            _font = font;
            return font;
        }

        public void Dispose()
        {
            if (_font is Font font) UnloadFont(font);
            _font = null;
            _bake?.Dispose();
            _bake = null;
        }
    }
}
