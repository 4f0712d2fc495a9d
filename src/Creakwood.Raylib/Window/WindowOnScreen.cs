namespace Creakwood.Raylib.Window;

/// <summary>
/// Where a window opens again so that all of it is seen: on the monitor that holds most of where it was, no larger
/// than that monitor's work area, moved in until its every edge lies inside it (with room kept above for the title
/// bar when there is room). A window that was on no monitor still there (one unplugged, a smaller display now), or
/// that has no place yet, is centred on the monitor it opens on.
/// </summary>
public static class WindowOnScreen
{
    /// <summary>Room kept above the window's client area for the title bar the system draws there.</summary>
    public const int TitleBar = 32;

    /// <summary>
    /// The client area to give a window of <paramref name="width"/> x <paramref name="height"/> last at
    /// (<paramref name="x"/>, <paramref name="y"/>), if anywhere; <paramref name="current"/> is the index of the monitor
    /// the window opens on. Null when no work area has a size (no monitor known): the window is left as the system put it.
    /// </summary>
    public static DesktopRect? Place(int width, int height, int? x, int? y, IReadOnlyList<DesktopRect> workAreas, int current)
    {
        DesktopRect? area = null;
        long most = 0;
        if (x is int left && y is int top)
        {
            var was = new DesktopRect(left, top, width, height);
            foreach (var candidate in workAreas)
            {
                long shared = candidate.Overlap(was);
                if (shared > most) (area, most) = (candidate, shared);
            }
        }
        bool centre = area == null;
        area ??= current >= 0 && current < workAreas.Count && Usable(workAreas[current]) ? workAreas[current] : FirstUsable(workAreas);
        if (area is not DesktopRect on) return null;

        int w = Math.Clamp(width, 1, on.Width), h = Math.Clamp(height, 1, on.Height);
        int topmost = on.Y + Math.Min(TitleBar, on.Height - h);
        if (centre) return new DesktopRect(on.X + (on.Width - w) / 2, Math.Max(topmost, on.Y + (on.Height - h) / 2), w, h);
        return new DesktopRect(Math.Clamp(x!.Value, on.X, on.Right - w), Math.Clamp(y!.Value, topmost, on.Bottom - h), w, h);
    }

    private static bool Usable(DesktopRect area) => area.Width > 0 && area.Height > 0;

    private static DesktopRect? FirstUsable(IReadOnlyList<DesktopRect> workAreas)
    {
        foreach (var area in workAreas)
        {
            if (Usable(area)) return area;
        }
        return null;
    }
}
