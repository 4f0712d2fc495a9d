/*
 * Checks that captions default to on and that turning them off survives a save and a load. Each
 * test works on a settings file in its own temporary directory, which Dispose removes.
 */
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Settings;
using Creakwood.Engine.Tests.Preferences;

namespace Creakwood.Engine.Tests.Settings;

public sealed class CaptionsSettingTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly DebugLog _log = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("{ }", true)]
    [InlineData("""{ "captions": true }""", true)]
    [InlineData("""{ "captions": false }""", false)]
    [InlineData("""{ "Captions": false, "language": "de" }""", false)]
    public void Captions_are_on_unless_the_file_turns_them_off(string content, bool on)
    {
        File.WriteAllText(_dir.File(SettingsFile.FileName), content);
        // Key names match in any case, as the row with "Captions" shows.
        Assert.Equal(on, SettingsFile.Load(_dir.Path, _log).Captions);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Turned_off_captions_are_saved_and_read_back()
    {
        // Off is the telling value: on is the default and would come back even if the key were
        // never written.
        Assert.True(SettingsFile.Save(_dir.Path, new GameSettings { Captions = false }, _log));
        Assert.Contains("\"captions\": false", File.ReadAllText(_dir.File(SettingsFile.FileName)), StringComparison.Ordinal);
        Assert.False(SettingsFile.Load(_dir.Path, _log).Captions);
    }
}
