/*
 * Climbs from the test output folder to the nearest folder holding a VERSION file and requires its
 * trimmed text to equal the game's version, which must begin with three dotted numbers.
 */
using Creakwood.Game;

namespace Creakwood.App.Tests;

public class VersionTests
{
    [Fact]
    public void The_game_names_the_version_of_the_repositorys_version_file()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "VERSION"))) folder = folder.Parent;
        Assert.NotNull(folder);
        Assert.Equal(File.ReadAllText(Path.Combine(folder.FullName, "VERSION")).Trim(), GameVersion.Text);
        Assert.Matches(@"^\d+\.\d+\.\d+", GameVersion.Text);
    }
}
