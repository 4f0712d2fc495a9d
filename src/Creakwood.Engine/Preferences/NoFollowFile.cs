using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Creakwood.Engine.Preferences;

/// <summary>
/// Opens a file inside the data folder for writing without ever following a link to somewhere else, and without
/// blocking on a named pipe. Checking a path first and opening it afterwards leaves a moment in which it can be swapped
/// for a link; here the open itself refuses a link at the file's own name, and what was opened is checked afterwards
/// (an ordinary file, in a folder that is not a link).
/// </summary>
/// <remarks>
/// A missing file is created with an exclusive create, which fails on anything already at the name, a dangling link
/// included. On Linux and macOS the open of an existing file passes "no follow" and "no block" to the system; Windows
/// has no such flag for an ordinary open, so there the name is checked before and after the open.
/// </remarks>
public static class NoFollowFile
{
    private const int NoSuchEntry = 2;
    private const int NoReader = 6;
    private const int AlreadyExists = 17;

    /// <summary>
    /// Opens (or creates) <paramref name="path"/> for writing, positioned at its start. Throws <see cref="IOException"/>
    /// saying why when the name or its folder is a link, or the name is anything but an ordinary file.
    /// </summary>
    public static FileStream OpenForWriting(string path, FileAccess access = FileAccess.Write)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        RefuseLinkedFolder(folder);
        var stream = OperatingSystem.IsWindows() ? OpenChecked(full, access) : OpenWithoutFollowing(full, access);
        try
        {
            // Seekable means a file on a disk: a pipe, socket or terminal cannot seek.
            if (!stream.CanSeek) throw new IOException($"it is {FileKinds.Describe(FileKind.Special)}, not a file");
            // The folder may have been swapped for a link while the file was opened through it.
            RefuseLinkedFolder(folder);
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    private static void RefuseLinkedFolder(string folder)
    {
        if (FileKinds.IsLink(folder)) throw new IOException("its folder is a link, and the game writes only inside its data folder");
    }

    private static IOException LinkRefused() => new("it is a link, and the game writes only inside its data folder");

    private static FileStream OpenWithoutFollowing(string full, FileAccess access)
    {
        for (int attempt = 0; ; attempt++)
        {
            var flags = Flags.For(access) | Flags.NoFollow | Flags.NoBlock | Flags.CloseOnExec;
            int fd = Open(full, flags);
            if (fd >= 0)
            {
                var handle = new SafeFileHandle(fd, ownsHandle: true);
                try
                {
                    return new FileStream(handle, access, bufferSize: 0);
                }
                catch
                {
                    handle.Dispose();
                    throw;
                }
            }
            int error = Marshal.GetLastPInvokeError();
            if (error == Flags.TooManyLinks) throw LinkRefused();
            // A named pipe with no reader refuses a write-only open that may not block.
            if (error == NoReader) throw new IOException($"it is {FileKinds.Describe(FileKind.Special)}, not a file");
            if (error != NoSuchEntry || attempt > 0) throw new IOException($"it cannot be opened (system error {error})");
            if (TryCreate(full, access) is FileStream created) return created;
            // Someone made the name between the two calls: open what is there now, no link followed.
        }
    }

    /// <summary>An exclusive create: fails on anything at the name, a link (dangling or not) included.</summary>
    private static FileStream? TryCreate(string full, FileAccess access)
    {
        try
        {
            return new FileStream(full, FileMode.CreateNew, access, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (IOException e) when (e.HResult == AlreadyExists || File.Exists(full) || FileKinds.IsLink(full))
        {
            if (FileKinds.IsLink(full)) throw LinkRefused();
            return null;
        }
    }

    private static FileStream OpenChecked(string full, FileAccess access)
    {
        if (FileKinds.IsLink(full)) throw LinkRefused();
        var stream = new FileStream(full, FileMode.OpenOrCreate, access, FileShare.ReadWrite, bufferSize: 0);
        if (!FileKinds.IsLink(full)) return stream;
        stream.Dispose();
        throw LinkRefused();
    }

    /// <summary>The open flags of the system the game runs on; they differ between Linux, its ARM build and macOS.</summary>
    private static class Flags
    {
        private static readonly bool Mac = OperatingSystem.IsMacOS();
        private static readonly bool LinuxArm = OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.Arm64;

        public static readonly int NoFollow = Mac ? 0x100 : LinuxArm ? 0x8000 : 0x20000;
        public static readonly int NoBlock = Mac ? 0x4 : 0x800;
        public static readonly int CloseOnExec = Mac ? 0x1000000 : 0x80000;
        public static readonly int TooManyLinks = Mac ? 62 : 40;

        public static int For(FileAccess access) => access == FileAccess.Write ? 1 : 2;
    }

    // Two arguments only: without a create flag the system reads no mode, so no variable argument is passed.
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
