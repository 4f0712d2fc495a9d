using Creakwood.Engine.Settings;

namespace Creakwood.Raylib.Window;

/// <summary>
/// The window's size, place and maximised state, kept from one run to the next: followed while the game runs (the
/// size and place of the normal window, not of the maximised or full-screen one) and written into the display
/// settings when the window closes.
/// </summary>
public sealed class WindowPlacement
{
    /// <summary>How much of a window's title bar must lie on a monitor for the place to be used again.</summary>
    private const int TitleBarReach = 48;

    private int _width, _height, _x, _y;
    private bool _known;

    /// <summary>Whether the window was maximised when last followed.</summary>
    public bool Maximized { get; private set; }

    /// <summary>Takes this frame's window: its size and place count only while it is a normal window.</summary>
    public void Follow(int width, int height, int x, int y, bool maximized, bool fullScreen)
    {
        if (fullScreen) return;
        Maximized = maximized;
        if (maximized) return;
        (_width, _height, _x, _y, _known) = (width, height, x, y, true);
    }

    /// <summary><paramref name="display"/> with the window as it was last followed (unchanged when never followed).</summary>
    public DisplaySettings Remember(DisplaySettings display) => !_known
        ? display with { Maximized = Maximized }
        : display with { Width = _width, Height = _height, X = _x, Y = _y, Maximized = Maximized };

    /// <summary>True when a window whose top-left corner is at (<paramref name="x"/>, <paramref name="y"/>) has its title bar on one of <paramref name="monitors"/>.</summary>
    public static bool OnAMonitor(int x, int y, IEnumerable<(int X, int Y, int Width, int Height)> monitors)
    {
        int titleX = x + TitleBarReach, titleY = y + TitleBarReach / 4;
        foreach (var m in monitors)
        {
            if (titleX >= m.X && titleX < m.X + m.Width && titleY >= m.Y && titleY < m.Y + m.Height) return true;
        }
        return false;
    }
}
