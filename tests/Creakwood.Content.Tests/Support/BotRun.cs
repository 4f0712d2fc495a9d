using Creakwood.Content.Autoplay;
using Creakwood.Engine.Core;
using Creakwood.Game.Platform.Ads;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Tests.Support;

/// <summary>Runs the bot from the menu, headless, with the desktop ad networks on a clock that follows game frames.</summary>
internal sealed class BotRun
{
    private const float Frame = 1f / 60f;

    private readonly int[] _chapters;

    /// <param name="presenter">Wraps the screen presenter, to watch what the networks put up.</param>
    public BotRun(BotPlan plan, int seed = 7, Func<IAdPresenter, IAdPresenter>? presenter = null, params int[] chapters)
    {
        Runtime = ContentRuntime.Create(seed);
        Clock = new ManualAdClock();
        IAdPresenter screens = new AdScreenPresenter(Runtime, Runtime.GameSettings.Ads.PauseGameDuringAds);
        if (presenter != null) screens = presenter(screens);
        AdServices.Install(Runtime, DesktopAdNetworks.Create(Runtime, Runtime.GameSettings.Ads, Clock, screens).Services);
        if (chapters.Length > 0) AutoplaySession.UnlockChaptersBefore(Runtime, chapters[0]);
        _chapters = chapters;
        Bot = new GameBot(Runtime, plan, chapters);
    }

    public EngineRuntime Runtime { get; }

    public ManualAdClock Clock { get; }

    public GameBot Bot { get; private set; }

    /// <summary>
    /// Plays until the bot is done or <paramref name="maxSeconds"/> of game time have run; the frames run.
    /// <paramref name="afterFrame"/> looks at the game after every frame.
    /// </summary>
    public int Play(float maxSeconds = 1500f, Action? afterFrame = null)
    {
        Runtime.LoadSceneNow("Menu");
        Bot.Attach();
        return Run(maxSeconds, afterFrame);
    }

    /// <summary>
    /// Plays chapter 1 again and again for <paramref name="seconds"/> of frames: a fresh bot each time one is done,
    /// from the menu it came back to, or from a fresh menu when it got stuck. The number of plays that finished.
    /// </summary>
    public int PlayOver(float seconds)
    {
        Runtime.LoadSceneNow("Menu");
        Bot.Attach();
        int left = (int)(seconds / Frame);
        int finished = 0;
        while (left > 0)
        {
            left -= Run(left * Frame);
            if (!Bot.IsDone) break;
            Bot.Detach();
            if (Bot.Succeeded) finished++;
            else Runtime.LoadSceneNow("Menu");
            Bot = new GameBot(Runtime, Bot.Plan, _chapters);
            Bot.Attach();
        }
        return finished;
    }

    private int Run(float maxSeconds, Action? afterFrame = null)
    {
        int frames = 0;
        int limit = (int)(maxSeconds / Frame);
        while (!Bot.IsDone && frames < limit)
        {
            Runtime.Tick(Frame);
            Clock.Advance(Frame);
            afterFrame?.Invoke();
            frames++;
        }
        return frames;
    }
}
