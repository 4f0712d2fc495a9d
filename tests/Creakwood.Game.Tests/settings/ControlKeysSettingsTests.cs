/*
 * Follows key bindings between the settings file's JSON and the KeyBindings the game asks for a
 * key. Most tests go through Load, which writes one "keys" object, reads the file back and
 * resolves it against GameActions.Set; they then check the resulting keys and the log. An entry
 * that cannot be used leaves a default in place and is reported in a single warning, however many
 * there are, while unusual casing is accepted without one.
 */
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Input;
using Creakwood.Engine.Settings;
using Creakwood.Game.Settings;

namespace Creakwood.Game.Tests.Settings;

/// <summary>The game's actions in "controls.keys": saved, read back, and a hand-edited entry held to a whole, valid set.</summary>
public sealed class ControlKeysSettingsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("creakwood-keys-").FullName;
    private readonly DebugLog _log = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string SettingsPath => Path.Combine(_dir, SettingsFile.FileName);

    private KeyBindings Load(string keysJson)
    {
        // With $$ a single brace is plain text and only the doubled ones insert a value. The JSON
        // goes in unquoted, so a test can also pass a value of the wrong type, such as the number
        // 5.
        File.WriteAllText(SettingsPath, $$"""{ "controls": { "keys": {{keysJson}} } }""");
        return GameSettingsFile.Load(_dir, _log).Controls.Keys.ToBindings(GameActions.Set);
    }

    [Fact]
    public void Rebound_keys_are_saved_and_read_back()
    {
        var bindings = GameActions.Set.Defaults.With(GameActions.Torch, Key.T).With(ControlActions.Forward, Key.Up).With(ControlActions.Use, Key.Semicolon);
        var settings = new GameSettings();
        settings = settings with { Controls = settings.Controls with { Keys = new ControlKeys(bindings) } };

        Assert.True(SettingsFile.Save(_dir, settings, _log));
        var read = GameSettingsFile.Load(_dir, _log);

        // The settings were rebuilt from the file, so this holds only if the key set is compared
        // by content and not by reference.
        Assert.Equal(settings, read);
        Assert.Equal(bindings, read.Controls.Keys.ToBindings(GameActions.Set));
        Assert.Contains("\"torch\": \"T\"", File.ReadAllText(SettingsPath), StringComparison.Ordinal);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_first_run_writes_every_action_with_its_default_key()
    {
        // The folder has no settings file yet, and loading is enough to create one, so the result
        // is not used.
        GameSettingsFile.Load(_dir, _log);
        var written = File.ReadAllText(SettingsPath);
        foreach (var action in GameActions.Set.All) Assert.Contains($"\"{action.Name}\": \"{action.DefaultKey}\"", written, StringComparison.Ordinal);
    }

    /// <summary>
    /// The string "5" has a row of its own because .NET's enum parsing accepts digits as a value,
    /// so a plain parse would let it through. The bare number 5 must be refused as well, and is
    /// quoted the same way in the warning.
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

        // Cuts off the prefix to get the name the bindings are looked up by: "controls.keys.torch"
        // becomes "torch".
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
        // The unknown name comes first, so reading has to go on past it to reach the torch entry.
        var bindings = Load("""{ "jump": "J", "torch": "T" }""");

        Assert.Equal(Key.T, bindings[GameActions.Torch]);
        var warning = Assert.Single(_log.Entries);
        Assert.Contains("\"controls.keys.jump\"", warning.Message, StringComparison.Ordinal);
        Assert.Contains(SettingsPath, warning.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("jump{0}", "\"Q\"", "10,000 unknown actions in \"controls.keys\"", "first: \"controls.keys.jump0\"")]
    // One action named again and again in other cases: every name after the first is refused.
    [InlineData("{1}", "\"Hyper\"", "keys in \"controls.keys\"", "first: \"controls.keys.torch\" is \"Hyper\", so \"F\" is used")]
    public void Thousands_of_bad_entries_are_said_in_one_line_that_counts_them_and_names_the_first(string actionPattern, string value, string counted, string first)
    {
        // The pattern's {0} is the running number and {1} a spelling of "torch". The first pattern
        // gives 10,000 different names. The second gives 32, since five letters allow 2^5
        // spellings and Distinct drops the repeats: i = 0 gives "torch" and i = 5, binary 101,
        // gives "ToRch".
        var entries = Enumerable.Range(0, 10_000)
            .Select(i => string.Format(System.Globalization.CultureInfo.InvariantCulture, actionPattern, i, CaseVariant("torch", i)))
            .Distinct()
            .Select(action => $"\"{action}\": {value}");
        var bindings = Load("{ " + string.Join(", ", entries) + " }");

        var warning = Assert.Single(_log.Entries);
        Assert.Contains(counted, warning.Message, StringComparison.Ordinal);
        Assert.Contains(first, warning.Message, StringComparison.Ordinal);
        Assert.Contains(SettingsPath, warning.Message, StringComparison.Ordinal);
        // Torch keeps F in both cases: the first never names it, and in the second no spelling
        // offers a valid key.
        Assert.Equal(Key.F, bindings[GameActions.Torch]);
    }

    /// <summary>"torch" with the letters of <paramref name="i"/>'s bits in capitals: up to 32 spellings of one action.</summary>
    private static string CaseVariant(string name, int i) =>
        string.Concat(name.Select((c, bit) => (i >> bit & 1) == 1 ? char.ToUpperInvariant(c) : c));

    [Theory]
    [InlineData("""{ "torch": "t" }""", GameActions.Torch, Key.T)]
    [InlineData("""{ "Torch": "T" }""", GameActions.Torch, Key.T)]
    [InlineData("""{ "frameRate": "f12" }""", ControlActions.FrameRate, Key.F12)]
    [InlineData("""{ "pause": "P" }""", ControlActions.Pause, Key.P)]
    // A player's key wins over a default: the action whose default it is moves to a free key.
    [InlineData("""{ "torch": "E" }""", GameActions.Torch, Key.E)]
    public void Key_and_action_names_are_read_in_any_case_without_a_warning(string keys, string action, Key expected)
    {
        var bindings = Load(keys);

        Assert.Equal(expected, bindings[action]);
        Assert.Empty(_log.Entries);
        // Equal counts mean that no two actions share a key. With torch on E, this fails if the
        // action that has E by default is left there.
        var all = GameActions.Set.All.Select(a => bindings[a.Name]).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
    }
}
