using Creakwood.Raylib.Rendering;

namespace Creakwood.Raylib.Tests;

public class InternalResolutionTests
{
    [Theory]
    [InlineData(1280, 720, 0.5f, 640, 360)]
    [InlineData(1280, 720, 1f, 1280, 720)]
    [InlineData(1920, 1080, 0.25f, 480, 270)]
    [InlineData(1366, 768, 0.5f, 683, 384)]
    // Out of range or not a number: held to 0.25..1, or the default.
    [InlineData(1280, 720, 0.01f, 320, 180)]
    [InlineData(1280, 720, 3f, 1280, 720)]
    [InlineData(1280, 720, float.NaN, 640, 360)]
    // A minimised window (0 x 0) still gets a picture of one pixel, not an empty target.
    [InlineData(0, 0, 0.5f, 1, 1)]
    [InlineData(3, 1, 0.25f, 1, 1)]
    public void The_view_is_drawn_at_the_window_size_times_the_render_scale(int width, int height, float scale, int expectedWidth, int expectedHeight)
    {
        Assert.Equal((expectedWidth, expectedHeight), InternalResolution.For(width, height, scale));
    }
}
