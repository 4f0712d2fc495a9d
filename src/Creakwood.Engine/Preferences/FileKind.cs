using System.Runtime.InteropServices;

namespace Creakwood.Engine.Preferences;

/// <summary>What a path names, following a symbolic link to its target.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A named pipe, socket, device or a loop of links: opening one to read can block forever or never end.</summary>
    Special,
}

/// <summary>
/// Tells the kinds of file apart without opening them. The runtime's own file calls cannot: a named pipe reads as an
/// ordinary file and opening it waits for a writer, so the kind is asked of the system directly where it can answer.
/// </summary>
public static class FileKinds
{
    private const int AtCurrentDirectory = -100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int NoSuchEntry = 2;
    private const int NotADirectory = 20;
    private const int TooManyLinks = 40;
    private const int NameTooLong = 36;

    private static bool s_systemCallMissing;

    public static FileKind Of(string path)
    {
        if (!s_systemCallMissing && OperatingSystem.IsLinux())
        {
            try
            {
                return OfLinux(path);
            }
            catch (EntryPointNotFoundException)
            {
                s_systemCallMissing = true;
            }
            catch (DllNotFoundException)
            {
                s_systemCallMissing = true;
            }
        }
        if (Directory.Exists(path)) return FileKind.Directory;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    private static FileKind OfLinux(string path)
    {
        var buffer = new byte[256];
        if (Statx(AtCurrentDirectory, path, 0, StatxType, buffer) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error is NoSuchEntry or NotADirectory) return FileKind.Missing;
            // A link that leads back to itself: nothing can be read through it, but it can be renamed aside.
            if (error == TooManyLinks) return FileKind.Special;
            if (error == NameTooLong) throw new PathTooLongException($"the path is too long ({path.Length} characters)");
            throw new IOException($"cannot look at '{path}' (system error {error})");
        }
        int type = BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
        return type switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            _ => FileKind.Special,
        };
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int directoryFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    /// <summary>True when <paramref name="path"/> itself is a symbolic link (dangling or not).</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    /// <summary>Words for a warning: "a folder", "a named pipe, socket, device or link loop".</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "a folder",
        FileKind.Special => "a named pipe, socket, device or link loop",
        FileKind.Missing => "missing",
        _ => "a file",
    };
}
