using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Input;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Desk;

/// <summary>
/// "Back to menu" on the pause screen, by its key or a click, soon after the pause or once the pause has stopped time:
/// the pause screen closes and the menu comes without the player resuming first.
/// </summary>
[Collection("GameStatics")]
public sealed class PauseBackToMenuTests
{
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(true, 4f)]
    [InlineData(false, 0.5f)]
    [InlineData(false, 4f)]
    public void Back_to_menu_on_the_pause_screen_goes_to_the_menu_with_no_resume(bool byKey, float secondsAfterPause)
    {
        var desk = new DeskRun();
        Menu_S.level_Selectr = 1;
        desk.Runtime.LoadSceneNow("Levels");
        desk.Wait(1f);
        desk.Press(Key.Space);
        desk.WaitUntil(() => desk.Screen("PlayScreen").ActiveInHierarchy, 10f);
        desk.Press(Key.Escape);
        var pause = desk.Screen("Pause");
        Assert.True(pause.ActiveInHierarchy);
        desk.Wait(secondsAfterPause);
        int failedBefore = desk.Runtime.Preferences.GetInt("Level1OnclickFailedNoThanks");

        if (byKey) desk.Press(Key.M);
        else desk.MouseClick(pause.Transform.FindDeep("Give up")!.SceneObject);

        desk.Wait(0.2f);
        Assert.False(pause.ActiveInHierarchy, "the pause screen closes at once");
        desk.WaitUntil(() => desk.Runtime.ActiveScene?.Name == "Menu", 4f);
        Assert.Equal(failedBefore + 1, desk.Runtime.Preferences.GetInt("Level1OnclickFailedNoThanks"));
    }
}
