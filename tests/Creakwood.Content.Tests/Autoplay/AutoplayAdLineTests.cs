/*
 * Plays chapter 2 with the autoplay bot inside the test process and checks the ad counts in the
 * printed chapter line against a separate tally. WatchingPresenter stands between the ad networks
 * and the screen presenter and notes each presentation before passing it on. The ad services are
 * installed before the menu loads, and the game and the ad clock then advance by the same step
 * each frame.
 */
using System.Text.RegularExpressions;
using Creakwood.Content.Autoplay;
using Creakwood.Content.Tests.Support;
using Creakwood.Game.Platform.Ads;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Tests.Autoplay;

/// <summary>An autoplay run's chapter line ends with the full-screen ads and videos shown in that chapter.</summary>
[Collection("GameStatics")]
[Trait("Category", "Slow")]
public sealed partial class AutoplayAdLineTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Anchored at both ends, so the trimmed output must be this one line and nothing more; the
    /// groups are the two counts.
    /// </summary>
    [GeneratedRegex(@"^autoplay: chapter 2 done in \d+\.\d s of game, ads: (\d+) interstitial, (\d+) video$")]
    private static partial Regex ChapterLine();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_chapter_line_counts_the_ads_shown_and_none_with_ads_off(bool adsOn)
    {
        var runtime = ContentRuntime.Create(7);
        runtime.GameSettings = runtime.GameSettings with { Ads = runtime.GameSettings.Ads with { Enabled = adsOn, InterstitialMinIntervalSeconds = 0 } };
        var clock = new ManualAdClock();
        var tally = new List<AdPresentation>();
        var networks = DesktopAdNetworks.Create(runtime, runtime.GameSettings.Ads, clock, new WatchingPresenter(new AdScreenPresenter(runtime), tally));
        AdServices.Install(runtime, networks.Services);
        runtime.LoadSceneNow("Menu");
        var session = AutoplaySession.Start(runtime, 2);
        // Normally ends when the game asks to quit; the limit of 72,000 frames, 20 minutes of game
        // time at 60 a second, stops a stuck bot from hanging the test.
        for (int frame = 0; frame < 60 * 60 * 20 && !runtime.QuitRequested; frame++)
        {
            runtime.Tick(Frame);
            clock.Advance(Frame);
        }

        var output = new StringWriter();
        Assert.Equal(0, session.ExitCode(output, new StringWriter()));
        var match = ChapterLine().Match(output.ToString().Trim());
        Assert.True(match.Success, output.ToString());
        int interstitials = int.Parse(match.Groups[1].Value), videos = int.Parse(match.Groups[2].Value);
        // Unasked presentations must match the interstitial count and asked ones the video count.
        Assert.Equal((tally.Count(a => !a.Asked), tally.Count(a => a.Asked)), (interstitials, videos));
        // Equal counts could both be zero, so the run with ads on must show at least one video.
        if (adsOn) Assert.True(videos >= 1, "the second chance in the cage is a video");
        else Assert.Equal((0, 0), (interstitials, videos));
    }

    private sealed class WatchingPresenter(IAdPresenter inner, List<AdPresentation> shown) : IAdPresenter
    {
        public void Present(AdPresentation presentation, Action<AdPresentationOutcome> onClosed, Action? onLeftApplication)
        {
            shown.Add(presentation);
            inner.Present(presentation, onClosed, onLeftApplication);
        }

        public void ShowBanner(int id, BannerAppearance appearance, Action onClicked) => inner.ShowBanner(id, appearance, onClicked);

        public void HideBanner(int id) => inner.HideBanner(id);
    }
}
