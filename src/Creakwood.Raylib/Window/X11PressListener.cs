/*
 * Opens a second connection to the X server and counts left-button presses from raw input events,
 * which queue up and so keep a press already released when a frame samples the button. TryOpen
 * connects and selects the events, or returns null. TakePresses empties the queue once per frame
 * for InputReader, which passes the count to QuickClickRecovery and closes the connection through
 * Dispose.
 */
using System.Runtime.InteropServices;

namespace Creakwood.Raylib.Window;

/// <summary>
/// Counts left-button presses on an X11 display through its own connection, from the input extension's raw events,
/// which every client may listen to beside the window library. Null where there is no X11 display or no input
/// extension (Wayland, other systems): the game then does without the quick-click recovery.
/// </summary>
internal sealed unsafe class X11PressListener : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    private readonly IntPtr _display;
    private readonly int _opcode;

    private X11PressListener(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    public static X11PressListener? TryOpen()
    {
        // WAYLAND_DISPLAY is tested first, so a Wayland session gets no listener even when DISPLAY
        // is set as well.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 0;
            // The server assigns the extension's opcode at run time, so it is asked for here and
            // kept to recognise the events later.
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[4];
            // One bit per event type: 15 >> 3 picks byte 1 and 15 & 7 picks bit 7, so bits[1]
            // becomes 0x80. Four bytes cover types 0 to 31.
            bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            var mask = new XIEventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
            // Raw events are selected on the root window, so presses outside the game's window are
            // counted too; InputReader drops those.
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new X11PressListener(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The left-button presses reported since the last call.</summary>
    public int TakePresses()
    {
        int presses = 0;
        // 192 bytes, the size of Xlib's XEvent on 64-bit systems: XNextEvent fills in a whole
        // event whatever its type.
        var ev = stackalloc long[24];
        // XNextEvent blocks on an empty queue, so XPending is asked before each call to keep the
        // frame from stalling.
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, ev);
            var cookie = (XGenericEventCookie*)ev;
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode) continue;
            // Data is valid only from a successful XGetEventData until XFreeEventData, so Detail
            // is read between the two.
            if (!XGetEventData(_display, cookie)) continue;
            if (cookie->EvType == RawButtonPress && ((XIRawEvent*)cookie->Data)->Detail == LeftButton) presses++;
            XFreeEventData(_display, cookie);
        }
        return presses;
    }

    public void Dispose() => XCloseDisplay(_display);

    /// <summary>
    /// This struct and the two below mirror the C layouts: field order and widths must stay, with
    /// nuint standing for C's unsigned long.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, long* ev);
    [DllImport(X11)] private static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern bool XGetEventData(IntPtr display, XGenericEventCookie* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);
}
