using System.Runtime.InteropServices;

namespace Creakwood.App.Platform;

/// <summary>
/// The Windows build is a windowed program, so it opens no console of its own; started from a terminal, it writes its
/// lines (--version, --help, errors, crash reports) into that terminal instead.
/// </summary>
internal static class WindowsConsole
{
    private const int ParentProcess = -1;

    public static void AttachToParent()
    {
        if (OperatingSystem.IsWindows()) AttachConsole(ParentProcess);
    }

    [DllImport("kernel32.dll")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool AttachConsole(int processId);
}
