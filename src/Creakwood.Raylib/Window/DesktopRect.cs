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

    /// <summary>The part of this rectangle inside <paramref name="other"/>, or null when they do not meet.</summary>
    public DesktopRect? Within(DesktopRect other)
    {
        int x = Math.Max(X, other.X), y = Math.Max(Y, other.Y);
        int right = Math.Min(Right, other.Right), bottom = Math.Min(Bottom, other.Bottom);
        return right > x && bottom > y ? new DesktopRect(x, y, right - x, bottom - y) : null;
    }
}
