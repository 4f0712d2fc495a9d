namespace Creakwood.Engine.Input;

/// <summary>The player's control settings for the desktop: how mouse and sticks turn into the walk and look axes.</summary>
public sealed class ControlSettings
{
    /// <summary>Look units per pixel of captured mouse movement (one unit turns the view 2 degrees by default).</summary>
    public float MouseSensitivity { get; set; } = 0.05f;

    /// <summary>Moving the mouse or the right stick up looks down.</summary>
    public bool InvertLook { get; set; }

    /// <summary>Look units per second at full right-stick tilt.</summary>
    public float StickLookSpeed { get; set; } = 60f;

    /// <summary>Stick tilts below this (0..1) count as centred; above it the range is rescaled to start at 0.</summary>
    public float StickDeadZone { get; set; } = 0.15f;
}
