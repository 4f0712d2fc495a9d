using Creakwood.Engine.Core;
using Creakwood.Game;

namespace Creakwood.Content.Play;

/// <summary>
/// The behaviours of the "Levels" scene, added first (they wake only once the whole scene is built) so that the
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
        Levels = game.AddComponent<Creakwood.Game.Levels>();
        Chase = game.AddComponent<Chase_n_Punch_Script>();
    }

    public SceneObject Game { get; }
    public RayCastingObjects Ray { get; }
    public Events_Scripts Events { get; }
    public GamePlay Play { get; }
    public Hints Hints { get; }
    public WayPointerController Pointer { get; }
    public ResumeAfterFailed Resume { get; }
    public FadeManager Fade { get; }
    public Creakwood.Game.Levels Levels { get; }
    public Chase_n_Punch_Script Chase { get; }
    public DogAttack Dog { get; set; } = null!;
    public JailGlowBtns Jail { get; set; } = null!;
    public DiscPopInOut Disc { get; set; } = null!;
}
