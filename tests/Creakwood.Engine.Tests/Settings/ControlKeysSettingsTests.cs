/*
 * Checks how "controls.keys" turns into key bindings and back. Most tests hand a JSON object to
 * Load, which writes it to the settings file, reads that file and returns the bindings, and then
 * look at both the bound key and the log. A bad entry must leave the default key and one warning,
 * a good one no warning. The rest save bindings or load without a file and read the text written.
 */
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Input;
using Creakwood.Engine.Settings;
using Creakwood.Engine.Tests.Preferences;

namespace Creakwood.Engine.Tests.Settings;

public sealed class ControlKeysSettingsTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly ManualTimeProvider _clock = new();
    private readonly DebugLog _log = new();

    public void Dispose() => _dir.Dispose();

    private string SettingsPath => _dir.File(SettingsFile.FileName);

    /// <summary>
    /// Puts keysJson into the file as it is, so the caller passes a whole JSON object with its
    /// braces. The file is overwritten by each call.
    /// </summary>
    private KeyBindings Load(string keysJson)
    {
        File.WriteAllText(SettingsPath, $$"""{ "controls": { "keys": {{keysJson}} } }""");
        return SettingsFile.Load<EngineSettings>(_dir.Path, _log, _clock).Controls.Keys.ToBindings();
    }

    [Fact]
    public void Rebound_keys_are_saved_and_read_back()
    {
        var bindings = KeyBindings.Defaults.With(ControlActions.Torch, Key.T).With(ControlActions.Forward, Key.Up).With(ControlActions.Use, Key.Semicolon);
        var settings = new EngineSettings();
        // The settings are changed by copying at both levels: a new Controls holding the keys,
        // inside a new EngineSettings.
        settings = settings with { Controls = settings.Controls with { Keys = new ControlKeys(bindings) } };

        Assert.True(SettingsFile.Save(_dir.Path, settings, _log));
        var read = SettingsFile.Load<EngineSettings>(_dir.Path, _log, _clock);

        // Equality is by value here, as the settings read are a different instance from those
        // saved.
        Assert.Equal(settings, read);
        Assert.Equal(bindings, read.Controls.Keys.ToBindings());
        Assert.Contains("\"torch\": \"T\"", File.ReadAllText(SettingsPath), StringComparison.Ordinal);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_first_run_writes_every_action_with_its_default_key()
    {
        SettingsFile.Load<EngineSettings>(_dir.Path, _log, _clock);
        var written = File.ReadAllText(SettingsPath);
        foreach (var (action, key) in ControlActions.Defaults) Assert.Contains($"\"{action}\": \"{key}\"", written, StringComparison.Ordinal);
    }

    /// <summary>
    /// "5" is refused both as a string and as a number, although .NET's enum parsing would take a
    /// numeric string for a key. The last row has two valid names: torch takes T first, so hint
    /// stays on Q.
    /// </summary>
    public static TheoryData<string, string, string, Key> Rejected => new()
    {
        // "keys" object, the entry warned of, its value -> the key the action has
        { """{ "torch": "Hyper" }""", "controls.keys.torch", "Hyper", Key.F },
        { """{ "torch": "5" }""", "controls.keys.torch", "5", Key.F },
        { """{ "torch": 5 }""", "controls.keys.torch", "5", Key.F },
        { """{ "torch": "" }""", "controls.keys.torch", "", Key.F },
        { """{ "torch": "GamepadA" }""", "controls.keys.torch", "GamepadA", Key.F },
        // Escape always pauses: no other action can have it.
        { """{ "hint": "Escape" }""", "controls.keys.hint", "Escape", Key.Q },
        // Two actions on one key: the first in the list keeps it.
        { """{ "torch": "T", "hint": "T" }""", "controls.keys.hint", "T", Key.Q },
    };

    [Theory]
    [MemberData(nameof(Rejected))]
    public void A_name_that_is_not_a_free_key_keeps_the_default_with_one_warning(string keys, string entry, string value, Key expected)
    {
        var bindings = Load(keys);

        // Cuts the section prefix off, so "controls.keys.torch" looks up "torch".
        var action = entry["controls.keys.".Length..];
        Assert.Equal(expected, bindings[action]);
        var warning = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains($"\"{entry}\" is \"{value}\"", warning.Message, StringComparison.Ordinal);
        Assert.Contains(SettingsPath, warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_action_is_ignored_with_one_warning_and_the_others_are_kept()
    {
        var bindings = Load("""{ "jump": "J", "torch": "T" }""");

        Assert.Equal(Key.T, bindings[ControlActions.Torch]);
        var warning = Assert.Single(_log.Entries);
        Assert.Contains("\"controls.keys.jump\"", warning.Message, StringComparison.Ordinal);
        Assert.Contains(SettingsPath, warning.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Placeholder {0} takes the running number and {1} a spelling of "torch", so one format call
    /// serves both rows.
    /// </summary>
    [Theory]
    [InlineData("jump{0}", "\"Q\"", "10,000 unknown actions in \"controls.keys\"", "first: \"controls.keys.jump0\"")]
    // One action named again and again in other cases: every name after the first is refused.
    [InlineData("{1}", "\"Hyper\"", "keys in \"controls.keys\"", "first: \"controls.keys.torch\" is \"Hyper\", so \"F\" is used")]
    public void Thousands_of_bad_entries_are_said_in_one_line_that_counts_them_and_names_the_first(string actionPattern, string value, string counted, string first)
    {
        // The first row gives 10,000 different names. The second gives only 32, as five letters
        // have 2^5 capitalisations: 0 is "torch", 1 "Torch", 3 "TOrch", and 32 is "torch" again.
        // Distinct drops those repeats, so the names left differ at least in case.
        var entries = Enumerable.Range(0, 10_000)
            .Select(i => string.Format(System.Globalization.CultureInfo.InvariantCulture, actionPattern, i, CaseVariant("torch", i)))
            .Distinct()
            .Select(action => $"\"{action}\": {value}");
        var bindings = Load("{ " + string.Join(", ", entries) + " }");

        // One entry in the log for the whole load, however many names were bad; a warning for each
        // would flood it.
        var warning = Assert.Single(_log.Entries);
        Assert.Contains(counted, warning.Message, StringComparison.Ordinal);
        Assert.Contains(first, warning.Message, StringComparison.Ordinal);
        Assert.Contains(SettingsPath, warning.Message, StringComparison.Ordinal);
        // Torch ends on its default in both rows: in the first nothing names it, in the second no
        // spelling brings a usable key.
        Assert.Equal(Key.F, bindings[ControlActions.Torch]);
    }

    /// <summary>"torch" with the letters of <paramref name="i"/>'s bits in capitals: up to 32 spellings of one action.</summary>
    private static string CaseVariant(string name, int i) =>
        string.Concat(name.Select((c, bit) => (i >> bit & 1) == 1 ? char.ToUpperInvariant(c) : c));

    [Theory]
    [InlineData("""{ "torch": "t" }""", ControlActions.Torch, Key.T)]
    [InlineData("""{ "Torch": "T" }""", ControlActions.Torch, Key.T)]
    [InlineData("""{ "frameRate": "f12" }""", ControlActions.FrameRate, Key.F12)]
    [InlineData("""{ "pause": "P" }""", ControlActions.Pause, Key.P)]
    // A player's key wins over a default: the action whose default it is moves to a free key.
    [InlineData("""{ "torch": "E" }""", ControlActions.Torch, Key.E)]
    public void Key_and_action_names_are_read_in_any_case_without_a_warning(string keys, string action, Key expected)
    {
        var bindings = Load(keys);

        Assert.Equal(expected, bindings[action]);
        Assert.Empty(_log.Entries);
        // Looks up each action's key and counts the different ones; a smaller count means two
        // actions share a key. This matters most for torch on E, which another action has by
        // default.
        var all = ControlActions.Defaults.Select(d => bindings[d.Action]).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
    }
}
