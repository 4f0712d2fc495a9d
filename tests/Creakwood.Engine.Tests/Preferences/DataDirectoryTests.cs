/*
 * Checks which folder DataDirectory.Resolve picks for the game's data. The environment is passed
 * in as a lookup function and the platform as an argument, so the table covers Linux, Windows and
 * macOS on whatever machine runs the tests. Each row sets some of the sources and names the one
 * path that must win.
 */
using Creakwood.Engine.Preferences;

namespace Creakwood.Engine.Tests.Preferences;

public class DataDirectoryTests
{
    private const DataDirectory.Platform Linux = DataDirectory.Platform.Linux;
    private const DataDirectory.Platform Windows = DataDirectory.Platform.Windows;
    private const DataDirectory.Platform Mac = DataDirectory.Platform.MacOS;

    /// <summary>
    /// A null means the source isn't set. The explicit option beats CREAKWOOD_DATA_DIR, which beats
    /// the platform's own place. A variable that belongs to another platform is ignored, as is a
    /// relative XDG_DATA_HOME, and a trailing separator on APPDATA isn't doubled.
    /// </summary>
    public static TheoryData<DataDirectory.Platform, string?, string?, string?, string?, string?, string> Cases => new()
    {
        // platform, option, CREAKWOOD_DATA_DIR, XDG_DATA_HOME, APPDATA, HOME, expected
        { Linux, "/opt/saves", "/env/saves", "/xdg", null, "/home/p", "/opt/saves" },
        { Linux, null, "/env/saves", "/xdg", null, "/home/p", "/env/saves" },
        { Linux, null, null, "/xdg", null, "/home/p", "/xdg/creakwood" },
        { Linux, null, null, null, null, "/home/p", "/home/p/.local/share/creakwood" },
        { Linux, null, "", "", null, "/home/p", "/home/p/.local/share/creakwood" },
        { Linux, null, null, "relative/xdg", null, "/home/p", "/home/p/.local/share/creakwood" },
        { Linux, null, null, null, @"C:\Users\p\AppData\Roaming", "/home/p", "/home/p/.local/share/creakwood" },
        { Windows, null, null, null, @"C:\Users\p\AppData\Roaming", null, @"C:\Users\p\AppData\Roaming\Creakwood" },
        { Windows, null, null, "/xdg", @"C:\Users\p\AppData\Roaming\", null, @"C:\Users\p\AppData\Roaming\Creakwood" },
        { Windows, "/opt/saves", null, null, @"C:\Users\p\AppData\Roaming", null, "/opt/saves" },
        { Windows, null, "/env/saves", null, @"C:\Users\p\AppData\Roaming", null, "/env/saves" },
        { Mac, null, null, null, null, "/Users/p", "/Users/p/Library/Application Support/Creakwood" },
        { Mac, null, null, "/xdg", null, "/Users/p", "/Users/p/Library/Application Support/Creakwood" },
        { Mac, null, "/env/saves", null, null, "/Users/p", "/env/saves" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_data_folder_follows_option_then_environment_then_the_platforms_convention(
        DataDirectory.Platform platform, string? option, string? own, string? xdg, string? appData, string? home, string expected)
    {
        // Stands in for the process environment, so variables set on the machine can't change the
        // result.
        var env = new Dictionary<string, string?> { ["CREAKWOOD_DATA_DIR"] = own, ["XDG_DATA_HOME"] = xdg, ["APPDATA"] = appData, ["HOME"] = home };
        Assert.Equal(expected, DataDirectory.Resolve(option, name => env.GetValueOrDefault(name), platform));
    }

    [Fact]
    public void A_relative_option_is_taken_from_the_working_directory()
    {
        // The lookup answers null to every name, which leaves the option as the only source. The
        // expected path is worked out from the same working directory.
        Assert.Equal(Path.GetFullPath("saves"), DataDirectory.Resolve("saves", _ => null));
    }
}
