/*
 * Covers rewarded videos requested through the controller, from the loading screen to the payment.
 * A request puts up the loading screen, waits two seconds of game time, then shows network B's
 * video, else network A's, else the no video screen. The static flags Menu_S.menutarch and
 * Hints.hint_bool say what a finished video should pay for; a test raises one before the request
 * and checks whether it was cleared. A skipped or failed video leaves the flag raised, so a later
 * finished one can still pay it.
 */
using Creakwood.Engine.Core;
using Creakwood.Engine.Settings;
using Creakwood.Game.Platform.Ads;
using Creakwood.Game.Settings;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.Ads;

[Collection("GameStatics")]
public sealed class RewardedShowTests : GameStaticsTest
{
    /// <summary>
    /// Copies the quick settings with new fill rates and leaves the shared ones unchanged. Fill(0,
    /// 1) leaves network B as the only source of a video, Fill(1, 0) network A.
    /// </summary>
    private static AdSettings Fill(double networkA, double networkB) => AdRig.QuickVideos with
    {
        NetworkA = AdRig.QuickVideos.NetworkA with { FillRate = networkA },
        NetworkB = AdRig.QuickVideos.NetworkB with { FillRate = networkB },
    };

    public enum Operation { NetworkBPriority, NetworkAPriority }

    /// <summary>
    /// Lets one theory run against both controller operations, which share the outcomes tested
    /// here.
    /// </summary>
    private static void Show(AdsController c, Operation op)
    {
        if (op == Operation.NetworkBPriority) c.ShowRewardedAd_NetworkBPriority();
        else c.ShowRewardedAd_NetworkAPriority();
    }

    [Theory]
    [InlineData(Operation.NetworkBPriority)]
    [InlineData(Operation.NetworkAPriority)]
    public void With_both_networks_ready_both_operations_show_network_B_video_after_the_loading_screen(Operation op)
    {
        var rig = AdRig.WithScenes().Started();
        Show(rig.Controller, op);

        Assert.Equal(1, rig.LiveScreens(ScreenNames.Loading));
        // At 1.9 seconds the decision is still ahead, and at 2.05 it has been made, which pins the
        // delay to about two seconds.
        rig.Runtime.RunFor(1.9f);
        Assert.Null(rig.ShownAd);
        rig.Runtime.RunFor(0.15f);

        var ad = rig.RequireAd();
        Assert.Equal((AdPresentationKind.RewardedVideo, "Network B"), (ad.Kind, ad.Network));
        // Despite its name, the network A operation also takes network B's video when both are
        // ready, so network A's must still be loaded and unused.
        Assert.True(rig.Controller.RewardedAd!.IsLoaded(), "network A's video was not used");
        Assert.Equal(0, rig.LiveScreens(ScreenNames.Loading));
    }

    [Fact]
    public void A_network_B_video_watched_to_the_end_pays_the_raised_flag_and_shows_the_reward_screen()
    {
        var rig = AdRig.WithScenes().Started();
        // The flag must be up before the video ends, because the payment goes by it. Paying adds
        // 50 coins and puts it back to 0, so one flag pays once.
        Menu_S.menutarch = 1;
        rig.Controller.ShowRewardedAd_NetworkBPriority();
        rig.PassDecision();
        rig.WatchToTheEnd();

        Assert.Equal(50, rig.Coins);
        Assert.Equal(0, Menu_S.menutarch);
        Assert.Equal(1, rig.LiveScreens(ScreenNames.RewardGiven));
        Assert.Null(rig.ShownAd);
    }

    [Theory]
    [InlineData(Operation.NetworkBPriority)]
    [InlineData(Operation.NetworkAPriority)]
    public void Without_internet_a_rewarded_show_puts_up_the_no_internet_screen_and_the_flag_stays_raised(Operation op)
    {
        var rig = AdRig.WithScenes().Started();
        // Internet goes away only after startup, so videos may well be loaded and the connection
        // check alone turns the request down.
        Device.IsInternetReachable = false;
        Menu_S.menutarch = 1;

        Show(rig.Controller, op);
        // Running past two seconds shows that no delayed routine brings up a video or a loading
        // screen after the refusal.
        rig.Runtime.RunFor(3f);

        Assert.Equal(1, rig.LiveScreens(ScreenNames.NoInternet));
        Assert.Equal(0, rig.LiveScreens(ScreenNames.Loading));
        Assert.Null(rig.ShownAd);
        Assert.Equal(1, Menu_S.menutarch);
        Assert.Equal(0, rig.Coins);
    }

