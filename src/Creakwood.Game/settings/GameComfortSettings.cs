using Creakwood.Engine.Settings;

namespace Creakwood.Game.Settings;

/// <summary>
/// The "comfort" section of settings.json as the game reads it: the engine's view and picture values and the game's
/// own, the jump scares and whether the brightness check has been done.
/// </summary>
public sealed record GameComfortSettings : ComfortSettings
{
    public GameComfortSettings()
    {
    }

    /// <summary>The engine's values of <paramref name="engine"/> with the game's own at their defaults.</summary>
    public GameComfortSettings(ComfortSettings engine) : base(engine)
    {
    }

    /// <summary>
    /// The frights as made: a catcher lunging into the face, the hit, a loud sting when a hunter first sees the player.
    /// Off, the lunge is slower and stops farther off, the hit and the sting are quieter.
    /// </summary>
    public bool JumpScares { get; init; } = GameSettingDeclarations.JumpScares.Default;

    /// <summary>The first-run brightness check has been shown (it comes back only from the settings screen).</summary>
    public bool BrightnessChecked { get; init; }

    /// <summary>The game's comfort in <paramref name="comfort"/>: itself when it holds it, else its engine values with the game's defaults.</summary>
    public static GameComfortSettings From(ComfortSettings comfort) => comfort as GameComfortSettings ?? new GameComfortSettings(comfort);
}
