/*
 * Checks how a stop received through StopSignals makes an EngineRuntime quit. The tests call
 * Receive directly instead of raising a real signal, then read QuitRequested around each frame.
 */
using Creakwood.Engine.Core;

namespace Creakwood.App.Tests;

public class StopSignalsTests
{
    [Fact]
    public void A_stop_before_the_game_is_set_up_quits_its_first_frame()
    {
        using var stop = StopSignals.Install();
        Assert.True(stop.Receive());

        var runtime = new EngineRuntime(1);
        stop.Attach(runtime);
        // Attaching hands over the held stop without quitting; the request shows only after a
        // frame.
        Assert.False(runtime.QuitRequested);
        runtime.Run(1);
        Assert.True(runtime.QuitRequested);
    }

    [Fact]
    public void A_stop_during_play_quits_after_the_frame_and_a_second_one_is_not_held()
    {
        using var stop = StopSignals.Install();
        var runtime = new EngineRuntime(1);
        stop.Attach(runtime);
        runtime.Run(1);
        Assert.False(runtime.QuitRequested);

        Assert.True(stop.Receive());
        runtime.Run(1);
        Assert.True(runtime.QuitRequested);
        // False reports that this stop was not taken, since the first has already led to a quit.
        Assert.False(stop.Receive());
    }
}
