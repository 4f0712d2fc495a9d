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
        Assert.Contains("\"language\": \"pl\"", File.ReadAllText(_dir.File(SettingsFile.FileName)), StringComparison.Ordinal);
        Assert.Equal(changed, SettingsFile.Load(_dir.Path, _log));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Setting_the_runtime_settings_tells_the_host_each_time()
    {
        var runtime = new EngineRuntime(1);
        var seen = new List<string>();
        runtime.SettingsChanged += s => seen.Add(s.Language);
        runtime.Settings = runtime.Settings with { Language = "de" };
        runtime.Settings = runtime.Settings with { Language = "fr" };
        Assert.Equal(new[] { "de", "fr" }, seen);
        Assert.Equal("fr", runtime.Settings.Language);
    }

    [Fact]
    public void A_save_that_keeps_failing_is_said_once_until_saving_works_again()
    {
        var saver = new SettingsSaver(_dir.Path, _log);
        var blocker = Directory.CreateDirectory(_dir.File(SettingsFile.FileName));
        File.WriteAllText(Path.Combine(blocker.FullName, "inside"), "x");
        var settings = new GameSettings();

        Assert.False(saver.Save(settings with { Language = "de" }));
        Assert.False(saver.Save(settings with { Language = "fr" }));
        Assert.False(saver.Save(settings with { Language = "pl" }));
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Warning);

        blocker.Delete(recursive: true);
        Assert.True(saver.Save(settings with { Language = "it" }));
        Assert.Equal("it", SettingsFile.Load(_dir.Path, new DebugLog()).Language);
        Assert.DoesNotContain(_log.Entries.Skip(1), e => e.Level != LogLevel.Info);

        File.Delete(_dir.File(SettingsFile.FileName));
        Directory.CreateDirectory(_dir.File(SettingsFile.FileName));
        Assert.False(saver.Save(settings));
        Assert.Equal(2, _log.Entries.Count(e => e.Level == LogLevel.Warning));
    }
}
