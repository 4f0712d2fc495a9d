/*
 * Checks that a design event raises its stored counter by one and sends the new count as its
 * value. Tests build a runtime for a scene, pass it with an entry of DesignEventTable to
 * DesignEvents, then compare the preferences, the log and SentEvents, which gathers events across
 * runtimes. CountByChapter picks the entry from the static chapter selection and the active scene,
 * so the selection is set before the call. One test uses a real preference file to show that
 * counts outlive a run.
 */
using Creakwood.Engine.Core;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Preferences;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.game_state;

/// <summary>
/// The tests write static state such as the chapter selection and read the shared list of sent
/// events. Membership of one xUnit collection keeps them from running in parallel with other tests
/// of that collection.
/// </summary>
[Collection("GameStatics")]
public sealed class DesignEventTests : GameStaticsTest
{
    /// <summary>
    /// Returns the runtime without starting the fixture, which is enough because DesignEvents is
    /// called on it directly. With no store given, the fixture's own preferences are used.
    /// </summary>
    private static EngineRuntime RuntimeIn(string sceneName, int buildIndex, IPreferenceStore? preferences = null) =>
        PlayFixture.Create(sceneName, buildIndex, preferences: preferences).Runtime;

    [Fact]
    public void A_counted_event_writes_its_counter_then_sends_the_new_count_and_keeps_counting_in_a_second_run()
    {
        var dataDir = Directory.CreateTempSubdirectory("creakwood-events-");
        try
        {
            // The first store is flushed and disposed before the second opens the same folder, so
            // the second can know the count only from disk.
            using (var firstRun = FilePreferenceStore.OpenIn(dataDir.FullName, new DebugLog()))
            {
                DesignEvents.Count(RuntimeIn("Menu", 0, firstRun), DesignEventTable.Chapter(2));
                firstRun.Flush();
            }
            using (var secondRun = FilePreferenceStore.OpenIn(dataDir.FullName, new DebugLog()))
            {
                // A new runtime over the reopened store finds Chapter2 at 1 and raises it to 2,
                // which is also the value sent.
                DesignEvents.Count(RuntimeIn("Menu", 0, secondRun), DesignEventTable.Chapter(2));
                Assert.Equal(2, secondRun.GetInt("Chapter2"));
            }
            Assert.Equal(new[] { ("Event_Chapter2", 1f), ("Event_Chapter2", 2f) }, SentEvents.ToArray());
        }
        finally
        {
            // Runs after a failed assertion too, once both stores are closed by their using
            // blocks, so no folder is left behind.
            dataDir.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_count_is_kept_even_while_no_analytics_client_runs()
    {
        var runtime = RuntimeIn("Menu", 0);

        DesignEvents.Count(runtime, DesignEventTable.GameExit);
        DesignEvents.Count(runtime, DesignEventTable.GameExit);

        // Proves the premise of the test: nothing has initialised the client, and yet both calls
        // were counted.
        Assert.False(Analytics.Initialized);
        Assert.Equal(2, runtime.Preferences.GetInt("GameExit"));
    }

    /// <summary>
    /// In the last row chapter 2 is still the chosen one, but the scene is Chap3, so only the
    /// chapter 3 event goes out. For chapters 1 and 2 the selection decides.
    /// </summary>
    [Theory]
    [InlineData(1, "Levels", 1, "Event_Level1RewardBatteryCharge", "Level 1 Analytics")]
    [InlineData(2, "Levels", 1, "Event_Level2RewardBatteryCharge", "Level 2 Analytics")]
    [InlineData(2, "Chap3", 2, "Event_Level3RewardBatteryCharge", "Level 3 Analytics")]
    public void A_chapter_event_goes_to_the_chapter_being_played(int chosen, string scene, int buildIndex, string sent, string logLine)
    {
        Menu_S.level_Selectr = chosen;
        var runtime = RuntimeIn(scene, buildIndex);

        DesignEvents.CountByChapter(runtime, DesignEventTable.RewardBatteryCharge);

        Assert.Equal(new[] { (sent, 1f) }, SentEvents.ToArray());
        // Cuts the six characters of the prefix, so Event_Level1RewardBatteryCharge gives the
        // counter key Level1RewardBatteryCharge.
        Assert.Equal(1, runtime.Preferences.GetInt(sent["Event_".Length..]));
        Assert.Equal(new[] { logLine }, runtime.Log.Entries.Select(e => e.Message).ToArray());
    }

    /// <summary>
    /// The row with chapter 2 chosen shows that a selection made in the menu is not enough; the
    /// chapter's scene has to be active as well.
    /// </summary>
    [Theory]
    [InlineData(0, "Menu", 0)]
    [InlineData(3, "Menu", 0)]
    [InlineData(2, "Menu", 0)]
    public void Outside_a_chapter_no_chapter_event_is_sent(int chosen, string scene, int buildIndex)
    {
        Menu_S.level_Selectr = chosen;

        DesignEvents.CountByChapter(RuntimeIn(scene, buildIndex), DesignEventTable.OnclickHintButton);

        Assert.Empty(SentEvents);
    }

    /// <summary>
    /// Chapter 1 goes by the selection even in Chap3, and chapter 3 goes by the scene, so this mix
    /// sends both, chapter 1 first. Turning the tests into one exclusive choice would lose an
    /// event.
    /// </summary>
    [Fact]
    public void The_three_chapter_tests_are_independent()
    {
        Menu_S.level_Selectr = 1;

        DesignEvents.CountByChapter(RuntimeIn("Chap3", 2), DesignEventTable.HintNoThanks);

        Assert.Equal(new[] { ("Event_Level1HintNoThanks", 1f), ("Event_Level3HintNoThanks", 1f) }, SentEvents.ToArray());
    }

    /// <summary>
    /// Columns are a label for failures, the event, the sent name, the counter key and the log
    /// line, with null for events that log nothing. Name and key are separate columns because they
    /// can differ: the coins video sends Event_RewardTarchCoins but counts under RewardedTarch.
    /// </summary>
    public static TheoryData<string, DesignEvent, string, string, string?> Table => new()
    {
        { "door case 3", DesignEventTable.LevelTask1, "Event_LevelTask1", "LevelTask1", null },
        { "door case 4", DesignEventTable.LevelTask2, "Event_LevelTask2", "LevelTask2", null },
        { "door case 5", DesignEventTable.LevelTask3, "Event_LevelTask3", "LevelTask3", null },
        { "chapter 1 glow door", DesignEventTable.LevelTask4, "Event_LevelTask4", "LevelTask4", null },
        { "chapter 2 first glow set", DesignEventTable.Level2Task1Completed, "Event_Level2Task1Completed", "Level2Task1Completed", null },
        { "door case 7", DesignEventTable.Level2Task2Completed, "Event_Level2Task2Completed", "Level2Task2Completed", null },
        { "door case 8", DesignEventTable.Level2Task3Completed, "Event_Level2Task3Completed", "Level2Task3Completed", null },
        { "jail fade", DesignEventTable.GoesToJailLev1, "Event_GoesToJailLev1", "GoesToJailLev1", null },
        { "chapter 1 done", DesignEventTable.Level1Completed, "Event_Level1Completed", "Level1Completed", null },
        { "chapter 2 done", DesignEventTable.Level2Completed, "Event_Level2Completed", "Level2Completed", null },
        { "no thanks, chapter 2", DesignEventTable.OnclickFailedNoThanks.Chapter2, "Event_Level2OnclickFailedNoThanks", "Level2OnclickFailedNoThanks", "Level 2 Analytics" },
        { "second chance, chapter 3", DesignEventTable.Onclick2ndChance.Chapter3, "Event_Level3Onclick2ndChance", "Level3Onclick2ndChance", "Level 3 Analytics" },
        { "hint video, chapter 3", DesignEventTable.OnclickHintRewardButton.Chapter3, "Event_Level3OnclickHintRewardButton", "Level3OnclickHintRewardButton", null },
        { "hint button, chapter 1", DesignEventTable.OnclickHintButton.Chapter1, "Event_Level1OnclickHintButton", "Level1OnclickHintButton", null },
        { "hint declined, chapter 2", DesignEventTable.HintNoThanks.Chapter2, "Event_Level2HintNoThanks", "Level2HintNoThanks", null },
        { "chapter 3 chosen", DesignEventTable.Chapter(3), "Event_Chapter3", "Chapter3", null },
        { "exit", DesignEventTable.GameExit, "Event_GameExit", "GameExit", null },
        { "torch item", DesignEventTable.LightSelection, "Event_LightSelection", "LightSelection", null },
        { "enemy 1", DesignEventTable.EnemyChosen(1)!.Value, "Event_PlayerMutant", "PlayerMutant", null },
        { "enemy 2", DesignEventTable.EnemyChosen(2)!.Value, "Event_PlayerJason", "PlayerJason", null },
        { "enemy 3", DesignEventTable.EnemyChosen(3)!.Value, "Event_PlayerClown", "PlayerClown", null },
        { "torch 2 bought", DesignEventTable.TorchUnlock(2), "Event_TorchUnlock2", "TorchUnlock2", null },
        { "coins video", DesignEventTable.RewardTarchCoins, "Event_RewardTarchCoins", "RewardedTarch", null },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Every_event_has_its_name_counter_key_and_log_line(string action, DesignEvent designEvent, string name, string key, string? logLine)
    {
        var runtime = RuntimeIn("Menu", 0);
        // Starting from 4 makes the expected value 5, which tells a real increment from a constant
        // 1, and it fails if the event counts under another key.
        runtime.Preferences.SetInt(key, 4);

        DesignEvents.Count(runtime, designEvent);

        // The label is the assertion message, so a failing row names its action.
        Assert.True(SentEvents.SequenceEqual(new[] { (name, 5f) }), action);
        Assert.Equal(5, runtime.Preferences.GetInt(key));
        Assert.Equal(logLine == null ? Array.Empty<string>() : new[] { logLine }, runtime.Log.Entries.Select(e => e.Message).ToArray());
    }

    /// <summary>
    /// The values 0 and 4 sit just outside the range on either side. Callers get null there and
    /// must test for it before using the event.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Only_enemies_1_to_3_have_an_event(int enemy) => Assert.Null(DesignEventTable.EnemyChosen(enemy));

    [Fact]
    public void The_analytics_starter_initialises_the_client_when_its_scene_starts()
    {
        var f = PlayFixture.Create("Menu", 0, extend: fx => fx.Scene.CreateObject("Analytics").AddComponent<AnalyticsStarter>());

        // Starting the scene is what lets the component run; the test calls nothing on the client
        // itself.
        f.Start();

        Assert.True(Analytics.Initialized);
    }
}
