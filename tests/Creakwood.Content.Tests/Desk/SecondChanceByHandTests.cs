using Creakwood.Content.Autoplay;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Platform.Ads;

namespace Creakwood.Content.Tests.Desk;

/// <summary>
/// The second chance as a person at a desk takes it, with the desktop ad networks' default latency and video length:
/// caught by the dog in chapter 1, "Second chance (video)" clicked with the mouse at once or after a moment, the video
/// watched to its end and closed, and the interstitial the catch asked for shown only once play is back. Clicks that
/// are over within one frame (touchpad taps) count as clicks: the window used to lose them, and a lost click on the
/// second chance let the countdown run out into the give-up, whose own ad looked like the second chance's video.
/// </summary>
[Collection("GameStatics")]
[Trait("Category", "Slow")]
public sealed class SecondChanceByHandTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_watched_second_chance_puts_the_player_back_in_the_jail_with_a_try_used(bool clickAtOnce, bool taps)
    {
        // Without the cap on unasked ads the catch asks for its interstitial at once, the clash this test is about.
        var desk = new DeskRun(ads: new Game.Settings.AdSettings { InterstitialMinIntervalSeconds = 0 });
        desk.GetCaughtByTheDog();
        var tries = desk.Screen("Tries screen");
        Assert.True(tries.ActiveInHierarchy);
        var second = tries.Transform.Find("Second chance")!.SceneObject;

        // The catch's interstitial does not cover the tries screen's buttons: it waits for play.
        if (!clickAtOnce)
        {
            desk.Wait(3f);
            Assert.Null(desk.Ad());
        }
        desk.MouseClick(second, taps);
        var video = desk.WaitForAd();
        Assert.Equal(AdPresentationKind.RewardedVideo, video.Kind);
        desk.WaitUntil(() => video.IsDone, 30f);
        desk.Wait(0.5f);
        desk.MouseClick(video.CloseButton!.SceneObject, taps);
        var card = desk.WaitForAd();
        Assert.Equal(AdPresentationKind.Card, card.Kind);
        Assert.False(tries.ActiveInHierarchy);
        desk.Wait(0.5f);
        desk.MouseClick(card.CloseButton!.SceneObject, taps);
        desk.Wait(6f);

        Assert.Equal("Levels", desk.Runtime.ActiveScene!.Name);
        Assert.Equal(0, desk.Runtime.Preferences.GetInt("Level1OnclickFailedNoThanks"));
        Assert.Equal(3f, DogAttack.tryLeftCounter);
        Assert.Equal(0, DogAttack.counterGet2ndChnce);
        Assert.False(tries.ActiveInHierarchy);
        var player = desk.Runtime.FindWithTag("Player")!.Transform.Position;
        var jail = Levels.HouseLayout.Jail;
        Assert.InRange(player.X, jail.X0, jail.X1);
        Assert.InRange(player.Z, jail.Z0, jail.Z1);
    }
}
