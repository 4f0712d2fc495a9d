using System.Diagnostics;
using System.Globalization;
using Creakwood.Content;
using Creakwood.Content.Autoplay;
using Creakwood.Engine.Core;
using Creakwood.Game;
using Creakwood.Game.Platform.Ads;
using Creakwood.Game.Settings;
using Creakwood.Raylib.Window;
using static Raylib_cs.Raylib;

namespace Creakwood.Bench;

/// <summary>
/// The frame rate of chapter 1 play in a real window beside a program that only clears the screen, in one run on the
/// same display: <c>play [--scale S] [--size WxH] [--shots DIR] [--every N]</c> under xvfb-run (a screen at least
/// as large as the windows, 1280 x 720 by default). The bot plays
/// chapter 1 from the menu at 1/60 s of game per frame; only frames with the play controls up count (no cut-scene,
/// ad or load). With --shots, every N-th play frame (600) is kept as a picture. For reading, not asserting.
/// </summary>
internal static class PlayFrameRateHarness
{
    private const int ClearFrames = 600;

    /// <summary>Frames timed after each load: the first three seconds of the new scene.</summary>
    private const int FramesAfterLoad = 180;

    public static int Run(string[] args)
    {
        float? scale = Option(args, "--scale") is string s ? float.Parse(s, CultureInfo.InvariantCulture) : null;
        string? shots = Option(args, "--shots");
        int every = Option(args, "--every") is string e ? int.Parse(e, CultureInfo.InvariantCulture) : 600;
        int playLimit = Option(args, "--play-frames") is string f ? int.Parse(f, CultureInfo.InvariantCulture) : int.MaxValue;
        if (Option(args, "--size") is string size)
        {
            var wh = size.Split('x');
            (s_width, s_height) = (int.Parse(wh[0], CultureInfo.InvariantCulture), int.Parse(wh[1], CultureInfo.InvariantCulture));
        }

        var clearBefore = ClearOnly();
        var parts = new List<double[]>();
        var cpu = new List<double>();
        var play = Play(scale, shots, every, playLimit, parts, cpu, out var runtime, out var calls, out var bot);
        var clearAfter = ClearOnly();
        if (play.Count == 0)
        {
            Console.WriteLine("no play frames measured: " + (bot.Failure ?? bot.Doing));
            return 1;
        }
        double clear = (Samples.Median(clearBefore) + Samples.Median(clearAfter)) / 2;
        double game = Samples.Median(play);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"clear-only: median {1000 / Samples.Median(clearBefore):0} fps before the game, {1000 / Samples.Median(clearAfter):0} fps after"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"chapter 1 play at {s_width}x{s_height} ({play.Count} frames, render scale {runtime.Settings.Display.RenderScale:0.##}, bot {(bot.Succeeded ? "finished" : bot.Failure ?? bot.Doing)}): " +
            $"median {1000 / game:0} fps ({game:0.0} ms), mean {1000 / play.Average():0} fps, 95th percentile {Samples.Percentile(play, 0.95):0.0} ms; " +
            $"{100 * clear / game:0}% of the clear-only rate"));
        calls.Sort();
        Console.WriteLine($"draw calls per play frame: median {calls[calls.Count / 2]}, most {calls[^1]}");
        string[] names = { "static sync", "cull and merge", "upload", "3D draws", "post", "UI", "next update", "swap" };
        Console.WriteLine("CPU per play frame, median ms: " + string.Join(", ", names.Select((n, i) =>
            string.Create(CultureInfo.InvariantCulture, $"{n} {Samples.Median(parts.Select(p => p[i]).ToList()):0.00}"))));
        // Every thread's, the rasteriser's too: steadier than the wall clock on a busy machine.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"CPU time per play frame, all threads: {cpu.Average():0.0} ms (mean: the clock counts in 10 ms steps)"));
        if (File.Exists("/proc/loadavg")) Console.WriteLine($"load average (1, 5, 15 min): {string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3))} on {Environment.ProcessorCount} cores");
        return 0;
    }

    /// <summary>Frame times in milliseconds of a window that only clears itself.</summary>
    private static int s_width = 1280, s_height = 720;

    private static List<double> ClearOnly()
    {
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        InitWindow(s_width, s_height, "clear only");
        SetTargetFPS(0);
        var times = new List<double>();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < ClearFrames && !WindowShouldClose(); i++)
        {
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            EndDrawing();
            if (i >= 60) times.Add(watch.Elapsed.TotalMilliseconds);
            watch.Restart();
        }
        CloseWindow();
        return times;
    }

    private static List<double> Play(float? scale, string? shots, int every, int playLimit, List<double[]> parts, List<double> cpu, out EngineRuntime runtime, out List<int> calls, out GameBot bot)
    {
        GameStatics.ResetAll();
        GamePlatform.Install(new InMemoryAnalyticsClient(), new FixedDevice());
        var rt = new EngineRuntime(seed: 7) { RethrowBehaviourExceptions = false };
        runtime = rt;
        rt.Time.MaximumDeltaTime = 1f / 60f;
        // As in the game's window: a load waits behind a fade to black.
        rt.LoadFade.Seconds = 0.25f;
        if (scale is float sc) rt.Settings = rt.Settings with { Display = rt.Settings.Display with { RenderScale = sc } };
        GameContent.RegisterScenes(rt);
        var b = new GameBot(rt, BotPlan.FinishChapter);
        bot = b;
        var clock = new ManualAdClock();
        AdServices.Install(rt, DesktopAdNetworks.Create(rt, rt.GameSettings.Ads, clock, new AdScreenPresenter(rt, rt.GameSettings.Ads.PauseGameDuringAds)).Services);
        var times = new List<double>();
        var drawCalls = new List<int>();
        calls = drawCalls;
        var watch = new Stopwatch();
        var process = Process.GetCurrentProcess();
        var cpuAt = TimeSpan.Zero;
        bool playing = false;
        int playFrames = 0;
        var loads = new List<(string Scene, List<double> Frames)>();
        rt.SceneLoaded += scene => loads.Add((scene.Name, new List<double>()));
        RaylibWindow? window = null;
        rt.FrameStarting += r =>
        {
            clock.Advance(1.0 / 60.0);
            // The frame of a load and those after it, whole (input, tick and drawing), whatever is on the screen.
            if (watch.IsRunning && loads.Count > 0 && loads[^1].Frames.Count <= FramesAfterLoad) loads[^1].Frames.Add(watch.Elapsed.TotalMilliseconds);
            // The frame just ended (input, tick and drawing) counts when it was a play frame.
            if (playing && watch.IsRunning)
            {
                times.Add(watch.Elapsed.TotalMilliseconds);
                drawCalls.Add(r.Rendering.DrawCalls);
                var t = window!.Timings;
                parts.Add(new[] { t.StaticSync, t.Cull, t.Upload, t.Draw3D, t.Post, t.Ui, t.Update, t.Swap });
            }
            var cpuNow = process.TotalProcessorTime;
            if (playing && watch.IsRunning) cpu.Add((cpuNow - cpuAt).TotalMilliseconds);
            cpuAt = cpuNow;
            playing = r.ActiveScene?.Name == "Levels" && PlayControlsOn(r) && r.FindObjectOfType<AdScreenView>() == null;
            if (playing) playFrames++;
            watch.Restart();
        };
        rt.LoadSceneNow("Menu");
        b.Attach();
        int frameLimit = 60 * 60 * 12;
        window = new RaylibWindow(new WindowOptions
        {
            Width = s_width,
            Height = s_height,
            Frames = frameLimit,
            VSync = false,
            ScreenshotAt = _ => shots != null && playing && playFrames % every == every / 2
                ? Path.Combine(shots, $"play-{playFrames:00000}.png")
                : null,
        });
        rt.FrameStarting += r => { if (b.IsDone || playFrames >= playLimit) r.Quit(); };
        window.Run(rt);
        foreach (var (scene, frames) in loads.Where(l => l.Frames.Count > 2))
        {
            var after = frames.Skip(2).ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"load of {scene} in the window: the frame of the load {frames[0]:0.0} ms, the scene's first frame {frames[1]:0.0} ms (both black), then worst {after.Max():0.0} ms of {after.Count}, {after.Count(t => t > 20.0)} over 20 ms"));
        }
        return times;
    }

    private static bool PlayControlsOn(EngineRuntime runtime) =>
        runtime.Find("Joystick") is { ActiveInHierarchy: true } stick && stick.GetComponent<Engine.UI.Image>() is { IsActiveAndEnabled: true };

    private static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
