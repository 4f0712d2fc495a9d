using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.Input;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Desk;

/// <summary>A second chance whose video was skipped does not outlive the chapter it was asked for in.</summary>
[Collection("GameStatics")]
public sealed class PendingSecondChanceTests
{
    [Fact]
    public void After_a_restart_a_bought_hint_pays_the_hint_and_nothing_else()
    {
        // Without the cap on unasked ads the pause asks for its interstitial at once, as this test expects.
        var desk = new DeskRun(ads: new Game.Settings.AdSettings { InterstitialMinIntervalSeconds = 0 });
        Menu_S.level_Selectr = 1;
        desk.Runtime.LoadSceneNow("Levels");
        desk.Wait(1f);
        desk.Press(Key.Space);
        desk.Wait(3f);

        // The second chance is asked for and its video skipped: nothing is paid.
        desk.Runtime.FindObjectsOfType<DogAttack>().First().AD_ForAnotherChance();
        var video = desk.WaitForAd();
        desk.MouseClick(video.SkipButton!.SceneObject);
        Assert.Equal(1, DogAttack.counterGet2ndChnce);

        // The chapter is restarted from the pause screen.
        desk.Press(Key.Escape);
        desk.WaitUntil(() => desk.Screen("Pause").ActiveInHierarchy, 5f);
        // The interstitial the pause asks for does not cover its buttons: it waits for the next break in play.
        desk.Wait(3f);
        Assert.Null(desk.Ad());
        desk.MouseClick(desk.Screen("Pause").Transform.Find("Restart")!.SceneObject);
        desk.Wait(2f);
        desk.Press(Key.Space);
        // Play is back in the restarted chapter: the interstitial takes that break and is closed by its button.
        var pauseAd = desk.WaitForAd();
        Assert.Equal(Game.Platform.Ads.AdPresentationKind.Card, pauseAd.Kind);
        desk.Wait(1f);
        desk.MouseClick(pauseAd.CloseButton!.SceneObject);
        desk.Wait(3f);
        var ray = desk.Runtime.FindObjectOfType<RayCastingObjects>()!;
        var doorTags = ray.all_Doors.Select(d => d.Tag).ToArray();
        var player = desk.Runtime.FindWithTag("Player")!.Transform.Position;
        int switches = RayCastingObjects.swichsCounter;

        // A hint is bought and its video watched.
        desk.Press(Key.Q);
        desk.Wait(0.5f);
        desk.MouseClick(desk.Screen("Hint screen").Transform.Find("Watch")!.SceneObject);
        var hintVideo = desk.WaitForAd();
        Assert.Equal(Game.Platform.Ads.AdPresentationKind.RewardedVideo, hintVideo.Kind);
        desk.WaitUntil(() => hintVideo.IsDone, 30f);
        desk.MouseClick(hintVideo.CloseButton!.SceneObject);
        desk.Wait(2f);

        // The hint paid: its screen is gone, the play screen back, the flag down.
        Assert.Equal(0, Hints.hint_bool);
        Assert.False(desk.Screen("Hint screen").ActiveInHierarchy);
        Assert.True(desk.Screen("PlayScreen").ActiveInHierarchy);
        Assert.Equal(0, DogAttack.counterGet2ndChnce);
        Assert.Equal(4f, DogAttack.tryLeftCounter);
        Assert.Equal(switches, RayCastingObjects.swichsCounter);
        Assert.Equal(doorTags, ray.all_Doors.Select(d => d.Tag).ToArray());
        Assert.True(System.Numerics.Vector3.Distance(player, desk.Runtime.FindWithTag("Player")!.Transform.Position) < 0.5f, "the player stays where they were");
    }
}
