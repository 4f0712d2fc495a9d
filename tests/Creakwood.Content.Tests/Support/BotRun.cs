using Creakwood.Content.Autoplay;
using Creakwood.Engine.Core;
using Creakwood.Game.Platform.Ads;

namespace Creakwood.Content.Tests.Support;

/// <summary>Runs the bot from the menu, headless, with the desktop ad networks on a clock that follows game frames.</summary>
internal sealed class BotRun
{
    private const float Frame = 1f / 60f;

    public BotRun(BotPlan plan, int seed = 7, params int[] chapters)
    {
        Runtime = ContentRuntime.Create(seed);
        Clock = new ManualAdClock();
        AdServices.Install(Runtime, DesktopAdNetworks.Create(Runtime, Runtime.Settings.Ads, Clock, new AdScreenPresenter(Runtime, Runtime.Settings.Ads.PauseGameDuringAds)).Services);
        if (chapters.Length > 0) AutoplaySession.UnlockChaptersBefore(Runtime, chapters[0]);
        Bot = new GameBot(Runtime, plan, chapters);
    }

    public EngineRuntime Runtime { get; }

    public ManualAdClock Clock { get; }

    public GameBot Bot { get; }

    /// <summary>Plays until the bot is done or <paramref name="maxSeconds"/> of frames have run; the frames run.</summary>
    public int Play(float maxSeconds = 1500f)
    {
        Runtime.LoadSceneNow("Menu");
        Bot.Attach();
        int frames = 0;
        int limit = (int)(maxSeconds / Frame);
        while (!Bot.IsDone && frames < limit)
        {
            Runtime.Tick(Frame);
            Clock.Advance(Frame);
            frames++;
        }
        return frames;
    }
}
