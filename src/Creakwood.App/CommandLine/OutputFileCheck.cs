namespace Creakwood.App.CommandLine;

/// <summary>
/// Checks a picture path from the command line before the game runs, so that a run does not play to its end only
/// to fail writing: the name ends in .png, is not too long, is not a folder or a device, and its folder exists (it
/// is created if missing) and takes a new file.
/// </summary>
internal static class OutputFileCheck
{
    private const int LongestPath = 4095;
    private const int LongestName = 255;

    /// <summary>Why <paramref name="path"/> cannot be written, or null when it can.</summary>
    public static string? Problem(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"'{Shorten(path)}' is not a usable path ({e.Message})";
        }
        var name = Path.GetFileName(full);
        if (full.Length > LongestPath || name.Length > LongestName) return $"'{Shorten(path)}' is too long";
        if (!name.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"'{Shorten(path)}' must name a .png file";
        var kind = Engine.Preferences.FileKinds.Of(full);
        if (kind != Engine.Preferences.FileKind.Missing && kind != Engine.Preferences.FileKind.Regular)
        {
            return $"'{Shorten(path)}' is {Engine.Preferences.FileKinds.Describe(kind)}, not a file";
        }
        var folder = Path.GetDirectoryName(full)!;
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".creakwood-probe-{Guid.NewGuid():N}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot write into the folder '{Shorten(folder)}' ({e.Message})";
        }
    }

    private static string Shorten(string text) => text.Length <= 120 ? text : text[..60] + "..." + text[^40..];
}
