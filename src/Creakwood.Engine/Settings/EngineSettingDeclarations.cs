namespace Creakwood.Engine.Settings;

/// <summary>
/// Every value of the engine's sections of settings.json, declared once with its key, default and range (see
/// <see cref="SettingDeclaration{TSettings}"/>). A hand-edited value outside its range would crash the window, turn
/// the view into not-a-number or overflow a timer; <see cref="SettingsLimits"/> holds each to its range instead. To add
/// a value: its property in its section with this declaration's default, and one declaration here, in
/// <see cref="All"/>.
/// </summary>
public static class EngineSettingDeclarations
{
    /// <summary>No display is larger; the window is fitted to the real display once it is open.</summary>
    public static readonly IntSetting<EngineSettings> Width = new("display.width", 1280, 320, 7680,
        s => s.Display.Width, (s, v) => s with { Display = s.Display with { Width = v } });

    public static readonly IntSetting<EngineSettings> Height = new("display.height", 720, 200, 4320,
        s => s.Display.Height, (s, v) => s with { Display = s.Display with { Height = v } });

    /// <summary>Where the window was last, on the desktop (none: where the system puts it); at most a display's size off either edge.</summary>
    public static readonly OptionalIntSetting<EngineSettings> X = new("display.x", -7680, 7680,
        s => s.Display.X, (s, v) => s with { Display = s.Display with { X = v } });

    public static readonly OptionalIntSetting<EngineSettings> Y = new("display.y", -4320, 4320,
        s => s.Display.Y, (s, v) => s with { Display = s.Display with { Y = v } });

    public static readonly SwitchSetting<EngineSettings> Fullscreen = new("display.fullscreen", false,
        s => s.Display.Fullscreen, (s, v) => s with { Display = s.Display with { Fullscreen = v } });

    public static readonly SwitchSetting<EngineSettings> VSync = new("display.vsync", true,
        s => s.Display.VSync, (s, v) => s with { Display = s.Display with { VSync = v } });

    public static readonly FloatSetting<EngineSettings> RenderScale = new("display.renderScale", 0.5f, 0.25f, 1f,
        s => s.Display.RenderScale, (s, v) => s with { Display = s.Display with { RenderScale = v } });

    public static readonly FloatSetting<EngineSettings> MouseSensitivity = new("controls.mouseSensitivity", 0.1f, 0.005f, 1f,
        s => s.Controls.MouseSensitivity, (s, v) => s with { Controls = s.Controls with { MouseSensitivity = v } });

    public static readonly SwitchSetting<EngineSettings> InvertLook = new("controls.invertLook", false,
        s => s.Controls.InvertLook, (s, v) => s with { Controls = s.Controls with { InvertLook = v } });

    public static readonly FloatSetting<EngineSettings> StickLookSpeed = new("controls.stickLookSpeed", 60f, 1f, 600f,
        s => s.Controls.StickLookSpeed, (s, v) => s with { Controls = s.Controls with { StickLookSpeed = v } });

    public static readonly FloatSetting<EngineSettings> StickDeadZone = new("controls.stickDeadZone", 0.15f, 0f, 0.9f,
        s => s.Controls.StickDeadZone, (s, v) => s with { Controls = s.Controls with { StickDeadZone = v } });

    public static readonly ChoiceSetting<EngineSettings> TouchControls = new("controls.touchControls", "auto", ["auto", "on", "off"],
        s => s.Controls.TouchControls, (s, v) => s with { Controls = s.Controls with { TouchControls = v } });

    public static readonly FloatSetting<EngineSettings> MasterVolume = new("volumes.master", 1f, 0f, 1f,
        s => s.Volumes.Master, (s, v) => s with { Volumes = s.Volumes with { Master = v } });

    public static readonly FloatSetting<EngineSettings> MusicVolume = new("volumes.music", 1f, 0f, 1f,
        s => s.Volumes.Music, (s, v) => s with { Volumes = s.Volumes with { Music = v } });

    public static readonly SwitchSetting<EngineSettings> SoundOn = new("volumes.soundOn", true,
        s => s.Volumes.SoundOn, (s, v) => s with { Volumes = s.Volumes with { SoundOn = v } });

    public static readonly SwitchSetting<EngineSettings> MusicOn = new("volumes.musicOn", true,
        s => s.Volumes.MusicOn, (s, v) => s with { Volumes = s.Volumes with { MusicOn = v } });

    /// <summary>Degrees across a 4:3 picture; 75 is about 60 degrees from top to bottom.</summary>
    public static readonly FloatSetting<EngineSettings> FieldOfView = new("comfort.fieldOfView", 75f, 60f, 100f,
        s => s.Comfort.FieldOfView, (s, v) => s with { Comfort = s.Comfort with { FieldOfView = v } });

    public static readonly SwitchSetting<EngineSettings> HeadBob = new("comfort.headBob", true,
        s => s.Comfort.HeadBob, (s, v) => s with { Comfort = s.Comfort with { HeadBob = v } });

    public static readonly FloatSetting<EngineSettings> CameraShake = new("comfort.cameraShake", 1f, 0f, 1f,
        s => s.Comfort.CameraShake, (s, v) => s with { Comfort = s.Comfort with { CameraShake = v } });

    public static readonly FloatSetting<EngineSettings> Brightness = new("comfort.brightness", 1f, 0.5f, 2f,
        s => s.Comfort.Brightness, (s, v) => s with { Comfort = s.Comfort with { Brightness = v } });

    /// <summary>Every declaration, in the order the limits check them.</summary>
    public static readonly IReadOnlyList<SettingDeclaration<EngineSettings>> All =
    [
        Width, Height, X, Y, Fullscreen, VSync, RenderScale, MouseSensitivity, InvertLook, StickLookSpeed, StickDeadZone, TouchControls,
        MasterVolume, MusicVolume, SoundOn, MusicOn, FieldOfView, HeadBob, CameraShake, Brightness,
    ];
}
