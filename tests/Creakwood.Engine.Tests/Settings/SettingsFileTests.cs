/*
 * Checks what loading the settings file does when it is missing, partly filled in or damaged. Each
 * test prepares the temporary directory, calls Load and then looks at three things: the settings
 * returned, the files left in the directory and the log. A missing file and missing keys are
 * normal and must stay silent, while a damaged file must give a warning.
 */
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Settings;
using Creakwood.Engine.Tests.Preferences;

namespace Creakwood.Engine.Tests.Settings;

public sealed class SettingsFileTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    /// <summary>
    /// A clock under the test's control makes the time stamp in the set-aside file's name
    /// predictable.
    /// </summary>
    private readonly ManualTimeProvider _clock = new();
    private readonly DebugLog _log = new();

    public void Dispose() => _dir.Dispose();

    private string SettingsPath => _dir.File(SettingsFile.FileName);

    private EngineSettings Load() => SettingsFile.Load<EngineSettings>(_dir.Path, _log, _clock);

    [Fact]
    public void Without_a_file_the_defaults_are_used_and_written_out_for_editing()
    {
        var settings = Load();
        Assert.Equal(new EngineSettings(), settings);
        Assert.Equal((1280, 720, true, false), (settings.Display.Width, settings.Display.Height, settings.Display.VSync, settings.Display.Fullscreen));
        Assert.Equal(1f, settings.Volumes.Master);
        // Null means that the file says nothing about it, which differs from false.
        Assert.Null(settings.Device.InternetReachable);
        Assert.True(File.Exists(SettingsPath));
        // This second load reads the file the first one wrote, so the written defaults must read
        // back equal and without a warning.
        Assert.Equal(new EngineSettings(), Load());
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Keys_in_the_file_win_missing_keys_take_defaults_and_unknown_keys_are_ignored()
    {
        // The comment and the comma after 0.25 are not strict JSON, but a hand-edited file may
        // have them.
        File.WriteAllText(SettingsPath, """
            {
              // hand-edited
              "display": { "fullscreen": true, "width": 1920, "refresh": 144 },
              "controls": { "invertLook": true },
              "volumes": { "music": 0.25, },
              "device": { "internetReachable": false },
              "someday": { "anything": [1, 2] }
            }
            """);
        var settings = Load();
        Assert.True(settings.Display.Fullscreen);
        Assert.Equal(1920, settings.Display.Width);
        Assert.Equal(720, settings.Display.Height);
        Assert.True(settings.Display.VSync);
        Assert.True(settings.Controls.InvertLook);
        Assert.Equal(new ControlSettings().MouseSensitivity, settings.Controls.MouseSensitivity);
        Assert.Equal(0.25f, settings.Volumes.Music);
        Assert.Equal(1f, settings.Volumes.Master);
        Assert.False(settings.Device.InternetReachable);
        Assert.Empty(_log.Entries);
        // With settings.json alone in the directory, the file was not taken for damaged and set
        // aside.
        Assert.Equal(new[] { "settings.json" }, _dir.Names());
    }

    /// <summary>
    /// Damage ranges from an empty or cut-off file to a root that is no object, a null section and
    /// a single value of the wrong kind.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"display\": ")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("{ \"display\": null }")]
    [InlineData("{ \"display\": { \"width\": \"wide\" } }")]
    [InlineData("{ \"volumes\": { \"master\": true } }")]
    public void A_damaged_file_is_kept_aside_with_one_warning_and_the_defaults_are_used(string content)
    {
        File.WriteAllText(SettingsPath, content);
        var settings = Load();
        Assert.Equal(new EngineSettings(), settings);
        const string asideName = "settings.json.corrupt-20261222T210000Z";
        // The player's text must survive unchanged under the new name, so that it can still be
        // repaired by hand.
        Assert.Equal(content, File.ReadAllText(_dir.File(asideName)));
        var warning = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(asideName, warning.Message, StringComparison.Ordinal);
    }
}
