using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Settings;

namespace Creakwood.Game.Settings;

/// <summary>Reads settings.json as the game's settings: the engine's file, with the game's sections held to their ranges too.</summary>
public static class GameSettingsFile
{
    /// <param name="languages">The language codes to check "language" against; null accepts any code of letters and dashes.</param>
    public static GameSettings Load(string dataDirectory, DebugLog log, TimeProvider? time = null, IReadOnlyCollection<string>? languages = null) =>
        SettingsFile.Load<GameSettings>(dataDirectory, log, time, (settings, source, lines) => GameSettingsLimits.Apply(settings, source, lines, languages));
}
