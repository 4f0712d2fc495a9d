using Creakwood.Engine.Input;

namespace Creakwood.Engine.Settings;

/// <summary>
/// What any game keeps in settings.json, one typed section per concern: display, controls and key bindings by action
/// name, volumes, the device and the view's comfort (the player's camera, its shakes and the display gamma read it).
/// A section or key missing from the file takes the default written here; keys the game does not know are ignored.
/// A game adds its own sections by deriving from this record, and its own values to an engine section (one that is not
/// sealed, such as <see cref="ComfortSettings"/>) by deriving from that section's record and giving its settings the
/// derived record as the section's default: the file reads and writes the section as that record.
/// </summary>
/// <remarks>
/// To add a section: write a <c>sealed record</c> with defaults on every property in this folder and add a property
/// for it here; its JSON name is the property name in camelCase.
/// </remarks>
public record EngineSettings
{
    /// <summary>
    /// The actions "controls.keys" binds: the engine's own here; a game's settings name the game's set, which the
    /// file's limits, the runtime's bindings and the key binding list then go by.
    /// </summary>
    public virtual ControlActionSet Actions => ControlActions.Engine;

    public DisplaySettings Display { get; init; } = new();

    public ControlSettings Controls { get; init; } = new();

    public VolumeSettings Volumes { get; init; } = new();

    public DeviceSettings Device { get; init; } = new();

    public ComfortSettings Comfort { get; init; } = new();
}
