using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Creakwood.Engine.Preferences;

/// <summary>
/// Held by the one copy of the game that uses a data folder, for its whole run: two copies on one folder would each
/// overwrite the other's progress. The lock is an exclusive open of <see cref="FileName"/>, which the system drops
/// when the process ends however it ends, so a crash never leaves the folder locked; the holder's process id is
/// kept beside it in <see cref="OwnerFileName"/> so that a second copy can say who holds it.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "creakwood.lock";
    public const string OwnerFileName = "creakwood.lock-owner";

    private const int LockExclusive = 2;
    private const int LockWithoutWaiting = 4;

    private readonly FileStream _held;

    private DataFolderLock(FileStream held) => _held = held;

    /// <summary>Takes the lock of <paramref name="dataDirectory"/>; null with <paramref name="error"/> (one line) when it cannot.</summary>
    /// <param name="refused">True when the game must not run on this folder (another copy holds it, or it is not a
    /// folder at all); false when the lock merely could not be taken (an unwritable folder, say).</param>
    public static DataFolderLock? TryTake(string dataDirectory, out string? error, out bool refused)
    {
        var directory = Path.GetFullPath(dataDirectory);
        var path = Path.Combine(directory, FileName);
        FileKind kind;
        try
        {
            kind = FileKinds.Of(directory);
        }
        catch (IOException e)
        {
            error = $"the data folder '{Shorten(directory)}' cannot be used ({e.Message})";
            refused = true;
            return null;
        }
        if (kind is FileKind.Regular or FileKind.Special)
        {
            error = $"the data folder '{directory}' is {FileKinds.Describe(kind)}, not a folder";
            refused = true;
            return null;
        }
        try
        {
            Directory.CreateDirectory(directory);
            var held = OpenHeld(path);
            var owner = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
            try
            {
                AtomicFile.Write(Path.Combine(directory, OwnerFileName), Encoding.ASCII.GetBytes(owner + "\n"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The lock holds without the note; a second copy just cannot name this process.
            }
            error = null;
            refused = false;
            return new DataFolderLock(held);
        }
        catch (IOException e) when (HeldByAnother(e))
        {
            var holder = ReadOwner(directory);
            error = $"the data folder '{directory}' is in use by another copy of the game ({(holder == null ? "process unknown" : "process " + holder)}); close it or choose another folder with --data-dir";
            refused = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"the data folder '{directory}' could not be locked ({FileName}: {e.Message})";
            refused = false;
            return null;
        }
    }

    /// <summary>
    /// Opens the lock file and takes it. The open never follows a link (a dangling one would create a file wherever it
    /// points); on Linux and macOS the lock is the system's advisory lock on the opened file, which is what an exclusive
    /// open takes there too, so copies of older versions still see it.
    /// </summary>
    private static FileStream OpenHeld(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            if (FileKinds.IsLink(path)) throw new IOException("it is a link, and the game writes only inside its data folder");
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        var held = NoFollowFile.OpenForWriting(path, FileAccess.ReadWrite);
        if (Flock((int)held.SafeFileHandle.DangerousGetHandle(), LockExclusive | LockWithoutWaiting) == 0) return held;
        int error = Marshal.GetLastPInvokeError();
        held.Dispose();
        throw new IOException($"it is locked (system error {error})", error);
    }

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int fd, int operation);

    /// <summary>
    /// The open failed because another open holds the file: "would block" from the system's lock (EAGAIN on Linux,
    /// EWOULDBLOCK on macOS) or a sharing violation on Windows. Any other failure (a read-only folder, say) is not a
    /// second copy of the game and must not stop this one.
    /// </summary>
    private static bool HeldByAnother(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);

    private static string Shorten(string text) => text.Length <= 120 ? text : text[..60] + "..." + text[^40..];

    private static string? ReadOwner(string directory)
    {
        try
        {
            if (PlayerFileReader.Read(Path.Combine(directory, OwnerFileName)) is not ReadOnlyMemory<byte> content) return null;
            var text = Encoding.ASCII.GetString(content.Span).Trim();
            return text.Length is > 0 and <= 10 && text.All(char.IsAsciiDigit) ? text : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }

    public void Dispose() => _held.Dispose();
}
