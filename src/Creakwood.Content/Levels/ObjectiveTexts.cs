namespace Creakwood.Content.Levels;

/// <summary>
/// The description panels of the "Levels" scene by index: panel 1 is objective 0, panel 9 objectives 1 and 2,
/// panel n + 7 objective n (3 to 18); the others are chapter messages. Their texts are the string-table entries
/// "levels.panel.0" to "levels.panel.26".
/// </summary>
public static class ObjectiveTexts
{
    public const int FirstObjective = 1;
    public const int Locked = 2;
    public const int Chapter1Done = 3;
    public const int BackToMenu = 4;
    public const int EnemyComing = 5;
    public const int Chapter2DoneFirst = 6;
    public const int Chapter2DoneLast = 8;
    public const int Chapter2Start = 15;
    public const int KeepGoing = 26;
    public const int Count = 27;

    /// <summary>The string-table key of panel <paramref name="index"/>: "levels.panel." and the index.</summary>
    public static string Key(int index) => "levels.panel." + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
