namespace Creakwood.Content.Levels;

/// <summary>
/// The description panels of the "Levels" scene by index: panel 1 is objective 0, panel 9 objectives 1 and 2,
/// panel n + 7 objective n (3 to 18), panel n + 8 objective n (19 to 23: the end of chapter 2 after a visit to the
/// sleeper's cage); the others are chapter messages. Chapter 1 counts objectives 0 to 8, chapter 2 from 8 on; each
/// number has its own text in each chapter.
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
    public const int Count = 32;

    /// <summary>Panels that carry a chapter message rather than an objective: they appear in the message area.</summary>
    public static bool IsMessage(int index) => index is 0 or (>= Locked and <= Chapter2DoneLast);

    /// <summary>
    /// The string-table key of panel <paramref name="index"/>: an objective panel reads "chapter1.objective.N" or
    /// "chapter2.objective.N" by the objective number it stands for, a message "levels.message.NAME".
    /// </summary>
    public static string Key(int index) => index switch
    {
        0 => "levels.message.title",
        FirstObjective => Objective(1, 0),
        Locked => "levels.message.locked",
        Chapter1Done => "levels.message.chapter1_done",
        BackToMenu => "levels.message.chapter2_unlocked",
        EnemyComing => "levels.message.enemy_coming",
        >= Chapter2DoneFirst and <= Chapter2DoneLast => "levels.message.chapter2_done." + Number(index - Chapter2DoneFirst + 1),
        9 => Objective(1, 1),
        >= 10 and < Chapter2Start => Objective(1, index - 7),
        >= Chapter2Start and < KeepGoing => Objective(2, index - 7),
        > KeepGoing and < Count => Objective(2, index - 8),
        _ => "levels.message.keep_going",
    };

    /// <summary>The key of objective <paramref name="number"/>'s text in <paramref name="chapter"/>.</summary>
    /// <remarks>Made once per chapter and number: the objective panel asks for it every frame.</remarks>
    public static string Objective(int chapter, int number) =>
        ObjectiveKeys.GetOrAdd((chapter, number), static k => "chapter" + Number(k.Chapter) + ".objective." + Number(k.Number));

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(int Chapter, int Number), string> ObjectiveKeys = new();

    /// <summary>The key of an objective's line for while the key it asks for is in the player's hand.</summary>
    public static string WithKey(string objectiveKey) => WithKeyKeys.GetOrAdd(objectiveKey, static k => k + ".key");

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> WithKeyKeys = new();

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
