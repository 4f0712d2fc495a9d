using System.Text.Json.Serialization;

namespace Creakwood.Game.Settings;

/// <summary>Behaviour of the desktop network B and the game identifiers the game uses with it.</summary>
public sealed record NetworkBSettings
{
    /// <summary>Share of placement loads that fill, 0..1.</summary>
    public double FillRate { get; init; } = GameSettingDeclarations.NetworkBFillRate.Default;

    /// <summary>Seconds from the initialisation (or the end of a show) to the placement being ready.</summary>
    public double LatencySeconds { get; init; } = GameSettingDeclarations.NetworkBLatencySeconds.Default;

    /// <summary>Shows that fail instead of playing.</summary>
    public bool FailToShow { get; init; }

    /// <summary>False: the monetization interface reports itself unsupported on this device.</summary>
    public bool MonetizationSupported { get; init; } = true;

    /// <summary>The placement shown as a card that can be closed at once.</summary>
    public string InterstitialPlacement { get; init; } = "video";

    /// <summary>The placement shown as a video that pays when watched to the end.</summary>
    public string RewardedPlacement { get; init; } = "rewardedVideo";

    /// <summary>The game identifiers network B publishes for test mode.</summary>
    public string AndroidTestGameId { get; init; } = "1000001";

    public string IosTestGameId { get; init; } = "1000002";

    /// <summary>The game's own identifiers (used with the test switch off); the test ones when none are set.</summary>
    public string? AndroidGameId { get; init; }

    public string? IosGameId { get; init; }

    [JsonIgnore]
    public string EffectiveAndroidGameId => AndroidGameId ?? AndroidTestGameId;

    [JsonIgnore]
    public string EffectiveIosGameId => IosGameId ?? IosTestGameId;
}
