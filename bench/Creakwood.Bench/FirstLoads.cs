using System.Diagnostics;
using System.Globalization;
using Creakwood.Content;
using Creakwood.Engine.Core;
using Creakwood.Raylib.Window;

namespace Creakwood.Bench;

/// <summary>
/// The first load of chapter 1 in fresh processes, as a player starting the game meets it: each sample is a process
/// of its own (the JIT cold, the data folder's navigation bake file and its figures' bodies and settled clips already
/// there from an earlier start of this build). Headless:
/// the "Levels" load after the menu, timed whole. In a window (when a display is there, under xvfb-run): the frame
/// that takes the load in, from the menu, timed whole (input, tick, drawing, swap). One start first makes the bake
/// file and the figures' files and is not counted; then <see cref="Samples"/> of each, and the medians.
/// </summary>
internal static class FirstLoads
{
    private const int Samples = 5;

    /// <summary>Runs the samples in child processes; returns the medians (NaN where none could be measured).</summary>
    public static (double Window, double Levels) Measure()
    {
        string folder = Path.Combine(Path.GetTempPath(), "creakwood-first-loads-" + Environment.ProcessId);
        try
        {
            var levels = Run("headless", folder, Samples);
            var window = RaylibWindow.DisplayAvailable() ? Run("window", folder, Samples) : new List<double>();
            return (window.Count > 0 ? Bench.Samples.Median(window) : double.NaN, levels.Count > 0 ? Bench.Samples.Median(levels) : double.NaN);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    private static List<double> Run(string mode, string folder, int count)
    {
        var times = new List<double>();
        for (int i = 0; i <= count; i++)
        {
            double ms = Child(mode, folder);
            if (i > 0 && !double.IsNaN(ms)) times.Add(ms);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  first load, {mode}, start {i}{(i == 0 ? " (makes the bake and figure files, not counted)" : "")}: {ms:0.0} ms"));
        }
        return times;
    }

    /// <summary>One fresh process of this bench measuring one first load; its last line is the time in ms.</summary>
    private static double Child(string mode, string folder)
    {
        string self = Environment.GetCommandLineArgs()[0];
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Started as "dotnet Creakwood.Bench.dll" the host needs the assembly; started as the bench's own program it does not.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(self);
        foreach (var a in new[] { "loads", "first", mode, folder }) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        foreach (var line in lines.SkipLast(1).Where(l => l.StartsWith("the load frame", StringComparison.Ordinal))) Console.WriteLine("    " + line);
        var last = lines.LastOrDefault();
        return child.ExitCode == 0 && double.TryParse(last, NumberStyles.Float, CultureInfo.InvariantCulture, out double ms) ? ms : double.NaN;
    }

    /// <summary>In the child: measures one first load and prints its time in ms as the last line.</summary>
    public static int InChild(string mode, string folder)
    {
        // Where the game keeps them in its data folder, so that a later start reads them as a player's does.
        GameContent.KeepFiguresIn(Path.Combine(folder, "figures"));
        var runtime = LevelsPlayHarness.NewRuntime(out var clock);
        runtime.Navigation.BakeFolder = folder;
        Game.Menu_S.level_Selectr = 1;
        double ms;
        if (mode == "headless")
        {
            runtime.LoadSceneNow("Menu");
            runtime.Run(2);
            var watch = Stopwatch.StartNew();
            runtime.LoadSceneNow("Levels");
            ms = watch.Elapsed.TotalMilliseconds;
        }
        else
        {
            ms = InWindow(runtime, clock);
        }
        runtime.Navigation.PendingBakeWrite?.GetAwaiter().GetResult();
        Console.WriteLine(ms.ToString("0.00", CultureInfo.InvariantCulture));
        return double.IsNaN(ms) ? 1 : 0;
    }

    /// <summary>The menu for a second in a window, then chapter 1: the whole frame that took the load in.</summary>
    private static double InWindow(EngineRuntime runtime, Game.Platform.Ads.ManualAdClock clock)
    {
        runtime.Time.MaximumDeltaTime = 1f / 60f;
        runtime.LoadFade.Seconds = 0.25f;
        double loadFrame = double.NaN;
        bool loaded = false;
        int frame = 0;
        var watch = new Stopwatch();
        var tick = new Stopwatch();
        double tickMs = 0;
        RaylibWindow? window = null;
        runtime.SceneLoaded += scene =>
        {
            if (scene.Name != "Levels") return;
            loaded = true;
            tickMs = tick.Elapsed.TotalMilliseconds;
        };
        runtime.FrameStarting += r =>
        {
            clock.Advance(1.0 / 60.0);
            // The frame that just ended is the load's when the load took effect in it.
            if (loaded && double.IsNaN(loadFrame))
            {
                loadFrame = watch.Elapsed.TotalMilliseconds;
                var t = window!.Timings;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"the load frame: the tick to the end of the load {tickMs:0.0} ms, static merge {t.StaticSync:0.0}, 3D draws {t.Draw3D:0.0}, post {t.Post:0.0}, UI {t.Ui:0.0}, swap {t.Swap:0.0} ms"));
            }
            if (++frame == 60) r.LoadScene("Levels");
            if (!double.IsNaN(loadFrame) || frame > 600) r.Quit();
            watch.Restart();
            tick.Restart();
        };
        runtime.LoadSceneNow("Menu");
        // As the game's window does: once the menu shows, the figures the menu did not need are read on workers.
        window = new RaylibWindow(new WindowOptions { Frames = 700, VSync = false, FirstFrameShown = GameContent.PrepareFigures });
        window.Run(runtime);
        return loadFrame;
    }
}
