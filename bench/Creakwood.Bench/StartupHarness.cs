/*
 * Measures how long the built app takes to start by launching it again and again as a child
 * process. Run reads the options, finds the app and loops over the rounds; Start performs one
 * launch, times it from outside and collects the named moments the child wrote to its log. Wall
 * time serves for the help and headless starts, while the window figures come from the log, since
 * a windowed process lives on past its first frame. The launches share one temporary directory and
 * one log path, so they must run one after another.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Creakwood.Bench;

/// <summary>
/// Times whole starts of the built app, as a player's start is: <c>startup [ROUNDS] [--app DLL]</c> runs, round after
/// round, <c>--help</c>, a headless <c>--frames 1</c> and, when a display is reachable, a windowed <c>--frames 1</c>,
/// each a fresh process (after one unmeasured round, so every start is warm), and prints the medians, the headless
/// start's margin over <c>--help</c> and the moments of each start from its <c>CREAKWOOD_STARTUP_LOG</c>. With a
/// window, each round also starts a program that only clears its window (<see cref="ClearOnlyStart"/>), right after
/// the game's, and the game's first presented menu frame is set against that program's first frame, pair by pair.
/// Build the app first: <c>dotnet build src/Creakwood.App -c Release</c>.
/// </summary>
internal static partial class StartupHarness
{
    /// <summary>
    /// The key under which Run looks up both the game's and the clear-only program's first frame;
    /// it has to match the logged text exactly, or the window figures stay empty.
    /// </summary>
    private const string FirstFrameShown = "first frame shown";

    public static int Run(string[] args)
    {
        int rounds = 10;
        string? app = null;
        // Order is free and the last valid value wins. A number that is not positive, an unknown
        // word or a trailing --app without a path is passed over, which leaves the default.
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--app" && i + 1 < args.Length) app = args[++i];
            else if (int.TryParse(args[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0) rounds = n;
        }
        app ??= FindApp();
        if (app == null || !File.Exists(app))
        {
            Console.Error.WriteLine("startup: the app is not built; run 'dotnet build src/Creakwood.App -c Release' first, or pass --app DLL");
            return 2;
        }
        // Only the DISPLAY variable is looked at; without it the windowed and clear-only starts
        // are skipped.
        bool window = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var data = Directory.CreateTempSubdirectory("creakwood-startup-");
        try
        {
            Console.WriteLine($"app: {app}; {rounds} rounds{(window ? ", with a window" : ", no display: headless only")}; load {LoadAverage()}");
            var help = new List<double>();
            var headless = new List<double>();
            var windowed = new List<double>();
            var margins = new List<double>();
            var clear = new List<double>();
            var ratios = new List<double>();
            var clearMoments = new Dictionary<string, List<double>>();
            var headlessMoments = new Dictionary<string, List<double>>();
            var windowMoments = new Dictionary<string, List<double>>();
            // Round 0 only warms the caches, so the loop makes rounds + 1 passes. Its times are
            // dropped and its launches get no dictionary for their moments.
            for (int round = 0; round <= rounds; round++)
            {
                bool measured = round > 0;
                double h = Start(app, data.FullName, null, "--help");
                double f = Start(app, data.FullName, measured ? headlessMoments : null, "--headless", "--frames", "1", "--data-dir", data.FullName);
                if (window) Start(app, data.FullName, measured ? windowMoments : null, "--frames", "1", "--data-dir", data.FullName);
                if (!measured) continue;
                help.Add(h);
                headless.Add(f);
                // The margin is taken within a round, so that a slow spell of the machine tends to
                // weigh on both starts. Its median can differ from the difference of the medians:
                // help 100, 110, 200 and headless 300, 330, 360 give margins 200, 220, 160 with
                // median 200, not 220.
                margins.Add(f - h);
                // Start appends to the lists, so the last entry is the newest one.
                if (window && windowMoments.TryGetValue(FirstFrameShown, out var shown)) windowed.Add(shown[^1]);
                if (!window) continue;
                // Emptied each round, so a clear-only start that logs no first frame cannot be
                // paired with an earlier round's value.
                clearMoments.Clear();
                // Launches this bench itself; Program hands the word to ClearOnlyStart.
                Start(typeof(Program).Assembly.Location, data.FullName, clearMoments, "clearstart");
                if (clearMoments.TryGetValue(FirstFrameShown, out var cleared) && windowed.Count > 0)
                {
                    clear.Add(cleared[^1]);
                    // A game frame at 450 ms against 300 ms for the clear-only program gives 1.5.
                    ratios.Add(windowed[^1] / cleared[^1]);
                }
            }
            // Min and Max throw on an empty list. At least one round is measured, so these three
            // lists have entries; the window's list may be empty and is checked first.
            Console.WriteLine($"--help:                     median {Median(help):0} ms ({help.Min():0} to {help.Max():0})");
            Console.WriteLine($"headless --frames 1:        median {Median(headless):0} ms ({headless.Min():0} to {headless.Max():0})");
            Console.WriteLine($"  longer than --help by:    median {Median(margins):0} ms ({margins.Min():0} to {margins.Max():0})");
            if (window) Console.WriteLine($"window: first frame shown:  median {Median(windowed):0} ms ({(windowed.Count > 0 ? windowed.Min() : 0):0} to {(windowed.Count > 0 ? windowed.Max() : 0):0}) after the process started");
            if (window && clear.Count > 0)
            {
                Console.WriteLine($"clear-only program: first frame median {Median(clear):0} ms ({clear.Min():0} to {clear.Max():0}) after its process started");
                Console.WriteLine($"  the game's first menu frame over the clear-only program's, pair by pair: median {Median(ratios):0.00} ({ratios.Min():0.00} to {ratios.Max():0.00})");
            }
            PrintMoments("headless", headlessMoments);
            if (window) PrintMoments("window", windowMoments);
            Console.WriteLine($"load {LoadAverage()}");
            return 0;
        }
        finally
        {
            // Also runs when a launch throws, so the directory with the app's data and log does
            // not stay behind.
            data.Delete(recursive: true);
        }
    }

    /// <summary>Runs the app once; returns its wall time in ms and adds the moments its start-up log gave.</summary>
    private static double Start(string app, string data, Dictionary<string, List<double>>? moments, params string[] args)
    {
        var log = Path.Combine(data, "startup.log");
        // Removes the previous launch's log, so that its moments are not read again if this child
        // writes none; a missing file is no error.
        File.Delete(log);
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(app);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["CREAKWOOD_STARTUP_LOG"] = log;
        // Started before the process, so the time includes creating it and loading the runtime.
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        // Both pipes are drained while the child runs; if it filled one that nobody read, it would
        // block and WaitForExit would not return.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        double ms = clock.Elapsed.TotalMilliseconds;
        // One failed launch ends the whole run, with the child's output in the message.
        if (process.ExitCode != 0) throw new InvalidOperationException($"'{string.Join(' ', args)}' exited with {process.ExitCode}: {errors.Result}{output.Result}");
        if (moments != null && File.Exists(log))
        {
            foreach (var line in File.ReadLines(log))
            {
                var m = MarkLine().Match(line);
                // Lines of another form, such as headings, are skipped.
                if (!m.Success) continue;
                var at = double.Parse(m.Groups["ms"].Value, CultureInfo.InvariantCulture);
                var name = m.Groups["moment"].Value;
                if (!moments.TryGetValue(name, out var list)) moments[name] = list = new List<double>();
                list.Add(at);
            }
        }
        return ms;
    }

    private static void PrintMoments(string run, Dictionary<string, List<double>> moments)
    {
        Console.WriteLine($"moments of a {run} start (median ms after the process started):");
        // Sorting by median lists the moments in the order in which they typically happen.
        foreach (var (name, times) in moments.OrderBy(kv => Median(kv.Value)))
        {
            Console.WriteLine($"  {Median(times),7:0.0}  {name}");
        }
    }

    /// <summary>
    /// Averages the two middle values of an even count, so 1, 2, 4, 9 give 3, where Samples.Median
    /// would give 4. An empty list gives 0. It sorts a copy, so the caller's list keeps its round
    /// order.
    /// </summary>
    private static double Median(List<double> values)
    {
        if (values.Count == 0) return 0;
        var sorted = values.Order().ToList();
        int mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    internal static string LoadAverage()
    {
        try
        {
            // The first field is the average over one minute. On a system without this file the
            // read throws a kind of IOException, and the text becomes "unknown".
            return File.ReadAllText("/proc/loadavg").Split(' ')[0];
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    /// <summary>The Release app of the checkout this bench was built in.</summary>
    internal static string? FindApp()
    {
        // Climbs from the bench's output directory to the first one holding the solution file. The
        // path is returned without a check that the app exists there, which Run does; null means
        // no solution was found.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Creakwood.sln")))
            {
                return Path.Combine(dir.FullName, "src", "Creakwood.App", "bin", "Release", "net10.0", "Creakwood.dll");
            }
        }
        return null;
    }

    /// <summary>
    /// Takes the time and the name from a line such as "83.4 ms (+ 12.1)  first frame shown  |
    /// ...", giving 83.4 and "first frame shown". The lazy name group stops before the spaces that
    /// pad it up to the first bar.
    /// </summary>
    [GeneratedRegex(@"^\s*(?<ms>[\d.]+) ms \(\+\s*[\d.]+\)\s+(?<moment>.+?)\s+\|")]
    private static partial Regex MarkLine();
}
