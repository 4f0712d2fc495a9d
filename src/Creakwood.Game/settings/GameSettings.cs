using System.Text.Json.Serialization;
using Creakwood.Engine.Input;
using Creakwood.Engine.Settings;

namespace Creakwood.Game.Settings;

/// <summary>
/// settings.json as the game reads it: the engine's sections and the game's own, the ads, the captions and the
/// language, and the game's values in the comfort section (<see cref="GameComfort"/>). Its defaults are the defaults
/// of the file.
/// </summary>
public sealed record GameSettings : EngineSettings
{
    public GameSettings()
    {
        Comfort = new GameComfortSettings();
        Controls = Controls with { Keys = new ControlKeys(GameActions.Set.Defaults) };
    }

    /// <summary>The engine's sections of <paramref name="engine"/> with the game's own at their defaults (the game's
    /// actions on their default keys where the engine's keys leave them free).</summary>
    public GameSettings(EngineSettings engine) : base(engine)
    {
        Comfort = GameComfortSettings.From(engine.Comfort);
        Controls = Controls with { Keys = new ControlKeys(Controls.Keys.ToBindings(GameActions.Set)) };
    }

    /// <summary>The game's actions: the engine's and its own (<see cref="GameActions"/>).</summary>
    public override ControlActionSet Actions => GameActions.Set;

    /// <summary>The comfort section with the game's own values; it is written back as <see cref="EngineSettings.Comfort"/>.</summary>
    [JsonIgnore]
    public GameComfortSettings GameComfort => GameComfortSettings.From(Comfort);

    public AdSettings Ads { get; init; } = new();

    /// <summary>Captions of what the game plays at the bottom of the screen, on by default.</summary>
    public bool Captions { get; init; } = GameSettingDeclarations.Captions.Default;

    /// <summary>The code of the language the game's texts are shown in ("en", "de", "fr", "es", "pt", "it", "pl").</summary>
    public string Language { get; init; } = GameSettingDeclarations.DefaultLanguage;

    /// <summary>The game's settings in <paramref name="settings"/>: itself when it holds them, else its engine
    /// sections with the game's defaults (a runtime whose host set only the engine's).</summary>
    public static GameSettings From(EngineSettings settings) => settings as GameSettings ?? new GameSettings(settings);
}
