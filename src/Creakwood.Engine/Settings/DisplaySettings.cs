using System.Text.Json.Serialization;

namespace Creakwood.Engine.Settings;

/// <summary>The "display" section of settings.json: the window.</summary>
public sealed record DisplaySettings
{
    public bool Fullscreen { get; init; }

    [JsonPropertyName("vsync")]
    public bool VSync { get; init; } = true;

    /// <summary>Window size in pixels (the window stays resizable).</summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;
}
