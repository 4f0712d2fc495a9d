namespace Creakwood.Engine.Input;

/// <summary>
/// The actions the engine itself reads a key for, by the name settings.json keeps them under in <c>controls.keys</c>:
/// the walk keys (<see cref="ControlMapping"/>), use (the UI's captured click), pause, and the window's full screen and
/// frame rate keys. A game adds its own in its <see cref="ControlActionSet"/>.
/// </summary>
public static class ControlActions
{
    public const string Forward = "forward";
    public const string Back = "back";
    public const string Left = "left";
    public const string Right = "right";
    public const string Use = "use";
    public const string Pause = "pause";
    public const string FullScreen = "fullScreen";
    public const string FrameRate = "frameRate";

    /// <summary>The engine's action names: every game's set has them.</summary>
    public static IReadOnlyList<string> EngineNames { get; } = [Forward, Back, Left, Right, Use, Pause, FullScreen, FrameRate];

    /// <summary>
    /// The engine's actions on their default keys: the set of a runtime whose settings are the engine's, and the
    /// declarations a game's set takes them from (<c>Engine[ControlActions.Use]</c>). Pause alone may have Escape.
    /// </summary>
    public static ControlActionSet Engine { get; } = new(
    [
        new(Forward, Key.W), new(Back, Key.S), new(Left, Key.A), new(Right, Key.D), new(Use, Key.E),
        new(Pause, Key.Escape) { TakesEscape = true }, new(FullScreen, Key.F11), new(FrameRate, Key.F3),
    ]);
}
