using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Input;
using Creakwood.Game;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Tests.Desk;

/// <summary>
/// The tries screen's countdown gives the caught player time to choose: once a video is clicked it holds while the
/// video is on its way and while it shows, and it goes on when no video comes or the video is skipped.
/// </summary>
[Collection("GameStatics")]
public sealed class TriesCountdownVideoTests
{
    public static TheoryData<string, bool> Choices => new()
    {
        // the tries screen's button, whether a video fills
        { "Second chance", true },
        { "Resume", true },
        { "Second chance", false },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_countdown_holds_while_the_chosen_video_comes_and_shows_and_goes_on_without_it(string button, bool fills)
    {
        double fill = fills ? 1 : 0;
        var desk = new DeskRun(ads: new AdSettings
        {
            NetworkA = new NetworkASettings { FillRate = fill },
            NetworkB = new NetworkBSettings { FillRate = fill },
        });
        Menu_S.level_Selectr = 1;
        desk.Runtime.LoadSceneNow("Levels");
        desk.Wait(1f);
        desk.Press(Key.Space);
        desk.WaitUntil(() => desk.Screen("PlayScreen").ActiveInHierarchy, 10f);
        desk.Wait(2f);

        // The tries screen as a catch leaves it: the play controls gone, the countdown running.
        desk.Runtime.FindObjectOfType<RayCastingObjects>()!.Gui_OFF();
        desk.Runtime.FindObjectsOfType<DogAttack>().First().CheckIfTries();
        desk.Wait(1f);
        Assert.InRange(GamePlay.countDown, 8f, 8.9f);

        desk.MouseClick(desk.Screen("Tries screen").Transform.Find(button)!.SceneObject);
        float chosenAt = GamePlay.countDown;
        desk.Wait(1.5f);
        Assert.Equal(chosenAt, GamePlay.countDown);
        if (fills)
        {
            var video = desk.WaitForAd();
            desk.Wait(2f);
            Assert.Equal(chosenAt, GamePlay.countDown);
            desk.MouseClick(video.SkipButton!.SceneObject);
        }
        desk.Wait(2f);
        Assert.InRange(GamePlay.countDown, 0f, chosenAt - 0.6f);
        Assert.Equal(1, GamePlay.counDownCntroler);
    }
}
