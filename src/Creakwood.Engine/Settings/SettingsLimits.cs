using Creakwood.Engine.Diagnostics;

namespace Creakwood.Engine.Settings;

/// <summary>
/// The range of every number of the engine's sections of settings.json. A hand-edited value outside its range would
/// crash the window, turn the view into not-a-number or overflow a timer; it is held to the range with one warning per
/// value instead. To add a key: one line in <see cref="Apply"/>, in its section's <c>with</c>. The game holds its own
/// sections to their ranges itself.
/// </summary>
public static class SettingsLimits
{
    public const int MinimumWidth = 320;
    public const int MinimumHeight = 200;

    /// <summary>No display is larger; the window is fitted to the real display once it is open.</summary>
    public const int MaximumWidth = 7680;
    public const int MaximumHeight = 4320;

    private static readonly string[] TouchControlsValues = ["auto", "on", "off"];

    /// <summary>The settings with every engine number in its range; the game's own sections as they are.</summary>
    public static TSettings Apply<TSettings>(TSettings settings, string source, DebugLog log) where TSettings : EngineSettings
    {
        var c = new SettingsClamp(source, log);
        var display = settings.Display;
        var controls = settings.Controls;
        var volumes = settings.Volumes;
        var comfort = settings.Comfort;
        var defaults = new EngineSettings();
        var controlDefaults = defaults.Controls;
        var volumeDefaults = defaults.Volumes;
        return (TSettings)((EngineSettings)settings with
        {
            Display = display with
            {
                Width = c.Int("display.width", display.Width, MinimumWidth, MaximumWidth),
                Height = c.Int("display.height", display.Height, MinimumHeight, MaximumHeight),
                X = display.X is int x ? c.Int("display.x", x, -MaximumWidth, MaximumWidth) : null,
                Y = display.Y is int y ? c.Int("display.y", y, -MaximumHeight, MaximumHeight) : null,
                RenderScale = c.Float("display.renderScale", display.RenderScale, DisplaySettings.MinimumRenderScale, DisplaySettings.MaximumRenderScale, DisplaySettings.DefaultRenderScale),
            },
            Controls = controls with
            {
                MouseSensitivity = c.Float("controls.mouseSensitivity", controls.MouseSensitivity, 0.005f, 1f, controlDefaults.MouseSensitivity),
                StickLookSpeed = c.Float("controls.stickLookSpeed", controls.StickLookSpeed, 1f, 600f, controlDefaults.StickLookSpeed),
                StickDeadZone = c.Float("controls.stickDeadZone", controls.StickDeadZone, 0f, 0.9f, controlDefaults.StickDeadZone),
                TouchControls = c.OneOf("controls.touchControls", controls.TouchControls, TouchControlsValues, controlDefaults.TouchControls),
                Keys = ControlKeysLimits.Apply(controls.Keys, source, log),
            },
            Volumes = volumes with
            {
                Master = c.Float("volumes.master", volumes.Master, 0f, 1f, volumeDefaults.Master),
                Music = c.Float("volumes.music", volumes.Music, 0f, 1f, volumeDefaults.Music),
            },
            Comfort = comfort with
            {
                FieldOfView = c.Float("comfort.fieldOfView", comfort.FieldOfView, ComfortSettings.MinimumFieldOfView, ComfortSettings.MaximumFieldOfView, ComfortSettings.DefaultFieldOfView),
                CameraShake = c.Float("comfort.cameraShake", comfort.CameraShake, 0f, 1f, defaults.Comfort.CameraShake),
                Brightness = c.Float("comfort.brightness", comfort.Brightness, ComfortSettings.MinimumBrightness, ComfortSettings.MaximumBrightness, defaults.Comfort.Brightness),
            },
        });
    }
}
