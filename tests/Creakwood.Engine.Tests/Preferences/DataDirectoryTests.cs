/*
 * Pins the order in which DataDirectory.Resolve picks the save folder. Environment variables go in
 * through a lookup delegate, so the real process environment plays no part in the result.
 */
using Creakwood.Engine.Preferences;

namespace Creakwood.Engine.Tests.Preferences;

public class DataDirectoryTests
{
    /// <summary>
    /// Empty strings count as unset, and a relative XDG_DATA_HOME is skipped in favour of HOME. A
    /// folder named by the option or CREAKWOOD_DATA_DIR is used as given, without a creakwood
    /// subfolder.
    /// </summary>
    public static TheoryData<string?, string?, string?, string?, string> Cases => new()
    {
        // option, CREAKWOOD_DATA_DIR, XDG_DATA_HOME, HOME, expected
        { "/opt/saves", "/env/saves", "/xdg", "/home/p", "/opt/saves" },
        { null, "/env/saves", "/xdg", "/home/p", "/env/saves" },
        { null, null, "/xdg", "/home/p", "/xdg/creakwood" },
        { null, null, null, "/home/p", "/home/p/.local/share/creakwood" },
        { null, "", "", "/home/p", "/home/p/.local/share/creakwood" },
        { null, null, "relative/xdg", "/home/p", "/home/p/.local/share/creakwood" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_data_folder_follows_option_then_environment_then_xdg_then_home(
        string? option, string? own, string? xdg, string? home, string expected)
    {
        var env = new Dictionary<string, string?> { ["CREAKWOOD_DATA_DIR"] = own, ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataDirectory.Resolve(option, name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_relative_option_is_taken_from_the_working_directory()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataDirectory.Resolve("saves", _ => null));
    }
}
