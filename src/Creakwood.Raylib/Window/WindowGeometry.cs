using System.Numerics;

namespace Creakwood.Raylib.Window;

/// <summary>
/// The window's place on the desktop and the size of the monitor it is on, as the display server tells them. Each
/// question is a round trip to the server, which answers only once it has taken in the frames sent before: asked
/// every frame they held each frame up until the server had copied the last one. So they are asked again only every
/// <see cref="Seconds"/>, and at once when the window was resized, maximised, restored or switched to or from full
/// screen (raylib keeps those states itself and says them for free).
/// </summary>
public sealed class WindowGeometry
{
    public const double Seconds = 0.5;

    private readonly Func<(Vector2 Position, Vector2 MonitorSize)> _ask;
    private double _askedAt = double.NegativeInfinity;
    private (bool Maximized, bool FullScreen) _state;

    /// <param name="ask">The questions to the server: the window's place, and its current monitor's size.</param>
    public WindowGeometry(Func<(Vector2 Position, Vector2 MonitorSize)> ask) => _ask = ask;

    public Vector2 Position { get; private set; }

    public Vector2 MonitorSize { get; private set; }

    /// <summary>Asks again when the answers are <see cref="Seconds"/> old or the window changed since they were given.</summary>
    /// <param name="now">Seconds on any steady clock.</param>
    public void Refresh(double now, bool resized, bool maximized, bool fullScreen)
    {
        bool changed = resized || (maximized, fullScreen) != _state;
        _state = (maximized, fullScreen);
        if (!changed && now - _askedAt < Seconds) return;
        Ask(now);
    }

    /// <summary>Asks now, whatever the age of the answers (the window is about to close, say).</summary>
    public void Ask(double now)
    {
        _askedAt = now;
        (Position, MonitorSize) = _ask();
    }
}
