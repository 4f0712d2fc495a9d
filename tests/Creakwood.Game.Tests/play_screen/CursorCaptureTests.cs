/*
 * Tests when the game asks for the mouse to be captured and what a lost window focus does. Both
 * tests pick the chapter through a static before creating the PlayFixture, change the screen with
 * GamePlay.Paused, and run one frame before reading WantsCursorCaptured.
 */
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.play_screen;

[Collection("GameStatics")]
public sealed class CursorCaptureTests : GameStaticsTest
{
    [Fact]
    public void The_mouse_is_captured_only_while_playing_and_freed_on_screens_and_when_the_scene_goes()
    {
        Menu_S.level_Selectr = 1;
        var f = PlayFixture.Create().Start();
        Assert.False(f.Runtime.Input.WantsCursorCaptured);
        // Paused(1) enters play; the request to capture follows on the next frame.
        f.GamePlay.Paused(1);
        f.Runtime.Run(1);
        Assert.True(f.Runtime.Input.WantsCursorCaptured);
        f.GamePlay.Paused(0);
        f.Runtime.Run(1);
        Assert.False(f.Runtime.Input.WantsCursorCaptured);
        f.GamePlay.Paused(1);
        f.Runtime.Run(1);
        // Value 4 opens the clear panel straight from play, so capture must end there as it does
        // on pause.
        f.GamePlay.Paused(4);
        f.Runtime.Run(1);
        Assert.False(f.Runtime.Input.WantsCursorCaptured);
        f.GamePlay.Paused(1);
        f.Runtime.Run(1);
        Assert.True(f.Runtime.Input.WantsCursorCaptured);
        f.Runtime.LoadScene("Menu");
        f.Runtime.Run(1);
        Assert.False(f.Runtime.Input.WantsCursorCaptured);
    }

    [Fact]
    public void Losing_the_window_focus_in_play_pauses_as_Esc_does_and_coming_back_keeps_the_pause()
    {
        Menu_S.level_Selectr = 1;
        var f = PlayFixture.Create().Start();
        f.GamePlay.Paused(1);
        f.Runtime.Run(1);
        var input = f.Runtime.Input;
        input.WindowFocused = false;
        f.Runtime.Run(1);
        Assert.True(f.GamePlay.Pause!.ActiveSelf);
        Assert.False(input.WantsCursorCaptured);
        // Regaining focus must not resume by itself: the pause panel stays until Paused(1) is
        // called.
        input.WindowFocused = true;
        f.Runtime.Run(1);
        Assert.True(f.GamePlay.Pause.ActiveSelf);

        // Off screens with buttons (here the hint offer), a lost focus changes nothing.
        f.GamePlay.Paused(1);
        f.Hints.WatchHintVdeo();
        f.Runtime.Run(1);
        input.WindowFocused = false;
        f.Runtime.Run(1);
        Assert.False(f.GamePlay.Pause.ActiveSelf);
        Assert.False(input.WantsCursorCaptured);
    }
}
