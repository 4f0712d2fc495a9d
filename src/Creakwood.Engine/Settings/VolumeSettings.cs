namespace Creakwood.Engine.Settings;

/// <summary>
/// The "volumes" section of settings.json: gains from 0 (silent) to 1 (full), and the menu's two switches. A switch
/// mutes without touching its level, so turning it on again brings back the level the player set.
/// </summary>
public sealed record VolumeSettings
{
    public float Master { get; init; } = EngineSettingDeclarations.MasterVolume.Default;

    public float Music { get; init; } = EngineSettingDeclarations.MusicVolume.Default;

    /// <summary>"volumes.soundOn": the menu's "Sound" switch; off mutes every sound but the music.</summary>
    public bool SoundOn { get; init; } = EngineSettingDeclarations.SoundOn.Default;

    /// <summary>"volumes.musicOn": the menu's "Music" switch; off mutes the music.</summary>
    public bool MusicOn { get; init; } = EngineSettingDeclarations.MusicOn.Default;

    /// <summary>The gains the audio system plays at: the levels, with a switch that is off making its part silent.</summary>
    public (float Master, float Music, float Effects) Gains => (Master, MusicOn ? Music : 0f, SoundOn ? 1f : 0f);
}
