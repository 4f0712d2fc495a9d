namespace Creakwood.Engine.Input;

/// <summary>The player's control settings for the desktop: how mouse and sticks turn into the walk and look axes.</summary>
public sealed class ControlSettings
{
    /// <summary>
    /// Degrees the view turns per count of captured mouse movement. Counts are the mouse's own (raw motion where the
    /// platform has it, never accelerated or smoothed here), so a turn is the same at every frame rate and window size.
    /// </summary>
    public float MouseDegreesPerCount { get; set; } = 0.1f;

    /// <summary>Moving the mouse or the right stick up looks down.</summary>
    public bool InvertLook { get; set; }

    /// <summary>Look units per second at full right-stick tilt.</summary>
    public float StickLookSpeed { get; set; } = 60f;

    /// <summary>Stick tilts below this (0..1) count as centred; above it the range is rescaled to start at 0.</summary>
    public float StickDeadZone { get; set; } = 0.15f;

    /// <summary>
    /// The right stick's look curve: the turning speed grows with the tilt (past the dead zone) to this power, so a
    /// small tilt aims finely and a full tilt still turns at <see cref="StickLookSpeed"/>.
    /// </summary>
    public float StickLookExponent { get; set; } = 2f;
}
