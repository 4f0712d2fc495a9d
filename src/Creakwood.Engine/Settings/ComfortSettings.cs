namespace Creakwood.Engine.Settings;

/// <summary>
/// The "comfort" section of settings.json: how the player's view moves and how bright the picture is drawn. A game
/// keeps comfort values of its own in the same section by deriving its record from this one (see
/// <see cref="EngineSettings"/>).
/// </summary>
public record ComfortSettings
{
    /// <summary>
    /// The player's field of view in degrees across a 4:3 picture (the desktop games' convention): the view keeps its
    /// height at any window shape and a wider window sees more to the sides. 75 is about 60 degrees from top to bottom.
    /// Only the player's own eyes follow it; the cut-scene and menu cameras keep theirs.
    /// </summary>
    public float FieldOfView { get; init; } = EngineSettingDeclarations.FieldOfView.Default;

    /// <summary>The view rises and falls gently with the player's steps while walking.</summary>
    public bool HeadBob { get; init; } = EngineSettingDeclarations.HeadBob.Default;

    /// <summary>How strongly the scripted camera shakes move the view: 1 as made, 0 not at all.</summary>
    public float CameraShake { get; init; } = EngineSettingDeclarations.CameraShake.Default;

    /// <summary>
    /// Multiplies the display gamma the 3D view is drawn with: 1 is the picture as made, more lifts the dark parts
    /// (a dark scene on a dim screen), less sinks them. Menus and texts are drawn as they are.
    /// </summary>
    public float Brightness { get; init; } = EngineSettingDeclarations.Brightness.Default;
}
