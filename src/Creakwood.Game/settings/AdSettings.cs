namespace Creakwood.Game.Settings;

/// <summary>
/// The "ads" section of settings.json: how the desktop ad networks behave (fill, latency, failures) and the
/// identifiers the game sends them. The defaults let both networks fill after half a second with the test identifiers.
/// </summary>
public sealed record AdSettings
{
    /// <summary>
    /// Ads at all: off shows no banner and no full-screen ad, starts neither network, and gives every reward that
    /// lets play go on at once, without a video.
    /// </summary>
    public bool Enabled { get; init; } = GameSettingDeclarations.AdsEnabled.Default;

    /// <summary>The ads controller's test switch: true asks the networks for test ads only.</summary>
    public bool Test { get; init; } = true;

    public NetworkASettings NetworkA { get; init; } = new();

    public NetworkBSettings NetworkB { get; init; } = new();

    /// <summary>
    /// Game time stands still while a full-screen ad is up, as a phone pauses the game behind an ad.
    /// </summary>
    public bool PauseGameDuringAds { get; init; } = true;

    /// <summary>
    /// Play seconds (game time) that must pass before the desktop networks fill the next full-screen ad the player did
    /// not ask for (an interstitial, or a rewarded interstitial put up by the game); 0 removes the cap.
    /// </summary>
    public double InterstitialMinIntervalSeconds { get; init; } = GameSettingDeclarations.InterstitialMinIntervalSeconds.Default;

    /// <summary>Share of those unrequested full-screen ads that fill once the cap allows one (0 shows none at all).</summary>
    public double InterstitialFillRate { get; init; } = GameSettingDeclarations.InterstitialFillRate.Default;

    /// <summary>Length of a rewarded video on both networks; 0 pays the reward at once, without a video.</summary>
    public double VideoSeconds { get; init; } = GameSettingDeclarations.VideoSeconds.Default;

    /// <summary>Seed of the fill decisions; none draws a fresh one per run.</summary>
    public int? Seed { get; init; }
}
