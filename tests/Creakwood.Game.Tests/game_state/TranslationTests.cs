/*
 * Guards the compiled string tables in two ways. The theories take a language code, load that
 * table through CompiledStringTables and collect problems before asserting, so one failure lists
 * all of a table's faults. The fact instead drives a live runtime to see language switching and
 * the English fallback.
 */
using System.Text.RegularExpressions;
using Creakwood.Engine.Core;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Localization;
using Creakwood.Engine.Settings;
using Creakwood.Engine.UI;
using Creakwood.Game.Settings;

namespace Creakwood.Game.Tests.game_state;

/// <summary>The seven string tables: each one complete against English, its placeholders intact, and drawable by the UI font.</summary>
public partial class TranslationTests
{
    private static Dictionary<string, string> Table(string code) => CompiledStringTables.Table(code);

    public static TheoryData<string> Languages => new(GameLanguages.Codes);

    /// <summary>
    /// English is left out because it is the reference; comparing it with itself would prove
    /// nothing.
    /// </summary>
    public static TheoryData<string> Translations => new(GameLanguages.Codes.Where(c => c != StringTables.SourceLanguage));

    [GeneratedRegex(@"\{[a-z_]+\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Sorting lets a translation reorder its placeholders, while repeats still count: a text using
    /// {a} twice gives two items and doesn't match one using it once.
    /// </summary>
    private static string[] PlaceholdersOf(string text) => Placeholder().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal).ToArray();

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_English_key_has_a_text_with_the_same_placeholders_and_no_key_is_left_over(string code)
    {
        var english = Table(StringTables.SourceLanguage);
        var table = Table(code);
        var problems = new List<string>();
        foreach (var (key, text) in english)
        {
            // The order matters: a missing key leaves no text to trim, and an empty text is
            // reported as empty rather than as a placeholder mismatch.
            if (!table.TryGetValue(key, out var translated)) problems.Add($"missing '{key}'");
            else if (translated.Trim().Length == 0) problems.Add($"empty '{key}'");
            else if (!PlaceholdersOf(text).SequenceEqual(PlaceholdersOf(translated))) problems.Add($"placeholders of '{key}': '{translated}'");
        }
        problems.AddRange(table.Keys.Where(k => !english.ContainsKey(k)).Select(k => $"'{k}' is not an English key"));
        Assert.True(problems.Count == 0, $"'{code}':\n" + string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_character_of_every_text_is_in_the_UI_font(string code)
    {
        // Code points are printed as hex, so é would read U+00E9, because a character the font
        // lacks may not be readable in the test output either.
        var missing = Table(code)
            .Select(e => (e.Key, Missing: GlyphSet.Missing(e.Value)))
            .Where(e => e.Missing.Count > 0)
            .Select(e => $"'{e.Key}': {string.Join(" ", e.Missing.Select(r => $"U+{r.Value:X4}"))}")
            .ToList();
        Assert.True(missing.Count == 0, $"'{code}':\n" + string.Join("\n", missing));
    }

    [Fact]
    public void The_language_setting_switches_the_texts_at_once_and_a_key_a_language_lacks_shows_in_English_with_one_warning()
    {
        var runtime = new EngineRuntime(1);
        GameStrings.Install(runtime);
        runtime.GameSettings = runtime.GameSettings with { Language = "de" };
        Assert.Equal("de", runtime.Strings.Language);
        Assert.Equal("Zurück", runtime.Strings.Get("menu.back"));
        runtime.GameSettings = runtime.GameSettings with { Language = "pl" };
        Assert.Equal("Wstecz", runtime.Strings.Get("menu.back"));

        // Polish is the current language here, so the next lookup meets a table that lacks just
        // this key.
        runtime.Strings.Add("pl", new Dictionary<string, string>(Table("pl").Where(e => e.Key != "menu.back")));
        Assert.Equal("Back", runtime.Strings.Get("menu.back"));
        // The second lookup is deliberate: a warning logged per lookup would give two entries and
        // fail the Single check.
        Assert.Equal("Back", runtime.Strings.Get("menu.back"));
        Assert.Single(runtime.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("menu.back", StringComparison.Ordinal));
    }
}
