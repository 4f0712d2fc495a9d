/*
 * Checks that engine settings survive a save and a load, that the host hears of each change, and
 * that a save which keeps failing is reported once. xUnit builds a new instance per test, so the
 * directory and the log start fresh each time. The failure test keeps one saver throughout,
 * because whether it warns depends on how its earlier saves went.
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

    /// <summary>
    /// The nested with copies both records, so s keeps its own master volume and the copy keeps the
    /// other settings of s.
    /// </summary>
    private static EngineSettings WithMaster(EngineSettings s, float master) => s with { Volumes = s.Volumes with { Master = master } };

    [Fact]
    public void Settings_changed_while_playing_are_read_back_on_the_next_start()
    {
        var changed = new EngineSettings() with
        {
            Volumes = new VolumeSettings { Master = 0.3f, Music = 0f, SoundOn = false },
            Display = new DisplaySettings { Fullscreen = true, VSync = false },
        };
        Assert.True(SettingsFile.Save(_dir.Path, changed, _log));
        Assert.Contains("\"master\": 0.3", File.ReadAllText(_dir.File(SettingsFile.FileName)), StringComparison.Ordinal);
        Assert.Equal(changed, SettingsFile.Load<EngineSettings>(_dir.Path, _log));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Setting_the_runtime_settings_tells_the_host_each_time()
    {
        var runtime = new EngineRuntime(1);
        var seen = new List<float>();
        runtime.SettingsChanged += s => seen.Add(s.Volumes.Master);
        runtime.Settings = WithMaster(runtime.Settings, 0.5f);
        runtime.Settings = WithMaster(runtime.Settings, 0.25f);
        Assert.Equal(new[] { 0.5f, 0.25f }, seen);
        Assert.Equal(0.25f, runtime.Settings.Volumes.Master);
    }

    [Fact]
    public void A_save_that_keeps_failing_is_said_once_until_saving_works_again()
    {
        var saver = new SettingsSaver(_dir.Path, _log);
        // A non-empty directory under the settings file's name stands where the file must go, so
        // saves fail until it is deleted.
        var blocker = Directory.CreateDirectory(_dir.File(SettingsFile.FileName));
        File.WriteAllText(Path.Combine(blocker.FullName, "inside"), "x");
        var settings = new EngineSettings();

        Assert.False(saver.Save(WithMaster(settings, 0.9f)));
        Assert.False(saver.Save(WithMaster(settings, 0.8f)));
        Assert.False(saver.Save(WithMaster(settings, 0.7f)));
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Warning);

        blocker.Delete(recursive: true);
        Assert.True(saver.Save(WithMaster(settings, 0.5f)));
        Assert.Equal(0.5f, SettingsFile.Load<EngineSettings>(_dir.Path, new DebugLog()).Volumes.Master);
        // Skip(1) passes over the one warning from the three failures; anything logged after it
        // may be at Info level.
        Assert.DoesNotContain(_log.Entries.Skip(1), e => e.Level != LogLevel.Info);

        // The saved file must go before a directory can take its name. The success in between
        // ended the silence, so the next failure brings the warnings to two.
        File.Delete(_dir.File(SettingsFile.FileName));
        Directory.CreateDirectory(_dir.File(SettingsFile.FileName));
        Assert.False(saver.Save(settings));
        Assert.Equal(2, _log.Entries.Count(e => e.Level == LogLevel.Warning));
    }
}
