using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Settings;
using Creakwood.Engine.Tests.Preferences;

namespace Creakwood.Engine.Tests.Settings;

/// <summary>
/// The window opens with the display section read on its own, before the whole file is: for any file, that gives the
/// display the whole read gives, so the window never opens at a size or place the game then disowns.
/// </summary>
public sealed class DisplaySettingsPeekTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    public static TheoryData<string, string?> Files => new()
    {
        { "no file", null },
        { "no display section", """{ "volumes": { "music": 0.5 } }""" },
        { "the player's window", """{ "display": { "width": 1600, "height": 900, "x": 40, "y": -20, "maximized": true, "vsync": false, "fullscreen": true } }""" },
        { "names in another case, comments and trailing commas", """
            {
              // hand-edited
              "Display": { "WIDTH": 1024, "Height": 600, "VSync": false, "renderScale": 0.75, },
            }
            """ },
        { "values out of their range", """{ "display": { "width": 99999, "height": 10, "x": 999999, "renderScale": 4 } }""" },
        { "no place yet", """{ "display": { "x": null, "y": null, "width": 800 } }""" },
        { "a value of the wrong kind", """{ "display": { "width": "wide", "height": 900 } }""" },
        { "a fraction where a whole number goes", """{ "display": { "width": 1280.5 } }""" },
        { "a damaged file", """{ "display": { "width": 1600, """ },
        { "not an object", "[1, 2, 3]" },
        { "a null section", """{ "display": null }""" },
        { "unknown keys", """{ "display": { "refresh": 144, "height": 768 }, "someday": [1] }""" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_display_read_on_its_own_is_the_display_of_the_whole_read(string file, string? content)
    {
        if (content != null) File.WriteAllText(_dir.File(SettingsFile.FileName), content);

        var peeked = DisplaySettingsPeek.Read(_dir.Path);
        var whole = SettingsFile.Load<EngineSettings>(_dir.Path, new DebugLog()).Display;

        Assert.True(whole == peeked, $"{file}: the window would open with {peeked}, the game then holds {whole}");
    }
}
