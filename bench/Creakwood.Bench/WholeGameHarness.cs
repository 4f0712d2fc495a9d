using System.Diagnostics;
using System.Globalization;
using Creakwood.Content.Autoplay;
using Creakwood.Engine.Core;

namespace Creakwood.Bench;

/// <summary>
/// The bot's whole game, headless as <c>--headless --autoplay</c> runs it: chapters 1, 2 and 3 from the menu in turn,
/// with the navigation bakes kept in a data folder as the app keeps them. It is played twice: first as the first start
/// with a new data folder (each scene's first bake is cut and written), then as a later start that reads those bakes.
/// For each chapter, from its button in the menu back to the menu: the frames, the game time, the wall time and the
/// managed bytes allocated per frame on all threads (game and bot together); then the whole run, split into the frames
/// that load a scene, the frames that take in a navigation rebake (a door swung) and the rest, and the collections of
/// each generation. For reading, not asserting:
/// <c>dotnet run -c Release --project bench/Creakwood.Bench -- game [SEED]</c>.
/// </summary>
internal static class WholeGameHarness
{
    private const float Frame = 1f / 60f;

    private sealed class Span
    {
        public long Frames;
        public double WallMs;
        public long Bytes;

        public void Add(double ms, long bytes)
        {
            Frames++;
            WallMs += ms;
            Bytes += bytes;
        }
    }

    public static int Run(IReadOnlyList<string> args)
    {
        int seed = args.Count > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int s) ? s : 1;
        string data = Path.Combine(Path.GetTempPath(), "creakwood-game-bench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        try
        {
            Console.WriteLine($"load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
            bool first = Play(seed, data, "first start, new data folder");
            bool later = Play(seed, data, "later start, bakes read from the data folder");
            return first && later ? 0 : 1;
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static bool Play(int seed, string data, string what)
    {
        var runtime = LevelsPlayHarness.NewRuntime(out var clock, seed);
        runtime.Navigation.BakeFolder = Path.Combine(data, "navigation");
        var bot = new GameBot(runtime, BotPlan.FinishChapter, new[] { 1, 2, 3 });
        runtime.LoadSceneNow("Menu");
        bot.Attach();

        var spans = new List<Span> { new() };
        Span total = new(), loads = new(), rebakes = new(), rest = new();
        long thisThread = 0;
        var watch = new Stopwatch();
        int[] collections = { GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2) };
        for (int f = 0; f < AutoplaySession.FrameLimit && !bot.IsDone; f++)
        {
            int done = bot.Results.Count;
            var scene = runtime.ActiveScene;
            int bakes = runtime.Navigation.BakeCount;
            long before = GC.GetTotalAllocatedBytes(precise: true);
            long beforeHere = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            runtime.Tick(Frame);
            double ms = watch.Elapsed.TotalMilliseconds;
            long bytes = GC.GetTotalAllocatedBytes(precise: true) - before;
            thisThread += GC.GetAllocatedBytesForCurrentThread() - beforeHere;
            clock.Advance(Frame);
            spans[^1].Add(ms, bytes);
            total.Add(ms, bytes);
            (runtime.ActiveScene != scene ? loads : runtime.Navigation.BakeCount != bakes ? rebakes : rest).Add(ms, bytes);
            if (bot.Results.Count > done) spans.Add(new Span());
        }
        for (int g = 0; g < collections.Length; g++) collections[g] = GC.CollectionCount(g) - collections[g];
        // A bake file still being written belongs to this start, not to the next one's figures.
        runtime.Navigation.PendingBakeWrite?.GetAwaiter().GetResult();
        Console.WriteLine($"{what}:");
        Console.WriteLine(bot.Succeeded ? $"  the bot played the whole game (seed {seed})" : $"  the bot stopped (seed {seed}): {bot.Failure ?? bot.Doing}");
        // A chapter's span runs from the end of the one before (the menu) to its own end back in the menu.
        for (int i = 0; i < bot.Results.Count; i++)
        {
            var r = bot.Results[i];
            Print($"chapter {r.Chapter} (menu to menu)", spans[i], r.GameSeconds);
        }
        Print("whole game", total, total.Frames * Frame);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  of which, per frame of the whole game: {Share(loads, total)} B in {loads.Frames} scene loads, {Share(rebakes, total)} B in {rebakes.Frames} frames taking in a navigation rebake, {Share(rest, total)} B in the other frames ({rest.Bytes / (double)Math.Max(1, rest.Frames):0} B each); on the main thread alone {thisThread / (double)Math.Max(1, total.Frames):0} B; collections gen0 {collections[0]}, gen1 {collections[1]}, gen2 {collections[2]}"));
        return bot.Succeeded;
    }

    private static string Share(Span part, Span total) =>
        (part.Bytes / (double)Math.Max(1, total.Frames)).ToString("0", CultureInfo.InvariantCulture);

    private static void Print(string what, Span span, double gameSeconds) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {what}: {span.Frames} frames, {gameSeconds:0.0} s of game, {span.WallMs / 1000.0:0.00} s wall ({span.WallMs / Math.Max(1, span.Frames):0.000} ms a frame), {span.Bytes / (double)Math.Max(1, span.Frames):0} bytes/frame"));
}
