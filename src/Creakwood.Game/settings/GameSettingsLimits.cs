using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Settings;

namespace Creakwood.Game.Settings;

/// <summary>
/// The range of every value of the game's own sections of settings.json (the engine holds its own in
/// <see cref="SettingsLimits"/>): a value out of range is held to it with one warning. To add a key: one line in
/// <see cref="Apply"/>, in its section's <c>with</c>.
/// </summary>
public static class GameSettingsLimits
{
    /// <summary>Longest ad latency or video: a minute is already far longer than any network takes.</summary>
    public const double MaximumAdSeconds = 60;

    /// <summary>Longest wait between unrequested full-screen ads: a day of play, which is as good as none.</summary>
    public const double MaximumAdIntervalSeconds = 86_400;

    private static bool IsLanguageCode(string code) =>
        code.Length is >= 2 and <= 12 && code.All(ch => char.IsAsciiLetter(ch) || ch == '-');

    /// <param name="languages">The language codes the game has; null accepts any code of letters and dashes.</param>
    public static GameSettings Apply(GameSettings settings, string source, DebugLog log, IReadOnlyCollection<string>? languages = null)
    {
        var c = new SettingsClamp(source, log);
        var ads = settings.Ads;
        var a = ads.NetworkA;
        var b = ads.NetworkB;
        var defaults = new GameSettings();
        var adDefaults = defaults.Ads;
        var aDefaults = adDefaults.NetworkA;
        var bDefaults = adDefaults.NetworkB;
        return settings with
        {
            Language = languages != null
                ? c.OneOf("language", settings.Language, languages, defaults.Language)
                : c.Matching("language", settings.Language, IsLanguageCode, "a language code such as \"en\"", defaults.Language),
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
