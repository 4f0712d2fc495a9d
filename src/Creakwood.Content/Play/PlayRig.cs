using Creakwood.Content.Kit;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Game;

namespace Creakwood.Content.Play;

/// <summary>
/// The play rig of a chapter scene: the player (body, walk, view, hands, torches), the play behaviours, the play
/// screens with what the chapter adds to them, the shared wiring and the HUD rules, built only as far as the
/// chapter's <see cref="PlayRigOptions"/> ask. A chapter scene builds the rig, then its house, then finishes the rig.
/// </summary>
internal sealed class PlayRig
{
    private PlayRig(PlayParts parts, PlayBehaviours behaviours, PlayRigOptions options)
    {
        Parts = parts;
        Behaviours = behaviours;
        Options = options;
    }

    public PlayParts Parts { get; }
    public PlayBehaviours Behaviours { get; }
    public PlayRigOptions Options { get; }

    /// <summary>
    /// The player and the play behaviours, first of the scene: the behaviours wake once the whole scene is built, and
    /// the chapter's house and screens bind to them meanwhile.
    /// </summary>
    public static PlayRig Build(HouseKit kit, PlayParts parts, PlayRigOptions options)
    {
        var game = kit.Group("Game");
        parts.Player = PlayerRig.CreateBody(kit, null, options.Start, options.Yaw);
        var behaviours = new PlayBehaviours(game, parts.Player);
        PlayerRig.AddController(parts.Player);
        parts.Player.AddComponent<MyScript>();
        PlayerRig.Build(kit, parts);
        // The intro's cameras show first; the skip (or the chapter 2 start) switches the player's on.
        parts.Camera.GetComponent<Camera>()!.Enabled = !options.Intro;
        return new PlayRig(parts, behaviours, options);
    }

    /// <summary>The play screens with the chapter's own parts, the shared wiring and the HUD, once the house is built.</summary>
    public PlayScreenParts Finish(UiKit ui, Transform screensRoot, IChapterScreens chapter)
    {
        Parts.Screens = PlayScreens.Build(ui, Behaviours, screensRoot, Options, chapter);
        PlayWiring.Wire(Parts, Behaviours);
        PlayHud.Attach(ui, Parts.Screens, Behaviours, Parts.Camera.GetComponent<Camera>()!, Options.Objectives);
        return Parts.Screens;
    }
}
