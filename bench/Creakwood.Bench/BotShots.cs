using Creakwood.Content;
using Creakwood.Content.Autoplay;
using Creakwood.Engine.Core;
using Creakwood.Game;
using Creakwood.Game.Platform.Ads;
using Creakwood.Game.Settings;
using Creakwood.Raylib.Window;

namespace Creakwood.Bench;

/// <summary>
/// Screenshots of the bot's play in a window (under Xvfb): <c>shots PLAN FRAMES FILE [--catch DIR]</c> plays from the
/// menu with the plan ("finish" or "caught") and writes the frame FRAMES as a PNG, so the scenes can be looked at as a
/// player sees them. With --catch, every sixth frame of the first 2.5 s after each catch goes to DIR as well
/// (catch-1-000.png, catch-1-006.png, ...): the catch as the player sees it.
/// </summary>
internal static class BotShots
{
    public static int Run(string[] args)
    {
        if (args.Length < 3 || !int.TryParse(args[1], out int frames))
        {
            Console.Error.WriteLine("usage: shots finish|caught FRAMES FILE.png");
            return 2;
        }
        var plan = args[0] == "caught" ? BotPlan.CaughtThenSecondChance : BotPlan.FinishChapter;
        GamePlatform.Install(new InMemoryAnalyticsClient(), new FixedDevice());
        // Every frame is 1/60 s of game however fast the window draws, as in the headless runs, so that a frame
        // number found there finds the same moment here.
        var runtime = new EngineRuntime(seed: 7) { RethrowBehaviourExceptions = false };
        runtime.Time.MaximumDeltaTime = 1f / 60f;
        GameContent.RegisterScenes(runtime);
        var bot = new GameBot(runtime, plan);
        // Ads on a clock that moves with the game's frames, so that a frame number finds the same moment again.
        var clock = new ManualAdClock();
        AdServices.Install(runtime, DesktopAdNetworks.Create(runtime, runtime.GameSettings.Ads, clock, new AdScreenPresenter(runtime, runtime.GameSettings.Ads.PauseGameDuringAds)).Services);
        int frame = 0;
        string last = "";
        string? catchDir = args.Length > 4 && args[3] == "--catch" ? Directory.CreateDirectory(args[4]).FullName : null;
        int catches = 0, caughtAt = -1;
        runtime.FrameStarting += rt =>
        {
            frame++;
            clock.Advance(1.0 / 60.0);
            if (bot.Doing != last) Console.WriteLine($"  frame {frame}: {bot.Doing}");
            last = bot.Doing;
            // A catch switches the catch distance off until the hunt starts again.
            bool caught = DogAttack.attackDist < 0f;
            if (caught && caughtAt < 0)
            {
                caughtAt = frame;
                catches++;
            }
            else if (!caught) caughtAt = -1;
        };
        runtime.LoadSceneNow("Menu");
        bot.Attach();
        string? CatchShot(int drawn)
        {
            int after = drawn - caughtAt;
            return catchDir != null && caughtAt > 0 && after <= 150 && after % 6 == 0 ? Path.Combine(catchDir, $"catch-{catches}-{after:000}.png") : null;
        }
        var window = new RaylibWindow(new WindowOptions { Frames = frames, VSync = false, ScreenshotPath = Path.GetFullPath(args[2]), ScreenshotAt = CatchShot });
        int code = window.Run(runtime);
        Console.WriteLine($"frame {frames}: scene {runtime.ActiveScene?.Name}, bot {(bot.IsDone ? bot.Failure ?? "done" : bot.Doing)}");
        return code;
    }
}
