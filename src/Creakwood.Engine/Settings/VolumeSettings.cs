namespace Creakwood.Engine.Settings;

/// <summary>The "volumes" section of settings.json: gains from 0 (silent) to 1 (full), applied on top of the game's own switches.</summary>
public sealed record VolumeSettings
{
    public float Master { get; init; } = 1f;

    public float Music { get; init; } = 1f;
}
