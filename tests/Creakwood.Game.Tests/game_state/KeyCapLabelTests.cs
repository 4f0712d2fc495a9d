/*
 * Checks key cap labels from two sides. The theory installs the game's tables in a fresh runtime,
 * sets a language and compares the label of one key; the fact reads the compiled source-language
 * table directly, needs no runtime, and ties its key entries back to the Key enum.
 */
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Engine.Localization;

namespace Creakwood.Game.Tests.game_state;

/// <summary>The labels on key caps, in the player's language where a key is named by a word.</summary>
public sealed class KeyCapLabelTests
{
    [Theory]
    [InlineData("en", Key.Space, "Space")]
    [InlineData("en", Key.Escape, "Esc")]
    [InlineData("de", Key.Space, "Leertaste")]
    [InlineData("de", Key.Enter, "Eingabe")]
    [InlineData("fr", Key.Escape, "Échap")]
    [InlineData("es", Key.Enter, "Intro")]
    [InlineData("it", Key.LeftShift, "Maiusc")]
    [InlineData("pl", Key.Space, "Spacja")]
    [InlineData("pt", Key.Space, "Espaço")]
    // Letters, digits and gamepad face buttons read the same in every language.
    [InlineData("de", Key.E, "E")]
    [InlineData("fr", Key.Digit1, "1")]
    [InlineData("pl", Key.GamepadA, "A")]
    public void Keys_named_by_a_word_say_it_in_the_players_language(string language, Key key, string label)
    {
        var runtime = new EngineRuntime(1);
        GameStrings.Install(runtime);
        runtime.Strings.SetLanguage(language);

        Assert.Equal(label, KeyLabels.CapLabel(key, runtime.Strings));
        // A text missing from a language falls back to English with a logged warning, so an empty
        // log shows the label was found without that fallback.
        Assert.Empty(runtime.Log.Entries);
    }

    [Fact]
    public void Every_key_label_in_the_tables_names_a_real_key_and_english_matches_the_built_in_label()
    {
        foreach (var (entry, text) in CompiledStringTables.Table(StringTables.SourceLanguage).Where(p => p.Key.StartsWith("key.", StringComparison.Ordinal)))
        {
            // Cutting "key." leaves the enum name, as in "key.Space" giving Space; the parse is
            // case-sensitive.
            Assert.True(Enum.TryParse<Key>(entry["key.".Length..], out var key), $"'{entry}' names no key");
            Assert.Equal(KeyLabels.CapLabel(key), text);
        }
    }
}
