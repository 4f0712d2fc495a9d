using System.Diagnostics;
using System.Globalization;
using Creakwood.Engine.Core;

namespace Creakwood.Bench;

/// <summary>
/// Loads of "Levels" and "Chap3" as a player meets them, headless: one process, the menu between two visits (back
/// from the menu, a restart), each load timed whole (the old scene unloaded, the new one built, awoken and its
/// navigation mesh baked). Prints the first load, the second (the first warm one a player sees) and the median of the
/// later ones, with the managed bytes of a warm load. Then loads in play as in a window, behind the fade over loads:
/// from the menu to a chapter, a restart, back to the menu, each timed frame by frame from the request: the frame of
/// the load, the scene's first frame (both drawn black) and the worst of the frames after them. For reading, not
/// asserting. Last, the first loads of fresh processes (<see cref="FirstLoads"/>): its closing line gives their medians
/// as <c>window load frame: X ms, first Levels load: Y ms</c> (the window's under xvfb-run only):
/// <c>dotnet run -c Release --project bench/Creakwood.Bench -- loads [visits | play | firsts]</c>.
/// </summary>
internal static class LoadHarness
{
    public static int Run(IReadOnlyList<string> args)
    {
        // "first MODE FOLDER": one first load in this fresh process, for the parent's medians.
        if (args.Count == 3 && args[0] == "first") return FirstLoads.InChild(args[1], args[2]);
        // "play" alone: the loads in play in a fresh process, where the first load of each chapter is cold.
        if (args.Count > 0 && args[0] == "play")
        {
            MeasureInPlay();
            return 0;
        }
        // "firsts" alone: the first loads of fresh processes and their closing line.
        bool firstsAlone = args.Count > 0 && args[0] == "firsts";
        if (!firstsAlone)
        {
            int visits = args.Count > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 12;
            foreach (var scene in new[] { "Levels", "Chap3" }) Measure(scene, Math.Max(3, visits));
            MeasureInPlay();
        }
        var (window, levels) = FirstLoads.Measure();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"window load frame: {window:0.0} ms, first Levels load: {levels:0.0} ms"));
        return 0;
    }

    private const float Frame = 1f / 60f;

    /// <summary>Frames after a load that count as its aftermath: the first three seconds of the new scene.</summary>
    private const int FramesAfter = 180;

    private static void MeasureInPlay()
    {
        var runtime = LevelsPlayHarness.NewRuntime(out var clock);
        runtime.LoadFade.Seconds = 0.25f;
        runtime.LoadSceneNow("Menu");
        Play(runtime, clock, 3f);
        Game.Menu_S.level_Selectr = 1;
        foreach (var (scene, what, seconds) in new[]
        {
            ("Levels", "menu to chapter 1 (first)", 10f), ("Levels", "chapter 1 restart", 10f), ("Menu", "back to the menu", 5f),
            ("Chap3", "menu to chapter 3 (first)", 10f), ("Chap3", "chapter 3 restart", 10f), ("Menu", "back to the menu", 5f),
            ("Levels", "menu to chapter 1 again", 10f),
        })
        {
            if (scene == "Chap3") Game.Menu_S.level_Selectr = 3;
            if (scene == "Levels") Game.Menu_S.level_Selectr = 1;
            runtime.LoadScene(scene);
            var times = new List<double>();
            int loadFrame = -1;
            var watch = new Stopwatch();
            while (loadFrame < 0 || times.Count < loadFrame + 1 + FramesAfter)
            {
                bool pending = runtime.HasPendingLoad;
                float darkness = runtime.LoadFade.Darkness;
                watch.Restart();
                runtime.Tick(Frame);
                times.Add(watch.Elapsed.TotalMilliseconds);
                clock.Advance(Frame);
                if (pending && !runtime.HasPendingLoad)
                {
                    loadFrame = times.Count - 1;
                    if (darkness < 1f) Console.WriteLine($"  the load of {scene} took effect under a picture {darkness:0.00} dark");
                }
            }
            // The frame after the load starts the scene's behaviours; it is drawn black too.
            var after = times.Skip(loadFrame + 2).ToList();
            int worstAt = after.IndexOf(after.Max());
            var fade = times.Take(loadFrame).ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"in play, {what}: {fade.Count} fade frames (worst {fade.Max():0.0} ms), the load frame {times[loadFrame]:0.0} ms, the scene's first frame {times[loadFrame + 1]:0.0} ms, then worst {after[worstAt]:0.0} ms (frame {worstAt + 2} after), {after.Count(t => t > 20.0)} of {after.Count} over 20 ms"));
            Play(runtime, clock, seconds - FramesAfter * Frame);
        }
    }

    private static void Play(EngineRuntime runtime, Game.Platform.Ads.ManualAdClock clock, float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
        {
            runtime.Tick(Frame);
            clock.Advance(Frame);
        }
    }

    private static void Measure(string scene, int visits)
    {
        var runtime = LevelsPlayHarness.NewRuntime(out _);
        runtime.LoadSceneNow("Menu");
        var times = new List<double>();
        var bytes = new List<long>();
        for (int i = 0; i < visits; i++)
        {
            runtime.LoadSceneNow("Menu");
            runtime.Run(2);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            runtime.LoadSceneNow(scene);
            times.Add(clock.Elapsed.TotalMilliseconds);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            runtime.Run(2);
        }
        var later = times.Skip(2).OrderBy(t => t).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{scene} load: first {times[0]:0.0} ms, second {times[1]:0.0} ms ({bytes[1] / 1e6:0.0} MB), later median {later[later.Count / 2]:0.0} ms, worst {later[^1]:0.0} ms ({bytes[^1] / 1e6:0.0} MB)"));
    }
}
