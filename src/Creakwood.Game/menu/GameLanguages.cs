namespace Creakwood.Game;

/// <summary>
/// The seven languages of the game, in the order the language panel lists them: the code kept in settings.json
/// ("language") and the name each language calls itself by.
/// </summary>
public static class GameLanguages
{
    public static readonly IReadOnlyList<string> Codes = new[] { "en", "de", "fr", "es", "pt", "it", "pl" };

    public static readonly IReadOnlyList<string> Names = new[] { "English", "Deutsch", "Français", "Español", "Português", "Italiano", "Polski" };

    /// <summary>The panel index of <paramref name="code"/>; English (0) for a code the game does not have.</summary>
    public static int IndexOf(string? code)
    {
        for (int i = 0; i < Codes.Count; i++)
        {
            if (string.Equals(Codes[i], code, StringComparison.OrdinalIgnoreCase)) return i;
        }
        return 0;
    }

    public static string NameOf(string? code) => Names[IndexOf(code)];

    /// <summary>The string-table key of the name of the language at <paramref name="index"/> ("language.de").</summary>
    public static string NameKey(int index) => "language." + Codes[index];
}
