using Creakwood.Engine.Input;

namespace Creakwood.Game.Settings;

/// <summary>
/// The actions a player of the game can give a key of their own: the engine's (walking, use, pause, full screen,
/// frame rate) and the game's, each with its name under "controls.keys" in settings.json and its default key, in the
/// order the key binding list shows them. <see cref="GameSettings"/> names this set, so the file's reader, every game
/// runtime's bindings and the key binding list see the same actions.
/// </summary>
public static class GameActions
{
    public const string Torch = "torch";
    public const string Recharge = "recharge";
    public const string Hint = "hint";
    public const string Objective = "objective";
    public const string Skip = "skip";

    private static ControlAction Engine(string name) => ControlActions.Engine[name];

    public static ControlActionSet Set { get; } = new(
    [
        Engine(ControlActions.Forward), Engine(ControlActions.Back), Engine(ControlActions.Left), Engine(ControlActions.Right),
        Engine(ControlActions.Use), Engine(ControlActions.Pause),
        new(Torch, Key.F), new(Recharge, Key.R), new(Hint, Key.Q), new(Objective, Key.Tab), new(Skip, Key.Space),
        Engine(ControlActions.FullScreen), Engine(ControlActions.FrameRate),
    ]);
}
