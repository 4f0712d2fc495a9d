using Creakwood.Engine.Settings;

namespace Creakwood.Game.Settings;

/// <summary>
/// Every ranged or shown value of the game's own sections of settings.json, declared once with its key, default and
/// range (the engine's are in <see cref="EngineSettingDeclarations"/>). <see cref="GameSettingsLimits"/> holds each to
/// its range, the records take their defaults here, and the settings screen's rows edit them through these. To add a
/// value: its property in its section with this declaration's default, one declaration here in <see cref="All"/>, and
/// its row's texts in the string tables.
/// </summary>
public static class GameSettingDeclarations
{
    /// <summary>Longest ad latency or video: a minute is already far longer than any network takes.</summary>
    public const double MaximumAdSeconds = 60;

    /// <summary>Longest wait between unrequested full-screen ads: a day of play, which is as good as none.</summary>
    public const double MaximumAdIntervalSeconds = 86_400;

    public static readonly SwitchSetting<GameSettings> Captions = new("captions", true,
        s => s.Captions, (s, v) => s with { Captions = v });

    public static readonly SwitchSetting<GameSettings> JumpScares = new("comfort.jumpScares", true,
        s => s.GameComfort.JumpScares, (s, v) => s with { Comfort = s.GameComfort with { JumpScares = v } });

    public static readonly SwitchSetting<GameSettings> AdsEnabled = new("ads.enabled", true,
        s => s.Ads.Enabled, (s, v) => s with { Ads = s.Ads with { Enabled = v } });

    public static readonly DoubleSetting<GameSettings> VideoSeconds = new("ads.videoSeconds", 5.0, 0, MaximumAdSeconds,
        s => s.Ads.VideoSeconds, (s, v) => s with { Ads = s.Ads with { VideoSeconds = v } });

    public static readonly DoubleSetting<GameSettings> InterstitialMinIntervalSeconds = new("ads.interstitialMinIntervalSeconds", 180, 0, MaximumAdIntervalSeconds,
        s => s.Ads.InterstitialMinIntervalSeconds, (s, v) => s with { Ads = s.Ads with { InterstitialMinIntervalSeconds = v } });

    public static readonly DoubleSetting<GameSettings> InterstitialFillRate = new("ads.interstitialFillRate", 1.0, 0, 1,
        s => s.Ads.InterstitialFillRate, (s, v) => s with { Ads = s.Ads with { InterstitialFillRate = v } });

    public static readonly DoubleSetting<GameSettings> NetworkAFillRate = new("ads.networkA.fillRate", 1.0, 0, 1,
        s => s.Ads.NetworkA.FillRate, (s, v) => s with { Ads = s.Ads with { NetworkA = s.Ads.NetworkA with { FillRate = v } } });

    public static readonly DoubleSetting<GameSettings> NetworkALatencySeconds = new("ads.networkA.latencySeconds", 0.5, 0, MaximumAdSeconds,
        s => s.Ads.NetworkA.LatencySeconds, (s, v) => s with { Ads = s.Ads with { NetworkA = s.Ads.NetworkA with { LatencySeconds = v } } });

    public static readonly DoubleSetting<GameSettings> NetworkARewardAmount = new("ads.networkA.rewardAmount", 1, 0, 1000,
        s => s.Ads.NetworkA.RewardAmount, (s, v) => s with { Ads = s.Ads with { NetworkA = s.Ads.NetworkA with { RewardAmount = v } } });

    public static readonly DoubleSetting<GameSettings> NetworkBFillRate = new("ads.networkB.fillRate", 1.0, 0, 1,
        s => s.Ads.NetworkB.FillRate, (s, v) => s with { Ads = s.Ads with { NetworkB = s.Ads.NetworkB with { FillRate = v } } });

    public static readonly DoubleSetting<GameSettings> NetworkBLatencySeconds = new("ads.networkB.latencySeconds", 0.5, 0, MaximumAdSeconds,
        s => s.Ads.NetworkB.LatencySeconds, (s, v) => s with { Ads = s.Ads with { NetworkB = s.Ads.NetworkB with { LatencySeconds = v } } });

    /// <summary>The language's code; which codes are allowed is the game's list (<see cref="GameLanguages"/>), checked
    /// by <see cref="GameSettingsLimits"/>.</summary>
    public const string DefaultLanguage = "en";

    /// <summary>Every ranged declaration, in the order the limits check them.</summary>
    public static readonly IReadOnlyList<SettingDeclaration<GameSettings>> All =
    [
        Captions, JumpScares, AdsEnabled, VideoSeconds, InterstitialMinIntervalSeconds, InterstitialFillRate,
        NetworkAFillRate, NetworkALatencySeconds, NetworkARewardAmount, NetworkBFillRate, NetworkBLatencySeconds,
    ];
}
