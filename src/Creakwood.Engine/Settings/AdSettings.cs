namespace Creakwood.Engine.Settings;

/// <summary>
/// The "ads" section of settings.json: how the desktop ad networks behave (fill, latency, failures) and the
/// identifiers the game sends them. The defaults let both networks fill after half a second with the test identifiers.
/// </summary>
public sealed record AdSettings
{
    /// <summary>The ads controller's test switch: true asks the networks for test ads only.</summary>
    public bool Test { get; init; } = true;

    public NetworkASettings NetworkA { get; init; } = new();

    public NetworkBSettings NetworkB { get; init; } = new();

    /// <summary>
    /// Game time stands still while a full-screen ad is up, as a phone pauses the game behind an ad.
    /// </summary>
    public bool PauseGameDuringAds { get; init; } = true;

    /// <summary>Seed of the fill decisions; none draws a fresh one per run.</summary>
    public int? Seed { get; init; }
}
