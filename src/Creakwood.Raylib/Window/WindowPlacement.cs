using Creakwood.Engine.Settings;

namespace Creakwood.Raylib.Window;

/// <summary>
/// The window's size, place and maximised state, kept from one run to the next: followed while the game runs (the
/// size and place of the normal window, not of the maximised or full-screen one) and written into the display
/// settings when the window closes.
/// </summary>
public sealed class WindowPlacement
{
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
}
