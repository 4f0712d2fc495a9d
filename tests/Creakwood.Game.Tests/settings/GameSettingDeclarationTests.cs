/*
 * Runs one check over every declared game setting: a value written under its key must come back
 * through its Read, and numbers beyond the range must be held to its ends. Keys supplies the
 * theory rows, LoadWith turns a key and a JSON value into loaded settings, and the test picks its
 * checks by the declaration's type.
 */
using System.Globalization;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Settings;
using Creakwood.Game.Settings;
using Creakwood.Tests.Shared.Settings;

namespace Creakwood.Game.Tests.Settings;

/// <summary>Each declared game setting's key is where the file keeps it, and its range is what the file is held to.</summary>
public sealed class GameSettingDeclarationTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("creakwood-declarations-").FullName;
    private readonly DebugLog _log = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    public static TheoryData<string> Keys() => new(GameSettingDeclarations.All.Select(d => d.Key));

    private GameSettings LoadWith(string key, string value)
    {
        File.WriteAllText(Path.Combine(_dir, SettingsFile.FileName), SettingsJson.With(key, value));
        return GameSettingsFile.Load(_dir, _log);
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_declared_value_is_read_from_its_key_and_held_to_its_range(string key)
    {
        var declaration = GameSettingDeclarations.All.Single(d => d.Key == key);
        switch (declaration)
        {
            case DoubleSetting<GameSettings> d:
                // A third of the sum lies in the range only if Maximum is at least twice a
                // non-negative Minimum: 0..3 gives 1, but 2..3 would give 1.67.
                double inside = (d.Minimum + d.Maximum) / 3;
                Assert.Equal(inside, d.Read(LoadWith(key, inside.ToString("R", CultureInfo.InvariantCulture))));
                Assert.Equal(d.Maximum, d.Read(LoadWith(key, "1e300")));
                Assert.Equal(d.Minimum, d.Read(LoadWith(key, "-1e300")));
                Assert.Equal(d.Default, d.Read(new GameSettings()));
                break;
            case SwitchSetting<GameSettings> b:
                // The opposite of the default is written, since reading back the default would not
                // prove that the key was used.
                Assert.Equal(!b.Default, b.Read(LoadWith(key, b.Default ? "false" : "true")));
                Assert.Equal(b.Default, b.Read(new GameSettings()));
                break;
            default:
                // A declaration of a new type fails here until it gets its own case.
                Assert.Fail($"no check for {declaration.GetType().Name}");
                break;
        }
        Assert.All(_log.Entries, e => Assert.Contains($"\"{key}\"", e.Message, StringComparison.Ordinal));
    }
}
