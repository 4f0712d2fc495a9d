using System.Numerics;
using Creakwood.Raylib.Window;

namespace Creakwood.Raylib.Tests;

/// <summary>The window's place and monitor, asked of the display server only when they may have changed.</summary>
public sealed class WindowGeometryTests
{
    /// <summary>
    /// After a first answer at 0 s (a normal window), the window moves to (300, 200) on a 2560 x 1440 monitor; then
    /// the frame at <c>at</c> seconds, with what raylib says of it, sees the new place or still the old one.
    /// </summary>
    public static TheoryData<string, double, bool, bool, bool, bool> Frames => new()
    {
        { "the next frame, nothing said: the place from before", 0.02, false, false, false, false },
        { "just under the half second: the place from before", 0.49, false, false, false, false },
        { "half a second on: the new place", 0.5, false, false, false, true },
        { "a resize: the new place at once", 0.02, true, false, false, true },
        { "maximised: the new place at once", 0.02, false, true, false, true },
        { "full screen: the new place at once", 0.02, false, false, true, true },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_frame_sees_the_window_as_it_was_last_asked(string why, double at, bool resized, bool maximized, bool fullScreen, bool seesNew)
    {
        var server = (Position: new Vector2(100, 100), Monitor: new Vector2(1920, 1080));
        var geometry = new WindowGeometry(() => server);
        geometry.Refresh(0, resized: false, maximized: false, fullScreen: false);
        server = (new Vector2(300, 200), new Vector2(2560, 1440));

        geometry.Refresh(at, resized, maximized, fullScreen);

        var expected = seesNew ? server : (new Vector2(100, 100), new Vector2(1920, 1080));
        Assert.True((expected.Item1, expected.Item2) == (geometry.Position, geometry.MonitorSize), why);
    }

    [Fact]
    public void A_window_restored_from_maximised_is_asked_at_once_and_then_not_again_until_due()
    {
        var server = new Vector2(0, 0);
        var geometry = new WindowGeometry(() => (server, new Vector2(1920, 1080)));
        geometry.Refresh(0, resized: false, maximized: true, fullScreen: false);
        server = new Vector2(40, 60);
        geometry.Refresh(0.02, resized: false, maximized: false, fullScreen: false);
        Assert.Equal(new Vector2(40, 60), geometry.Position);

        server = new Vector2(80, 90);
        geometry.Refresh(0.04, resized: false, maximized: false, fullScreen: false);
        Assert.Equal(new Vector2(40, 60), geometry.Position);
        geometry.Ask(0.05);
        Assert.Equal(new Vector2(80, 90), geometry.Position);
    }
}
