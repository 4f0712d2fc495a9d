/*
 * Drives the play screen in a simulated runtime: torch and battery, countdown, clear panel, pause
 * menu, and the statics a scene start must reset. Chapter sets the chosen chapter and returns a
 * started PlayFixture; the tests then call GamePlay's methods or set its statics, advance the
 * clock and check objects, preferences and sent events. Time limits are tested from both sides,
 * with one check just before the limit and one just after. GamePlay, Hints and Menu_S keep state
 * in static fields, so the class belongs to the GameStatics collection, whose classes xUnit does
 * not run in parallel with each other.
 */
using Creakwood.Engine.Core;
using Creakwood.Engine.Preferences;
using Creakwood.Engine.UI;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.play_screen;

[Collection("GameStatics")]
public sealed class PlayScreenTests : GameStaticsTest
{
    /// <summary>
    /// The chapter static is set first, so it is in place when the scene is created and started.
    /// Chapter and scene are separate choices: Chapter(2, buildIndex: 2) plays chapter 2 in the
    /// scene named Chap3, while the default build index of 1 gives Levels.
    /// </summary>
    private static PlayFixture Chapter(int chapter, IPreferenceStore? prefs = null, int buildIndex = 1)
    {
        Menu_S.level_Selectr = chapter;
        return PlayFixture.Create(sceneName: buildIndex == 2 ? "Chap3" : "Levels", buildIndex: buildIndex, preferences: prefs).Start();
    }

    /// <summary>
    /// The light is the first child of the torch object and has its own active flag, which is what
    /// an empty battery turns off.
    /// </summary>
    private static SceneObject TorchLight(PlayFixture f, int torch) =>
        f.GamePlay.lightSelected!.Transform.GetChild(torch).GetChild(0).SceneObject;

