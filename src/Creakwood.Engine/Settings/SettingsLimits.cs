using Creakwood.Engine.Diagnostics;

namespace Creakwood.Engine.Settings;

/// <summary>
/// The range of every number in settings.json. A hand-edited value outside its range would crash the window, turn
/// the view into not-a-number or overflow a timer; it is held to the range with one warning per value instead.
/// To add a key: one line in <see cref="Apply"/>, in its section's <c>with</c>.
/// </summary>
public static class SettingsLimits
{
    public const int MinimumWidth = 320;
    public const int MinimumHeight = 200;

    /// <summary>No display is larger; the window is fitted to the real display once it is open.</summary>
    public const int MaximumWidth = 7680;
    public const int MaximumHeight = 4320;

    /// <summary>Longest ad latency or video: a minute is already far longer than any network takes.</summary>
    public const double MaximumAdSeconds = 60;

    private static readonly string[] TouchControlsValues = ["auto", "on", "off"];

    /// <summary>Longest wait between unrequested full-screen ads: a day of play, which is as good as none.</summary>
    public const double MaximumAdIntervalSeconds = 86_400;

    private static bool IsLanguageCode(string code) =>
        code.Length is >= 2 and <= 12 && code.All(ch => char.IsAsciiLetter(ch) || ch == '-');

    /// <param name="languages">The language codes the game has; null accepts any code of letters and dashes.</param>
    public static GameSettings Apply(GameSettings settings, string source, DebugLog log, IReadOnlyCollection<string>? languages = null)
    {
        var c = new SettingsClamp(source, log);
        var display = settings.Display;
        var controls = settings.Controls;
        var volumes = settings.Volumes;
        var ads = settings.Ads;
        var comfort = settings.Comfort;
        var a = ads.NetworkA;
        var b = ads.NetworkB;
        var defaults = new GameSettings();
        var controlDefaults = defaults.Controls;
        var volumeDefaults = defaults.Volumes;
        var adDefaults = defaults.Ads;
        var aDefaults = adDefaults.NetworkA;
        var bDefaults = adDefaults.NetworkB;
        return settings with
        {
            Language = languages != null
                ? c.OneOf("language", settings.Language, languages, defaults.Language)
                : c.Matching("language", settings.Language, IsLanguageCode, "a language code such as \"en\"", defaults.Language),
            Display = display with
            {
                Width = c.Int("display.width", display.Width, MinimumWidth, MaximumWidth),
                Height = c.Int("display.height", display.Height, MinimumHeight, MaximumHeight),
                RenderScale = c.Float("display.renderScale", display.RenderScale, DisplaySettings.MinimumRenderScale, DisplaySettings.MaximumRenderScale, DisplaySettings.DefaultRenderScale),
            },
            Controls = controls with
            {
                MouseSensitivity = c.Float("controls.mouseSensitivity", controls.MouseSensitivity, 0.005f, 1f, controlDefaults.MouseSensitivity),
                StickLookSpeed = c.Float("controls.stickLookSpeed", controls.StickLookSpeed, 1f, 600f, controlDefaults.StickLookSpeed),
                StickDeadZone = c.Float("controls.stickDeadZone", controls.StickDeadZone, 0f, 0.9f, controlDefaults.StickDeadZone),
                TouchControls = c.OneOf("controls.touchControls", controls.TouchControls, TouchControlsValues, controlDefaults.TouchControls),
                Keys = ControlKeysLimits.Apply(controls.Keys, source, log),
            },
            Volumes = volumes with
            {
                Master = c.Float("volumes.master", volumes.Master, 0f, 1f, volumeDefaults.Master),
                Music = c.Float("volumes.music", volumes.Music, 0f, 1f, volumeDefaults.Music),
            },
            Comfort = comfort with
            {
                FieldOfView = c.Float("comfort.fieldOfView", comfort.FieldOfView, ComfortSettings.MinimumFieldOfView, ComfortSettings.MaximumFieldOfView, ComfortSettings.DefaultFieldOfView),
                CameraShake = c.Float("comfort.cameraShake", comfort.CameraShake, 0f, 1f, defaults.Comfort.CameraShake),
                Brightness = c.Float("comfort.brightness", comfort.Brightness, ComfortSettings.MinimumBrightness, ComfortSettings.MaximumBrightness, defaults.Comfort.Brightness),
            },
            Ads = ads with
            {
                VideoSeconds = c.Double("ads.videoSeconds", ads.VideoSeconds, 0, MaximumAdSeconds, adDefaults.VideoSeconds),
                InterstitialMinIntervalSeconds = c.Double("ads.interstitialMinIntervalSeconds", ads.InterstitialMinIntervalSeconds, 0,
                    MaximumAdIntervalSeconds, adDefaults.InterstitialMinIntervalSeconds),
                InterstitialFillRate = c.Double("ads.interstitialFillRate", ads.InterstitialFillRate, 0, 1, adDefaults.InterstitialFillRate),
                NetworkA = a with
                {
                    FillRate = c.Double("ads.networkA.fillRate", a.FillRate, 0, 1, aDefaults.FillRate),
                    LatencySeconds = c.Double("ads.networkA.latencySeconds", a.LatencySeconds, 0, MaximumAdSeconds, aDefaults.LatencySeconds),
                    RewardAmount = c.Double("ads.networkA.rewardAmount", a.RewardAmount, 0, 1000, aDefaults.RewardAmount),
                },
                NetworkB = b with
                {
                    FillRate = c.Double("ads.networkB.fillRate", b.FillRate, 0, 1, bDefaults.FillRate),
                    LatencySeconds = c.Double("ads.networkB.latencySeconds", b.LatencySeconds, 0, MaximumAdSeconds, bDefaults.LatencySeconds),
                },
            },
        };
    }
}
