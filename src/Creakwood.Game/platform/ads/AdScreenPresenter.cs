using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;

namespace Creakwood.Game.Platform.Ads;

/// <summary>
/// Draws the desktop networks' ads with the game's UI, above everything else and across scene loads: full-screen
/// ads as <see cref="AdScreenView"/>s, banners as strips at their network position. While a full-screen ad is up
/// game time can stand still, as it does on a phone, where the game is paused behind the ad.
/// </summary>
public sealed class AdScreenPresenter : IAdPresenter
{
    /// <summary>Full-screen ads draw above the game's canvases, banners above the game but below full-screen ads.</summary>
    public const int ScreenSortOrder = 10_000;
    public const int BannerSortOrder = 9_000;

    private readonly EngineRuntime _runtime;
    private readonly Dictionary<int, SceneObject> _banners = new();
    private readonly bool _pauseGame;
    private int _fullScreenAds;
    private float _timeScaleBeforeAds;

    public AdScreenPresenter(EngineRuntime runtime, bool pauseGame = true)
    {
        _runtime = runtime;
        _pauseGame = pauseGame;
    }

    public void Present(AdPresentation presentation, Action<AdPresentationOutcome> onClosed, Action? onLeftApplication)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        var root = _runtime.Survivors.CreateObject("Ad Screen");
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<Canvas>().SortOrder = ScreenSortOrder;
        var view = root.AddComponent<AdScreenView>();
        PauseGame();
        view.Build(presentation, outcome =>
        {
            ResumeGame();
            onClosed(outcome);
        }, onLeftApplication);
    }

    private void PauseGame()
    {
        if (!_pauseGame || _fullScreenAds++ > 0) return;
        _timeScaleBeforeAds = _runtime.Time.TimeScale;
        _runtime.Time.TimeScale = 0f;
    }

    private void ResumeGame()
    {
        if (!_pauseGame || --_fullScreenAds > 0) return;
        // Game code that set its own time scale meanwhile keeps it.
        if (_runtime.Time.TimeScale == 0f) _runtime.Time.TimeScale = _timeScaleBeforeAds;
    }

    public void ShowBanner(int id, BannerAppearance appearance, Action onClicked)
    {
        HideBanner(id);
        // A canvas always covers the screen, so the banner strip is a child placed inside it.
        var root = _runtime.Survivors.CreateObject($"Ad Banner {id}");
        root.AddComponent<Canvas>().SortOrder = BannerSortOrder;
        var strip = _runtime.CreateObject("Banner", root.Transform);
        var rect = strip.AddComponent<UiRect>();
        var (anchor, pivot) = Placement(appearance.Position);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.Size = new Vector2(appearance.Width, appearance.Height);
        if (appearance.Width <= 0)
        {
            // Full width: stretch horizontally with the screen.
            rect.AnchorMin = anchor with { X = 0f };
            rect.AnchorMax = anchor with { X = 1f };
        }
        var image = strip.AddComponent<Image>();
        image.Color = AdUi.Card;
        var click = strip.AddComponent<Button>();
        click.TakesFocus = false;
        click.Bind(onClicked);
        AdUi.Label(strip, "Caption", Vector2.Zero, rect.Size with { X = Math.Max(rect.Size.X, 320f) },
            appearance.TestAd ? "ads.test_ad" : "ads.network", 18, AdUi.Muted, TextArg.Of("network", appearance.Network));
        _banners[id] = root;
    }

    public void HideBanner(int id)
    {
        if (_banners.Remove(id, out var old)) _runtime.Destroy(old);
    }

    /// <summary>Anchor and pivot of a banner position on a screen whose y axis points down.</summary>
    internal static (Vector2 Anchor, Vector2 Pivot) Placement(NetworkAAdPosition position) => position switch
    {
        NetworkAAdPosition.Top => (new(0.5f, 0f), new(0.5f, 0f)),
        NetworkAAdPosition.Bottom => (new(0.5f, 1f), new(0.5f, 1f)),
        NetworkAAdPosition.TopLeft => (new(0f, 0f), new(0f, 0f)),
        NetworkAAdPosition.TopRight => (new(1f, 0f), new(1f, 0f)),
        NetworkAAdPosition.BottomLeft => (new(0f, 1f), new(0f, 1f)),
        NetworkAAdPosition.BottomRight => (new(1f, 1f), new(1f, 1f)),
        _ => (new(0.5f, 0.5f), new(0.5f, 0.5f)),
    };
}
