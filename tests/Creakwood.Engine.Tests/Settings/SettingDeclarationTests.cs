using System.Globalization;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Settings;
using Creakwood.Engine.Tests.Preferences;

namespace Creakwood.Engine.Tests.Settings;

/// <summary>Each declared engine setting's key is where the file keeps it, and its range is what the file is held to.</summary>
public sealed class SettingDeclarationTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly DebugLog _log = new();

    public void Dispose() => _dir.Dispose();

    public static TheoryData<string> Keys() => new(EngineSettingDeclarations.All.Select(d => d.Key));

    /// <summary>A file holding <paramref name="value"/> at <paramref name="key"/>'s place ("comfort.fieldOfView").</summary>
    public static string FileWith(string key, string value)
    {
        var parts = key.Split('.');
        string json = $"\"{parts[^1]}\": {value}";
        for (int i = parts.Length - 2; i >= 0; i--) json = $"\"{parts[i]}\": {{ {json} }}";
        return "{ " + json + " }";
    }

    private static string Number(double v) => v.ToString("R", CultureInfo.InvariantCulture);

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_declared_value_is_read_from_its_key_and_held_to_its_range(string key)
    {
        var declaration = EngineSettingDeclarations.All.Single(d => d.Key == key);
        var path = _dir.File(SettingsFile.FileName);
        switch (declaration)
        {
            case FloatSetting<EngineSettings> f:
                File.WriteAllText(path, FileWith(key, Number(f.Maximum)));
                Assert.Equal(f.Maximum, f.Read(SettingsFile.Load<EngineSettings>(_dir.Path, _log)));
                File.WriteAllText(path, FileWith(key, Number(f.Maximum * 2 + 1)));
                Assert.Equal(f.Maximum, f.Read(SettingsFile.Load<EngineSettings>(_dir.Path, _log)));
                Assert.Equal(f.Default, f.Read(new EngineSettings()));
                break;
            case IntSetting<EngineSettings> n:
                File.WriteAllText(path, FileWith(key, Number(n.Minimum)));
                Assert.Equal(n.Minimum, n.Read(SettingsFile.Load<EngineSettings>(_dir.Path, _log)));
                File.WriteAllText(path, FileWith(key, Number(n.Minimum - 1)));
                Assert.Equal(n.Minimum, n.Read(SettingsFile.Load<EngineSettings>(_dir.Path, _log)));
                Assert.Equal(n.Default, n.Read(new EngineSettings()));
                break;
            case OptionalIntSetting<EngineSettings> o:
                File.WriteAllText(path, FileWith(key, Number(o.Maximum)));
                Assert.Equal(o.Maximum, o.Read(SettingsFile.Load<EngineSettings>(_dir.Path, _log)));
                File.WriteAllText(path, FileWith(key, Number(o.Minimum - 1)));
                Assert.Equal(o.Minimum, o.Read(SettingsFile.Load<EngineSettings>(_dir.Path, _log)));
                Assert.Null(o.Read(new EngineSettings()));
                break;
            case SwitchSetting<EngineSettings> b:
                File.WriteAllText(path, FileWith(key, b.Default ? "false" : "true"));
                Assert.Equal(!b.Default, b.Read(SettingsFile.Load<EngineSettings>(_dir.Path, _log)));
                Assert.Equal(b.Default, b.Read(new EngineSettings()));
                break;
            case ChoiceSetting<EngineSettings> c:
                File.WriteAllText(path, FileWith(key, $"\"{c.Allowed[^1]}\""));
                Assert.Equal(c.Allowed[^1], c.Read(SettingsFile.Load<EngineSettings>(_dir.Path, _log)));
                File.WriteAllText(path, FileWith(key, "\"none of these\""));
                Assert.Equal(c.Default, c.Read(SettingsFile.Load<EngineSettings>(_dir.Path, _log)));
                Assert.Equal(c.Default, c.Read(new EngineSettings()));
                break;
            default:
                Assert.Fail($"no check for {declaration.GetType().Name}");
                break;
        }
        Assert.All(_log.Entries, e => Assert.Contains($"\"{key}\"", e.Message, StringComparison.Ordinal));
    }
}
