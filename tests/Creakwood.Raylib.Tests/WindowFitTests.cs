/*
 * Checks how a requested window size is limited by the display size, using plain numbers and no
 * real window.
 */
using Creakwood.Raylib.Window;

namespace Creakwood.Raylib.Tests;

public class WindowFitTests
{
    /// <summary>
    /// Each axis is limited separately, without keeping proportions: 2560x600 on 1920x1080 becomes
    /// 1920x600. A 0x0 display sets no limit, so 4000x3000 stays.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(7680, 4320, 1920, 1080, 1920, 1080)]
    [InlineData(2560, 600, 1920, 1080, 1920, 600)]
    [InlineData(800, 4000, 1280, 720, 800, 720)]
    [InlineData(4000, 3000, 0, 0, 4000, 3000)]
    public void A_window_larger_than_the_display_is_shrunk_to_it(int width, int height, int displayWidth, int displayHeight, int expectedWidth, int expectedHeight) =>
        Assert.Equal((expectedWidth, expectedHeight), WindowFit.Within(width, height, displayWidth, displayHeight));
}
