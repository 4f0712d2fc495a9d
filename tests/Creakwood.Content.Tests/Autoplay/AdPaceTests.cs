using Creakwood.Content.Autoplay;
using Creakwood.Content.Tests.Support;
using Creakwood.Game.Platform.Ads;

namespace Creakwood.Content.Tests.Autoplay;

/// <summary>How often full-screen ads come over a long session of chapter 1, played by the bot headless.</summary>
[Collection("GameStatics")]
[Trait("Category", "Slow")]
public sealed class AdPaceTests
{
    /// <summary>Counts the full-screen ads the networks put up, by network and kind, and passes them on.</summary>
    private sealed class CountingPresenter(IAdPresenter inner) : IAdPresenter
    {
        public List<AdPresentation> Shown { get; } = new();

        public void Present(AdPresentation presentation, Action<AdPresentationOutcome> onClosed, Action? onLeftApplication)
        {
            Shown.Add(presentation);
            inner.Present(presentation, onClosed, onLeftApplication);
        }

        public void ShowBanner(int id, BannerAppearance appearance, Action onClicked) => inner.ShowBanner(id, appearance, onClicked);

        public void HideBanner(int id) => inner.HideBanner(id);
    }

    [Fact]
    public void Over_twenty_minutes_of_chapter_one_unrequested_full_screen_ads_come_at_most_once_every_three_minutes()
    {
        CountingPresenter counter = null!;
        var run = new BotRun(BotPlan.FinishChapter, presenter: p => counter = new CountingPresenter(p));
        const float minutes = 20f;
        int finished = run.PlayOver(minutes * 60f);
        Assert.True(finished >= 1, "the bot never finished chapter 1");
        Assert.True(run.Runtime.Time.TimeAsDouble >= minutes * 60 * 0.9, $"only {run.Runtime.Time.TimeAsDouble:0} s were played");

        // Network B's videos are the rewarded videos the player asks for; every other full-screen ad (cards, and
        // network A's videos, which include the rewarded interstitial the game puts up itself) counts as unasked.
        int asked = counter.Shown.Count(a => a.Kind == AdPresentationKind.RewardedVideo && a.Network == "Network B");
        int total = counter.Shown.Count;
        Assert.True(total <= minutes / 3f + asked, $"{total} full-screen ads in {minutes} minutes with {asked} asked for: "
            + string.Join(", ", counter.Shown.Select(a => $"{a.Network} {a.Kind}")));
    }
}
