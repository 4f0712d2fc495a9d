namespace Creakwood.Engine.Settings;

/// <summary>The "controls" section of settings.json.</summary>
public sealed record ControlSettings
{
    /// <summary>Look units per pixel of captured mouse movement (one look unit turns the view 2 degrees).</summary>
    public float MouseSensitivity { get; init; } = 0.05f;

    /// <summary>Moving the mouse up looks down.</summary>
    public bool InvertLook { get; init; }
}
