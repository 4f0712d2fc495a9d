using System.Text.Json.Serialization;

namespace Creakwood.Game.Settings;

/// <summary>Behaviour of the desktop network A and the identifiers the game uses with it.</summary>
public sealed record NetworkASettings
{
    /// <summary>Share of ad loads that fill, 0..1.</summary>
    public double FillRate { get; init; } = GameSettingDeclarations.NetworkAFillRate.Default;

    /// <summary>Seconds from a load (or the initialisation) to its answer.</summary>
    public double LatencySeconds { get; init; } = GameSettingDeclarations.NetworkALatencySeconds.Default;

    /// <summary>Loaded rewarded ads that fail when shown instead of playing.</summary>
    public bool FailToShow { get; init; }

    /// <summary>The reward network A reports for a rewarded video watched to the end.</summary>
    public string RewardType { get; init; } = "coins";

    public double RewardAmount { get; init; } = GameSettingDeclarations.NetworkARewardAmount.Default;

    /// <summary>The ad units network A publishes for test ads, per platform.</summary>
    public NetworkAAdUnits AndroidTestUnits { get; init; } = new(
        "na-app-0000000000000001~0000000000",
        "na-app-0000000000000001/1000000001",
        "na-app-0000000000000001/1000000002",
        "na-app-0000000000000001/1000000003",
        "na-app-0000000000000001/1000000004");

    public NetworkAAdUnits IosTestUnits { get; init; } = new(
        "na-app-0000000000000002~0000000000",
        "na-app-0000000000000002/2000000001",
        "na-app-0000000000000002/2000000002",
        "na-app-0000000000000002/2000000003",
        "na-app-0000000000000002/2000000004");

    /// <summary>The game's own Android identifiers (used with the test switch off).</summary>
    public NetworkAAdUnits? AndroidUnits { get; init; }

    /// <summary>The game's own iOS identifiers (used with the test switch off).</summary>
    public NetworkAAdUnits? IosUnits { get; init; }

    /// <summary>The one test device identifier of the request configuration and of every ad request (32 hex digits).</summary>
    public string TestDeviceId { get; init; } = "0123456789ABCDEF0123456789ABCDEF";

    /// <summary>The keyword sent with every ad request.</summary>
    public string Keyword { get; init; } = "horror-game";

    /// <summary>The game's Android identifiers, falling back to the test ones when none are set.</summary>
    [JsonIgnore]
    public NetworkAAdUnits EffectiveAndroidUnits => AndroidUnits ?? AndroidTestUnits;

    [JsonIgnore]
    public NetworkAAdUnits EffectiveIosUnits => IosUnits ?? IosTestUnits;
}

/// <summary>Network A identifiers of one platform: the application and one ad unit per kind.</summary>
public sealed record NetworkAAdUnits(string AppId, string Banner, string Interstitial, string Rewarded, string RewardedInterstitial);
