using Creakwood.Engine.Core;

namespace Creakwood.Raylib.Window;

/// <summary>Options of a windowed run.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "Creakwood";
    public bool Fullscreen { get; init; }
    public bool VSync { get; init; } = true;
    /// <summary>Stop after this many frames (null = until the window closes).</summary>
    public int? Frames { get; init; }
    /// <summary>Written after the last frame.</summary>
    public string? ScreenshotPath { get; init; }
}

/// <summary>Runs a runtime in a native window: input in, frames ticked, the scene and UI drawn.</summary>
public sealed class RaylibWindow
{
    private readonly WindowOptions _options;

    public RaylibWindow(WindowOptions options) => _options = options;

    /// <summary>True when a display is reachable; opening a window without one kills the process, so ask first.</summary>
    public static bool DisplayAvailable() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Runs until the window closes or the frame limit; returns the process exit code.</summary>
    public int Run(EngineRuntime runtime)
    {
        _ = runtime;
        _ = _options;
        throw new NotSupportedException("The window backend is not built yet.");
    }
}
