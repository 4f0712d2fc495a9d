namespace Creakwood.App.Replays;

/// <summary>
/// What a replay must know before its first frame to start the run as it was: the game's version, the seed, the first
/// scene and the saves and settings the run started from.
/// </summary>
internal sealed record ReplayHeader
{
    public required string Version { get; init; }

    public required int Seed { get; init; }

    public required string Scene { get; init; }

    /// <summary>The recording ran in a window: its loads waited behind the fade, and the first-run check may have come first.</summary>
    public required float LoadFadeSeconds { get; init; }

    public required bool BrightnessCheckFirst { get; init; }

    /// <summary>settings.json as the run used it.</summary>
    public required byte[] Settings { get; init; }

    /// <summary>prefs.json as it was when the run started; null when there was none.</summary>
    public byte[]? Preferences { get; init; }
}
