namespace Creakwood.Game.Platform.Ads;

/// <summary>Puts ads up through another presenter and counts every full-screen one in a tally.</summary>
internal sealed class CountingAdPresenter(IAdPresenter inner, AdTally tally) : IAdPresenter
{
    public void Present(AdPresentation presentation, Action<AdPresentationOutcome> onClosed, Action? onLeftApplication)
    {
        ArgumentNullException.ThrowIfNull(presentation);
        tally.Count(presentation);
        inner.Present(presentation, onClosed, onLeftApplication);
    }

    public void ShowBanner(int id, BannerAppearance appearance, Action onClicked) => inner.ShowBanner(id, appearance, onClicked);

    public void HideBanner(int id) => inner.HideBanner(id);
}
