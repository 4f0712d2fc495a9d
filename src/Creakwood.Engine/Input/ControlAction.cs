namespace Creakwood.Engine.Input;

/// <summary>
/// One action a player can give a key of their own: the name settings.json keeps it under in <c>controls.keys</c> and
/// the key it has until the player picks another.
/// </summary>
public sealed record ControlAction(string Name, Key DefaultKey)
{
    /// <summary>
    /// Whether the action may have Escape. Escape pauses and goes back whatever pause is bound to, so only the pause
    /// action takes it.
    /// </summary>
    public bool TakesEscape { get; init; }

    /// <summary>Any keyboard key, Escape only when the action takes it; gamepad buttons keep their fixed roles.</summary>
    public bool CanHave(Key key) => !KeyLabels.IsGamepadButton(key) && (key != Key.Escape || TakesEscape);
}
