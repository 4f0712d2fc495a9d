/*
 * Checks which actions "controls.keys" accepts and writes, depending on the settings type loaded.
 * EngineSettings brings the engine's actions alone, while TestActionSettings adds a game's own.
 * The file tests load once to have the defaults written, then overwrite the file and load again,
 * with one log for both loads. The last test needs no file: it makes action sets that break a rule
 * and expects the constructor to refuse them.
 */
using Creakwood.Engine.Core;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Input;
using Creakwood.Engine.Settings;
using Creakwood.Engine.Tests.Input;
using Creakwood.Engine.Tests.Preferences;

namespace Creakwood.Engine.Tests.Settings;

/// <summary>"controls.keys" binds the actions the settings name: the engine's alone, or a game's with its own.</summary>
public sealed class ControlActionsFileTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly DebugLog _log = new();

    public void Dispose() => _dir.Dispose();

    private string SettingsPath => _dir.File(SettingsFile.FileName);

    [Fact]
    public void The_engine_s_settings_write_the_engine_s_actions_and_ignore_a_game_s_with_one_warning()
    {
        SettingsFile.Load<EngineSettings>(_dir.Path, _log);
        var written = File.ReadAllText(SettingsPath);
        foreach (var action in ControlActions.Engine.All) Assert.Contains($"\"{action.Name}\": \"{action.DefaultKey}\"", written, StringComparison.Ordinal);
        Assert.DoesNotContain("torch", written, StringComparison.Ordinal);

        File.WriteAllText(SettingsPath, """{ "controls": { "keys": { "torch": "T", "use": "U" } } }""");
        // The unknown "torch" must not cost the player the valid "use" beside it, which still
        // becomes U.
        var bindings = SettingsFile.Load<EngineSettings>(_dir.Path, _log).Controls.Keys.ToBindings(ControlActions.Engine);
        Assert.Equal(Key.U, bindings[ControlActions.Use]);
        // Single covers the first load as well, so writing the defaults must have logged nothing.
        Assert.Contains("\"controls.keys.torch\"", Assert.Single(_log.Entries).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_game_s_settings_read_and_write_its_own_actions_beside_the_engine_s_and_a_runtime_binds_them()
    {
        var first = SettingsFile.Load<TestActionSettings>(_dir.Path, _log);
        var written = File.ReadAllText(SettingsPath);
        foreach (var action in TestActions.Set.All) Assert.Contains($"\"{action.Name}\": \"{action.DefaultKey}\"", written, StringComparison.Ordinal);
        // The settings' set of actions must not end up in the file as a property of its own; case
        // is ignored so that no spelling of it slips by.
        Assert.DoesNotContain("\"actions\"", written, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(new TestActionSettings(), first);

        // One good and one refused entry: torch becomes T, while hint cannot have Escape and stays
        // on Q.
        File.WriteAllText(SettingsPath, """{ "controls": { "keys": { "torch": "T", "hint": "Escape" } } }""");
        var read = SettingsFile.Load<TestActionSettings>(_dir.Path, _log);
        Assert.Contains("\"controls.keys.hint\" is \"Escape\"", Assert.Single(_log.Entries).Message, StringComparison.Ordinal);

        var runtime = new EngineRuntime(1) { Settings = read };
        Assert.Equal((Key.T, Key.Q, Key.W), (runtime.Input.Bindings[TestActions.Torch], runtime.Input.Bindings[TestActions.Hint], runtime.Input.Bindings[ControlActions.Forward]));
        // Assigning other settings replaces the bindings of a live runtime, so a lookup of the
        // game's action now throws instead of giving its old key.
        runtime.Settings = new EngineSettings();
        Assert.Throws<ArgumentException>(() => _ = runtime.Input.Bindings[TestActions.Torch]);
    }

    /// <summary>
    /// Each row breaks one rule: an engine action left out, a name repeated in another case, a
    /// default key used twice, and pause given Escape as its default.
    /// </summary>
    public static TheoryData<string, ControlAction[]> BadSets => new()
    {
        { "the engine's 'pause'", ControlActions.Engine.All.Where(a => a.Name != ControlActions.Pause).ToArray() },
        { "'Use' is declared twice", [.. ControlActions.Engine.All, new("Use", Key.U)] },
        { "both have F by default", [.. ControlActions.Engine.All, new("torch", Key.F), new("lamp", Key.F)] },
        { "cannot have its default key Escape", [.. ControlActions.Engine.All.Where(a => a.Name != ControlActions.Pause), new(ControlActions.Pause, Key.Escape)] },
    };

    /// <summary>
    /// The message is checked as well as the exception type, so a set refused for some other reason
    /// does not pass.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadSets))]
    public void A_set_of_actions_that_cannot_be_bound_whole_is_refused_when_it_is_made(string said, ControlAction[] actions) =>
        Assert.Contains(said, Assert.Throws<ArgumentException>(() => new ControlActionSet(actions)).Message, StringComparison.Ordinal);
}
