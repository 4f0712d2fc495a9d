using System.Security.Cryptography;

namespace Creakwood.Engine.Preferences;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content, never a torn mix:
/// write a temporary file beside it, flush it to the disk, then rename it over the target.
/// </summary>
/// <remarks>
/// The temporary file gets a fresh random name and is created exclusively, so a link or file planted under a
/// predictable name is never followed or written through. It takes the permissions of the file it replaces, so a
/// save the player made private stays private.
/// </remarks>
public static class AtomicFile
{
    private const string TemporaryMarker = ".tmp-";

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var full = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        var mode = KeptMode(full);
        var (temp, stream) = CreateTemporary(full);
        try
        {
            using (stream)
            {
                if (mode is UnixFileMode m && !OperatingSystem.IsWindows()) File.SetUnixFileMode(stream.SafeFileHandle, m);
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Removes temporary files a killed process left beside <paramref name="path"/> (random names, and the one fixed
    /// name earlier versions used); call it while holding the data
    /// folder, so no other copy of the game is writing one.
    /// </summary>
    public static void DeleteLeftovers(string path)
    {
        var full = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(full);
        if (string.IsNullOrEmpty(directory) || !Directory.Exists(directory)) return;
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(directory, Path.GetFileName(full) + ".tmp*"))
            {
                TryDelete(leftover);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover costs a little disk space, nothing else.
        }
    }

    private static (string Path, FileStream Stream) CreateTemporary(string full)
    {
        for (int attempt = 0; ; attempt++)
        {
            var temp = full + TemporaryMarker + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
            try
            {
                // CreateNew fails on anything already there, a dangling link included, and never follows one.
                return (temp, new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None));
            }
            catch (IOException) when (attempt < 3)
            {
                // Something holds this name already (a planted link, say); draw another.
            }
        }
    }

    private static UnixFileMode? KeptMode(string full)
    {
        if (OperatingSystem.IsWindows() || FileKinds.Of(full) != FileKind.Regular) return null;
        try
        {
            return File.GetUnixFileMode(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // The original error is the one worth reporting.
        }
        catch (UnauthorizedAccessException)
        {
            // Likewise.
        }
    }
}
