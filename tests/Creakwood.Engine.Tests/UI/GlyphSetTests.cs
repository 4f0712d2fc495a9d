/*
 * Checks which characters GlyphSet reports as held by the font atlas, through Covers, Missing,
 * Contains and Codepoints, which have to agree with each other.
 */
using System.Text;
using Creakwood.Engine.UI;

namespace Creakwood.Engine.Tests.UI;

public class GlyphSetTests
{
    [Theory]
    [InlineData("Play", true)]
    [InlineData("Schließen – Zurück", true)]
    [InlineData("Où est la clé ? « Oui »", true)]
    [InlineData("Zażółć gęślą jaźń", true)]
    [InlineData("Você não tem moedas…", true)]
    [InlineData("„Weiter“ – 50 €", true)]
    [InlineData("Two lines\nand a tab\t", true)]
    [InlineData("鍵", false)]
    [InlineData("Key 🔑", false)]
    public void A_text_is_covered_when_the_atlas_holds_every_character(string text, bool covered)
    {
        Assert.Equal(covered, GlyphSet.Covers(text));
    }

    [Fact]
    public void The_missing_characters_are_named_once_each_in_order()
    {
        // 鍵 occurs twice but is listed once, at its first place, before Ω.
        var missing = GlyphSet.Missing("鍵 and 鍵 then Ω");
        Assert.Equal(new[] { new Rune('鍵'), new Rune('Ω') }, missing);
    }

    [Fact]
    public void The_codepoints_the_atlas_loads_are_ascending_without_repeats_and_agree_with_contains()
    {
        var points = GlyphSet.Codepoints.ToArray();
        // Comparing each codepoint with its successor by a strict less-than proves both the order
        // and the absence of repeats.
        Assert.True(points.Zip(points.Skip(1)).All(p => p.First < p.Second));
        Assert.All(points, p => Assert.True(GlyphSet.Contains(p)));
        Assert.Contains('ł', points.Select(p => (char)p));
        Assert.DoesNotContain(0x7F, points);
    }
}
