/*
 * Builds the event values that DesignEvents counts and sends; it holds no state, and each read
 * makes a new value. Plain, Logged and Unlogged derive the event name and the counter key from one
 * string, so the two stay in step. Single events go to DesignEvents.Count, while the three-part
 * ones suit CountByChapter, which picks the part to send.
 */
namespace Creakwood.Game;

/// <summary>Every design event the game sends, with its counter key and log line.</summary>
public static class DesignEventTable
{
    /// <summary>
    /// The string is also the preference key, so renaming it starts a new count from zero and
    /// leaves the old one behind under the former key.
    /// </summary>
    public static DesignEvent LevelTask1 => Plain("LevelTask1");
    public static DesignEvent LevelTask2 => Plain("LevelTask2");
    public static DesignEvent LevelTask3 => Plain("LevelTask3");
    public static DesignEvent LevelTask4 => Plain("LevelTask4");
    public static DesignEvent Level2Task1Completed => Plain("Level2Task1Completed");
    public static DesignEvent Level2Task2Completed => Plain("Level2Task2Completed");
    public static DesignEvent Level2Task3Completed => Plain("Level2Task3Completed");
    public static DesignEvent GoesToJailLev1 => Plain("GoesToJailLev1");
    public static DesignEvent Level1Completed => Plain("Level1Completed");
    public static DesignEvent Level2Completed => Plain("Level2Completed");
    public static DesignEvent GameExit => Plain("GameExit");
    public static DesignEvent LightSelection => Plain("LightSelection");

    /// <summary>The coins video: the one event whose counter key is not its name without "Event_".</summary>
    public static DesignEvent RewardTarchCoins => new("Event_RewardTarchCoins", "RewardedTarch");

    public static ChapterDesignEvent OnclickFailedNoThanks => Logged("OnclickFailedNoThanks");
    public static ChapterDesignEvent RewardBatteryCharge => Logged("RewardBatteryCharge");
    public static ChapterDesignEvent Onclick2ndChance => Logged("Onclick2ndChance");
    public static ChapterDesignEvent OnclickHintRewardButton => Unlogged("OnclickHintRewardButton");
    public static ChapterDesignEvent OnclickHintButton => Unlogged("OnclickHintButton");
    public static ChapterDesignEvent HintNoThanks => Unlogged("HintNoThanks");

    /// <summary>A chapter chosen in the menu: "Event_Chapter" + n.</summary>
    public static DesignEvent Chapter(int chapter) => Plain(PreferenceKeys.Numbered("Chapter", chapter));

    /// <summary>Torch n bought: "Event_TorchUnlock" + n.</summary>
    public static DesignEvent TorchUnlock(int torch) => Plain(PreferenceKeys.Numbered("TorchUnlock", torch));

    /// <summary>Enemy 1, 2 or 3 chosen; no event for any other value.</summary>
    public static DesignEvent? EnemyChosen(int enemy) => enemy switch
    {
        1 => Plain("PlayerMutant"),
        2 => Plain("PlayerJason"),
        3 => Plain("PlayerClown"),
        _ => null,
    };

    /// <summary>
    /// "LevelTask1" gives the name "Event_LevelTask1" and the key "LevelTask1"; a null log line
    /// makes Count write nothing to the log.
    /// </summary>
    private static DesignEvent Plain(string counterKey, string? logLine = null) => new("Event_" + counterKey, counterKey, logLine);

    /// <summary>
    /// "Onclick2ndChance" gives the keys "Level1Onclick2ndChance" to "Level3Onclick2ndChance", so
    /// each chapter keeps its own count. The log line names only the chapter, not the action.
    /// </summary>
    private static ChapterDesignEvent Logged(string action) => new(
        Plain("Level1" + action, "Level 1 Analytics"),
        Plain("Level2" + action, "Level 2 Analytics"),
        Plain("Level3" + action, "Level 3 Analytics"));

    /// <summary>
    /// Names and keys follow the same pattern as in Logged, but without a log line.
    /// </summary>
    private static ChapterDesignEvent Unlogged(string action) => new(
        Plain("Level1" + action),
        Plain("Level2" + action),
        Plain("Level3" + action));
}
