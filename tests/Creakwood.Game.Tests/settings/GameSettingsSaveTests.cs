/*
 * Checks that game settings survive both ways they travel: out to the settings file and back, and
 * through an EngineRuntime that exposes them as engine settings and as the game's own type. The
 * first test uses the temporary directory and the log; the second works in memory only.
 */
using Creakwood.Engine.Core;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Settings;
using Creakwood.Game.Settings;

namespace Creakwood.Game.Tests.Settings;

/// <summary>The game's sections are saved beside the engine's and read back, and the runtime hands them round as the game's type.</summary>
public sealed class GameSettingsSaveTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("creakwood-save-").FullName;
    private readonly DebugLog _log = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Settings_changed_while_playing_are_read_back_on_the_next_start_with_the_language_under_its_own_key()
    {
        var changed = new GameSettings() with
        {
            Language = "pl",
            Ads = new AdSettings { Enabled = false },
            Volumes = new VolumeSettings { Master = 0.3f, Music = 0f },
            Display = new DisplaySettings { Fullscreen = true, VSync = false },
        };
        Assert.True(SettingsFile.Save(_dir, changed, _log));
        string text = File.ReadAllText(Path.Combine(_dir, SettingsFile.FileName));
        Assert.Contains("\"language\": \"pl\"", text, StringComparison.Ordinal);
        Assert.Contains("\"display\"", text, StringComparison.Ordinal);
        // Equality covers the nested sections too, including those left at their defaults.
        Assert.Equal(changed, GameSettingsFile.Load(_dir, _log));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Setting_the_game_s_settings_tells_the_host_each_time_and_keeps_the_engine_s()
    {
        var runtime = new EngineRuntime(1);
        // The volume is set before the handler is attached, so this change adds nothing to seen.
        runtime.Settings = runtime.Settings with { Volumes = runtime.Settings.Volumes with { Master = 0.4f } };
        var seen = new List<string>();
        // The event passes the settings as the engine's type, so From is needed to reach Language.
        runtime.SettingsChanged += s => seen.Add(GameSettings.From(s).Language);
        runtime.GameSettings = runtime.GameSettings with { Language = "de" };
        runtime.GameSettings = runtime.GameSettings with { Language = "fr" };
        Assert.Equal(new[] { "de", "fr" }, seen);
        Assert.Equal("fr", runtime.GameSettings.Language);
        // Both language changes started from the runtime's current settings, so the volume set
        // earlier must still be there.
        Assert.Equal(0.4f, runtime.Settings.Volumes.Master);
        Assert.IsType<GameSettings>(runtime.Settings);
    }
}
