using Creakwood.Engine.Core;
using Creakwood.Game;

namespace Creakwood.Content.Play;

/// <summary>
/// The behaviours every play scene has, added first (they wake only once the whole scene is built) so that the
/// screens can bind their buttons to them while they are made.
/// </summary>
internal sealed class PlayBehaviours
{
    public PlayBehaviours(SceneObject game, SceneObject player)
    {
        Game = game;
        Ray = player.AddComponent<RayCastingObjects>();
        Events = game.AddComponent<Events_Scripts>();
        Play = game.AddComponent<GamePlay>();
        Hints = game.AddComponent<Hints>();
        Pointer = game.AddComponent<WayPointerController>();
        Resume = game.AddComponent<ResumeAfterFailed>();
        Fade = game.AddComponent<FadeManager>();
    }

    public SceneObject Game { get; }
    public RayCastingObjects Ray { get; }
    public Events_Scripts Events { get; }
    public GamePlay Play { get; }
    public Hints Hints { get; }
    public WayPointerController Pointer { get; }
    public ResumeAfterFailed Resume { get; }
    public FadeManager Fade { get; }

    /// <summary>The dog's catch behaviour: the tries screen's second chance and restart call it.</summary>
    public DogAttack Dog { get; set; } = null!;
    public DiscPopInOut Disc { get; set; } = null!;
}
