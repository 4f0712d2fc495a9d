/*
 * Runs one test for each declared engine setting, to hold the declarations and the settings file
 * to each other. The test finds the declaration by its key, writes a value under that key, loads
 * the file and reads the setting through the declaration. A wrong key or range in either place
 * makes the value read differ from the one expected. The kind of declaration decides which values
 * are tried.
 */
using System.Globalization;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Settings;
using Creakwood.Engine.Tests.Preferences;
using Creakwood.Tests.Shared.Settings;

namespace Creakwood.Engine.Tests.Settings;

/// <summary>Each declared engine setting's key is where the file keeps it, and its range is what the file is held to.</summary>
public sealed class SettingDeclarationTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly DebugLog _log = new();

    public void Dispose() => _dir.Dispose();

    public static TheoryData<string> Keys() => new(EngineSettingDeclarations.All.Select(d => d.Key));

    /// <summary>
    /// The value goes in as raw JSON, so a string has to come with its own quotes.
    /// </summary>
    private EngineSettings LoadWith(string key, string value)
    {
        File.WriteAllText(_dir.File(SettingsFile.FileName), SettingsJson.With(key, value));
        return SettingsFile.Load<EngineSettings>(_dir.Path, _log);
    }

    /// <summary>
    /// Invariant culture keeps the decimal point that JSON needs, and "R" lets the number parse
    /// back exactly: 0.9f, widened to double, is written as 0.8999999761581421.
    /// </summary>
    private static string Number(double v) => v.ToString("R", CultureInfo.InvariantCulture);

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_declared_value_is_read_from_its_key_and_held_to_its_range(string key)
    {
        // Single also fails if two declarations have the same key.
        var declaration = EngineSettingDeclarations.All.Single(d => d.Key == key);
        switch (declaration)
        {
            case FloatSetting<EngineSettings> f:
                Assert.Equal(f.Maximum, f.Read(LoadWith(key, Number(f.Maximum))));
                // Doubling and adding one goes past the maximum even when that is 0; a maximum of
                // 1 gives 3.
                Assert.Equal(f.Maximum, f.Read(LoadWith(key, Number(f.Maximum * 2 + 1))));
                Assert.Equal(f.Default, f.Read(new EngineSettings()));
                break;
            case IntSetting<EngineSettings> n:
                Assert.Equal(n.Minimum, n.Read(LoadWith(key, Number(n.Minimum))));
                Assert.Equal(n.Minimum, n.Read(LoadWith(key, Number(n.Minimum - 1))));
                Assert.Equal(n.Default, n.Read(new EngineSettings()));
                break;
            case OptionalIntSetting<EngineSettings> o:
                Assert.Equal(o.Maximum, o.Read(LoadWith(key, Number(o.Maximum))));
                Assert.Equal(o.Minimum, o.Read(LoadWith(key, Number(o.Minimum - 1))));
                // An optional number has no default value: unset is null.
                Assert.Null(o.Read(new EngineSettings()));
                break;
            case SwitchSetting<EngineSettings> b:
                // Writes the opposite of the default, so a load that ignored the key would fail.
                Assert.Equal(!b.Default, b.Read(LoadWith(key, b.Default ? "false" : "true")));
                Assert.Equal(b.Default, b.Read(new EngineSettings()));
                break;
            case ChoiceSetting<EngineSettings> c:
                Assert.Equal(c.Allowed[^1], c.Read(LoadWith(key, $"\"{c.Allowed[^1]}\"")));
                Assert.Equal(c.Default, c.Read(LoadWith(key, "\"none of these\"")));
                Assert.Equal(c.Default, c.Read(new EngineSettings()));
                break;
            default:
                // A new kind of declaration fails here until it gets a case of its own.
                Assert.Fail($"no check for {declaration.GetType().Name}");
                break;
        }
        // Values out of range may warn, but only about this key; an empty log passes too.
        Assert.All(_log.Entries, e => Assert.Contains($"\"{key}\"", e.Message, StringComparison.Ordinal));
    }
}
