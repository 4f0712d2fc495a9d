/*
 * Checks that scheduled advertising work follows the game's own time, not real time, by running an
 * empty scene for a number of frames and collecting which work ran and on which thread.
 */
using Creakwood.Engine.Core;
using Creakwood.Game.Platform.Ads;

namespace Creakwood.Game.Tests.Ads;

public sealed class GameTimeAdClockTests
{
    [Fact]
    public void Work_comes_due_in_the_game_s_own_time_and_runs_in_order_off_the_main_thread()
    {
        var runtime = new EngineRuntime(seed: 1);
        runtime.Scenes.Register("Empty", 0, _ => { });
        runtime.LoadSceneNow("Empty");
        using var clock = new GameTimeAdClock(runtime);
        var ran = new System.Collections.Concurrent.ConcurrentQueue<(string Name, int Thread)>();
        clock.Schedule(0.5, () => ran.Enqueue(("second", Environment.CurrentManagedThreadId)));
        clock.Schedule(0.25, () => ran.Enqueue(("first", Environment.CurrentManagedThreadId)));

        runtime.Run(12);
        // Real time passes here while game time stands still, so work tied to the wall clock would
        // have a chance to show up.
        Thread.Sleep(50);
        Assert.Empty(ran);

        runtime.Run(30);
        // The work runs on another thread, so the test polls for up to about one second (200 times
        // 5 ms).
        for (int i = 0; i < 200 && ran.Count < 2; i++) Thread.Sleep(5);
        Assert.Equal(new[] { "first", "second" }, ran.Select(r => r.Name));
        Assert.All(ran, r => Assert.NotEqual(Environment.CurrentManagedThreadId, r.Thread));
    }
}
