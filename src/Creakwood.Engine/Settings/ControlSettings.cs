using System.Text.Json.Serialization;

namespace Creakwood.Engine.Settings;

/// <summary>The "controls" section of settings.json.</summary>
public sealed record ControlSettings
{
    /// <summary>
    /// "controls.mouseSensitivity": degrees the view turns per count of mouse movement while playing (0.1 by default;
    /// 0.005 to 1). The same turn at every frame rate and window size; the settings row shows this number.
    /// </summary>
    public float MouseSensitivity { get; init; } = EngineSettingDeclarations.MouseSensitivity.Default;

    /// <summary>Moving the mouse or the right stick up looks down.</summary>
    public bool InvertLook { get; init; } = EngineSettingDeclarations.InvertLook.Default;

    /// <summary>Look units per second at full right-stick tilt.</summary>
    public float StickLookSpeed { get; init; } = EngineSettingDeclarations.StickLookSpeed.Default;

    /// <summary>Stick tilts below this (0..1) count as centred.</summary>
    public float StickDeadZone { get; init; } = EngineSettingDeclarations.StickDeadZone.Default;

    /// <summary>
    /// When the phone's touch controls (joystick, round buttons) are drawn: "auto" (once touched, or clicked with a
    /// free cursor), "on" or "off". An unknown value reads as "auto".
    /// </summary>
    public string TouchControls { get; init; } = EngineSettingDeclarations.TouchControls.Default;

    /// <summary>The key of each action the player can rebind ("use": "E"); see <see cref="EngineSettings.Actions"/>.</summary>
    public ControlKeys Keys { get; init; } = new();

    [JsonIgnore]
    public TouchControlsMode TouchControlsMode =>
        Enum.TryParse<TouchControlsMode>(TouchControls, ignoreCase: true, out var mode) && Enum.IsDefined(mode) ? mode : TouchControlsMode.Auto;
}
