/*
 * Compares glyph atlases baked by GlyphAtlasBake with raylib's own font loader, with each other
 * when baked in parallel, and with files that hold no font. Glyphs are matched by position: index
 * i in a bake, in raylib's arrays and in the codepoint list means the same character. Bakes and
 * raylib fonts hold resources that must be released, hence the using and finally blocks.
 */
using Creakwood.Engine.UI;
using Creakwood.Raylib.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Tests;

/// <summary>The UI's glyph atlases rasterised off the window's thread (needs a TrueType font on the machine, as the game does).</summary>
public sealed class GlyphAtlasBakeTests
{
    private static readonly int[] Codepoints = GlyphSet.Codepoints.ToArray();

    private static string BodyFont()
    {
        var file = FontLocator.ForThisMachine().Find(TextRole.Body);
        // Skip.If throws when there is no font, so the return below is reached only with a path.
        // Tests that call this need the Skippable attributes, or the skip would be reported as a
        // failure.
        Skip.If(file == null, "no TrueType font on this machine");
        return file!;
    }

    [SkippableTheory]
    [InlineData(32)]
    [InlineData(72)]
    public unsafe void A_bake_holds_the_same_glyphs_at_the_same_places_as_raylibs_own_loader(int size)
    {
        var file = BodyFont();
        using var bake = GlyphAtlasBake.Bake(file, size, Codepoints);
        Assert.NotNull(bake);
        // Without a window raylib's loader rasterises and packs the same way but makes no texture.
        var reference = LoadFontEx(file, size, Codepoints, Codepoints.Length);
        try
        {
            // The counts must agree before the loop: Glyphs and Recs are raw pointers without
            // bounds checks, and a larger bake would read past their end.
            Assert.Equal(reference.GlyphCount, bake!.Count);
            Assert.Equal(size, bake.Size);
            for (int i = 0; i < bake.Count; i++)
            {
                var g = reference.Glyphs[i];
                Assert.Equal((g.Value, g.OffsetX, g.OffsetY, g.AdvanceX), bake.Metrics(i));
                Assert.Equal(reference.Recs[i], bake.Rect(i));
            }
        }
        finally
        {
            UnloadFont(reference);
        }
    }

    [SkippableFact]
    public void Every_character_of_the_glyph_set_has_its_place_inside_the_atlas_and_bakes_side_by_side_agree()
    {
        var file = BodyFont();
        var bakes = new GlyphAtlasBake?[4];
        // Four bakes of the same font run at once, so state shared between them would show up as
        // differing places or metrics in the comparison below.
        Parallel.For(0, bakes.Length, i => bakes[i] = GlyphAtlasBake.Bake(file, 32, Codepoints));
        try
        {
            var first = bakes[0]!;
            for (int i = 0; i < first.Count; i++)
            {
                var (codepoint, _, _, advance) = first.Metrics(i);
                Assert.Equal(Codepoints[i], codepoint);
                var r = first.Rect(i);
                Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= first.AtlasWidth && r.Y + r.Height <= first.AtlasHeight, $"U+{codepoint:X4} lies outside the atlas");
                // Only '!' to '~' must have a picture. The space is left out, since it has a width
                // to advance by but nothing to draw.
                if (codepoint > ' ' && codepoint < 0x7F) Assert.True(advance > 0 && r.Width > 0, $"'{(char)codepoint}' has no picture");
                foreach (var other in bakes.Skip(1))
                {
                    Assert.Equal(first.Rect(i), other!.Rect(i));
                    Assert.Equal(first.Metrics(i), other.Metrics(i));
                }
            }
        }
        finally
        {
            // An entry is null if its bake failed, so the clean-up skips it and still releases the
            // others.
            foreach (var b in bakes) b?.Dispose();
        }
    }

    [Theory]
    [InlineData("not a font at all")]
    [InlineData("")]
    public void A_file_that_is_no_font_bakes_nothing(string content)
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("creakwood-font-").FullName, "broken.ttf");
        File.WriteAllText(file, content);
        try
        {
            // Bad text, an empty file and a missing path all give null rather than an exception,
            // so a caller has to check the result.
            Assert.Null(GlyphAtlasBake.Bake(file, 32, Codepoints));
            Assert.Null(GlyphAtlasBake.Bake(file + ".missing", 32, Codepoints));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        }
    }
}
