using System.Diagnostics;
using System.Globalization;
using Creakwood.Content;
using Creakwood.Engine.Core;
using Creakwood.Engine.Diagnostics;

namespace Creakwood.Bench;

/// <summary>
/// Runs each of the game's scenes headless in frames of 1/60 s and prints two sets of figures apart: the first minute
/// after the load (what a player meets first, JIT tier-up included) and steady frames measured once the runtime has
/// compiled the hot code at its final tier. Frame time is mean, 99th percentile and worst; managed bytes per frame;
/// and the error lines the scene logged. For reading, not asserting:
/// <c>dotnet run -c Release --project bench/Creakwood.Bench -- frames [SCENE...]</c>.
/// </summary>
internal static class FrameTimeHarness
{
    private const int FirstMinuteFrames = 3600;
    private const int MeasuredFrames = 1200;

    public static void Run(IReadOnlyList<string> sceneNames)
    {
        var probe = NewRuntime();
        var names = sceneNames.Count > 0 ? sceneNames : probe.Scenes.Definitions.Select(d => d.Name).ToList();
        Console.WriteLine($"{"scene",-12} {"part",-13} {"mean ms",9} {"p99 ms",9} {"max ms",9} {"bytes/frame",12} {"errors",7}");
        foreach (var name in names)
        {
            var runtime = NewRuntime();
            if (!runtime.Scenes.Contains(name))
            {
                Console.WriteLine($"{name,-12} not registered");
                continue;
            }
            runtime.LoadSceneNow(name);
            Print(name, "first minute", Measure(runtime, FirstMinuteFrames), runtime);
            WaitForTierUp(runtime);
            Print(name, "steady", Measure(runtime, MeasuredFrames), runtime);
        }
    }

    /// <summary>
    /// Methods called often are compiled again, optimised, on a background thread after a short delay: keep calling
    /// them, with pauses for that thread, until a run of frames gets no faster.
    /// </summary>
    private static void WaitForTierUp(EngineRuntime runtime)
    {
        double last = double.MaxValue;
        for (int round = 0; round < 10; round++)
        {
            Thread.Sleep(200);
            var (times, _) = Measure(runtime, 600);
            double mean = times.Average();
            if (mean > last * 0.97) return;
            last = mean;
        }
    }

    private static (double[] Times, long Bytes) Measure(EngineRuntime runtime, int frames)
    {
        var times = new double[frames];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            clock.Restart();
            runtime.Tick(1f / 60f);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        return (times, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    private static void Print(string scene, string part, (double[] Times, long Bytes) run, EngineRuntime runtime)
    {
        var times = run.Times;
        Array.Sort(times);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{scene,-12} {part,-13} {times.Average(),9:0.000} {times[(int)(times.Length * 0.99)],9:0.000} {times[^1],9:0.000} {run.Bytes / (double)times.Length,12:0} {runtime.Log.Entries.Count(e => e.Level == LogLevel.Error),7}"));
    }

    private static EngineRuntime NewRuntime()
    {
        var runtime = new EngineRuntime(seed: 1) { RethrowBehaviourExceptions = false };
        GameContent.RegisterScenes(runtime);
        return runtime;
    }
}
