using System.Runtime.InteropServices;

namespace Creakwood.Engine.Tests.Preferences;

/// <summary>Makes a named pipe, the file kind that blocks whoever opens it to read until someone writes.</summary>
internal static class NamedPipe
{
    public static void Create(string path)
    {
        if (MakeFifo(path, 0b110_000_000) != 0) throw new IOException($"mkfifo '{path}' failed ({Marshal.GetLastPInvokeError()})");
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
