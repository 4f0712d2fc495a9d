using System.Text.Json.Serialization;

namespace Creakwood.Engine.Settings;

/// <summary>The "display" section of settings.json: the window.</summary>
public sealed record DisplaySettings
{
    public bool Fullscreen { get; init; } = EngineSettingDeclarations.Fullscreen.Default;

    [JsonPropertyName("vsync")]
    public bool VSync { get; init; } = EngineSettingDeclarations.VSync.Default;

    /// <summary>Window size in pixels (the window stays resizable).</summary>
    public int Width { get; init; } = EngineSettingDeclarations.Width.Default;

    public int Height { get; init; } = EngineSettingDeclarations.Height.Default;

    /// <summary>
    /// Where the window was (its top-left corner on the desktop) when the game last closed; null the first time, for
    /// the system's own place. A place no longer on any monitor is not used.
    /// </summary>
    public int? X { get; init; }

    public int? Y { get; init; }

    /// <summary>The window was maximised when the game last closed (<see cref="Width"/> and <see cref="Height"/> keep its size before that).</summary>
    public bool Maximized { get; init; }

    /// <summary>
    /// The 3D view is drawn at this fraction of the window's pixels (0.25 to 1) and scaled up with hard pixel edges:
    /// fewer pixels to shade, and the coarse look of the house. The UI is always drawn at the full window size.
    /// </summary>
    public float RenderScale { get; init; } = EngineSettingDeclarations.RenderScale.Default;
}