    [Fact]
    public void The_no_internet_screen_closes_with_its_button_and_the_next_request_makes_a_new_one()
    {
        var rig = AdRig.WithScenes().Started();
        Device.IsInternetReachable = false;
        rig.Controller.ShowRewardedAd_NetworkBPriority();
        // One step is run before the button is looked up and clicked.
        rig.Runtime.Run(1);

        var screen = rig.Runtime.Find(ScreenNames.NoInternet)!;
        Assert.True(screen.Transform.Find("OK")!.SceneObject.GetComponent<Creakwood.Engine.UI.Button>()!.Click());
        Assert.Equal(0, rig.LiveScreens(ScreenNames.NoInternet));

        // The connection is still off, so the second request must build a fresh screen; the closed
        // one is not brought back.
        rig.Controller.ShowRewardedAd_NetworkBPriority();
        Assert.Equal(1, rig.LiveScreens(ScreenNames.NoInternet));
    }

    [Theory]
    [InlineData(Operation.NetworkBPriority)]
    [InlineData(Operation.NetworkAPriority)]
    public void With_no_video_from_either_network_the_no_video_screen_shows_after_two_seconds(Operation op)
    {
        var rig = AdRig.WithScenes(Fill(0, 0)).Started();
        Hints.hint_bool = 1;

        Show(rig.Controller, op);
        // The no video screen must wait for the same two second decision: absent at 1.9, present
        // at 2.05. The further 2.1 seconds outlast its own stay.
        rig.Runtime.RunFor(1.9f);
        Assert.Equal(0, rig.LiveScreens(ScreenNames.NoVideo));
        rig.Runtime.RunFor(0.15f);

        Assert.Equal(1, rig.LiveScreens(ScreenNames.NoVideo));
        Assert.Null(rig.ShownAd);
        Assert.Equal(1, Hints.hint_bool);
        rig.Runtime.RunFor(2.1f);
        Assert.Equal(0, rig.LiveScreens(ScreenNames.NoVideo));
    }

