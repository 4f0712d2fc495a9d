/*
 * Tests the hint flow: offering a hint, requesting a reward video, and the payout that places a
 * marker and turns on the distance meter. A request only raises a static flag, hint_bool or
 * hint_boolChp3 in the chapter 3 scene, so tests of the payout call OnClick_Hints or HintsChap3
 * themselves. Chapter, stage and hint index are statics too, set before the call that reads them.
 */
using System.Numerics;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.play_screen;

[Collection("GameStatics")]
public sealed class HintsTests : GameStaticsTest
{
    /// <summary>
    /// Build index 2 loads the "Chap3" scene and any other value "Levels". The chapter must be set
    /// before the fixture is created and started.
    /// </summary>
    private static PlayFixture Chapter(int chapter, int buildIndex = 1)
    {
        Menu_S.level_Selectr = chapter;
        return PlayFixture.Create(sceneName: buildIndex == 2 ? "Chap3" : "Levels", buildIndex: buildIndex).Start();
    }

    [Fact]
    public void Asking_for_a_hint_shows_no_marker_until_a_video_pays()
    {
        var f = Chapter(1);
        f.Hints.WatchHintVdeo();
        Assert.True(f.Hints.wachintSccreen!.ActiveSelf);
        f.Hints.RewardVideo();
        Assert.Equal(1, Hints.hint_bool);
        // Five seconds without a payout show that the raised flag alone brings up no marker.
        f.Runtime.RunFor(5f);
        Assert.False(f.Hints.hintParticleEffct!.ActiveSelf);
        Assert.Equal(new[] { "Event_Level1OnclickHintButton", "Event_Level1OnclickHintRewardButton" }, SentEvents.Select(e => e.Name));
    }

    [Fact]
    public void A_second_request_before_the_payout_shows_the_notice_for_2_s()
    {
        var f = Chapter(2);
        f.Hints.RewardVideo();
        f.Hints.RewardVideo();
        Assert.True(f.Hints.no_vedio_availbe!.ActiveSelf);
        f.Runtime.RunFor(2.1f);
        Assert.False(f.Hints.no_vedio_availbe.ActiveSelf);
        // The event value is a running count, so the refused second request is still reported, as
        // 2.
        Assert.Equal(new[] { 1f, 2f }, SentEvents.Where(e => e.Name == "Event_Level2OnclickHintRewardButton").Select(e => e.Value));
    }

    /// <summary>
    /// Stage 4 is the last with a marker; stage 5 is the first without.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void A_chapter_1_payout_marks_the_stage_s_object_up_to_stage_4(int stage, bool marked)
    {
        var f = Chapter(1);
        RayCastingObjects.swichsCounter = stage;
        Hints.hint_bool = 1;
        f.Hints.OnClick_Hints();
        Assert.Equal(marked, f.Hints.hintParticleEffct!.ActiveSelf);
        if (marked) Assert.Equal(f.Hints.hintObjects[stage].Transform.Position, f.Hints.hintParticleEffct.Transform.Position);
        // The pointer and the meter come on at stage 5 as well; only the marker and hintController
        // depend on the stage.
        Assert.Equal(1, WayPointerController.PointerControler);
        Assert.True(f.WayPointer.meter!.SceneObject.ActiveSelf);
        Assert.Equal(marked ? 1 : 0, Hints.hintController);
    }

    [Fact]
    public void The_stage_3_hint_reveals_the_key_and_stops_the_destructibles_from_revealing_it()
    {
        var f = Chapter(1);
        RayCastingObjects.swichsCounter = 3;
        // Starts at 1 so that the drop to 0 can be seen.
        RayCastingObjects.stopKeyCounter = 1;
        f.Hints.OnClick_Hints();
        Assert.True(f.Ray.all_ObjDevics[7].ActiveSelf);
        Assert.Equal(0, RayCastingObjects.stopKeyCounter);
    }

    [Fact]
    public void The_meter_writes_whole_metres_without_a_space()
    {
        var f = Chapter(1);
        RayCastingObjects.swichsCounter = 2;
        // 7.9 m must read "7m": the fraction is cut off, not rounded. The object lies on the
        // negative z side, yet the distance is positive.
        f.Hints.hintObjects[2].Transform.Position = f.CameraObject.Transform.Position + new Vector3(0f, 0f, -7.9f);
        f.Hints.OnClick_Hints();
        f.Runtime.Run(1);
        Assert.Equal("7m", f.WayPointer.meter!.Value);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 0)]
    public void A_chapter_3_payout_copies_the_marker_except_for_index_3(int index, int markers)
    {
        var f = Chapter(2, buildIndex: 2);
        // Copies inherit the tag, so they can be counted. The template itself is not found by the
        // search, as the count of 0 for index 3 shows.
        f.Hints.hintParticleEffct!.Tag = "HintMarker";
        Hints.hintConter3 = index;
        f.Hints.HintsChap3();
        Assert.Equal(markers, f.Runtime.FindObjectsWithTag("HintMarker").Count);
        Assert.True(f.WayPointer.meterChp3!.SceneObject.ActiveSelf);
        Assert.False(f.Hints.hintBtn!.ActiveSelf);
        Assert.Contains(SentEvents, e => e.Name == "Event_Level3HintNoThanks");
    }

    /// <summary>
    /// Enemy 2 is measured to hintObjects[4], 12.5 m away, and reads "12m". With 0 selected the
    /// meter is not written, so the text set beforehand survives.
    /// </summary>
    [Theory]
    [InlineData(2, "12m")]
    [InlineData(0, "unchanged")]
    public void The_chapter_3_meter_for_index_3_measures_to_the_selected_enemy(int enemy, string text)
    {
        var f = Chapter(2, buildIndex: 2);
        f.WayPointer.meterChp3!.Value = "unchanged";
        f.Runtime.Preferences.SetInt("EnemySelection", enemy);
        Hints.hintConter3 = 3;
        f.Hints.hintObjects[4].Transform.Position = f.CameraObject.Transform.Position + new Vector3(12.5f, 0f, 0f);
        f.Runtime.Run(1);
        Assert.Equal(text, f.WayPointer.meterChp3!.Value);
    }

    [Fact]
    public void A_chapter_3_request_clears_a_pending_chapter_1_or_2_flag()
    {
        var f = Chapter(2, buildIndex: 2);
        // Only one request may be pending: the chapter 3 request must turn (1, 0) into (0, 1).
        Hints.hint_bool = 1;
        f.Hints.RewardVideoAtChap3();
        Assert.Equal((0, 1), (Hints.hint_bool, Hints.hint_boolChp3));
        Assert.Equal(new[] { ("Event_Level3OnclickHintRewardButton", 1f) }, SentEvents);
    }

    [Fact]
    public void Declining_the_hint_goes_back_to_play_and_counts_by_chapter()
    {
        var f = Chapter(2);
        f.Hints.WatchHintVdeo();
        f.Hints.OnclickHintNoThanks();
        Assert.False(f.Hints.wachintSccreen!.ActiveSelf);
        Assert.True(f.Hints.hintBtn!.ActiveSelf);
        Assert.Equal(new[] { "Event_Level2OnclickHintButton", "Event_Level2HintNoThanks" }, SentEvents.Select(e => e.Name));
    }
}
