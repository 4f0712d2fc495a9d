using Creakwood.Engine.Localization;
using Creakwood.Game.Settings;

namespace Creakwood.Game;

/// <summary>
/// The game's string tables: every JSON file in the strings folder, one per language named by its code ("en.json"
/// is the source), compiled into the game so that the app and every test runtime read the same texts.
/// </summary>
public static class GameStrings
{
    /// <summary>The logical name prefix of the embedded tables ("strings.en.json" and its siblings).</summary>
    public const string ResourcePrefix = "strings.";

    /// <summary>Loads the game's tables into <paramref name="runtime"/> once; later calls leave them as they are.</summary>
    public static void Install(EngineRuntime runtime)
    {
        if (runtime.Strings.HasLanguage(StringTables.SourceLanguage)) return;
        runtime.Strings.LoadEmbedded(typeof(GameStrings).Assembly, ResourcePrefix);
        // The texts follow the "language" setting, also when the settings screen changes it mid-game.
        FollowLanguage(runtime, runtime.GameSettings);
        runtime.SettingsChanged += s => FollowLanguage(runtime, GameSettings.From(s));
    }

    private static void FollowLanguage(EngineRuntime runtime, GameSettings settings)
    {
        if (settings.Language != runtime.Strings.Language) runtime.Strings.SetLanguage(settings.Language);
    }
}
