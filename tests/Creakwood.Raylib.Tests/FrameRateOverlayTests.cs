using System.Numerics;
using Creakwood.Raylib.Window;

namespace Creakwood.Raylib.Tests;

public class FrameRateOverlayTests
{
    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1920f, 1080f)]
    [InlineData(800f, 600f)]
    public void The_overlay_sits_in_the_bottom_left_corner_below_the_joystick_and_scales_with_the_window(float w, float h)
    {
        var screen = new Vector2(w, h);
        var (box, size) = FrameRateOverlay.Place(screen, 20f);
        float scale = Engine.UI.UiLayout.CanvasScale(screen, new Vector2(1280f, 720f), 0.5f);
        Assert.InRange(box.X, 0f, 10f * scale);
        Assert.InRange(box.Y + box.Height, h - 10f * scale, h);
        // The joystick's circle reaches down to 55 reference pixels above the bottom edge; the labels are at the top.
        Assert.True(box.Y > h - 55f * scale, $"top {box.Y} reaches the joystick");
        Assert.Equal(16f * scale, size, 0.6f);
    }
}
