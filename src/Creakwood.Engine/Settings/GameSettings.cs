namespace Creakwood.Engine.Settings;

/// <summary>
/// Everything in settings.json, one typed section per concern. A section or key missing from the file takes the
/// default written here; keys the game does not know are ignored.
/// </summary>
/// <remarks>
/// To add a section: write a <c>sealed record</c> with defaults on every property in this folder and add a property
/// for it here; its JSON name is the property name in camelCase.
/// </remarks>
public sealed record GameSettings
{
    public DisplaySettings Display { get; init; } = new();

    public ControlSettings Controls { get; init; } = new();

    public VolumeSettings Volumes { get; init; } = new();

    public DeviceSettings Device { get; init; } = new();

    public AdSettings Ads { get; init; } = new();

    public ComfortSettings Comfort { get; init; } = new();

    /// <summary>Captions of what the game plays at the bottom of the screen, on by default.</summary>
    public bool Captions { get; init; } = true;

    /// <summary>The code of the language the game's texts are shown in ("en", "de", "fr", "es", "pt", "it", "pl").</summary>
    public string Language { get; init; } = "en";
}
