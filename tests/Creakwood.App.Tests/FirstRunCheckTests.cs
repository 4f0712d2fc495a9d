using Creakwood.App.CommandLine;

namespace Creakwood.App.Tests;

/// <summary>Which starts may show the first-run brightness check before the menu: only a player's own start in a window.</summary>
public sealed class FirstRunCheckTests
{
    [Theory]
    [InlineData("", true)]
    [InlineData("--data-dir /tmp/x --seed 3", true)]
    [InlineData("--headless", false)]
    [InlineData("--frames 300", false)]
    [InlineData("--frames 300 --screenshot /tmp/last.png", false)]
    [InlineData("--autoplay", false)]
    [InlineData("--autoplay 2", false)]
    [InlineData("--monkey 2", false)]
    [InlineData("--scene Levels", false)]
    public void Only_a_players_own_windowed_start_shows_the_check(string commandLine, bool shows)
    {
        var options = new AppOptions();
        string[] args = commandLine.Length == 0 ? [] : commandLine.Split(' ');
        Assert.True(AppOptions.CreateParser().TryParse(args, options, out var error), error);
        Assert.Equal(shows, GameSetup.IsPlayersOwnStart(options));
    }
}
