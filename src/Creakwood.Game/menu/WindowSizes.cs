using System.Numerics;

namespace Creakwood.Game;

/// <summary>
/// The window sizes the Display page steps through: the common 16:9 sizes that fit the monitor (all of them when the
/// monitor is not known), smallest first, round again after the largest.
/// </summary>
public static class WindowSizes
{
    public static readonly (int Width, int Height)[] Common =
    [
        (1024, 576), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3200, 1800), (3840, 2160),
    ];

    /// <summary>The sizes that fit <paramref name="monitor"/> (every one when it is null), smallest first.</summary>
    public static IReadOnlyList<(int Width, int Height)> Fitting(Vector2? monitor) =>
        monitor is not { } m ? Common : Common.Where(s => s.Width <= m.X && s.Height <= m.Y).DefaultIfEmpty(Common[0]).ToList();

    /// <summary>The size after (<paramref name="width"/>, <paramref name="height"/>): the next larger that fits, else the smallest.</summary>
    public static (int Width, int Height) Next(int width, int height, Vector2? monitor)
    {
        var sizes = Fitting(monitor);
        foreach (var s in sizes)
        {
            if ((long)s.Width * s.Height > (long)width * height) return s;
        }
        return sizes[0];
    }
}
