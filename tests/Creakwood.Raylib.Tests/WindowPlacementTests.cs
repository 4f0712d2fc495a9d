using Creakwood.Engine.Settings;
using Creakwood.Raylib.Window;

namespace Creakwood.Raylib.Tests;

/// <summary>The window's size, place and maximised state kept for the next start.</summary>
public sealed class WindowPlacementTests
{
    private static readonly (int X, int Y, int Width, int Height)[] TwoMonitors = [(0, 0, 1920, 1080), (1920, 0, 2560, 1440)];

    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(2500, 300, true)]
    // The second monitor is taller: below the first one's bottom, beside it, is still a place.
    [InlineData(3000, 1200, true)]
    // Left of every monitor, or below the first where nothing is beside it: a monitor that was unplugged.
    [InlineData(-900, 100, false)]
    [InlineData(100, 1100, false)]
    // A corner just off the left edge still has its title bar on the screen.
    [InlineData(-20, 0, true)]
    public void A_place_is_used_again_only_where_the_title_bar_lands_on_a_monitor(int x, int y, bool used)
    {
        Assert.Equal(used, WindowPlacement.OnAMonitor(x, y, TwoMonitors));
    }

    [Fact]
    public void The_normal_windows_size_and_place_are_kept_and_maximised_or_full_screen_frames_leave_them()
    {
        var placement = new WindowPlacement();
        placement.Follow(1600, 900, 40, 60, maximized: false, fullScreen: false);
        placement.Follow(1920, 1050, 0, 30, maximized: true, fullScreen: false);
        var kept = placement.Remember(new DisplaySettings());
        Assert.Equal((1600, 900, (int?)40, (int?)60, true), (kept.Width, kept.Height, kept.X, kept.Y, kept.Maximized));

        placement.Follow(1920, 1080, 0, 0, maximized: false, fullScreen: true);
        Assert.Equal(kept, placement.Remember(new DisplaySettings()));

        placement.Follow(1024, 600, 10, 20, maximized: false, fullScreen: false);
        kept = placement.Remember(new DisplaySettings { Fullscreen = true });
        Assert.Equal((1024, 600, (int?)10, (int?)20, false, true), (kept.Width, kept.Height, kept.X, kept.Y, kept.Maximized, kept.Fullscreen));
    }

    [Fact]
    public void A_window_never_followed_leaves_the_settings_as_they_are()
    {
        var display = new DisplaySettings { Width = 1000, Height = 700 };
        Assert.Equal(display, new WindowPlacement().Remember(display));
    }
}
