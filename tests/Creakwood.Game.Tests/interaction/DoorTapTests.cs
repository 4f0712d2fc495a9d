/*
 * Drives OnclickHitOnGameObjects, where 0 takes the key under the ray and 1 tries the door. A test
 * sets the chapter before the fixture starts, puts the game's static counters at the stage it
 * needs, aims with LookAt, taps, and then reads statics, animations, panels and sent events.
 * door_Controller links the two taps: taking a key sets it, and a door tap uses it to choose the
 * door and leaves it at -1.
 */
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.interaction;

/// <summary>
/// The tests write process-wide statics, so they share a collection with the other classes that do;
/// xUnit does not run classes of one collection in parallel.
/// </summary>
[Collection("GameStatics")]
public sealed class DoorTapTests : GameStaticsTest
{
    private static PlayFixture Chapter1()
    {
        Menu_S.level_Selectr = 1;
        return PlayFixture.Create().Start();
    }

    /// <summary>
    /// Sees only animations that are playing now, so a test that opens a door twice has to stop the
    /// first animation itself.
    /// </summary>
    private static bool AnyDoorMoves(PlayFixture f) =>
        f.Ray.all_Doors.Any(d => d.GetComponent<Animation>()!.IsAnyPlaying);

    /// <summary>
    /// The door cases tested further down run from 1 to 9; these values lie outside that range on
    /// both sides.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(10)]
    public void A_door_tap_without_a_key_shows_the_locked_door_message_and_moves_nothing(int doorController)
    {
        var f = Chapter1();
        RayCastingObjects.door_Controller = doorController;
        RayCastingObjects.swichsCounter = 2;
        var door = f.AddTarget("door", "Door1", 2f);
        f.LookAt(door);

        f.Ray.OnclickHitOnGameObjects(1);

        Assert.Equal(new[] { 2, 26 }, VisiblePanels(f));
        Assert.False(AnyDoorMoves(f));
        Assert.All(f.Ray.all_Doors, d => Assert.Equal("Door1", d.Tag));
        Assert.Equal("Door1", door.Tag);
        // Even a failed tap writes some state: door_Controller ends at -1 from 0 and 10 alike and
        // discSwicher becomes 1, while the stage stays at the 2 set above.
        Assert.Equal((0, 2, 1, -1), (RayCastingObjects.discHandler, RayCastingObjects.swichsCounter, RayCastingObjects.discSwicher, RayCastingObjects.door_Controller));
        Assert.Empty(SentEvents);

        // The two runs bracket three seconds: at 2.9 s the panels still show, at 3.1 s they are
        // gone.
        f.Runtime.RunFor(2.9f);
        Assert.Equal(new[] { 2, 26 }, VisiblePanels(f));
        f.Runtime.RunFor(0.2f);
        Assert.Empty(VisiblePanels(f));
    }

    /// <summary>
    /// Returns indexes instead of objects, so a failed comparison names the panels that were
    /// showing.
    /// </summary>
    private static int[] VisiblePanels(PlayFixture f) =>
        Enumerable.Range(0, f.Events.Discriptions.Count).Where(i => f.Events.Discriptions[i].ActiveSelf).ToArray();

