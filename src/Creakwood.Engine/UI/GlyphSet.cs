using System.Text;

namespace Creakwood.Engine.UI;

/// <summary>
/// The characters the UI font atlas holds: printable ASCII, Latin-1, Latin Extended-A and the typographic marks game
/// text uses (dashes, curly quotes, ellipsis, bullet, euro, arrows). Every string the player can see must be made of
/// these; line breaks and tabs are layout, not glyphs.
/// </summary>
public static class GlyphSet
{
    private static readonly (int First, int Last)[] Ranges =
    {
        (0x0020, 0x007E), // ASCII
        (0x00A0, 0x00FF), // Latin-1 supplement
        (0x0100, 0x017F), // Latin Extended-A
        (0x2013, 0x2014), // en and em dash
        (0x2018, 0x201E), // curly and low quotes
        (0x2022, 0x2022), // bullet
        (0x2026, 0x2026), // ellipsis
        (0x2039, 0x203A), // single guillemets
        (0x20AC, 0x20AC), // euro
        (0x2190, 0x2193), // arrows
    };

    private static readonly int[] All = Build();

    /// <summary>Every code point of the set, ascending (what the font atlas is loaded with).</summary>
    public static ReadOnlySpan<int> Codepoints => All;

    public static bool Contains(int codepoint)
    {
        foreach (var (first, last) in Ranges)
        {
            if (codepoint >= first && codepoint <= last) return true;
        }
        return false;
    }

    /// <summary>The characters of <paramref name="text"/> the atlas cannot draw, each once, in order of appearance.</summary>
    public static IReadOnlyList<Rune> Missing(string text)
    {
        List<Rune>? missing = null;
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsLayout(rune) || Contains(rune.Value)) continue;
            missing ??= new List<Rune>();
            if (!missing.Contains(rune)) missing.Add(rune);
        }
        return missing ?? (IReadOnlyList<Rune>)Array.Empty<Rune>();
    }

    public static bool Covers(string text) => Missing(text).Count == 0;

    private static bool IsLayout(Rune rune) => rune.Value is '\n' or '\r' or '\t';

    private static int[] Build()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
        {
            for (int c = first; c <= last; c++) list.Add(c);
        }
        return list.ToArray();
    }
}
