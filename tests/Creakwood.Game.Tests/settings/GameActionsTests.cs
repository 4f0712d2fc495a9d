/*
 * Covers the game's action set from three sides: the key names a first load writes to the settings
 * file, the bindings a runtime takes from its settings, and what happens to an action whose key is
 * given to another. Only the first test reads the disk, in a temporary directory that Dispose
 * deletes; xUnit builds a new instance per test, so no directory or log is shared.
 */
using Creakwood.Engine.Core;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Input;
using Creakwood.Engine.Settings;
using Creakwood.Game.Settings;

namespace Creakwood.Game.Tests.Settings;

/// <summary>The game's actions: where saved files keep them, and that every game runtime binds them.</summary>
public sealed class GameActionsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("creakwood-actions-").FullName;
    private readonly DebugLog _log = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_first_start_writes_controls_keys_as_saved_files_keep_them()
    {
        GameSettingsFile.Load(_dir, _log);
        string text = File.ReadAllText(Path.Combine(_dir, SettingsFile.FileName)).ReplaceLineEndings("\n");
        // The match covers order and indentation as well as names, so reordering the actions
        // breaks it. Both sides use "\n", which keeps the platform's line endings out of the
        // comparison.
        Assert.Contains("""
                "keys": {
                  "forward": "W",
                  "back": "S",
                  "left": "A",
                  "right": "D",
                  "use": "E",
                  "pause": "Escape",
                  "torch": "F",
                  "recharge": "R",
                  "hint": "Q",
                  "objective": "Tab",
                  "skip": "Space",
                  "fullScreen": "F11",
                  "frameRate": "F3"
                }
            """.ReplaceLineEndings("\n"), text, StringComparison.Ordinal);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_runtime_given_the_game_s_settings_binds_the_game_s_actions_from_them()
    {
        var runtime = new EngineRuntime(1);
        runtime.GameSettings = runtime.GameSettings with
        {
            Controls = runtime.Settings.Controls with { Keys = new ControlKeys(GameActions.Set.Defaults.With(GameActions.Hint, Key.H)) },
        };
        var bindings = runtime.Input.Bindings;
        Assert.Equal((Key.H, Key.F, Key.Tab, Key.E), (bindings[GameActions.Hint], bindings[GameActions.Torch], bindings[GameActions.Objective], bindings[ControlActions.Use]));
        // This compares sequences, so a missing, extra or reordered name fails.
        Assert.Equal(GameActions.Set.All.Select(a => a.Name), bindings.Names().Keys);
    }

    [Fact]
    public void Pause_taking_the_torch_key_moves_the_torch_to_the_first_free_key()
    {
        // F is the torch's default key, so With has to move the torch, here to M, to keep one key
        // per action.
        var bound = GameActions.Set.Defaults.With(ControlActions.Pause, Key.F);
        Assert.Equal((Key.F, Key.M), (bound[ControlActions.Pause], bound[GameActions.Torch]));
    }
}
