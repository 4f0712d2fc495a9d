/*
 * Checks the lifetime of the loading screen that the ad controller puts up when an ad is
 * requested. It removes itself after two seconds of game time, so a stopped time scale keeps it
 * alive, and it also goes when its scene is replaced. A later request makes a new one.
 */
using Creakwood.Engine.Core;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.Ads;

[Collection("GameStatics")]
public sealed class LoadingadsoffTests : GameStaticsTest
{
    [Fact]
    public void A_screen_carrying_it_removes_itself_two_seconds_of_game_time_after_it_is_made()
    {
        var rig = AdRig.WithScenes().Started();
        rig.Controller.ShowInterstitialAd_NetworkBPriority();
        var screen = rig.Runtime.Find(ScreenNames.Loading)!;

        // Checks both sides of the limit: alive at 1.9 seconds, gone at 1.9 + 0.15 = 2.05.
        rig.Runtime.RunFor(1.9f);
        Assert.True(screen.IsAlive());
        rig.Runtime.RunFor(0.15f);
        Assert.False(screen.IsAlive());
    }

    [Fact]
    public void With_the_time_scale_at_zero_the_screen_stays_until_time_runs_again()
    {
        var rig = AdRig.WithScenes().Started();
        rig.Runtime.Time.TimeScale = 0f;
        rig.Controller.ShowRewardedAd_NetworkBPriority();
        var screen = rig.Runtime.Find(ScreenNames.Loading)!;

        // Five seconds of running at scale zero add no game time. The ad is held back together
        // with the screen, and both move on once the scale is 1 again.
        rig.Runtime.RunFor(5f);
        Assert.True(screen.IsAlive());
        Assert.Null(rig.ShownAd);

        rig.Runtime.Time.TimeScale = 1f;
        rig.Runtime.RunFor(2.05f);
        Assert.False(screen.IsAlive());
        Assert.NotNull(rig.ShownAd);
    }

    [Fact]
    public void A_screen_that_removed_itself_is_made_again_by_the_next_show()
    {
        var rig = AdRig.WithScenes().Started();
        rig.Controller.ShowInterstitialAd_NetworkBPriority();
        rig.Runtime.RunFor(2.1f);
        Assert.Equal(0, rig.LiveScreens(ScreenNames.Loading));

        rig.Controller.ShowInterstitialAd_NetworkBPriority();
        Assert.Equal(1, rig.LiveScreens(ScreenNames.Loading));
    }

    [Fact]
    public void A_live_screen_is_removed_with_the_scene_it_was_made_in_and_the_next_scene_gets_its_own()
    {
        var rig = AdRig.WithScenes().Started();
        rig.Controller.ShowRewardedAd_NetworkBPriority();
        // The scene changes before the screen's two seconds are up, so its disappearance comes
        // from the scene change and not from its own timer.
        rig.Runtime.LoadScene("Levels");
        rig.Runtime.Run(1);
        Assert.Equal(0, rig.LiveScreens(ScreenNames.Loading));

        rig.Controller.ShowRewardedAd_NetworkBPriority();
        Assert.Equal(1, rig.LiveScreens(ScreenNames.Loading));
    }
}
