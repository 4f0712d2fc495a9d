using System.Collections.Concurrent;
using System.Diagnostics;
using Creakwood.Engine.UI;

namespace Creakwood.Raylib.Ui;

/// <summary>
/// Finds a TrueType or OpenType file on this machine for each text role: through fontconfig (<c>fc-match</c>) where it
/// exists, then in the standard font folders of Windows, macOS and Linux.
/// </summary>
public sealed class FontLocator
{
    private static readonly Dictionary<TextRole, string[]> Patterns = new()
    {
        [TextRole.Title] = new[] { "DejaVu Serif:bold", "serif:bold" },
        [TextRole.Button] = new[] { "DejaVu Sans:bold", "sans-serif:bold" },
        [TextRole.Body] = new[] { "DejaVu Sans", "sans-serif" },
        [TextRole.Caption] = new[] { "DejaVu Sans", "sans-serif" },
    };

    private static readonly Dictionary<TextRole, string[]> KnownFiles = new()
    {
        [TextRole.Title] = new[] { "DejaVuSerif-Bold.ttf", "georgiab.ttf", "Georgia Bold.ttf", "timesbd.ttf", "Times New Roman Bold.ttf" },
        [TextRole.Button] = new[] { "DejaVuSans-Bold.ttf", "segoeuib.ttf", "arialbd.ttf", "Arial Bold.ttf" },
        [TextRole.Body] = new[] { "DejaVuSans.ttf", "segoeui.ttf", "arial.ttf", "Arial.ttf" },
        [TextRole.Caption] = new[] { "DejaVuSans.ttf", "segoeui.ttf", "arial.ttf", "Arial.ttf" },
    };

    private readonly ConcurrentDictionary<string, Lazy<string?>> _matches = new(StringComparer.Ordinal);
    private readonly Func<string, string?> _fcMatch;
    private readonly Func<string, bool> _exists;
    private readonly IReadOnlyList<string> _folders;

    /// <param name="fcMatch">Runs fontconfig for a pattern and gives the file it picks, or null without fontconfig.</param>
    /// <param name="exists">Whether a file exists.</param>
    /// <param name="folders">The font folders to search when fontconfig finds nothing usable.</param>
    public FontLocator(Func<string, string?> fcMatch, Func<string, bool> exists, IReadOnlyList<string> folders)
    {
        _fcMatch = fcMatch;
        _exists = exists;
        _folders = folders;
    }

    /// <summary>The locator of this machine: the real fontconfig and the platform's font folders.</summary>
    public static FontLocator ForThisMachine() => new(RunFcMatch, File.Exists, StandardFolders());

    /// <summary>
    /// The font file of every role (null for a role the machine has none for). Each fontconfig query starts a
    /// process, so the roles are looked up side by side and a pattern two roles share is asked once.
    /// </summary>
    public IReadOnlyDictionary<TextRole, string?> FindAll()
    {
        var found = new ConcurrentDictionary<TextRole, string?>();
        Parallel.ForEach(Enum.GetValues<TextRole>(), role => found[role] = Find(role));
        return found;
    }

    /// <summary>The font file for <paramref name="role"/>, or null when the machine has none the UI can load.</summary>
    public string? Find(TextRole role)
    {
        foreach (var pattern in Patterns[role])
        {
            var file = _matches.GetOrAdd(pattern, p => new Lazy<string?>(() => _fcMatch(p))).Value;
            if (file != null && IsLoadable(file) && _exists(file)) return file;
        }
        foreach (var folder in _folders)
        {
            foreach (var name in KnownFiles[role])
            {
                var file = Path.Combine(folder, name);
                if (_exists(file)) return file;
            }
        }
        return null;
    }

    /// <summary>raylib's font loader reads TrueType and OpenType outlines; bitmap and Type 1 files it cannot.</summary>
    private static bool IsLoadable(string file) =>
        file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static IReadOnlyList<string> StandardFolders()
    {
        if (OperatingSystem.IsWindows())
        {
            var windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            var local = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts");
            return new[] { windows, local };
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return new[] { "/System/Library/Fonts/Supplemental", "/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library", "Fonts") };
        }
        return new[]
        {
            "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/dejavu", "/usr/share/fonts/TTF",
            "/usr/local/share/fonts", Path.Combine(home, ".local", "share", "fonts"),
        };
    }

    private static string? RunFcMatch(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add(pattern);
            using var p = Process.Start(start);
            if (p == null) return null;
            var file = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(3000) || p.ExitCode != 0) return null;
            return file.Length > 0 ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no fontconfig on this machine
        }
    }
}
