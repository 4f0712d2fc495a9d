/*
 * Gives the rigs that register clips and the code that plays them one shared spelling, so a name
 * changes in one place; the constants are compiled into each assembly that uses them, which must
 * then be rebuilt.
 */
namespace Creakwood.Content.Characters;

/// <summary>The clip names the game plays, exactly as its behaviours use them.</summary>
public static class ClipNames
{
    /// <summary>
    /// Separate from Walking: enemies and the dog register this one, the baby only Walking, the
    /// child both.
    /// </summary>
    public const string Walk = "walk";
    public const string ZombieRunning = "Zombie Running";
    public const string ZombiePunching = "Zombie Punching";
    public const string Laughing = "Laughing";
    public const string SittingSleep = "SittingSleep";
    public const string CrouchTurnToStand = "Crouch Turn To Stand";
    public const string Idle = "Idle";
    /// <summary>
    /// One name, two motions: enemies are knocked down, the dog lies down.
    /// </summary>
    public const string CommobAnim = "CommobAnim";

    public const string Run = "run";
    public const string Attack2 = "attack 2";

    public const string Walking = "Walking";

    public const string PlayerFallAnimation = "player Fall Animation";
    public const string SettingUpPendulum = "Setting Up Pendulum";
    public const string Pendulum1 = "Pendulum 1";
    public const string BarrelSet = "Barrel Set";

    public const string OpenAll = "Open All";
    public const string CloseAll = "Close All";
    public const string OpenHalfJdoor = "Open half Jdoor";
    public const string Unlocking = "Unlocking";

    public const string TorchOnOff = "Torch_ON_OFF";
    public const string Shuttering = "Shuttering";
    public const string DiscPopOut = "Disc pop out";
    public const string DiscPopIn = "Disc pop in";
    public const string NotEnoughCoins = "Not Enough Coins";
}
