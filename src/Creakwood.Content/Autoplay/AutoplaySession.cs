using Creakwood.Engine.Core;

namespace Creakwood.Content.Autoplay;

/// <summary>The bot as the app runs it: it plays from the loaded menu and asks the app to quit once it is done.</summary>
public sealed class AutoplaySession
{
    /// <summary>Exit code of a run in which the bot could not go on.</summary>
    public const int StuckExitCode = 3;

    /// <summary>Frames a headless run may take at most (30 minutes of game).</summary>
    public const int FrameLimit = 60 * 60 * 30;

    private readonly ChapterOneBot _bot;
    private readonly EngineRuntime _runtime;

    private AutoplaySession(EngineRuntime runtime, ChapterOneBot bot)
    {
        _runtime = runtime;
        _bot = bot;
    }

    public static AutoplaySession Start(EngineRuntime runtime)
    {
        var session = new AutoplaySession(runtime, new ChapterOneBot(runtime));
        runtime.FrameStarting += session.CheckDone;
        session._bot.Attach();
        return session;
    }

    private void CheckDone(EngineRuntime runtime)
    {
        if (!_bot.IsDone) return;
        runtime.FrameStarting -= CheckDone;
        runtime.Quit();
    }

    /// <summary>0 when chapter 1 was played to the end and the menu is back; otherwise one line on where it stuck.</summary>
    public int ExitCode(TextWriter error)
    {
        if (_bot.Succeeded) return 0;
        string line = _bot.Failure ?? $"did not finish: still {_bot.Doing} when the run ended";
        error.WriteLine($"autoplay: {line} (scene {_runtime.ActiveScene?.Name})");
        return StuckExitCode;
    }
}
