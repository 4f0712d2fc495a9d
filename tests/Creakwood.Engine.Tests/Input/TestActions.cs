using Creakwood.Engine.Input;
using Creakwood.Engine.Settings;

namespace Creakwood.Engine.Tests.Input;

/// <summary>A game's actions as the engine meets them: its own, with two the game adds between pause and the window's keys.</summary>
internal static class TestActions
{
    public const string Torch = "torch";
    public const string Hint = "hint";

    private static ControlAction Engine(string name) => ControlActions.Engine[name];

    public static ControlActionSet Set { get; } = new(
    [
        Engine(ControlActions.Forward), Engine(ControlActions.Back), Engine(ControlActions.Left), Engine(ControlActions.Right),
        Engine(ControlActions.Use), Engine(ControlActions.Pause), new(Torch, Key.F), new(Hint, Key.Q),
        Engine(ControlActions.FullScreen), Engine(ControlActions.FrameRate),
    ]);
}

/// <summary>Settings of a game that binds <see cref="TestActions"/>.</summary>
internal sealed record TestActionSettings : EngineSettings
{
    public TestActionSettings() => Controls = Controls with { Keys = new ControlKeys(TestActions.Set.Defaults) };

    public override ControlActionSet Actions => TestActions.Set;
}
