using System.Diagnostics;
using System.Globalization;
using Creakwood.Engine.Core;

namespace Creakwood.Bench;

/// <summary>
/// Loads of "Levels" and "Chap3" as a player meets them, headless: one process, the menu between two visits (back
/// from the menu, a restart), each load timed whole (the old scene unloaded, the new one built, awoken and its
/// navigation mesh baked). Prints the first load, the second (the first warm one a player sees) and the median of the
/// later ones, with the managed bytes of a warm load. For reading, not asserting:
/// <c>dotnet run -c Release --project bench/Creakwood.Bench -- loads [visits]</c>.
/// </summary>
internal static class LoadHarness
{
    public static int Run(IReadOnlyList<string> args)
    {
        int visits = args.Count > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 12;
        foreach (var scene in new[] { "Levels", "Chap3" }) Measure(scene, Math.Max(3, visits));
        return 0;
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
