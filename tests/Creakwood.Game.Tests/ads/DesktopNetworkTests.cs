/*
 * Exercises the two simulated ad networks without a game runtime. Each test asks a network for
 * something, moves the manual clock to let the answer arrive, ends the presentation through the
 * recording presenter, and compares the callbacks received with the expected ones. Callbacks come
 * from a thread other than the test's, so results are gathered in concurrent queues or in
 * variables read only after the clock call has returned. Banner drawing takes a different way:
 * network A queues it for the main loop, and it happens only when RunMainThread is called.
 */
using System.Collections.Concurrent;
using Creakwood.Engine.Settings;
using Creakwood.Game.Platform.Ads;
using Creakwood.Game.Settings;

namespace Creakwood.Game.Tests.Ads;

/// <summary>The desktop networks on their own: latency, fill, failures, and where their callbacks arrive.</summary>
public sealed class DesktopNetworkTests
{
    private readonly ManualAdClock _clock = new();
    private readonly RecordingPresenter _presenter = new();
    /// <summary>
    /// Holds the work network A hands to the game's main loop. Nothing in it runs by itself, so a
    /// test can look at the state before and after.
    /// </summary>
    private readonly ConcurrentQueue<Action> _mainThread = new();

    /// <summary>
    /// The fill has a fixed seed and is new for each simulator, so a test's fill results do not
    /// depend on the tests run before it.
    /// </summary>
    private NetworkASimulator NetworkA(NetworkASettings? settings = null) =>
        new(settings ?? new NetworkASettings(), _clock, _presenter, new AdFill(7), _mainThread.Enqueue);

    private NetworkBSimulator NetworkB(NetworkBSettings? settings = null) =>
        new(settings ?? new NetworkBSettings(), _clock, _presenter, new AdFill(7));

    private static NetworkAAdRequest TestRequest() => new NetworkAAdRequest.Builder().AddTestDevice(NetworkAAdRequest.TestDeviceSimulator).Build();

    /// <summary>
    /// Runs the queued work on the test's own thread until the queue is empty, including work
    /// queued by the actions themselves.
    /// </summary>
    private void RunMainThread()
    {
        while (_mainThread.TryDequeue(out var a)) a();
    }

