using System.Runtime.InteropServices;

namespace Creakwood.Raylib.Window;

/// <summary>
/// The desktop's work area on X11 (the screen less the panels and docks), as the window manager publishes it in the
/// root window's "_NET_WORKAREA"; the window library gives only whole monitors. Null where there is none to read
/// (Wayland, no X11 library, no window manager, another system).
/// </summary>
internal static unsafe class X11WorkArea
{
    private const string X11 = "libX11.so.6";
    private const long Cardinal = 6;

    public static DesktopRect? Read()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            try
            {
                var atom = XInternAtom(display, "_NET_WORKAREA", onlyIfExists: true);
                if (atom == 0) return null;
                // The first desktop's area: x, y, width, height, each a 32-bit value held in a C long.
                if (XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, false, Cardinal,
                        out _, out int format, out ulong items, out _, out var data) != 0 || data == IntPtr.Zero) return null;
                try
                {
                    if (format != 32 || items < 4) return null;
                    var v = (nint*)data;
                    return new DesktopRect((int)v[0], (int)v[1], (int)v[2], (int)v[3]);
                }
                finally
                {
                    XFree(data);
                }
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern long XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport(X11)] private static extern int XFree(IntPtr data);

    [DllImport(X11)]
    private static extern int XGetWindowProperty(IntPtr display, IntPtr window, long property, long offset, long length, bool delete,
        long type, out long actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);
}
