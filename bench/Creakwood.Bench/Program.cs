/*
 * Picks one harness of the bench by the first command-line word and turns its result into the
 * process's exit code. The words are compared exactly, case included, and the chosen harness gets
 * the arguments after its word, so its own args[0] is the second word typed. A first word that
 * matches nothing here, or no word at all, falls through to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

namespace Creakwood.Bench;

internal static class Program
{
    /// <summary>
    /// "frames [SCENE...]" runs the headless frame-time harness; "render [frames] [screenshot.png]" the windowed
    /// rendering harness; "walk" the walking bench; "figures" the figures' sizes; anything else goes to BenchmarkDotNet.
    /// </summary>
    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "frames")
        {
            FrameTimeHarness.Run(args[1..]);
            return 0;
        }
        if (args.Length > 0 && args[0] == "render") return RenderHarness.Run(args[1..]);
        if (args.Length > 0 && args[0] == "levels") return LevelsPlayHarness.Run(args[1..]);
        if (args.Length > 0 && args[0] == "loads") return LoadHarness.Run(args[1..]);
        if (args.Length > 0 && args[0] == "game") return WholeGameHarness.Run(args[1..]);
        if (args.Length > 0 && args[0] == "shots") return BotShots.Run(args[1..]);
        if (args.Length > 0 && args[0] == "tour") return RoomTour.Run(args[1..]);
        if (args.Length > 0 && args[0] == "shapes") return ColourShapeShot.Run(args[1..]);
        if (args.Length > 0 && args[0] == "surfaces") return SurfaceAtlasHarness.Run(args[1..]);
        if (args.Length > 0 && args[0] == "play") return PlayFrameRateHarness.Run(args[1..]);
        if (args.Length > 0 && args[0] == "startup") return StartupHarness.Run(args[1..]);
        // StartupHarness starts this same assembly as a child process with this word, so the two
        // must be renamed together.
        if (args.Length > 0 && args[0] == "clearstart") return ClearOnlyStart.Run();
        if (args.Length > 0 && args[0] == "memory") return PeakMemoryHarness.Run(args[1..]);
        if (args.Length > 0 && args[0] == "walk") return WalkHarness.Run(args[1..]);
        if (args.Length > 0 && args[0] == "figures") return FiguresHarness.Run();
        // The arguments go on whole, first word included, since BenchmarkDotNet parses them as its
        // own options.
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