    [Fact]
    public void A_second_door_tap_with_the_same_key_finds_no_key()
    {
        var f = Chapter1();
        DogAttack.tryLeftCounter = 4f;
        var door = f.AddTarget("door", "Door1", 2f);
        // The key stands two units to the side, so the ray can be aimed at it and at the door
        // separately.
        f.LookAt(f.AddTarget("key", "key1", 2f, lateral: 2f));
        f.Ray.OnclickHitOnGameObjects(0);
        f.LookAt(door);
        f.Ray.OnclickHitOnGameObjects(1);
        // Ends the opening begun by the first tap; otherwise AnyDoorMoves would report that one.
        f.Ray.all_Doors[0].GetComponent<Animation>()!.Stop();

        f.Ray.OnclickHitOnGameObjects(1);

        Assert.True(f.Events.Discriptions[2].ActiveSelf);
        Assert.False(AnyDoorMoves(f));
        // The 1 comes from the first opening; a locked tap does not advance the objective.
        Assert.Equal(1, RayCastingObjects.discHandler);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(7)]
    public void Another_cue_value_clicks_hides_the_cues_and_changes_nothing_else(int guiValue)
    {
        var f = Chapter1();
        var key = f.AddTarget("key", "key1", 2f);
        f.LookAt(key);
        // Both are switched on by hand, so finding them off afterwards proves that the tap hid
        // them.
        f.Cues["doorgui"].SetActive(true);
        f.Hints.hintBtn!.SetActive(true);
        RayCastingObjects.door_Controller = 3;

        f.Ray.OnclickHitOnGameObjects(guiValue);

        Assert.Equal(new[] { "click" }, f.OneShots());
        Assert.Equal(new[] { 26 }, VisiblePanels(f));
        Assert.False(f.Cues["handgui"].ActiveSelf);
        Assert.False(f.Cues["doorgui"].ActiveSelf);
        Assert.False(f.Hints.hintBtn.ActiveSelf);
        // door_Controller keeps its 3, whereas a door tap would have left -1.
        Assert.Equal((0, 3, 0), (RayCastingObjects.discSwicher, RayCastingObjects.door_Controller, RayCastingObjects.swichsCounter));
        Assert.Null(key.Transform.Parent);
        Assert.Null(RayCastingObjects.goInfoKey1);
    }

    [Fact]
    public void A_key_tap_after_the_ray_found_nothing_takes_nothing()
    {
        var f = Chapter1();
        // The ray must end on nothing before the tap, which then has no target to take.
        f.LookAway();

        f.Ray.OnclickHitOnGameObjects(0);

        Assert.Null(RayCastingObjects.goInfoKey1);
        Assert.Equal((0, 0), (RayCastingObjects.door_Controller, RayCastingObjects.swichsCounter));
    }

    [Fact]
    public void Door_case_5_counts_its_task_and_door_case_6_opens_the_same_door_without_counting()
    {
        var f = Chapter1();
        var door = f.AddTarget("door", "Door1", 2f);
        f.LookAt(door);

        RayCastingObjects.door_Controller = 5;
        f.Ray.OnclickHitOnGameObjects(1);
        var anim = f.Ray.all_Doors[3].GetComponent<Animation>()!;
        Assert.True(anim.IsPlaying("Open All"));
        // Cases 5 and 6 play the same clip on the same door, so without this stop the second check
        // would pass on the first opening.
        anim.Stop();

        RayCastingObjects.door_Controller = 6;
        f.Ray.OnclickHitOnGameObjects(1);

        Assert.True(anim.IsPlaying("Open All"));
        // SentEvents keeps growing through the test, so a single entry after both taps means that
        // case 6 sent none.
        Assert.Equal(new[] { ("Event_LevelTask3", 1f) }, SentEvents.ToArray());
        Assert.Equal(2, RayCastingObjects.discHandler);
    }

    [Theory]
    [InlineData(7, 10, "Event_Level2Task2Completed")]
    [InlineData(8, 11, "Event_Level2Task3Completed")]
    public void Chapter_2_keys_open_doors_10_and_11(int doorCase, int door, string task)
    {
        Menu_S.level_Selectr = 2;
        var f = PlayFixture.Create().Start();
        f.LookAt(f.AddTarget("door", "Door1", 2f));
        RayCastingObjects.door_Controller = doorCase;

        f.Ray.OnclickHitOnGameObjects(1);

        Assert.True(f.Ray.all_Doors[door].GetComponent<Animation>()!.IsPlaying("Open All"));
        Assert.Equal("Untagged", f.Ray.all_Doors[door].Tag);
        Assert.Equal(new[] { (task, 1f) }, SentEvents.ToArray());
        Assert.Equal(9, RayCastingObjects.discHandler);
    }

