using Creakwood.Engine.Preferences;

namespace Creakwood.Game;

/// <summary>Sends counted design events: the counter is written first, so a count survives an analytics client that is not running.</summary>
public static class DesignEvents
{
    /// <summary>Logs the event's line (if any), adds 1 to its counter and sends the event with the new count.</summary>
    public static void Count(EngineRuntime runtime, DesignEvent designEvent)
    {
        if (designEvent.LogLine != null) runtime.Log.Info(designEvent.LogLine);
        var prefs = runtime.Preferences;
        prefs.AddInt(designEvent.CounterKey, 1);
        GamePlatform.Analytics.DesignEvent(designEvent.Name, prefs.GetInt(designEvent.CounterKey));
    }

    /// <summary>
    /// Sends the chapter's event. The three tests are independent and made in this order: chapter 1 by the chosen
    /// chapter; chapter 2 by the chosen chapter and the "Levels" scene; chapter 3 by the "Chap3" scene alone, because
    /// chapter 3 runs with the chosen chapter at 2.
    /// </summary>
    public static void CountByChapter(EngineRuntime runtime, ChapterDesignEvent events)
    {
        if (Menu_S.level_Selectr == ChapterNumber.One) Count(runtime, events.Chapter1);
        if (Menu_S.level_Selectr == ChapterNumber.Two && runtime.ActiveSceneBuildIndex == GameScenes.LevelsIndex) Count(runtime, events.Chapter2);
        if (runtime.ActiveSceneBuildIndex == GameScenes.Chap3Index) Count(runtime, events.Chapter3);
    }
}
