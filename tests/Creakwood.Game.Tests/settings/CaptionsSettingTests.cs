/*
 * Writes small settings files into a temporary folder and checks how the captions flag is read
 * from them and saved back.
 */
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Settings;
using Creakwood.Game.Settings;

namespace Creakwood.Game.Tests.Settings;

public sealed class CaptionsSettingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("creakwood-captions-").FullName;
    private readonly DebugLog _log = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string SettingsPath => Path.Combine(_dir, SettingsFile.FileName);

    /// <summary>
    /// A missing entry counts as on, and the entry's name is matched in any case, so "Captions"
    /// turns them off too.
    /// </summary>
    [Theory]
    [InlineData("{ }", true)]
    [InlineData("""{ "captions": true }""", true)]
    [InlineData("""{ "captions": false }""", false)]
    [InlineData("""{ "Captions": false, "language": "de" }""", false)]
    public void Captions_are_on_unless_the_file_turns_them_off(string content, bool on)
    {
        File.WriteAllText(SettingsPath, content);
        Assert.Equal(on, GameSettingsFile.Load(_dir, _log).Captions);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Turned_off_captions_are_saved_and_read_back()
    {
        // Saves false because a missing entry reads as true, so with true a lost entry would go
        // unnoticed.
        Assert.True(SettingsFile.Save(_dir, new GameSettings { Captions = false }, _log));
        Assert.Contains("\"captions\": false", File.ReadAllText(SettingsPath), StringComparison.Ordinal);
        Assert.False(GameSettingsFile.Load(_dir, _log).Captions);
    }
}
