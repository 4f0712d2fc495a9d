namespace Creakwood.Raylib.Window;

/// <summary>Options of a windowed run.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "Creakwood";
    /// <summary>The window's icon; none leaves the system's default.</summary>
    public WindowIcon? Icon { get; init; }
    /// <summary>Start full-screen (borderless, at the desktop size); F11 toggles it either way.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Where the window was last time (its top-left corner), if anywhere; used when still on a monitor.</summary>
    public int? X { get; init; }

    public int? Y { get; init; }

    /// <summary>The window opens maximised.</summary>
    public bool Maximized { get; init; }
    public bool VSync { get; init; } = true;
    /// <summary>Frame-rate cap in frames per second; 0 leaves it to vsync (or uncapped without vsync).</summary>
    public int TargetFps { get; init; }
    /// <summary>Show the frame-rate overlay from the start; F3 toggles it.</summary>
    public bool ShowFrameRate { get; init; }
    /// <summary>Stop after this many frames (null = until the window closes).</summary>
    public int? Frames { get; init; }
    /// <summary>Written after the last frame.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Asked after each frame is drawn (frames count from 1): a path to write that frame's picture to, or null.</summary>
    public Func<int, string?>? ScreenshotAt { get; init; }
    /// <summary>Called once the first frame has been shown: work the start put off so that the first frame would not wait behind it.</summary>
    public Action? FirstFrameShown { get; init; }
    /// <summary>Where the window marks the moments of its start (opened, fonts ready, first frame shown), when asked.</summary>
    public Engine.Diagnostics.StartupTimeline? Startup { get; init; }
}
