using Creakwood.Engine.Core;
using Creakwood.Game;

namespace Creakwood.Content.Levels;

/// <summary>
/// The behaviours only the house of chapters 1 and 2 has, besides the play rig's: the level sets and the chase on the
/// game object, the cage puzzle, the sleeper's room and the way out.
/// </summary>
internal sealed class HouseBehaviours
{
    public HouseBehaviours(SceneObject game)
    {
        Levels = game.AddComponent<Creakwood.Game.Levels>();
        Chase = game.AddComponent<Chase_n_Punch_Script>();
    }

    public Creakwood.Game.Levels Levels { get; }
    public Chase_n_Punch_Script Chase { get; }
    public JailGlowBtns Jail { get; set; } = null!;
    public EnmyRoomSilence Room { get; set; } = null!;
    public GameComplete Complete { get; set; } = null!;
}
