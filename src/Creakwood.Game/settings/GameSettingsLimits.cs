using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Settings;

namespace Creakwood.Game.Settings;

/// <summary>
/// Holds every value of the game's own sections of settings.json to what it may be, by its declaration in
/// <see cref="GameSettingDeclarations"/> (the engine holds its own in <see cref="SettingsLimits"/>), with one warning
/// per value that was not; the language must be one the game has.
/// </summary>
public static class GameSettingsLimits
{
    private static bool IsLanguageCode(string code) =>
        code.Length is >= 2 and <= 12 && code.All(ch => char.IsAsciiLetter(ch) || ch == '-');

    /// <param name="languages">The language codes the game has; null accepts any code of letters and dashes.</param>
    public static GameSettings Apply(GameSettings settings, string source, DebugLog log, IReadOnlyCollection<string>? languages = null)
    {
        var c = new SettingsClamp(source, log);
        const string fallback = GameSettingDeclarations.DefaultLanguage;
        var held = settings with
        {
            Language = languages != null
                ? c.OneOf("language", settings.Language, languages, fallback)
                : c.Matching("language", settings.Language, IsLanguageCode, "a language code such as \"en\"", fallback),
        };
        foreach (var declaration in GameSettingDeclarations.All) held = declaration.Hold(held, c);
        return held;
    }
}
