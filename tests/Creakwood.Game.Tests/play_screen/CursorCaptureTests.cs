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
        f.GamePlay.Paused(1);
        f.Runtime.Run(1);
        Assert.True(f.Runtime.Input.WantsCursorCaptured);
        f.GamePlay.Paused(0);
        f.Runtime.Run(1);
        Assert.False(f.Runtime.Input.WantsCursorCaptured);
        f.GamePlay.Paused(1);
        f.Runtime.Run(1);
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
}
