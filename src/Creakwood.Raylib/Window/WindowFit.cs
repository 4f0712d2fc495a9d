namespace Creakwood.Raylib.Window;

/// <summary>The window size that fits a display: the asked size, made no larger than the display in either direction.</summary>
public static class WindowFit
{
    /// <summary>The size to open; a display that reports no size (0) leaves the asked size alone.</summary>
    public static (int Width, int Height) Within(int width, int height, int displayWidth, int displayHeight) =>
        (displayWidth > 0 ? Math.Min(width, displayWidth) : width, displayHeight > 0 ? Math.Min(height, displayHeight) : height);
}
