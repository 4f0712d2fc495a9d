/*
 * Checks that ad callbacks arriving on a foreign thread change nothing until the main loop runs a
 * frame. Tests raise such a callback with a thread of their own or through rig.Clock.RunDue, which
 * does the network's work off the test thread. They then assert that the old state still stands,
 * run one frame and assert the payout. That order matters: a frame run too early would hide a
 * reward paid on the wrong thread.
 */
using Creakwood.Engine.Settings;
using Creakwood.Game.Settings;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.Ads;

/// <summary>The networks answer from their own threads; the game acts on those answers in its next frame only.</summary>
[Collection("GameStatics")]
public sealed class ThreadHandOffTests : GameStaticsTest
{
    /// <summary>
    /// Network B never fills with a rate of 0, so a request that prefers B falls through to network
    /// A.
    /// </summary>
    private static AdSettings NetworkAOnly => AdRig.QuickVideos with { NetworkB = AdRig.QuickVideos.NetworkB with { FillRate = 0 } };

    [Fact]
    public void A_dispatch_asked_for_on_another_thread_runs_in_the_next_frame()
    {
        var rig = AdRig.WithScenes().Started();
        Menu_S.menutarch = 1;

        var caller = new Thread(() => rig.Controller.OnRewardVideoCompleted(0));
        caller.Start();
        // Joining first means the callback has finished, so the unchanged values below show a
        // deferred dispatch and not a race.
        caller.Join();

        Assert.Equal((1, 0), (Menu_S.menutarch, rig.Coins));
        Assert.Equal(0, rig.LiveScreens(ScreenNames.RewardGiven));
        rig.Runtime.Run(1);
        Assert.Equal((0, 50), (Menu_S.menutarch, rig.Coins));
        Assert.Equal(1, rig.LiveScreens(ScreenNames.RewardGiven));
    }

    [Fact]
    public void Network_B_reports_a_finished_video_on_its_thread_and_the_reward_is_paid_on_the_main_loop()
    {
        var rig = AdRig.WithScenes().Started();
        Menu_S.menutarch = 1;
        rig.Controller.ShowRewardedAd_NetworkBPriority();
        rig.PassDecision();
        rig.Runtime.RunFor(0.3f);
        rig.RequireAd().CloseButton!.Click();

        rig.Clock.RunDue();
        Assert.NotEqual(Environment.CurrentManagedThreadId, rig.Clock.LastWorkThreadId);
        // The network has already reported, yet menutarch is still 1 because no frame has run
        // since.
        Assert.Equal(1, Menu_S.menutarch);
        rig.Runtime.Run(1);
        Assert.Equal((0, 50), (Menu_S.menutarch, rig.Coins));
    }

    [Fact]
    public void Network_A_relays_its_earned_reward_from_its_thread_and_the_linked_dispatch_waits_for_the_main_loop()
    {
        var rig = AdRig.WithScenes(NetworkAOnly).Started();
        Menu_S.menutarch = 1;
        int relayThread = 0;
        // The listener records the thread it is called on; 0 stays if it is never called, since
        // managed thread ids start at 1.
        rig.Controller.OnUserEarnedRewardEvent.AddListener(() => relayThread = Environment.CurrentManagedThreadId);

        rig.Controller.ShowRewardedAd_NetworkBPriority();
        rig.PassDecision();
        rig.Runtime.RunFor(0.3f);
        rig.RequireAd().CloseButton!.Click();
        rig.Clock.RunDue();

        Assert.NotEqual(0, relayThread);
        Assert.NotEqual(Environment.CurrentManagedThreadId, relayThread);
        Assert.Equal(0, rig.Coins);
        rig.Runtime.Run(1);
        Assert.Equal(50, rig.Coins);
    }

    [Fact]
    public void The_rewarded_interstitial_reward_comes_from_network_A_thread_and_pays_in_the_next_frame()
    {
        var rig = AdRig.WithScenes().Started();
        rig.Controller.ShowRewardedInterstitialAd();
        rig.PassDecision();
        rig.Runtime.RunFor(0.3f);
        rig.RequireAd().CloseButton!.Click();

        rig.Clock.RunDue();
        Assert.Equal(0, rig.Coins);
        // Exactly one dispatch is waiting in the main thread queue, so the reward is pending and
        // not lost.
        Assert.Equal(1, rig.Runtime.MainThread.Count);
        rig.Runtime.Run(1);
        Assert.Equal(10, rig.Coins);
        Assert.Equal(1, rig.LiveScreens(ScreenNames.RewardGiven));
    }

    [Fact]
    public void Loads_answered_on_a_network_thread_are_seen_by_the_next_decision()
    {
        var rig = AdRig.WithScenes(NetworkAOnly);
        // One frame instead of Started(), so that the loads are still unanswered when the video is
        // requested.
        rig.Runtime.Run(1);
        Hints.hint_bool = 1;
        rig.Controller.ShowRewardedAd_NetworkBPriority();

        // Network A's rewarded video loads while the routine waits; its 2 s decision finds it.
        var loader = new Thread(() => rig.Clock.Advance(1.0));
        loader.Start();
        // The load is answered 1 s in, before the 2 s decision, and the join makes sure of that
        // before PassDecision runs.
        loader.Join();
        rig.PassDecision();

        Assert.Equal("Network A", rig.RequireAd().Network);
        Assert.Equal(0, rig.LiveScreens(ScreenNames.NoVideo));
    }
}
