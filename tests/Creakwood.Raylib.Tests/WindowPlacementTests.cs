/*
 * Checks two halves of keeping a window between runs. The table tests feed monitor work areas and
 * a kept window to `WindowOnScreen.Place`, and a monitor and desktop rectangle to
 * `DesktopRect.Within`, comparing each result with a worked one, where null means no usable
 * rectangle. The remaining tests drive `WindowPlacement`, which gathers state from successive
 * `Follow` calls and writes it into display settings on `Remember`, so there the order of calls
 * matters.
 */
using Creakwood.Engine.Settings;
using Creakwood.Raylib.Window;

namespace Creakwood.Raylib.Tests;

/// <summary>The window's size, place and maximised state kept for the next start.</summary>
public sealed class WindowPlacementTests
{
    /// <summary>
    /// The second monitor starts where the first ends, at x 1920, and reaches 360 px lower. So
    /// (3000, 600) is a valid corner for a 720 px high window, while (100, 1100) lies on neither
    /// monitor.
    /// </summary>
    private static readonly DesktopRect[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 2560, 1440)];
    /// <summary>
    /// Small enough that kept windows must shrink or move: 800 x 600 at (900, 500) is pulled back
    /// to 1280 - 800 = 480 and 720 - 600 = 120.
    /// </summary>
    private static readonly DesktopRect[] SmallDisplay = [new(0, 0, 1280, 720)];
    // A panel along the top edge: the work area begins below it.
    private static readonly DesktopRect[] PanelOnTop = [new(0, 40, 1920, 1040)];

    /// <summary>Monitors' work areas, the one opened on, the window kept (a null place: none kept), and where it opens again.</summary>
    public static TheoryData<string, DesktopRect[], int, int, int, int?, int?, DesktopRect?> Placements => new()
    {
        { "kept place on the first monitor", TwoMonitors, 0, 1280, 720, 100, 100, new(100, 100, 1280, 720) },
        { "kept place on the second monitor", TwoMonitors, 0, 1280, 720, 2500, 300, new(2500, 300, 1280, 720) },
        { "the taller second monitor, below the first one's bottom", TwoMonitors, 0, 1280, 720, 3000, 600, new(3000, 600, 1280, 720) },
        { "past the second monitor's bottom: moved up", TwoMonitors, 0, 1280, 720, 3000, 1200, new(3000, 720, 1280, 720) },
        { "partly off the left edge: moved in", TwoMonitors, 0, 1280, 720, -900, 100, new(0, 100, 1280, 720) },
        { "corner just off the top left: moved in below the title bar", TwoMonitors, 0, 1280, 720, -20, 0, new(0, 32, 1280, 720) },
        { "across both monitors: onto the one holding most", TwoMonitors, 0, 1280, 720, 1500, 100, new(1920, 100, 1280, 720) },
        { "left of every monitor (one unplugged): centred", TwoMonitors, 0, 1280, 720, -1500, 100, new(320, 180, 1280, 720) },
        { "below the first where nothing is beside it: centred", TwoMonitors, 0, 1280, 720, 100, 1100, new(320, 180, 1280, 720) },
        { "no place kept: centred on the monitor it opens on", TwoMonitors, 1, 1280, 720, null, null, new(2560, 360, 1280, 720) },
        { "left on a larger display: shrunk to the smaller one and wholly on it", SmallDisplay, 0, 1600, 900, 320, 180, new(0, 0, 1280, 720) },
        { "as large as the display, kept off centre: moved to its corner", SmallDisplay, 0, 1280, 720, 320, 180, new(0, 0, 1280, 720) },
        { "past the right and bottom edges: moved in", SmallDisplay, 0, 800, 600, 900, 500, new(480, 120, 800, 600) },
        { "wider than the display, no place: as wide as it, centred", new DesktopRect[] { new(0, 0, 1920, 1080) }, 0, 2560, 600, null, null, new(0, 240, 1920, 600) },
        { "far larger than the display", new DesktopRect[] { new(0, 0, 1920, 1080) }, 0, 7680, 4320, 0, 0, new(0, 0, 1920, 1080) },
        { "a top panel: the window stays below it", PanelOnTop, 0, 1920, 1080, 0, 0, new(0, 40, 1920, 1040) },
        { "a monitor that reports no size: left as the system puts it", new DesktopRect[] { new(0, 0, 0, 0) }, 0, 4000, 3000, null, null, null },
        { "no monitor known", Array.Empty<DesktopRect>(), 0, 1280, 720, 10, 10, null },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_kept_window_opens_again_wholly_on_a_monitor(string why, DesktopRect[] workAreas, int current, int width, int height, int? x, int? y, DesktopRect? expected)
    {
        // `current` decides the result in rows with no kept place or one that touches no monitor:
        // with index 1, a 1280 px wide window is centred at 1920 + (2560 - 1280) / 2 = 2560.
        var placed = WindowOnScreen.Place(width, height, x, y, workAreas, current);
        Assert.True(expected == placed, $"{why}: expected {expected}, got {placed}");
        // Rows expecting null end here: there is no rectangle to check, and with an empty monitor
        // list the search below could only fail.
        if (placed is not DesktopRect p) return;
        // One single area must hold the whole window, so straddling two monitors fails. The
        // comparisons include the edges, as a window may fill its area exactly.
        Assert.Contains(workAreas, a => p.X >= a.X && p.Y >= a.Y && p.Right <= a.Right && p.Bottom <= a.Bottom);
    }

    /// <summary>A monitor, the desktop's work area (the screen less its panels), and what of the monitor a window may take.</summary>
    public static TheoryData<string, DesktopRect, DesktopRect, DesktopRect?> WorkAreas => new()
    {
        { "a panel along the top", new(0, 0, 1920, 1080), new(0, 40, 1920, 1040), new(0, 40, 1920, 1040) },
        { "a dock on the left of a second monitor", new(1920, 0, 2560, 1440), new(1980, 0, 2500, 1440), new(1980, 0, 2500, 1440) },
        { "the work area spanning two monitors", new(1920, 0, 2560, 1440), new(0, 30, 4480, 1410), new(1920, 30, 2560, 1410) },
        { "a monitor outside the work area", new(1920, 0, 2560, 1440), new(0, 0, 1920, 1080), null },
    };

    /// <summary>
    /// The result is the overlap of the two rectangles. In the spanning row, x runs from 1920 to
    /// 4480 and y from 30 to 1440, giving 2560 x 1410. In the last row they only share the edge at
    /// x 1920, which must give null rather than a rectangle of no width.
    /// </summary>
    [Theory]
    [MemberData(nameof(WorkAreas))]
    public void A_monitors_work_area_is_the_part_of_it_inside_the_desktops(string why, DesktopRect monitor, DesktopRect desktop, DesktopRect? expected) =>
        Assert.True(expected == monitor.Within(desktop), $"{why}: expected {expected}, got {monitor.Within(desktop)}");

    /// <summary>
    /// One placement lives through all the steps, so each assertion depends on the frames followed
    /// before it.
    /// </summary>
    [Fact]
    public void The_normal_windows_size_and_place_are_kept_and_maximised_or_full_screen_frames_leave_them()
    {
        var placement = new WindowPlacement();
        placement.Follow(1600, 900, 40, 60, maximized: false, fullScreen: false);
        // A maximised frame sets the flag only; its 1920 x 1050 at (0, 30) must not replace the
        // normal 1600 x 900 at (40, 60).
        placement.Follow(1920, 1050, 0, 30, maximized: true, fullScreen: false);
        var kept = placement.Remember(new DisplaySettings());
        Assert.Equal((1600, 900, (int?)40, (int?)60, true), (kept.Width, kept.Height, kept.X, kept.Y, kept.Maximized));

        placement.Follow(1920, 1080, 0, 0, maximized: false, fullScreen: true);
        // Comparing the whole settings also shows that the maximised flag stays true, although the
        // full-screen frame passed false for it.
        Assert.Equal(kept, placement.Remember(new DisplaySettings()));

        // A normal frame replaces size and place and clears the maximised flag.
        placement.Follow(1024, 600, 10, 20, maximized: false, fullScreen: false);
        // `Fullscreen` comes from the settings handed in, not from the followed frames: the last
        // frame was not full screen, yet the result keeps true.
        kept = placement.Remember(new DisplaySettings { Fullscreen = true });
        Assert.Equal((1024, 600, (int?)10, (int?)20, false, true), (kept.Width, kept.Height, kept.X, kept.Y, kept.Maximized, kept.Fullscreen));
    }

    [Fact]
    public void A_window_never_followed_leaves_the_settings_as_they_are()
    {
        var display = new DisplaySettings { Width = 1000, Height = 700 };
        // With no frame followed there is no size to write, so 1000 x 700 must come back
        // unchanged.
        Assert.Equal(display, new WindowPlacement().Remember(display));
    }
}
