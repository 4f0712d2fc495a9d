/*
 * Checks the comfort section of the settings file in a temporary directory, with real loads and
 * saves. One test starts without a file and looks at both the loaded values and the text that the
 * load wrote; the other starts from hand-written JSON and takes it through load, save and load
 * again.
 */
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Settings;
using Creakwood.Engine.Tests.Preferences;

namespace Creakwood.Engine.Tests.Settings;

public sealed class ComfortSettingsTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly DebugLog _log = new();

    public void Dispose() => _dir.Dispose();

    private string SettingsPath => _dir.File(SettingsFile.FileName);

    [Fact]
    public void A_first_start_has_the_view_and_picture_as_made()
    {
        var comfort = SettingsFile.Load<EngineSettings>(_dir.Path, _log).Comfort;
        Assert.Equal((75f, true, 1f, 1f), (comfort.FieldOfView, comfort.HeadBob, comfort.CameraShake, comfort.Brightness));
        string written = File.ReadAllText(SettingsPath);
        // Keys are matched together with their values as text, so the names and number format a
        // player edits are held too, not just what a load returns.
        foreach (var key in new[] { "\"comfort\"", "\"fieldOfView\": 75", "\"headBob\": true", "\"cameraShake\": 1", "\"brightness\": 1" })
        {
            Assert.Contains(key, written, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Hand_edited_comfort_values_in_range_are_read_as_written_and_saved_back_the_same()
    {
        File.WriteAllText(SettingsPath, """
            { "comfort": { "fieldOfView": 90, "headBob": false, "cameraShake": 0.25, "brightness": 1.4 } }
            """);
        var settings = SettingsFile.Load<EngineSettings>(_dir.Path, _log);
        Assert.Equal(new ComfortSettings { FieldOfView = 90f, HeadBob = false, CameraShake = 0.25f, Brightness = 1.4f },
            settings.Comfort);
        Assert.True(SettingsFile.Save(_dir.Path, settings, _log));
        Assert.Equal(settings, SettingsFile.Load<EngineSettings>(_dir.Path, _log));
        // The log is shared by both loads and the save, so none of them may have warned.
        Assert.Empty(_log.Entries);
    }
}
