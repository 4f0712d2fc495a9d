namespace Creakwood.Raylib.Window;

/// <summary>A rectangle on the desktop in whole pixels (a monitor's work area, a window's client area): top-left corner and size.</summary>
public readonly record struct DesktopRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    /// <summary>The area, in pixels, that this rectangle shares with <paramref name="other"/> (0 when they do not meet).</summary>
    public long Overlap(DesktopRect other)
    {
        long w = Math.Min(Right, other.Right) - Math.Max(X, other.X);
        long h = Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}
