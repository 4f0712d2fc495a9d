using System.Globalization;

namespace Creakwood.Engine.Preferences;

/// <summary>
/// Keeps a file that could not be read: it is renamed to <c>NAME.corrupt-TIMESTAMP</c> so that nothing overwrites it.
/// A folder or a named pipe standing where the file should be is renamed the same way, untouched.
/// </summary>
public static class DamagedFile
{
    /// <summary>Renames <paramref name="path"/> aside and returns the new path; throws when the rename fails.</summary>
    public static string MoveAside(string path, DateTimeOffset now)
    {
        var stamp = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (int n = 1; FileKinds.Of(aside) != FileKind.Missing || File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        if (FileKinds.Of(path) == FileKind.Directory) Directory.Move(path, aside);
        else File.Move(path, aside, overwrite: false);
        return aside;
    }
}
