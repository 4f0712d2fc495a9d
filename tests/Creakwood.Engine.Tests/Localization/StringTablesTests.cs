/*
 * Checks the lookup of shown texts by key and language. Get tries the language in use, then
 * English, then falls back to the key itself, and problems are reported as warnings in the
 * runtime's log instead of exceptions. The tests count those warnings, so each one builds its own
 * runtime. Text components set by key follow a language switch, while those set by value do not.
 */
using Creakwood.Engine.Core;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Localization;
using Creakwood.Engine.UI;

namespace Creakwood.Engine.Tests.Localization;

public class StringTablesTests
{
    /// <summary>
    /// The German table lacks "only.en" on purpose, which gives the tests a key that has to fall
    /// back to English.
    /// </summary>
    private static EngineRuntime WithTables()
    {
        var runtime = new EngineRuntime(1);
        runtime.Strings.Load("en", """{ "door.locked": "It is locked.", "tries.left": "{count} tries left, {name}", "only.en": "English only" }""");
        runtime.Strings.Load("de", """{ "door.locked": "Abgeschlossen.", "tries.left": "Noch {count} Versuche, {name}" }""");
        return runtime;
    }

    private static int Warnings(EngineRuntime r) => r.Log.Entries.Count(e => e.Level == LogLevel.Warning);

    [Theory]
    [InlineData("en", "door.locked", "It is locked.")]
    [InlineData("de", "door.locked", "Abgeschlossen.")]
    [InlineData("de", "only.en", "English only")]
    [InlineData("en", "no.such.key", "no.such.key")]
    [InlineData("de", "no.such.key", "no.such.key")]
    public void A_key_shows_the_text_of_the_language_in_use_else_the_English_one_else_itself(string language, string key, string shown)
    {
        var r = WithTables();
        r.Strings.SetLanguage(language);
        Assert.Equal(shown, r.Strings.Get(key));
    }

    /// <summary>
    /// Both a fallback to English and a key found nowhere count as missing. A text may be asked for
    /// many times, so only the first of the five calls may log.
    /// </summary>
    [Theory]
    [InlineData("de", "only.en")]
    [InlineData("en", "no.such.key")]
    public void A_missing_text_warns_once_however_often_it_is_asked_for(string language, string key)
    {
        var r = WithTables();
        r.Strings.SetLanguage(language);
        for (int i = 0; i < 5; i++) r.Strings.Get(key);
        Assert.Equal(1, Warnings(r));
    }

    [Fact]
    public void Placeholders_are_filled_by_name_and_unknown_ones_are_left_as_written()
    {
        var r = WithTables();
        Assert.Equal("3 tries left, Ann", r.Strings.Get("tries.left", TextArg.Of("count", 3), TextArg.Of("name", "Ann")));
        // No value is given for count, so its placeholder stays visible in the text.
        Assert.Equal("{count} tries left, Ann", r.Strings.Get("tries.left", TextArg.Of("name", "Ann")));
        // The brace never closes, so the rest is copied as it stands even though a value for b is
        // given.
        Assert.Equal("a {b", StringTables.Fill("a {b", [TextArg.Of("b", 1)]));
    }

    [Fact]
    public void Switching_to_a_language_with_no_table_keeps_the_current_one_and_warns()
    {
        var r = WithTables();
        r.Strings.SetLanguage("de");
        Assert.False(r.Strings.SetLanguage("xx"));
        Assert.Equal("de", r.Strings.Language);
        Assert.Equal("Abgeschlossen.", r.Strings.Get("door.locked"));
        // The single warning is the one for "xx": the text just read exists in the German table
        // and adds none.
        Assert.Equal(1, Warnings(r));
    }

    /// <summary>
    /// The first text cannot be parsed; the second is valid JSON but a list where an object of keys
    /// is needed. Both must leave the language unknown.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[\"a list\"]")]
    public void A_damaged_table_is_left_out_with_one_warning(string json)
    {
        var r = new EngineRuntime(1);
        Assert.False(r.Strings.Load("fr", json));
        Assert.False(r.Strings.HasLanguage("fr"));
        Assert.Equal(1, Warnings(r));
    }

    /// <summary>
    /// A number and a nested object do not spoil the table: Load still succeeds, "a" can be used,
    /// and the skipped keys share one message.
    /// </summary>
    [Fact]
    public void Entries_that_are_not_texts_are_skipped_and_named_in_one_warning()
    {
        var r = new EngineRuntime(1);
        Assert.True(r.Strings.Load("en", """{ "a": "A", "b": 3, "c": { "d": "D" } }"""));
        Assert.Equal("A", r.Strings.Get("a"));
        var warning = Assert.Single(r.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("b, c", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_text_set_by_key_follows_a_language_switch_at_once_and_a_literal_does_not()
    {
        var r = WithTables();
        r.Scenes.Register("Ui", 0, s =>
        {
            s.CreateObject("Canvas").AddComponent<Canvas>();
            s.CreateObject("keyed").AddComponent<Text>().SetKey("tries.left", TextArg.Of("count", 2), TextArg.Of("name", "Bo"));
            s.CreateObject("literal").AddComponent<Text>().Value = "7m";
        });
        r.LoadSceneNow("Ui");
        var keyed = r.Find("keyed")!.GetComponent<Text>()!;
        var literal = r.Find("literal")!.GetComponent<Text>()!;
        Assert.Equal("2 tries left, Bo", keyed.Value);

        // The component keeps its key and arguments, so the count and name are filled into the
        // German text without being set again.
        r.Strings.SetLanguage("de");
        Assert.Equal("Noch 2 Versuche, Bo", keyed.Value);
        Assert.Equal("7m", literal.Value);

        // Setting a value drops the key. Had it been kept, the switch back to English would bring
        // "2 tries left, Bo" over "plain".
        keyed.Value = "plain";
        r.Strings.SetLanguage("en");
        Assert.Equal("plain", keyed.Value);
        Assert.Null(keyed.Key);
    }

    [Fact]
    public void Switching_the_language_tells_whoever_listens_once_and_switching_to_it_again_does_not()
    {
        var r = WithTables();
        int told = 0;
        r.Strings.LanguageChanged += () => told++;
        r.Strings.SetLanguage("de");
        // German is already in use, so this is no change and listeners are not called.
        r.Strings.SetLanguage("de");
        Assert.Equal(1, told);
    }
}