    [Fact]
    public void Start_shows_the_selected_torch_hides_the_controls_and_gives_touch_back_after_1_s()
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Lights", 3);
        // The charge's key ends in the torch's index, so Lights 3 goes with LightLife3.
        prefs.SetFloat("LightLife3", 1f);
        var f = Chapter(1, prefs);
        var holder = f.GamePlay.lightSelected!.Transform;
        Assert.Equal(new[] { false, false, false, true, false }, Enumerable.Range(0, 5).Select(i => holder.GetChild(i).SceneObject.ActiveSelf));
        Assert.False(f.GamePlay.PlayScreen!.ActiveSelf);
        Assert.False(f.GamePlay.Touch!.ActiveSelf);
        Assert.All(f.GamePlay.JoyStick, j => Assert.False(j.GetComponent<Image>()!.Enabled));
        Assert.Equal(1, GamePlay.my_Scene);
        // Goes slightly past 1 s, so the check does not depend on a frame landing exactly on the
        // limit.
        f.Runtime.RunFor(1.05f);
        Assert.True(f.GamePlay.Touch.ActiveSelf);
    }

    [Fact]
    public void A_scene_start_resets_the_play_screen_and_hint_statics_left_by_an_earlier_scene()
    {
        // Each static set here gets a value other than the one expected after the start, so a
        // forgotten reset shows up. Hints.additer is checked too, but not changed beforehand.
        GamePlay.counDownCntroler = 1;
        GamePlay.lightLifeCntroler = 0;
        GamePlay.countDown = 2.5f;
        GamePlay.CallClear = 0;
        GamePlay.CallFail = 0;
        Hints.hint_bool = 1;
        Hints.hint_boolChp3 = 1;
        Hints.hintConter3 = 7;
        Hints.hintController = 0;
        Hints.finalDisConter = 4;
        Chapter(2);
        Assert.Equal((0, 1, 9f, 1, 1), (GamePlay.counDownCntroler, GamePlay.lightLifeCntroler, GamePlay.countDown, GamePlay.CallClear, GamePlay.CallFail));
        Assert.Equal((0, 0, 0, 1, 0, 11), (Hints.hint_bool, Hints.hint_boolChp3, Hints.hintConter3, Hints.hintController, Hints.finalDisConter, Hints.additer));
    }

    [Fact]
    public void The_countdown_gives_up_after_15_s_and_returns_to_the_menu_3_s_later()
    {
        var f = Chapter(1);
        GamePlay.counDownCntroler = 1;
        // countDown starts at 9 but lasts 15 s, so its value is not in seconds. At 14.9 s the text
        // already shows 0 while the countdown is still running.
        f.Runtime.RunFor(14.9f);
        Assert.Equal(1, GamePlay.counDownCntroler);
        Assert.Equal("0", f.GamePlay.countDownText!.Value);
        f.Runtime.RunFor(0.2f);
        Assert.Equal(0, GamePlay.counDownCntroler);
        Assert.Equal(1, FadeManager.fadeIn);
        Assert.Equal(new[] { ("Event_Level1OnclickFailedNoThanks", 1f) }, SentEvents);
        Assert.True(f.Runtime.Log.Contains("Level 1 Analytics"));
        // The countdown ended between 14.9 s and 15.1 s. This run reaches 17.8 s, still in the
        // chapter, and the next one 18.2 s, past the 3 s wait.
        f.Runtime.RunFor(2.7f);
        Assert.Equal("Levels", f.Runtime.ActiveScene!.Name);
        f.Runtime.RunFor(0.4f);
        Assert.Equal("Menu", f.Runtime.ActiveScene!.Name);
    }

    [Fact]
    public void The_battery_drains_while_on_counts_0_as_empty_and_stays_put_while_off()
    {
        var prefs = new InMemoryPreferenceStore();
        // A charge this small runs out within the 1 s simulated below.
        prefs.SetFloat("LightLife0", 0.0015f);
        var f = Chapter(1, prefs);
        Assert.True(TorchLight(f, 0).ActiveSelf);
        f.Runtime.RunFor(1f);
        Assert.True(prefs.GetFloat("LightLife0") < 0f);
        Assert.False(TorchLight(f, 0).ActiveSelf);
        Assert.True(f.GamePlay.vidBtn4BetLif!.ActiveSelf);
        // The stored charge has gone below 0, but the bar's fill stops at 0.
        Assert.Equal(0f, f.GamePlay.litLifFill!.FillAmount);

        GamePlay.lightLifeCntroler = 0;
        float off = prefs.GetFloat("LightLife0");
        f.Runtime.RunFor(5f);
        // Compared exactly, not within a tolerance: while the drain is off, even a tiny step would
        // be wrong.
        Assert.Equal(off, prefs.GetFloat("LightLife0"));
    }

    [Fact]
    public void A_charge_of_exactly_0_is_empty()
    {
        var prefs = new InMemoryPreferenceStore();
        var f = Chapter(1, prefs);
        prefs.SetFloat("LightLife0", 0f);
        // With the time scale at 0 the frame drains nothing, so the charge is exactly 0 when it is
        // judged. At normal speed it would drop below 0 and the boundary itself would go untested.
        f.Runtime.Time.TimeScale = 0f;
        f.Runtime.Run(1);
        Assert.Equal(0f, prefs.GetFloat("LightLife0"));
        Assert.False(TorchLight(f, 0).ActiveSelf);
        Assert.True(f.GamePlay.vidBtn4BetLif!.ActiveSelf);
    }

    [Fact]
    public void The_battery_video_refills_to_exactly_1()
    {
        var prefs = new InMemoryPreferenceStore();
        // Starts below 0 so that adding a full charge, which would give -2, cannot pass for
        // setting it to 1.
        prefs.SetFloat("LightLife0", -3f);
        var f = Chapter(2, prefs);
        f.GamePlay.CallRewarVideoBatteryCharge();
        Assert.Equal(1, GamePlay.counterBatteryLife);
        Assert.Equal(new[] { ("Event_Level2RewardBatteryCharge", 1f) }, SentEvents);
        // The refill takes two calls: the request above counts and reports the video, and this one
        // writes the charge.
        f.GamePlay.WatchVideoToGetFreeBatteryLife();
        Assert.Equal(1f, prefs.GetFloat("LightLife0"));
    }

    [Fact]
    public void Clear_bookkeeping_runs_once_per_scene()
    {
        var prefs = new InMemoryPreferenceStore();
        var f = Chapter(1, prefs);
        f.GamePlay.ClearCall();
        Assert.True(f.GamePlay.Clear!.ActiveSelf);
        Assert.Equal(1, prefs.GetInt("Lock"));
        Assert.Equal(0, GamePlay.CallClear);
        f.GamePlay.Clear.SetActive(false);
        // The 7 is a marker: if the second call wrote the first call's value again, it would be
        // lost. The panel, hidden by hand above, must still come back.
        prefs.SetInt("Lock", 7);
        f.GamePlay.ClearCall();
        Assert.True(f.GamePlay.Clear.ActiveSelf);
        Assert.Equal(7, prefs.GetInt("Lock"));
    }

    [Fact]
    public void Restart_reloads_the_chapter_scene_it_started_in()
    {
        var f = Chapter(2, buildIndex: 2);
        // Paused takes the chosen action as a number: 0 pauses, 1 resumes, 2 restarts, 3 goes back
        // to the menu and 4 shows the clear panel.
        f.GamePlay.Paused(2);
        f.Runtime.Run(1);
        Assert.Equal(2, f.Runtime.ActiveSceneBuildIndex);
        // The build index would also match if nothing had been reloaded, so the active scene must
        // be a different object.
        Assert.NotSame(f.Scene, f.Runtime.ActiveScene);
    }

    [Fact]
    public void Pause_stops_time_after_2_5_s_and_resume_brings_the_controls_back()
    {
        var f = Chapter(1);
        f.GamePlay.Paused(0);
        Assert.True(f.GamePlay.Pause!.ActiveSelf);
        f.Runtime.RunFor(2.4f);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        f.Runtime.RunFor(0.2f);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        f.GamePlay.Paused(1);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.False(f.GamePlay.Pause.ActiveSelf);
        Assert.True(f.GamePlay.PlayScreen!.ActiveSelf);
        Assert.True(f.GamePlay.Touch!.ActiveSelf);
        Assert.All(f.GamePlay.JoyStick, j => Assert.True(j.GetComponent<Image>()!.Enabled));
    }

    [Fact]
    public void A_resume_within_2_5_s_of_a_pause_keeps_the_game_running()
    {
        var f = Chapter(1);
        f.GamePlay.Paused(0);
        f.Runtime.RunFor(1f);
        f.GamePlay.Paused(1);
        // This reaches 4 s after the pause, well past 2.5 s, so a stop that the resume had not
        // cancelled would show. The second pause must then stop time as usual.
        f.Runtime.RunFor(3f);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        f.GamePlay.Paused(0);
        f.Runtime.RunFor(2.6f);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
    }

    [Theory]
    // Before the pause has stopped time, and after.
    [InlineData(1f)]
    [InlineData(3f)]
    public void Back_to_menu_from_the_pause_screen_closes_it_and_reaches_the_menu_3_s_later(float pausedFor)
    {
        var f = Chapter(1);
        f.GamePlay.Paused(0);
        f.Runtime.RunFor(pausedFor);
        f.GamePlay.Paused(3);
        Assert.False(f.GamePlay.Pause!.ActiveSelf);
        f.Runtime.RunFor(2.7f);
        // In the 3 s case time already stood still, so this also shows that leaving sets it
        // running again.
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.Equal("Levels", f.Runtime.ActiveScene!.Name);
        f.Runtime.RunFor(0.4f);
        Assert.Equal("Menu", f.Runtime.ActiveScene!.Name);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(-1)]
    public void Other_values_only_click_or_show_the_clear_panel(int value)
    {
        var f = Chapter(1);
        // The scene start hides the play screen, so it is shown first to make its hiding by 4
        // visible.
        f.GamePlay.PlayScreen!.SetActive(true);
        f.GamePlay.Paused(value);
        Assert.Equal(value == 4, f.GamePlay.Clear!.ActiveSelf);
        Assert.Equal(value != 4, f.GamePlay.PlayScreen.ActiveSelf);
        Assert.Contains(f.Runtime.Audio.RecentOneShots, s => s.Clip == f.Ray.clickSound);
        Assert.Empty(SentEvents);
    }
}
