namespace Creakwood.Engine.Settings;

/// <summary>The "comfort" section of settings.json: how the player's view moves and how bright the house is drawn.</summary>
public sealed record ComfortSettings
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
    /// The frights as made: a catcher lunging into the face, the hit, a loud sting when a hunter first sees the player.
    /// Off, the lunge is slower and stops farther off, the hit and the sting are quieter.
    /// </summary>
    public bool JumpScares { get; init; } = EngineSettingDeclarations.JumpScares.Default;

    /// <summary>
    /// Multiplies the display gamma the house is drawn with: 1 is the picture as made, more lifts the dark parts
    /// (a dark room on a dim screen), less sinks them. Menus and texts are drawn as they are.
    /// </summary>
    public float Brightness { get; init; } = EngineSettingDeclarations.Brightness.Default;

    /// <summary>The first-run brightness check has been shown (it comes back only from the settings screen).</summary>
    public bool BrightnessChecked { get; init; }
}
