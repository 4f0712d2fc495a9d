/*
 * Lets a seeded random player loose on the whole game and checks both where it gets to and what
 * its exit code reports. Game builds a runtime on the menu with ads driven by a manual clock, a
 * MonkeySession is started on that runtime, and Run then steps game and clock together. The exit
 * code is asked for only after the frames have run, since it judges what happened in them.
 */
using Creakwood.Content.Monkey;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Game;
using Creakwood.Game.Platform.Ads;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Tests.Monkey;

/// <summary>The random player: it goes everywhere, and it only passes a run in which nothing went wrong.</summary>
[Collection("GameStatics")]
[Trait("Category", "Slow")]
public sealed class MonkeyTests
{
    private const float Frame = 1f / 60f;

    private static (EngineRuntime Runtime, ManualAdClock Clock) Game(int seed)
    {
        var runtime = ContentRuntime.Create(seed);
        // As in the app: a door's navigation rebake runs beside the frame.
        runtime.Navigation.RebakeOffMainThread = true;
        var clock = new ManualAdClock();
        AdServices.Install(runtime, DesktopAdNetworks.Create(runtime, runtime.GameSettings.Ads, clock, new AdScreenPresenter(runtime, runtime.GameSettings.Ads.PauseGameDuringAds)).Services);
        runtime.LoadSceneNow("Menu");
        return (runtime, clock);
    }

    /// <summary>
    /// Stops early when the game asks to quit or when done turns true, which is asked before each
    /// frame. The ad clock moves by the same sixtieth of a second as the game, so 30 frames are
    /// half a second for both.
    /// </summary>
    private static void Run(EngineRuntime runtime, ManualAdClock clock, int frames, Func<bool>? done = null)
    {
        for (int i = 0; i < frames && !runtime.QuitRequested && done?.Invoke() != true; i++)
        {
            runtime.Tick(Frame);
            clock.Advance(Frame);
        }
    }

    [Fact]
    public void Within_three_minutes_the_monkey_goes_through_the_menu_and_every_chapter_and_passes_a_clean_game()
    {
        const int seed = 1;
        var (runtime, clock) = Game(seed);
        var seen = new HashSet<string>();
        // Chapters 1 and 2 share the scene with build index 1, so the selected level is added to
        // tell them apart, as in "Levels 2"; other scenes go by name alone.
        runtime.FrameStarting += r => seen.Add(r.ActiveSceneBuildIndex == 1 ? $"Levels {Menu_S.level_Selectr}" : r.ActiveScene!.Name);
        var monkey = MonkeySession.Start(runtime, 3, seed);
        var everywhere = new HashSet<string> { "Menu", "Levels 1", "Levels 2", "Chap3" };

        // Ends as soon as all four places have been seen; monkey.Frames is the upper limit, and
        // the superset check below fails if it runs out first.
        Run(runtime, clock, monkey.Frames, () => seen.IsSupersetOf(everywhere));

        var report = new StringWriter();
        Assert.Equal(0, monkey.ExitCode(report));
        Assert.Equal("", report.ToString());
        Assert.Superset(everywhere, seen);
    }

    [Fact]
    public void An_error_line_fails_the_run_with_one_line_naming_it()
    {
        var (runtime, clock) = Game(3);
        var monkey = MonkeySession.Start(runtime, 0.1, 3);
        Run(runtime, clock, 30);
        // Logged between two stretches of play, so the session is already running when the error
        // comes and goes on after it.
        runtime.Log.Error("the cellar door fell through the floor");
        Run(runtime, clock, 30);

        var report = new StringWriter();
        Assert.Equal(MonkeySession.FaultExitCode, monkey.ExitCode(report));
        // The report's closing line break would leave an empty last piece; dropping empty pieces
        // lets Single count real lines.
        var line = Assert.Single(report.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("1 error line(s), the first: the cellar door fell through the floor", line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_menus_quit_takes_the_monkey_back_to_the_menu_instead_of_ending_the_run()
    {
        var (runtime, clock) = Game(4);
        MonkeySession.Start(runtime, 0.1, 4);
        runtime.LoadSceneNow("Levels");

        GamePlatform.Device.Quit();
        // The quit is asked for outside a frame; these two frames give the session time to turn it
        // into a return to the menu.
        Run(runtime, clock, 2);

        Assert.False(runtime.QuitRequested);
        Assert.Equal("Menu", runtime.ActiveScene!.Name);
    }
}
