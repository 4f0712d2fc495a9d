using System.Globalization;
using Creakwood.Content.Play;
using Creakwood.Engine.Core;
using Creakwood.Game;

namespace Creakwood.Content.Autoplay;

/// <summary>
/// The bot as the app runs it: it plays from the loaded menu, the whole game (chapters 1, 2 and 3 in turn) or one
/// chapter, and asks the app to quit once it is done.
/// </summary>
public sealed class AutoplaySession
{
    /// <summary>Exit code of a run in which the bot could not go on.</summary>
    public const int StuckExitCode = 3;

    /// <summary>Frames a headless run may take at most (an hour of game).</summary>
    public const int FrameLimit = 60 * 60 * 60;

    private readonly GameBot _bot;
    private readonly EngineRuntime _runtime;

    private AutoplaySession(EngineRuntime runtime, GameBot bot)
    {
        _runtime = runtime;
        _bot = bot;
    }

    public GameBot Bot => _bot;

    /// <summary>
    /// Starts the bot on <paramref name="chapter"/> alone, or on the whole game when it is null. For one chapter the
    /// earlier chapters' unlocks are written first, as a player who finished them would have them.
    /// </summary>
    public static AutoplaySession Start(EngineRuntime runtime, int? chapter = null)
    {
        if (chapter is int n) UnlockChaptersBefore(runtime, n);
        var chapters = chapter is int only ? new[] { only } : Chapters.All.Select(c => c.Number).ToArray();
        var session = new AutoplaySession(runtime, new GameBot(runtime, BotPlan.FinishChapter, chapters));
        runtime.FrameStarting += session.CheckDone;
        session._bot.Attach();
        return session;
    }

    /// <summary>Writes the unlocks a player who finished the chapters before <paramref name="chapter"/> has.</summary>
    public static void UnlockChaptersBefore(EngineRuntime runtime, int chapter)
    {
        foreach (var before in Chapters.All.Where(c => c.Number < chapter && c.UnlockKey != null))
        {
            runtime.Preferences.SetInt(before.UnlockKey!, 1);
        }
    }

    private void CheckDone(EngineRuntime runtime)
    {
        if (!_bot.IsDone) return;
        runtime.FrameStarting -= CheckDone;
        runtime.Quit();
    }

    /// <summary>
    /// Writes one line per chapter played to its end, with its game time, to <paramref name="output"/>; 0 when every
    /// chapter was played and the menu is back, otherwise one line on where it stuck to <paramref name="error"/>.
    /// </summary>
    public int ExitCode(TextWriter output, TextWriter error)
    {
        foreach (var result in _bot.Results)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"autoplay: chapter {result.Chapter} done in {result.GameSeconds:0.0} s of game, ads: {result.Interstitials} interstitial, {result.Videos} video"));
        }
        if (_bot.Succeeded) return 0;
        string line = _bot.Failure ?? $"did not finish: still {_bot.Doing} in chapter {_bot.Chapter} when the run ended";
        error.WriteLine($"autoplay: {line} (scene {_runtime.ActiveScene?.Name})");
        return StuckExitCode;
    }
}
