/*
 * Checks that settings written by SettingsFile.Save come back equal from SettingsFile.Load, and
 * that assigning EngineRuntime.Settings raises its event. xUnit builds a new instance of the class
 * for each test, so the directory and the log start fresh, and Dispose removes the directory's
 * hold afterwards.
 */
using Creakwood.Engine.Core;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Settings;
using Creakwood.Engine.Tests.Preferences;

namespace Creakwood.Engine.Tests.Settings;

public sealed class SettingsSaveTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly DebugLog _log = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Settings_changed_while_playing_are_read_back_on_the_next_start_with_the_language_under_its_own_key()
    {
        var changed = new GameSettings() with
        {
            Language = "pl",
            Volumes = new VolumeSettings { Master = 0.3f, Music = 0f },
            Display = new DisplaySettings { Fullscreen = true, VSync = false },
        };
        Assert.True(SettingsFile.Save(_dir.Path, changed, _log));
        // The round trip below would still pass if saving and loading both renamed the key, so the
        // raw text pins its name and spacing.
        Assert.Contains("\"language\": \"pl\"", File.ReadAllText(_dir.File(SettingsFile.FileName)), StringComparison.Ordinal);
        Assert.Equal(changed, SettingsFile.Load(_dir.Path, _log));
        // Covers the save and the load together, since both were given this log.
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Setting_the_runtime_settings_tells_the_host_each_time()
    {
        var runtime = new EngineRuntime(1);
        var seen = new List<string>();
        runtime.SettingsChanged += s => seen.Add(s.Language);
        // The with expression builds a new value, so it is the assignment to the property that
        // raises the event.
        runtime.Settings = runtime.Settings with { Language = "de" };
        runtime.Settings = runtime.Settings with { Language = "fr" };
        Assert.Equal(new[] { "de", "fr" }, seen);
        Assert.Equal("fr", runtime.Settings.Language);
    }
}
