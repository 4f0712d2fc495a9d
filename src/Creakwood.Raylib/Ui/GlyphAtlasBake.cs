using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Ui;

/// <summary>
/// One font file's glyphs rasterised at one size and packed into an atlas image, as raylib's own font loader does,
/// but with no texture yet: rasterising needs no window and runs on any thread (while the window opens), and only
/// <see cref="Upload"/>, on the window's thread, makes the texture. Until then the bake owns its native memory.
/// </summary>
public sealed unsafe class GlyphAtlasBake : IDisposable
{
    /// <summary>Space around each glyph in the atlas (raylib's own loader leaves the same).</summary>
    public const int Padding = 4;

    private Image _atlas;
    private Rectangle* _recs;
    private GlyphInfo* _glyphs;

    private GlyphAtlasBake(int size, int count, Image atlas, Rectangle* recs, GlyphInfo* glyphs)
    {
        Size = size;
        Count = count;
        _atlas = atlas;
        _recs = recs;
        _glyphs = glyphs;
    }

    /// <summary>The size in pixels the glyphs were rasterised at.</summary>
    public int Size { get; }

    /// <summary>The number of glyphs (one per code point asked for).</summary>
    public int Count { get; }

    public int AtlasWidth => _atlas.Width;

    public int AtlasHeight => _atlas.Height;

    /// <summary>Where glyph <paramref name="index"/> lies in the atlas.</summary>
    public Rectangle Rect(int index) => _recs[CheckIndex(index)];

    /// <summary>The code point, offsets and advance of glyph <paramref name="index"/>.</summary>
    public (int Codepoint, int OffsetX, int OffsetY, int AdvanceX) Metrics(int index)
    {
        var g = _glyphs[CheckIndex(index)];
        return (g.Value, g.OffsetX, g.OffsetY, g.AdvanceX);
    }

    /// <summary>Rasterises <paramref name="codepoints"/> of the font file at <paramref name="size"/>; null when the file cannot be read as a font.</summary>
    public static GlyphAtlasBake? Bake(string file, int size, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (data.Length == 0 || codepoints.Length == 0) return null;
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            glyphs = LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        }
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        if (atlas.Data == null || recs == null)
        {
            UnloadFontData(glyphs, codepoints.Length);
            if (recs != null) MemFree(recs);
            return null;
        }
        // Text is drawn from the atlas alone: unlike raylib's own loader, no glyph keeps a picture of its own, which
        // would be a second copy of the atlas held for the whole run.
        for (int i = 0; i < codepoints.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new GlyphAtlasBake(size, codepoints.Length, atlas, recs, glyphs);
    }

    /// <summary>
    /// Makes the atlas texture (needs the window's thread and an open window) and hands the glyph data to the font:
    /// <see cref="UnloadFont"/> frees all of it from then on, and this bake holds nothing more.
    /// </summary>
    public Font Upload()
    {
        if (_glyphs == null) throw new InvalidOperationException("the atlas was already uploaded or freed");
        var font = new Font
        {
            BaseSize = Size,
            GlyphCount = Count,
            GlyphPadding = Padding,
            Texture = LoadTextureFromImage(_atlas),
            Recs = _recs,
            Glyphs = _glyphs,
        };
        UnloadImage(_atlas);
        _atlas = default;
        _recs = null;
        _glyphs = null;
        return font;
    }

    public void Dispose()
    {
        if (_glyphs == null) return;
        UnloadImage(_atlas);
        UnloadFontData(_glyphs, Count);
        MemFree(_recs);
        _atlas = default;
        _recs = null;
        _glyphs = null;
    }

    private int CheckIndex(int index)
    {
        if (_glyphs == null) throw new InvalidOperationException("the atlas was already uploaded or freed");
        return (uint)index < (uint)Count ? index : throw new ArgumentOutOfRangeException(nameof(index));
    }
}
