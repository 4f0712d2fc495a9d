namespace Creakwood.Game.Platform.Ads;

/// <summary>
/// Puts the desktop networks' ads on the screen. Called on the main loop only; the networks hand their calls over
/// when they come from their own threads.
/// </summary>
public interface IAdPresenter
{
    /// <summary>
    /// Shows a full-screen ad until the player closes or skips it, then calls <paramref name="onClosed"/> once (main
    /// loop). <paramref name="onLeftApplication"/>, when given, is called when the player follows the ad's link.
    /// </summary>
    void Present(AdPresentation presentation, Action<AdPresentationOutcome> onClosed, Action? onLeftApplication);

    /// <summary>Draws a banner at its place, or moves it; the id names the banner for later calls. A tap on it calls <paramref name="onClicked"/>.</summary>
    void ShowBanner(int id, BannerAppearance appearance, Action onClicked);

    void HideBanner(int id);
}

public enum AdPresentationKind
{
    /// <summary>An advertisement card with a close button.</summary>
    Card,

    /// <summary>A video with a progress bar and a countdown; the player may skip it, or close it once done.</summary>
    RewardedVideo,
}

public enum AdPresentationOutcome
{
    /// <summary>A card was closed.</summary>
    Closed,

    /// <summary>A video was watched to the end and closed.</summary>
    Completed,

    /// <summary>A video was skipped before its end.</summary>
    Skipped,
}

/// <summary>
/// What one full-screen ad shows: the network's name, the kind, whether it is a test ad, a video's length, and whether
/// the player asked for it (a rewarded video) or the game put it up unasked (an interstitial, a rewarded interstitial).
/// </summary>
public sealed record AdPresentation(string Network, AdPresentationKind Kind, bool TestAd, double VideoSeconds, bool Asked = false);

/// <summary>A banner's size in reference pixels and its place on the screen.</summary>
public sealed record BannerAppearance(string Network, float Width, float Height, NetworkAAdPosition Position, bool TestAd);
