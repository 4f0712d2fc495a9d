using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Creakwood.Engine.Core;
using Creakwood.Engine.Settings;

namespace Creakwood.App.Crash;

/// <summary>
/// Turns an exception nothing else caught, in the main loop or on any other thread, into <c>crash-TIMESTAMP.txt</c>
/// in the data folder: the version, the platform, the exception with its stack, the last log lines, the settings in
/// use, the seed and the replay being recorded. One line on the console says where it is; the run ends with
/// <see cref="ExitCode"/>. The saves are written before the process ends: by the set-up's disposal on the way out of
/// the main loop, by <see cref="SaveBeforeExit"/> for another thread's crash.
/// </summary>
internal sealed class CrashReporter
{
    /// <summary>The exit code of a crashed run (EX_SOFTWARE, an internal error).</summary>
    public const int ExitCode = 70;

    public const int LogLines = 200;

    private int _reported;

    public RecentLog Log { get; } = new(LogLines);

    /// <summary>Where the report goes; until the folder is known, the system's temporary folder.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>The running game, for its settings and seed; null before it is made.</summary>
    public EngineRuntime? Runtime { get; set; }

    /// <summary>The replay file this run records, named in the report so both can be sent together.</summary>
    public string? ReplayPath { get; set; }

    /// <summary>Saves what the game holds (preferences, analytics) when another thread's crash ends the process.</summary>
    public Action? SaveBeforeExit { get; set; }

    /// <summary>From now on an exception that ends a thread other than the main loop's is reported and ends the run.</summary>
    public void WatchOtherThreads() => AppDomain.CurrentDomain.UnhandledException += (_, e) =>
    {
        if (e.ExceptionObject is not Exception exception) return;
        string where = $"the thread '{Thread.CurrentThread.Name ?? "unnamed"}'";
        if (Report(exception, where, Console.Error) is not int code) return;
        try
        {
            SaveBeforeExit?.Invoke();
        }
        catch (Exception saveFailure)
        {
            Console.Error.WriteLine($"{CommandLine.AppOptions.ProgramName}: saving after the crash failed too: {saveFailure.Message}");
        }
        Environment.Exit(code);
    };

    /// <summary>Writes the report and its one console line; null when another crash has already been reported.</summary>
    public int? Report(Exception exception, string where, TextWriter console)
    {
        if (Interlocked.Exchange(ref _reported, 1) == 1) return null;
        string summary = $"{exception.GetType().Name}: {exception.Message}";
        try
        {
            var path = Write(exception, where, TimeProvider.System.GetUtcNow().UtcDateTime);
            console.WriteLine($"{CommandLine.AppOptions.ProgramName}: stopped by an unexpected error in {where} ({summary}); the crash report is {path}"
                              + (ReplayPath != null ? $", the replay {ReplayPath}" : ""));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"{CommandLine.AppOptions.ProgramName}: stopped by an unexpected error in {where} ({summary}); no crash report could be written ({e.Message}): {exception}");
        }
        return ExitCode;
    }

    /// <summary>Writes the report file and returns its path.</summary>
    internal string Write(Exception exception, string where, DateTime utcNow)
    {
        var folder = DataDirectory ?? Path.GetTempPath();
        Directory.CreateDirectory(folder);
        string stamp = utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"crash-{stamp}.txt");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"crash-{stamp}-{n}.txt");
        // Created new, never through something already there.
        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        using var text = new StreamWriter(file, new UTF8Encoding(false));
        text.Write(Compose(exception, where, utcNow));
        return path;
    }

    internal string Compose(Exception exception, string where, DateTime utcNow)
    {
        var report = new StringBuilder();
        report.AppendLine("Creakwood crash report");
        report.AppendLine(CultureInfo.InvariantCulture, $"Version: {Game.GameVersion.Text}");
        report.AppendLine(CultureInfo.InvariantCulture, $"Platform: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}");
        report.AppendLine(CultureInfo.InvariantCulture, $"Time: {utcNow:yyyy-MM-dd HH:mm:ss} UTC");
        report.AppendLine(CultureInfo.InvariantCulture, $"Where: {where}");
        report.AppendLine(CultureInfo.InvariantCulture, $"Seed: {Runtime?.Random.Seed?.ToString(CultureInfo.InvariantCulture) ?? "none"}");
        report.AppendLine(CultureInfo.InvariantCulture, $"Scene: {Runtime?.ActiveScene?.Name ?? "none"}");
        report.AppendLine(CultureInfo.InvariantCulture, $"Replay: {ReplayPath ?? "none (start the game with --record FILE to keep one)"}");
        report.AppendLine(CultureInfo.InvariantCulture, $"Command line: {string.Join(' ', Environment.GetCommandLineArgs().Skip(1))}");
        report.AppendLine();
        report.AppendLine("Exception:");
        report.AppendLine(exception.ToString());
        report.AppendLine();
        report.AppendLine("Settings:");
        report.AppendLine(Runtime?.Settings is { } settings ? Encoding.UTF8.GetString(SettingsFile.Serialize(settings)) : "(not read yet)");
        report.AppendLine();
        var lines = Log.Lines;
        report.AppendLine(CultureInfo.InvariantCulture, $"The last {lines.Count} log lines:");
        foreach (var line in lines) report.AppendLine(line);
        return report.ToString();
    }
}