    [Fact]
    public void A_load_is_answered_after_the_latency_from_a_network_thread()
    {
        var ad = NetworkA(new NetworkASettings { LatencySeconds = 0.5 }).CreateInterstitialAd("unit");
        // 0 means that the callback has not run: managed thread identifiers start at 1.
        int loadedOn = 0;
        ad.OnAdLoaded += () => loadedOn = Environment.CurrentManagedThreadId;
        ad.LoadAd(TestRequest());

        // 0.4 s is short of the 0.5 s latency; the next step brings the total to 0.6 s and the
        // answer is due.
        _clock.Advance(0.4);
        Assert.False(ad.IsLoaded());
        _clock.Advance(0.2);
        Assert.True(ad.IsLoaded());
        Assert.NotEqual(0, loadedOn);
        Assert.NotEqual(Environment.CurrentManagedThreadId, loadedOn);
    }

    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(1.0, 20)]
    public void Loads_fill_by_the_fill_rate(double fillRate, int expectedFilled)
    {
        var network = NetworkA(new NetworkASettings { FillRate = fillRate });
        int filled = 0, failed = 0;
        string? error = null;
        for (int i = 0; i < 20; i++)
        {
            var ad = network.CreateRewardedAd("unit");
            // The callbacks run on network threads, so the counters are raised with Interlocked.
            ad.OnAdLoaded += () => Interlocked.Increment(ref filled);
            ad.OnAdFailedToLoad += e => { Interlocked.Increment(ref failed); error = e; };
            ad.LoadAd(TestRequest());
        }
        // One step covers the default latency of all twenty loads. Each must answer exactly once,
        // so filled and failed add up to 20.
        _clock.Advance(1);

        Assert.Equal((expectedFilled, 20 - expectedFilled), (filled, failed));
        if (failed > 0) Assert.Equal("No fill.", error);
    }

    [Fact]
    public void A_seeded_fill_rate_between_the_extremes_fills_some_loads_and_not_others()
    {
        var fill = new AdFill(3);
        var results = Enumerable.Range(0, 200).Select(_ => fill.Fills(0.5)).ToList();
        // About 100 of 200 are expected at a rate of 0.5. The wide range rules out a fill that
        // ignores the rate, and the fixed seed keeps the result the same on every run.
        Assert.InRange(results.Count(r => r), 60, 140);
        // The same seed must give the same sequence, roll for roll.
        var again = new AdFill(3);
        Assert.Equal(results, Enumerable.Range(0, 200).Select(_ => again.Fills(0.5)));
    }

    [Fact]
    public void An_interstitial_shows_once_per_load_as_a_test_card_and_reports_opening_and_closing()
    {
        var ad = NetworkA().CreateInterstitialAd("unit");
        var events = new ConcurrentQueue<string>();
        ad.OnAdOpening += () => events.Enqueue("opening");
        ad.OnAdClosed += () => events.Enqueue("closed");
        ad.OnAdLeavingApplication += () => events.Enqueue("left");
        ad.LoadAd(TestRequest());
        _clock.Advance(1);

        ad.Show();
        // The first Show has used up the load, so this one must not reach the presenter.
        ad.Show();
        Assert.False(ad.IsLoaded());
        var shown = Assert.Single(_presenter.Shown);
        Assert.Equal(new AdPresentation("Network A", AdPresentationKind.Card, true, 0), shown);

        _presenter.FollowLink();
        _presenter.End(AdPresentationOutcome.Closed);
        // RunDue delivers the callbacks that are due without moving time on, so no latency passes.
        _clock.RunDue();
        Assert.Equal(new[] { "opening", "left", "closed" }, events);
    }

    [Fact]
    public void A_destroyed_interstitial_neither_loads_nor_shows()
    {
        var ad = NetworkA().CreateInterstitialAd("unit");
        ad.LoadAd(TestRequest());
        // The load is still on its way here; its answer must not bring the destroyed ad back to
        // life.
        ad.Destroy();
        _clock.Advance(1);
        ad.Show();

        Assert.False(ad.IsLoaded());
        Assert.Empty(_presenter.Shown);
    }

    /// <summary>
    /// How the video ended, and whether that earns the reward.
    /// </summary>
    public static TheoryData<AdPresentationOutcome, bool> RewardedOutcomes => new()
    {
        { AdPresentationOutcome.Completed, true },
        { AdPresentationOutcome.Skipped, false },
    };

    [Theory]
    [MemberData(nameof(RewardedOutcomes))]
    public void A_rewarded_video_earns_its_reward_only_when_watched_to_the_end(AdPresentationOutcome outcome, bool earns)
    {
        var ad = NetworkA(new NetworkASettings { RewardType = "coins", RewardAmount = 3 }).CreateRewardedAd("unit");
        var events = new ConcurrentQueue<string>();
        ad.OnUserEarnedReward += r => events.Enqueue($"earned {r.Type} {r.Amount}");
        ad.OnAdClosed += () => events.Enqueue("closed");
        ad.LoadAd(TestRequest());
        _clock.Advance(1);

        ad.Show();
        Assert.Equal(AdPresentationKind.RewardedVideo, _presenter.Shown[0].Kind);
        _presenter.End(outcome);
        _clock.RunDue();

        // The order counts: the reward is reported before the closing, so a listener already knows
        // about it when the ad closes.
        Assert.Equal(earns ? new[] { "earned coins 3", "closed" } : new[] { "closed" }, events);
    }

    [Fact]
    public void A_rewarded_video_set_to_fail_reports_the_failure_and_shows_nothing()
    {
        // Only showing fails with this setting; the load still fills. The failed Show uses the ad
        // up, as the last check confirms.
        var ad = NetworkA(new NetworkASettings { FailToShow = true }).CreateRewardedAd("unit");
        string? failure = null;
        ad.OnAdFailedToShow += e => failure = e;
        ad.LoadAd(TestRequest());
        _clock.Advance(1);

        ad.Show();
        _clock.RunDue();

        Assert.NotNull(failure);
        Assert.Empty(_presenter.Shown);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void A_rewarded_interstitial_is_handed_over_by_its_load_callback_and_shows_only_once()
    {
        var network = NetworkA();
        INetworkARewardedInterstitialAd? loaded = null;
        // The ad exists only as the argument of this callback, so the test keeps it from there.
        network.LoadRewardedInterstitialAd("unit", TestRequest(), (ad, _) => loaded = ad);
        _clock.Advance(1);
        Assert.NotNull(loaded);

        int earned = 0, dismissed = 0;
        string? failure = null;
        loaded.OnAdDidDismissFullScreenContent += () => dismissed++;
        loaded.OnAdFailedToPresentFullScreenContent += e => failure = e;
        loaded.Show(_ => earned++);
        _presenter.End(AdPresentationOutcome.Completed);
        // The ad is spent by now: this call must end in the failure callback and leave earned at
        // 1.
        loaded.Show(_ => earned++);
        _clock.RunDue();

        Assert.Equal((1, 1), (earned, dismissed));
        Assert.NotNull(failure);
        Assert.Single(_presenter.Shown);
    }

    [Fact]
    public void A_rewarded_interstitial_that_does_not_fill_comes_back_with_an_error_text()
    {
        // A missing fill comes through the same callback as a success, with a null ad and a text
        // in its place.
        var network = NetworkA(new NetworkASettings { FillRate = 0 });
        (INetworkARewardedInterstitialAd? Ad, string? Error) answer = (null, null);
        network.LoadRewardedInterstitialAd("unit", TestRequest(), (ad, error) => answer = (ad, error));
        _clock.Advance(1);

        Assert.Null(answer.Ad);
        Assert.Equal("No fill.", answer.Error);
    }

    [Fact]
    public void Banner_drawing_is_handed_to_the_main_loop_and_follows_show_hide_and_destroy()
    {
        var network = NetworkA();
        var banner = network.CreateBannerView("unit", NetworkAAdSize.Leaderboard, NetworkAAdPosition.TopLeft);
        banner.LoadAd(TestRequest());
        _clock.Advance(1);
        // The banner counts as visible as soon as its load is answered, while the drawing still
        // waits in the queue.
        Assert.True(banner.IsVisible);
        Assert.Empty(_presenter.Banners);

        RunMainThread();
        var drawn = Assert.Single(_presenter.Banners).Value;
        Assert.Equal(new BannerAppearance("Network A", 728, 90, NetworkAAdPosition.TopLeft, true), drawn);

        // Hiding also goes through the queue and removes the drawn entry rather than marking it.
        banner.Hide();
        RunMainThread();
        Assert.Empty(_presenter.Banners);
        banner.Destroy();
        // Show after Destroy must queue nothing that draws the banner again.
        banner.Show();
        RunMainThread();
        Assert.Empty(_presenter.Banners);
    }

    [Fact]
    public void The_real_time_clock_runs_its_work_on_a_thread_pool_thread()
    {
        // This clock works in real time, so the test has to wait for a signal. The thread number
        // is stored before Set, which makes it safe to read once Wait has returned.
        using var done = new ManualResetEventSlim();
        int thread = 0;
        new RealTimeAdClock().Schedule(0, () =>
        {
            thread = Environment.CurrentManagedThreadId;
            done.Set();
        });

        // The limit only keeps a broken clock from blocking the run; the work is scheduled without
        // delay.
        Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void Network_A_initialisation_completes_after_the_latency_on_a_network_thread()
    {
        var network = NetworkA(new NetworkASettings { LatencySeconds = 0.5 });
        int thread = 0;
        network.Initialize(_ => thread = Environment.CurrentManagedThreadId);
        // As with a load, 0.4 s is too early and 0.6 s in total is enough.
        _clock.Advance(0.4);
        Assert.Equal(0, thread);
        _clock.Advance(0.2);
        Assert.NotEqual(0, thread);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
    }

    /// <summary>
    /// Writes each call down as a short text in order of arrival. The error text is dropped, so the
    /// tests depend on the fact of an error and not on its wording.
    /// </summary>
    private sealed class Listener : INetworkBListener
    {
        public ConcurrentQueue<string> Calls { get; } = new();

        public void OnNetworkBReady(string placementId) => Calls.Enqueue("ready " + placementId);

        public void OnNetworkBDidError(string message) => Calls.Enqueue("error");

        public void OnNetworkBDidStart(string placementId) => Calls.Enqueue("start " + placementId);

        public void OnNetworkBDidFinish(string placementId, NetworkBShowResult showResult) => Calls.Enqueue($"finish {placementId} {showResult}");
    }

    [Fact]
    public void Network_B_placements_become_ready_after_initialising_and_load_again_after_a_show()
    {
        var network = NetworkB();
        var listener = new Listener();
        network.Advertisement.AddListener(listener);
        network.Advertisement.Initialize("1000001", true);
        // Advertisement and Monetization are two faces of one network: this second initialisation
        // is ignored, and the first identifier and test switch stay in force.
        network.Monetization.Initialize("999", false);

        Assert.False(network.Advertisement.IsReady());
        _clock.Advance(1);
        Assert.True(network.Advertisement.IsReady());
        Assert.True(network.Monetization.IsReady("rewardedVideo"));
        Assert.Equal(("1000001", true), network.Initialization);

        network.Advertisement.Show("rewardedVideo");
        // Shown through one face, the placement is used up for the other too.
        Assert.False(network.Monetization.IsReady("rewardedVideo"));
        _presenter.End(AdPresentationOutcome.Completed);
        // The step delivers the finish and also covers the reload that follows it.
        _clock.Advance(1);

        Assert.True(network.Monetization.IsReady("rewardedVideo"));
        // The first two entries come from initialising. The show adds a start and a finish, and
        // the reload adds the second ready for rewardedVideo alone; video was not shown and is not
        // loaded again.
        Assert.Equal(
            new[] { "ready video", "ready rewardedVideo", "start rewardedVideo", "finish rewardedVideo Finished", "ready rewardedVideo" },
            listener.Calls);
    }

    [Fact]
    public void Network_B_reads_as_not_ready_while_one_of_its_placements_is_still_loading()
    {
        var network = NetworkB();
        network.Advertisement.Initialize("1000001", true);
        _clock.Advance(1);
        Assert.True(network.Advertisement.IsReady());

        network.Advertisement.Show("rewardedVideo");
        _presenter.End(AdPresentationOutcome.Completed);
        // Delivers the finish without letting time pass, so the reload of rewardedVideo has begun
        // but is not answered.
        _clock.RunDue();

        Assert.True(network.Monetization.IsReady("video"));
        // Without a placement name, IsReady asks for all placements: video is ready, rewardedVideo
        // is not, so the answer is false.
        Assert.False(network.Advertisement.IsReady());
        _clock.Advance(1);
        Assert.True(network.Advertisement.IsReady());
    }

    /// <summary>
    /// How the presentation ended, and the result network B makes of it.
    /// </summary>
    public static TheoryData<AdPresentationOutcome, NetworkBShowResult> ContentOutcomes => new()
    {
        { AdPresentationOutcome.Completed, NetworkBShowResult.Finished },
        { AdPresentationOutcome.Skipped, NetworkBShowResult.Skipped },
    };

    [Theory]
    [MemberData(nameof(ContentOutcomes))]
    public void Network_B_placement_content_reports_its_result_to_its_finish_callback_only(AdPresentationOutcome outcome, NetworkBShowResult expected)
    {
        var network = NetworkB();
        var listener = new Listener();
        network.Advertisement.AddListener(listener);
        // Initialising through Monetization alone is enough to load the placements.
        network.Monetization.Initialize("1", true);
        _clock.Advance(1);
        // Only this type of content offers a Show with a finish callback, hence the check of the
        // type before its use.
        var content = Assert.IsAssignableFrom<NetworkBShowAdPlacementContent>(network.Monetization.GetPlacementContent("rewardedVideo"));
        NetworkBShowResult? result = null;
        int thread = 0;

        content.Show(r => { result = r; thread = Environment.CurrentManagedThreadId; });
        _presenter.End(outcome);
        _clock.RunDue();

        Assert.Equal(expected, result);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        // Content shown with its own callback must not reach the shared listeners as well, or one
        // video would be reported twice.
        Assert.DoesNotContain(listener.Calls, c => c.StartsWith("finish", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    public void Network_B_with_an_invalid_game_identifier_reports_an_error_and_never_gets_ready(string gameId)
    {
        var network = NetworkB();
        var listener = new Listener();
        network.Advertisement.AddListener(listener);
        network.Advertisement.Initialize(gameId, true);
        // Many times the latency, so a load that was started anyway would have been answered.
        _clock.Advance(5);

        Assert.False(network.Advertisement.IsReady());
        // A single error for the identifier, and none per placement: no load was tried.
        Assert.Equal(new[] { "error" }, listener.Calls);
    }

    [Theory]
    [InlineData("rewardedVideo", false)]
    [InlineData("nothing", true)]
    public void Showing_a_placement_that_is_not_ready_or_unknown_fails(string placementId, bool initialise)
    {
        var network = NetworkB();
        var listener = new Listener();
        network.Advertisement.AddListener(listener);
        // The two cases fail for different reasons: rewardedVideo is a known placement that was
        // never loaded, while "nothing" is unknown to a network that is ready.
        if (initialise)
        {
            network.Advertisement.Initialize("1", true);
            _clock.Advance(1);
            // Drops the ready calls from initialising, so that only what Show causes is compared.
            while (listener.Calls.TryDequeue(out _)) { }
        }

        network.Advertisement.Show(placementId);
        _clock.RunDue();

        // A show that cannot happen still ends with a finish, after the error, so a listener
        // waiting for the end is not left hanging.
        Assert.Equal(new[] { "error", $"finish {placementId} Failed" }, listener.Calls);
        Assert.Empty(_presenter.Shown);
        Assert.Null(network.Monetization.GetPlacementContent("nothing"));
    }

    [Fact]
    public void Network_B_without_fill_reports_an_error_per_placement()
    {
        var network = NetworkB(new NetworkBSettings { FillRate = 0 });
        var listener = new Listener();
        network.Advertisement.AddListener(listener);
        network.Advertisement.Initialize("1", false);
        _clock.Advance(1);

        Assert.False(network.Advertisement.IsReady());
        // One error for video and one for rewardedVideo, each of which rolls its own fill.
        Assert.Equal(new[] { "error", "error" }, listener.Calls);
    }
}