    [Fact]
    public void A_rewarded_request_while_network_B_reloads_its_video_tells_the_player_no_video_is_ready_and_logs_no_error()
    {
        // Network A is left empty so that it cannot step in while network B reloads, which leaves
        // the no video screen as the only answer.
        var rig = AdRig.WithScenes(Fill(0, 1)).Started();
        rig.Controller.ShowRewardedAd_NetworkBPriority();
        rig.PassDecision();
        var first = rig.RequireAd();
        rig.Runtime.RunFor(0.3f);
        // The first video is closed early through its own button, and the due clock work and two
        // steps let that close be handled before the next request.
        Assert.True(first.CloseButton!.Click());
        rig.Clock.RunDue();
        rig.Runtime.Run(2);

        // Network B's rewarded placement loads again after a show; asked before it has, the game gets no video.
        Hints.hint_bool = 1;
        rig.Controller.ShowRewardedAd_NetworkBPriority();
        rig.PassDecision();
        rig.Clock.RunDue();
        rig.Runtime.Run(2);

        Assert.Null(rig.ShownAd);
        Assert.Equal(1, rig.LiveScreens(ScreenNames.NoVideo));
        Assert.Equal(1, Hints.hint_bool);
        // A video tried too early would log "Video failed to show" as an error, so a log without
        // errors shows that the request noticed the placement was not ready.
        Assert.DoesNotContain(rig.Runtime.Log.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void With_network_B_empty_network_A_video_shows_and_its_earned_reward_pays_through_the_scene_link()
    {
        var rig = AdRig.WithScenes(Fill(1, 0)).Started();
        Menu_S.menutarch = 1;
        int earned = 0;
        // The listener is added beside the scene's own link to the same event. One call to it and
        // 50 coins together show that the reward passed through the event and was paid once.
        rig.Controller.OnUserEarnedRewardEvent.AddListener(() => Interlocked.Increment(ref earned));

        rig.Controller.ShowRewardedAd_NetworkBPriority();
        rig.PassDecision();
        Assert.Equal("Network A", rig.RequireAd().Network);
        rig.WatchToTheEnd();

        Assert.Equal(1, earned);
        Assert.Equal(50, rig.Coins);
        Assert.Equal(0, Menu_S.menutarch);
        Assert.Equal(1, rig.LiveScreens(ScreenNames.RewardGiven));
    }

    [Fact]
    public void A_skipped_network_A_video_earns_nothing()
    {
        var rig = AdRig.WithScenes(Fill(1, 0)).Started();
        Menu_S.menutarch = 1;
        int closed = 0;
        // Closing is counted so that the test knows the skip really ended the ad; otherwise the
        // zero coins would prove little.
        rig.Controller.OnAdClosedEvent.AddListener(() => Interlocked.Increment(ref closed));

        rig.Controller.ShowRewardedAd_NetworkBPriority();
        rig.PassDecision();
        rig.Skip();

        Assert.Equal(1, closed);
        Assert.Equal(1, Menu_S.menutarch);
        Assert.Equal(0, rig.Coins);
        Assert.Equal(0, rig.LiveScreens(ScreenNames.RewardGiven));
    }

    public enum Ending { Skipped, Failed }

    [Theory]
    [InlineData(Ending.Skipped, "The player skipped the video - DO NOT REWARD!")]
    [InlineData(Ending.Failed, "Video failed to show")]
    public void A_network_B_video_that_fails_or_is_skipped_pays_nothing_and_a_later_finished_one_pays_the_raised_flag(Ending ending, string logLine)
    {
        // FailToShow makes network B accept the request and then report a failure, while the
        // skipped case uses the ordinary quick settings.
        var settings = ending == Ending.Failed
            ? AdRig.QuickVideos with { NetworkB = AdRig.QuickVideos.NetworkB with { FailToShow = true } }
            : AdRig.QuickVideos;
        var rig = AdRig.WithScenes(settings).Started();
        Menu_S.menutarch = 1;

        rig.Controller.ShowRewardedAd_NetworkBPriority();
        rig.PassDecision();
        // A skip needs a shown ad to act on. The failing video ends without the player, so the rig
        // just settles.
        if (ending == Ending.Skipped) rig.Skip();
        else rig.Settle();

        Assert.True(rig.Runtime.Log.Contains(logLine));
        Assert.Equal(1, Menu_S.menutarch);
        Assert.Equal(0, rig.Coins);
        Assert.Equal(0, rig.LiveScreens(ScreenNames.RewardGiven));

        // A later video that pays (network A's earned reward, here) pays the flag still raised.
        rig.Controller.OnRewardVideoCompleted(0);
        // The 50 coins answer to the flag raised before the first video, since nothing has raised
        // it again in between.
        Assert.Equal(50, rig.Coins);
        Assert.Equal(0, Menu_S.menutarch);
    }

    [Fact]
    public void A_finished_video_after_a_skipped_one_pays_the_flag_raised_for_the_first()
    {
        // Menutarch is raised once for two requests. The total of 50, not 100, shows that the
        // skipped video paid nothing and the finished one paid once.
        var rig = AdRig.WithScenes().Started();
        Menu_S.menutarch = 1;
        rig.Controller.ShowRewardedAd_NetworkBPriority();
        rig.PassDecision();
        rig.Skip();

        rig.Controller.ShowRewardedAd_NetworkBPriority();
        rig.PassDecision();
        rig.WatchToTheEnd();

        Assert.Equal(50, rig.Coins);
        Assert.Equal(0, Menu_S.menutarch);
    }

    [Fact]
    public void A_rewarded_show_while_its_screen_is_live_makes_no_second_screen_but_a_second_routine()
    {
        var rig = AdRig.WithScenes().Started();
        // Routines may already be running after startup, so the counts are compared with this
        // number and not with zero.
        int before = rig.Runtime.Scheduler.RoutineCount;

        rig.Controller.ShowRewardedAd_NetworkBPriority();
        int afterFirst = rig.Runtime.Scheduler.RoutineCount;
        Assert.Equal(before + 2, afterFirst); // its routine and the loading screen's own
        rig.Runtime.RunFor(0.5f);
        rig.Controller.ShowRewardedAd_NetworkBPriority();

        Assert.Equal(1, rig.LiveScreens(ScreenNames.Loading));
        // Only one routine is added this time. The loading screen is reused and starts no new
        // routine, but the request still gets its own.
        Assert.Equal(afterFirst + 1, rig.Runtime.Scheduler.RoutineCount);

        // Each routine decides on its own: the first shows network B's video; game time stands still while it is
        // up, so the second decides half a second after it closes, and shows the placement loaded again.
        rig.Runtime.RunFor(1.55f);
        var first = rig.RequireAd();
        rig.Runtime.RunFor(1f);
        // A full second of running would be enough for the second routine if game time went on, so
        // a single ad view shows that it is held back.
        Assert.Single(rig.Runtime.FindObjectsOfType<AdScreenView>());
        rig.WatchToTheEnd();
        Assert.False(first.IsAlive());
        // The second request came half a second after the first, so that much of its wait is left
        // once the ad closes, and 0.55 seconds takes it just past the end.
        rig.Runtime.RunFor(0.55f);
        Assert.Equal("Network B", rig.RequireAd().Network);
    }
}
