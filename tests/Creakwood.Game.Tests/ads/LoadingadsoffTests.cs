/*
 * Follows the loading and no video notices through their lifetimes by stepping the rig's runtime
 * to just before and just after each limit. A rewarded request puts up the loading notice at once
 * and decides two seconds of game time later, while the notice also has its own five second limit
 * in real time. Setting the time scale to zero separates the two clocks, because the decision then
 * waits and the notice does not. The last tests check that a notice which has gone, by itself or
 * with its scene, is made anew by the next request.
 */
using Creakwood.Engine.Core;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.Ads;

/// <summary>The ad notices: each goes by itself on real time, the loading one as soon as its video comes or does not.</summary>
[Collection("GameStatics")]
public sealed class LoadingadsoffTests : GameStaticsTest
{
    [Fact]
    public void The_loading_notice_stays_while_the_video_is_on_its_way_and_goes_the_moment_it_comes()
    {
        var rig = AdRig.WithScenes().Started();
        rig.Controller.ShowRewardedAd_NetworkBPriority();
        var screen = rig.Runtime.Find(ScreenNames.Loading)!;

        // The two steps add up to 2.05 seconds, so the notice is seen alive just before the two
        // second decision and gone just after it.
        rig.Runtime.RunFor(1.9f);
        Assert.True(screen.IsAlive());
        rig.Runtime.RunFor(0.15f);
        Assert.False(screen.IsAlive());
        Assert.NotNull(rig.ShownAd);
    }

    [Fact]
    public void With_no_video_anywhere_the_loading_notice_gives_way_to_the_no_video_notice()
    {
        var rig = AdRig.WithScenes(AdRig.QuickVideos with
        {
            NetworkA = AdRig.QuickVideos.NetworkA with { FillRate = 0 },
            NetworkB = AdRig.QuickVideos.NetworkB with { FillRate = 0 },
        }).Started();
        rig.Controller.ShowRewardedAd_NetworkBPriority();
        rig.PassDecision();

        Assert.Equal((0, 1), (rig.LiveScreens(ScreenNames.Loading), rig.LiveScreens(ScreenNames.NoVideo)));
        // The no video notice removes itself after about two seconds, without a click.
        rig.Runtime.RunFor(2.1f);
        Assert.Equal(0, rig.LiveScreens(ScreenNames.NoVideo));
    }

    [Fact]
    public void With_the_time_scale_at_zero_no_video_comes_and_the_loading_notice_goes_after_five_seconds_all_the_same()
    {
        var rig = AdRig.WithScenes().Started();
        // The scale is set before the request, so the routine's two second wait makes no progress
        // from its start.
        rig.Runtime.Time.TimeScale = 0f;
        rig.Controller.ShowRewardedAd_NetworkBPriority();
        var screen = rig.Runtime.Find(ScreenNames.Loading)!;

        // Together the steps make 5.1 seconds of real time, on either side of the notice's five
        // second limit.
        rig.Runtime.RunFor(4.9f);
        Assert.True(screen.IsAlive());
        rig.Runtime.RunFor(0.2f);
        Assert.False(screen.IsAlive());
        Assert.Null(rig.ShownAd);

        // The request outlived its notice. Once game time moves again its full two seconds still
        // have to pass, hence 2.05, and the video comes without a new request.
        rig.Runtime.Time.TimeScale = 1f;
        rig.Runtime.RunFor(2.05f);
        Assert.NotNull(rig.ShownAd);
        Assert.Equal(0, rig.LiveScreens(ScreenNames.Loading));
    }

    [Fact]
    public void A_notice_that_removed_itself_is_made_again_by_the_next_show_even_while_time_stands()
    {
        var rig = AdRig.WithScenes().Started();
        rig.Runtime.Time.TimeScale = 0f;
        rig.Controller.ShowRewardedAd_NetworkBPriority();
        // 5.1 seconds takes the first notice past its limit, which leaves the next call without a
        // live one to reuse.
        rig.Runtime.RunFor(5.1f);
        Assert.Equal(0, rig.LiveScreens(ScreenNames.Loading));

        rig.Controller.ShowRewardedAd_NetworkBPriority();
        Assert.Equal(1, rig.LiveScreens(ScreenNames.Loading));
    }

    [Fact]
    public void A_live_screen_is_removed_with_the_scene_it_was_made_in_and_the_next_scene_gets_its_own()
    {
        var rig = AdRig.WithScenes().Started();
        rig.Controller.ShowRewardedAd_NetworkBPriority();
        rig.Runtime.LoadScene("Levels");
        // One step is run after the load before counting, so that the change of scene has taken
        // effect.
        rig.Runtime.Run(1);
        Assert.Equal(0, rig.LiveScreens(ScreenNames.Loading));

        rig.Controller.ShowRewardedAd_NetworkBPriority();
        Assert.Equal(1, rig.LiveScreens(ScreenNames.Loading));
    }
}
