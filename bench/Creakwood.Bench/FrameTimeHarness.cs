using System.Diagnostics;
using System.Globalization;
using Creakwood.Content;
using Creakwood.Engine.Core;
using Creakwood.Engine.Diagnostics;

namespace Creakwood.Bench;

/// <summary>
/// Runs each of the game's scenes headless for a number of frames of 1/60 s and prints frame time (mean, 99th
/// percentile, worst), managed bytes allocated per frame after a warm-up, and the error lines the scene logged. The numbers are for reading, not for
/// asserting: <c>dotnet run -c Release --project bench/Creakwood.Bench -- frames [SCENE...]</c>.
/// </summary>
internal static class FrameTimeHarness
{
    private const int WarmUpFrames = 180;
    private const int MeasuredFrames = 1200;

    public static void Run(IReadOnlyList<string> sceneNames)
    {
        var probe = NewRuntime();
        var names = sceneNames.Count > 0 ? sceneNames : probe.Scenes.Definitions.Select(d => d.Name).ToList();
        Console.WriteLine($"{"scene",-12} {"mean ms",9} {"p99 ms",9} {"max ms",9} {"bytes/frame",12} {"errors",7}");
        foreach (var name in names)
        {
            var runtime = NewRuntime();
            if (!runtime.Scenes.Contains(name))
            {
                Console.WriteLine($"{name,-12} not registered");
                continue;
            }
            runtime.LoadSceneNow(name);
            runtime.Run(WarmUpFrames);
            var times = new double[MeasuredFrames];
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            var clock = new Stopwatch();
            for (int i = 0; i < MeasuredFrames; i++)
            {
                clock.Restart();
                runtime.Tick(1f / 60f);
                times[i] = clock.Elapsed.TotalMilliseconds;
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            Array.Sort(times);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name,-12} {times.Average(),9:0.000} {times[(int)(MeasuredFrames * 0.99)],9:0.000} {times[^1],9:0.000} {allocated / (double)MeasuredFrames,12:0} {runtime.Log.Entries.Count(e => e.Level == LogLevel.Error),7}"));
        }
    }

    private static EngineRuntime NewRuntime()
    {
        var runtime = new EngineRuntime(seed: 1) { RethrowBehaviourExceptions = false };
        GameContent.RegisterScenes(runtime);
        return runtime;
    }
}
