using System.Numerics;

namespace Creakwood.Game.Tests.menu;

public sealed class WindowSizesTests
{
    [Theory]
    [InlineData(1280, 720, 1920f, 1080f, 1366, 768)]
    [InlineData(1600, 900, 1920f, 1080f, 1920, 1080)]
    // Past the largest that fits the monitor: round to the smallest.
    [InlineData(1920, 1080, 1920f, 1080f, 1024, 576)]
    [InlineData(1920, 1080, 3840f, 2160f, 2560, 1440)]
    // A size of the player's own (a dragged window) steps to the next larger common one.
    [InlineData(1500, 800, 1920f, 1080f, 1600, 900)]
    // A monitor smaller than every common size still offers the smallest.
    [InlineData(800, 600, 800f, 600f, 1024, 576)]
    public void The_next_window_size_is_the_next_common_one_that_fits_the_monitor(int width, int height, float monitorWidth, float monitorHeight,
        int nextWidth, int nextHeight)
    {
        Assert.Equal((nextWidth, nextHeight), WindowSizes.Next(width, height, new Vector2(monitorWidth, monitorHeight)));
    }

    [Fact]
    public void Without_a_monitor_every_common_size_is_offered()
    {
        Assert.Equal(WindowSizes.Common, WindowSizes.Fitting(null));
        Assert.Equal((3840, 2160), WindowSizes.Next(3200, 1800, null));
    }
}
