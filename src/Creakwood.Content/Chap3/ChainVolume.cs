using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Game;

namespace Creakwood.Content.Chap3;

/// <summary>
/// A volume that moves the chapter 3 chain on when the player is in it at its step: it either wakes the enemy or
/// counts as a drop. It acts once, then switches itself off.
/// </summary>
public sealed class ChainVolume : Behaviour
{
    public enum Effect { WakeEnemy, Drop }

    public Chapter3Handler? handler;
    public int step;
    public Effect effect;

    // Stay, not enter: the step may come while the player already stands in the volume.
    protected override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.Tag != "Player" || !handler.IsAlive() || Chapter3Handler.nxtObjCnter != step) return;
        SceneObject.SetActive(false);
        if (effect == Effect.Drop) handler.DROP_Objects();
        else handler.EnableMonster();
    }
}
