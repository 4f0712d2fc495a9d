using System.Diagnostics;
using System.Globalization;
using Creakwood.Content.Autoplay;
using Creakwood.Engine.Core;

namespace Creakwood.Bench;

/// <summary>
/// The bot's whole game, headless as <c>--headless --autoplay</c> runs it: chapters 1, 2 and 3 from the menu in turn.
/// For each chapter, from its button in the menu back to the menu: the frames, the game time, the wall time and the
/// managed bytes allocated per frame (game and bot together), then the whole run. For reading, not asserting:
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
    }

    public static int Run(IReadOnlyList<string> args)
    {
        int seed = args.Count > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int s) ? s : 1;
        var runtime = LevelsPlayHarness.NewRuntime(out var clock, seed);
        var bot = new GameBot(runtime, BotPlan.FinishChapter, new[] { 1, 2, 3 });
        runtime.LoadSceneNow("Menu");
        bot.Attach();

        var spans = new List<Span> { new() };
        var total = new Span();
        var watch = new Stopwatch();
        for (int f = 0; f < AutoplaySession.FrameLimit && !bot.IsDone; f++)
        {
            int done = bot.Results.Count;
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            runtime.Tick(Frame);
            double ms = watch.Elapsed.TotalMilliseconds;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            clock.Advance(Frame);
            var span = spans[^1];
            span.Frames++;
            span.WallMs += ms;
            span.Bytes += bytes;
            total.Frames++;
            total.WallMs += ms;
            total.Bytes += bytes;
            if (bot.Results.Count > done) spans.Add(new Span());
        }
        Console.WriteLine(bot.Succeeded ? $"the bot played the whole game (seed {seed})" : $"the bot stopped (seed {seed}): {bot.Failure ?? bot.Doing}");
        // A chapter's span runs from the end of the one before (the menu) to its own end back in the menu.
        for (int i = 0; i < bot.Results.Count; i++)
        {
            var r = bot.Results[i];
            Print($"chapter {r.Chapter} (menu to menu)", spans[i], r.GameSeconds);
        }
        Print("whole game", total, total.Frames * Frame);
        return bot.Succeeded ? 0 : 1;
    }

    private static void Print(string what, Span span, double gameSeconds) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: {span.Frames} frames, {gameSeconds:0.0} s of game, {span.WallMs / 1000.0:0.00} s wall ({span.WallMs / Math.Max(1, span.Frames):0.000} ms a frame), {span.Bytes / (double)Math.Max(1, span.Frames):0} bytes/frame"));
}
