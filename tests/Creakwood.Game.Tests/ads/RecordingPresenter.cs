using Creakwood.Game.Platform.Ads;

namespace Creakwood.Game.Tests.Ads;

/// <summary>A presenter that keeps what it was asked to show; the test ends each ad as a player would.</summary>
internal sealed class RecordingPresenter : IAdPresenter
{
    private readonly List<(AdPresentation Presentation, Action<AdPresentationOutcome> OnClosed, Action? OnLeft)> _shown = new();

    public IReadOnlyList<AdPresentation> Shown => _shown.ConvertAll(s => s.Presentation);

    public Dictionary<int, BannerAppearance> Banners { get; } = new();

    public void Present(AdPresentation presentation, Action<AdPresentationOutcome> onClosed, Action? onLeftApplication) =>
        _shown.Add((presentation, onClosed, onLeftApplication));

    public void ShowBanner(int id, BannerAppearance appearance, Action onClicked) => Banners[id] = appearance;

    public void HideBanner(int id) => Banners.Remove(id);

    public void End(AdPresentationOutcome outcome) => _shown[^1].OnClosed(outcome);

    public void FollowLink() => _shown[^1].OnLeft!();
}
