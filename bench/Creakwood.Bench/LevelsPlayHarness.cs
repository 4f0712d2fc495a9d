using System.Diagnostics;
using System.Globalization;
using Creakwood.Content;
using Creakwood.Content.Autoplay;
using Creakwood.Engine.Core;
using Creakwood.Game;
using Creakwood.Game.Platform.Ads;
using Creakwood.Game.Settings;

namespace Creakwood.Bench;

/// <summary>
/// The "Levels" scene in chapter 1 play, headless: the load time of the scene with its navigation bake, then the
/// frame time and managed bytes allocated per frame while the bot plays chapter 1 from the menu (frames with the
/// play controls on only: no cut-scenes, ads or loads). For reading, not asserting:
/// <c>dotnet run -c Release --project bench/Creakwood.Bench -- levels</c>.
/// </summary>
internal static class LevelsPlayHarness
{
    private const float Frame = 1f / 60f;

    public static int Run(IReadOnlyList<string> args)
    {
        _ = args;
        MeasureLoad();
        MeasureStandingStill();
        return MeasurePlay();
    }

    private static void MeasureLoad()
    {
        foreach (var scene in new[] { "Levels", "Chap3" })
        {
            var times = new List<double>();
            var bakes = new List<double>();
            var bytes = new List<long>();
            for (int i = 0; i < 8; i++)
            {
                var runtime = NewRuntime(out _);
                long before = GC.GetAllocatedBytesForCurrentThread();
                var clock = Stopwatch.StartNew();
                runtime.LoadSceneNow(scene);
                times.Add(clock.Elapsed.TotalMilliseconds);
                bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
                clock.Restart();
                runtime.Navigation.Bake(fromScratch: true);
                bakes.Add(clock.Elapsed.TotalMilliseconds);
            }
            // The first load pays for the JIT; the later ones run warm code, but each new runtime bakes from nothing
            // (a load again in the same runtime is the loads bench's).
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{scene} load in a new runtime with its bake: first {times[0]:0.0} ms, warm median {Samples.Median(times.Skip(2)):0.0} ms ({bytes[^1] / 1e6:0.0} MB); the bake alone (warm median): {Samples.Median(bakes.Skip(2)):0.0} ms"));
        }
    }

    /// <summary>The game alone, no bot: chapter 1 after its intro, the player standing in the bedroom.</summary>
    private static void MeasureStandingStill()
    {
        var runtime = NewRuntime(out var clock);
        Menu_S.level_Selectr = 1;
        runtime.LoadSceneNow("Levels");
        runtime.Run(10);
        runtime.FindObjectOfType<Events_Scripts>()!.Onclick_Skip(0);
        for (int i = 0; i < 300; i++)
        {
            runtime.Tick(Frame);
            clock.Advance(Frame);
        }
        var times = new double[1200];
        var watch = new Stopwatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < times.Length; i++)
        {
            watch.Restart();
            runtime.Tick(Frame);
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"chapter 1 standing still ({times.Length} frames, game only): mean {times.Average():0.000} ms, p99 {times[(int)(times.Length * 0.99)]:0.000} ms, max {times[^1]:0.000} ms, {bytes / (double)times.Length:0} bytes/frame"));
    }

    private static int MeasurePlay()
    {
        var runtime = NewRuntime(out var clock);
        var bot = new GameBot(runtime);
        runtime.LoadSceneNow("Menu");
        // The bot's own allocations are counted apart: handlers run in the order they were added, around the bot's.
        long botStart = 0, botFrameBytes = 0;
        runtime.FrameStarting += _ => botStart = GC.GetAllocatedBytesForCurrentThread();
        bot.Attach();
        runtime.FrameStarting += _ => botFrameBytes = GC.GetAllocatedBytesForCurrentThread() - botStart;
        var times = new List<double>(20000);
        var worst = new List<WorstFrame>();
        long bytes = 0, botBytes = 0;
        var watch = new Stopwatch();
        for (int f = 0; f < 60 * 60 * 20 && !bot.IsDone; f++)
        {
            bool playing = runtime.ActiveScene?.Name == "Levels" && PlayControlsOn(runtime) && runtime.FindObjectOfType<AdScreenView>() == null;
            long before = GC.GetAllocatedBytesForCurrentThread();
            int collections = GC.CollectionCount(0);
            var jit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
            int bakes = runtime.Navigation.BakeCount;
            watch.Restart();
            runtime.Tick(Frame);
            double ms = watch.Elapsed.TotalMilliseconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            clock.Advance(Frame);
            if (!playing) continue;
            times.Add(ms);
            worst.Add(new WorstFrame(f, ms, allocated - botFrameBytes, GC.CollectionCount(0) - collections,
                (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jit).TotalMilliseconds, runtime.Navigation.BakeCount - bakes, bot.Doing));
            if (worst.Count > 64) worst = worst.OrderByDescending(w => w.Ms).Take(8).ToList();
            bytes += allocated - botFrameBytes;
            botBytes += botFrameBytes;
        }
        if (times.Count == 0)
        {
            Console.WriteLine("no play frames measured: " + (bot.Failure ?? bot.Doing));
            return 1;
        }
        var sorted = times.OrderBy(t => t).ToList();
        // What the worst frames had in them: a collection, code compiled in the frame, a rebake landing, the bot's step.
        foreach (var w in worst.OrderByDescending(w => w.Ms).Take(6))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  frame {w.Frame}: {w.Ms:0.00} ms, {w.Bytes} B of the game, {w.Collections} gen0 collections, {w.JitMs:0.00} ms compiling, {w.Bakes} bakes, the bot {w.Doing}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"chapter 1 play ({sorted.Count} frames, bot {(bot.Succeeded ? "finished" : "stopped: " + bot.Failure)}): mean {sorted.Average():0.000} ms, median {sorted[sorted.Count / 2]:0.000} ms, p99 {sorted[(int)(sorted.Count * 0.99)]:0.000} ms, max {sorted[^1]:0.000} ms, {bytes / (double)sorted.Count:0} bytes/frame of the game, {botBytes / (double)sorted.Count:0} more of the bot"));
        return 0;
    }

    private readonly record struct WorstFrame(int Frame, double Ms, long Bytes, int Collections, double JitMs, int Bakes, string Doing);

    private static bool PlayControlsOn(EngineRuntime runtime) =>
        runtime.Find("Joystick") is { ActiveInHierarchy: true } stick && stick.GetComponent<Engine.UI.Image>() is { IsActiveAndEnabled: true };

    private static EngineRuntime NewLoaded()
    {
        var runtime = NewRuntime(out _);
        runtime.LoadSceneNow("Levels");
        return runtime;
    }

    /// <summary>A runtime with the game's scenes and statics fresh and the desktop ad networks on a clock of game frames.</summary>
    internal static EngineRuntime NewRuntime(out ManualAdClock clock, int seed = 7)
    {
        GameStatics.ResetAll();
        GamePlatform.Install(new InMemoryAnalyticsClient(), new FixedDevice());
        var runtime = new EngineRuntime(seed) { RethrowBehaviourExceptions = false };
        // The game's settings, as the app's runtime has them: without, each read of them would make a default copy.
        runtime.Settings = new Game.Settings.GameSettings();
        GameContent.RegisterScenes(runtime);
        clock = new ManualAdClock();
        AdServices.Install(runtime, DesktopAdNetworks.Create(runtime, runtime.GameSettings.Ads, clock, new AdScreenPresenter(runtime, runtime.GameSettings.Ads.PauseGameDuringAds)).Services);
        return runtime;
    }
}
