using System.Diagnostics;
using System.Globalization;

namespace Creakwood.Bench;

/// <summary>
/// The peak memory of a windowed chapter 1 run against a program that only clears its window: <c>memory [ROUNDS]
/// [--app DLL]</c> runs, round after round, the built app with <c>--autoplay 1</c> (the bot plays chapter 1 from the
/// menu and the game exits) and then <see cref="ClearOnlyStart"/>, each under <c>/usr/bin/time</c>, and prints each
/// one's maximum resident set, their ratio pair by pair and the machine's load, then the medians. Needs a display
/// (xvfb-run) and <c>/usr/bin/time</c>. Build the app first: <c>dotnet build src/Creakwood.App -c Release</c>.
/// </summary>
internal static class PeakMemoryHarness
{
    private const string Time = "/usr/bin/time";

    public static int Run(string[] args)
    {
        int rounds = 3;
        string? app = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--app" && i + 1 < args.Length) app = args[++i];
            else if (int.TryParse(args[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0) rounds = n;
        }
        app ??= StartupHarness.FindApp();
        if (app == null || !File.Exists(app))
        {
            Console.Error.WriteLine("memory: the app is not built; run 'dotnet build src/Creakwood.App -c Release' first, or pass --app DLL");
            return 2;
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("memory: needs a display, e.g. xvfb-run -a -s \"-screen 0 1280x720x24\"");
            return 2;
        }
        if (!File.Exists(Time))
        {
            Console.Error.WriteLine($"memory: needs {Time} (apt-get install time)");
            return 2;
        }
        Console.WriteLine($"app: {app}; {rounds} rounds; load {StartupHarness.LoadAverage()}");
        var games = new List<double>();
        var clears = new List<double>();
        var ratios = new List<double>();
        for (int round = 1; round <= rounds; round++)
        {
            var data = Directory.CreateTempSubdirectory("creakwood-memory-");
            try
            {
                // A bot that gets stuck (a busy machine can starve the window) did not play the chapter: that round is left out.
                if (PeakMiB(data.FullName, out string? failure, "dotnet", app, "--autoplay", "1", "--data-dir", data.FullName) is not double game)
                {
                    Console.WriteLine($"round {round}: the chapter 1 run did not finish ({failure}), left out; load {StartupHarness.LoadAverage()}");
                    continue;
                }
                double clear = PeakMiB(data.FullName, out failure, "dotnet", typeof(Program).Assembly.Location, "clearstart")
                    ?? throw new InvalidOperationException($"the clear-only program failed: {failure}");
                games.Add(game);
                clears.Add(clear);
                ratios.Add(game / clear);
                Console.WriteLine($"round {round}: chapter 1 in a window {game:0} MiB, clear-only {clear:0} MiB, ratio {game / clear:0.00}; load {StartupHarness.LoadAverage()}");
            }
            finally
            {
                data.Delete(recursive: true);
            }
        }
        if (games.Count == 0)
        {
            Console.WriteLine("peak memory: no round finished");
            return 1;
        }
        Console.WriteLine($"peak memory: chapter 1 in a window {Samples.Median(games):0} MiB, clear-only {Samples.Median(clears):0} MiB, ratio {Samples.Median(ratios):0.00} (medians of {games.Count})");
        return 0;
    }

    /// <summary>
    /// Runs the command to its end and returns its maximum resident set in MiB, as <c>/usr/bin/time</c> gives it; null
    /// (and the last line it wrote) when it failed.
    /// </summary>
    private static double? PeakMiB(string scratch, out string? failure, string command, params string[] args)
    {
        var report = Path.Combine(scratch, "time.txt");
        var start = new ProcessStartInfo(Time) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-f", "%M", "-o", report, command }.Concat(args)) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        failure = null;
        if (process.ExitCode != 0)
        {
            // What the run said last on its output (the bot's verdict), else on its errors.
            static string? Last(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();
            failure = $"exit {process.ExitCode}: {Last(output.Result) ?? Last(errors.Result) ?? "nothing said"}";
            return null;
        }
        var kib = File.ReadLines(report).Last(l => l.Trim().Length > 0);
        return double.Parse(kib, NumberStyles.Integer, CultureInfo.InvariantCulture) / 1024.0;
    }
}
