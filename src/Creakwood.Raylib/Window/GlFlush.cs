using System.Runtime.InteropServices;

namespace Creakwood.Raylib.Window;

/// <summary>
/// Hands the GL commands given so far to the driver without waiting for them (glFlush), so that a rasteriser that
/// runs on the CPU starts on the frame while the window's thread goes on with the next update. Where no GL library
/// can be found it does nothing: the frame then starts at the swap, as without it.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> s_flush = Find();

    public static void Now()
    {
        if (s_flush != null) s_flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libOpenGL.so.0"];
        foreach (var name in libraries)
        {
            // The library is already loaded by the window's context; this only takes another reference to it.
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
                return (delegate* unmanaged<void>)flush;
        }
        return null;
    }
}