    /// <summary>
    /// Stage 6 separates the chapters: it brings the hint back in chapter 2 but not in chapter 1.
    /// </summary>
    [Theory]
    [InlineData(1, 4, true)]
    [InlineData(1, 5, false)]
    [InlineData(1, 6, false)]
    [InlineData(2, 4, true)]
    [InlineData(2, 5, false)]
    [InlineData(2, 6, true)]
    [InlineData(2, 8, true)]
    [InlineData(2, 9, false)]
    public void A_door_tap_brings_the_hint_button_back_only_at_the_hinted_key_stages(int chapter, int stage, bool shown)
    {
        Menu_S.level_Selectr = chapter;
        var f = PlayFixture.Create().Start();
        RayCastingObjects.swichsCounter = stage;
        // Switched on first, so the false rows prove that the tap hides the button.
        f.Hints.hintBtn!.SetActive(true);
        f.LookAt(f.AddTarget("door", "Door1", 2f));

        f.Ray.OnclickHitOnGameObjects(1);

        Assert.Equal(shown, f.Hints.hintBtn.ActiveSelf);
    }

    /// <summary>
    /// Cases 4 and 7 open their door but leave the key alive, while 1 and 9 use up the key without
    /// the "doorOpen" sound.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(3, true, false)]
    [InlineData(4, true, true)]
    [InlineData(5, true, false)]
    [InlineData(6, true, false)]
    [InlineData(7, true, true)]
    [InlineData(8, true, false)]
    [InlineData(9, false, false)]
    public void Each_door_case_sounds_its_door_and_uses_up_the_key_in_hand_as_its_chain_says(int doorCase, bool doorSound, bool keyStays)
    {
        // Cases 1 to 6 belong to chapter 1 and 7 to 9 to chapter 2, so the chapter follows from
        // the case.
        Menu_S.level_Selectr = doorCase <= 6 ? 1 : 2;
        var f = PlayFixture.Create().Start();
        DogAttack.tryLeftCounter = 4f;
        var heldKey = f.AddTarget("held key", "Untagged", 3f, lateral: -3f);
        // Puts the key in hand directly, skipping the key tap, so that each case can be tested
        // alone.
        RayCastingObjects.goInfoKey1 = heldKey;
        RayCastingObjects.door_Controller = doorCase;
        f.LookAt(f.AddTarget("door", "Door1", 2f));

        f.Ray.OnclickHitOnGameObjects(1);

        Assert.Equal(doorSound, f.OneShots().Contains("doorOpen"));
        Assert.Equal(keyStays, heldKey.IsAlive());
        // Holds for cases 4 and 7 too: the key object survives, but its case number is spent.
        Assert.Equal(-1, RayCastingObjects.door_Controller);
    }

    [Fact]
    public void A_chapter_2_door_tap_after_the_key_at_stage_7_moves_the_hint_on_to_the_golden_key()
    {
        Menu_S.level_Selectr = 2;
        var f = PlayFixture.Create().Start();
        RayCastingObjects.swichsCounter = 7;
        f.LookAt(f.AddTarget("key", "key1", 2f, lateral: 2f));
        f.Ray.OnclickHitOnGameObjects(0);
        // Taking the key moves stage 7 to 8, selects door case 8 and raises the golden key flag,
        // which the door tap below turns into hint 13 and clears.
        Assert.Equal((8, 8, 1), (RayCastingObjects.door_Controller, RayCastingObjects.swichsCounter, RayCastingObjects.hintingGoldKeyContr));

        f.LookAt(f.AddTarget("door", "Door1", 2f));
        f.Ray.OnclickHitOnGameObjects(1);

        Assert.Equal(13, Hints.additer);
        Assert.Equal(0, RayCastingObjects.hintingGoldKeyContr);
        Assert.True(f.Hints.hintBtn!.ActiveSelf);
    }
}
