/*
 * Checks what the ray from the camera does with the object it meets: the tag picks the cue to
 * show, hides the others, and for doors and keys stores the object in fetchInfo_4C3. Each test
 * starts a chapter 1 scene, places tagged targets and turns the view with LookAt or LookAway. A
 * hit and a miss behave differently: a hit on an untagged object clears the cues, while a miss
 * leaves cues and memory as they were. Reach and gating come from the statics rayRange and
 * hand_Controller.
 */
using Creakwood.Engine.Core;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.interaction;

[Collection("GameStatics")]
public sealed class LookAtTests : GameStaticsTest
{
    private static readonly string[] AllCues =
    {
        "doorgui", "handgui", "handguiDumy", "hand4Others", "hand2Distruct", "hand2pikdrop", "glowHand",
        "jailGlowHand1", "jailGlowHand2", "jailGlowHand3",
    };

    private static PlayFixture Chapter1()
    {
        Menu_S.level_Selectr = 1;
        return PlayFixture.Create().Start();
    }

    /// <summary>
    /// The result follows the order of AllCues, so an expected list with several cues would have to
    /// use that order too.
    /// </summary>
    private static string[] VisibleCues(PlayFixture f) => AllCues.Where(c => f.Cues[c].ActiveSelf).ToArray();

    [Theory]
    [InlineData("Door1", "doorgui")]
    [InlineData("key1", "handgui")]
    [InlineData("DummyKey", "handguiDumy")]
    [InlineData("Others2Hit", "hand4Others")]
    [InlineData("Others2Distruct", "hand2Distruct")]
    [InlineData("pickNdrops", "hand2pikdrop")]
    [InlineData("GlowBtns", "glowHand")]
    [InlineData("JailGlowBtns1", "jailGlowHand1")]
    [InlineData("JailGlowBtns2", "jailGlowHand2")]
    [InlineData("JailGlowBtns3", "jailGlowHand3")]
    public void The_object_under_the_ray_shows_only_the_cue_of_its_tag(string tag, string cue)
    {
        var f = Chapter1();
        // Starting with all cues on proves that the hit hides the other nine as well as showing
        // its own.
        foreach (var c in AllCues) f.Cues[c].SetActive(true);
        var target = f.AddTarget("target", tag, 2f);

        f.LookAt(target);

        Assert.Equal(new[] { cue }, VisibleCues(f));
        // Doors and keys alone are remembered here; the three jail buttons go into a field of
        // their own each, and the remaining tags leave all four fields null.
        bool remembered = tag is "Door1" or "key1";
        Assert.Equal(remembered ? target : null, RayCastingObjects.fetchInfo_4C3);
        Assert.Equal(tag == "JailGlowBtns1" ? target : null, f.Ray.hhtht1);
        Assert.Equal(tag == "JailGlowBtns2" ? target : null, f.Ray.hhtht2);
        Assert.Equal(tag == "JailGlowBtns3" ? target : null, f.Ray.hhtht3);
    }

    [Fact]
    public void An_untagged_object_hides_every_cue()
    {
        var f = Chapter1();
        foreach (var c in AllCues) f.Cues[c].SetActive(true);

        f.LookAt(f.AddTarget("wall", "Untagged", 2f));

        Assert.Empty(VisibleCues(f));
    }

    /// <summary>
    /// A miss changes nothing on screen, so a visible cue does not prove that something is under
    /// the ray; LastHit.HasHit tells that.
    /// </summary>
    [Fact]
    public void When_the_ray_leaves_a_key_for_empty_space_the_key_cue_stays_and_the_hit_names_nothing()
    {
        var f = Chapter1();
        var key = f.AddTarget("key", "key1", 2f);
        f.LookAt(key);
        Assert.True(f.Cues["handgui"].ActiveSelf);

        f.LookAway();

        Assert.True(f.Cues["handgui"].ActiveSelf);
        Assert.False(f.Ray.LastHit.HasHit);
        Assert.Same(key, RayCastingObjects.fetchInfo_4C3);
    }

    /// <summary>
    /// The wall is a hit, so the cue goes, unlike with empty space, but an untagged object does not
    /// replace the remembered door.
    /// </summary>
    [Fact]
    public void From_a_door_to_a_wall_the_door_cue_hides_but_the_door_is_still_remembered()
    {
        var f = Chapter1();
        var door = f.AddTarget("door", "Door1", 2f);
        var wall = f.AddTarget("wall", "Untagged", 2f, lateral: 3f);
        f.LookAt(door);

        f.LookAt(wall);

        Assert.False(f.Cues["doorgui"].ActiveSelf);
        Assert.Same(door, RayCastingObjects.fetchInfo_4C3);
    }

    [Fact]
    public void From_a_door_to_a_key_the_cues_swap_and_the_key_is_remembered()
    {
        var f = Chapter1();
        var door = f.AddTarget("door", "Door1", 2f);
        var key = f.AddTarget("key", "key1", 2f, lateral: 3f);
        f.LookAt(door);

        f.LookAt(key);

        Assert.Equal(new[] { "handgui" }, VisibleCues(f));
        Assert.Same(key, RayCastingObjects.fetchInfo_4C3);
    }

    /// <summary>
    /// 4.5 lies inside the normal range of 5 and 6 outside it.
    /// </summary>
    [Theory]
    [InlineData(4.5f, true)]
    [InlineData(6f, false)]
    public void The_ray_reaches_five_units(float distance, bool cueShown)
    {
        var f = Chapter1();

        f.LookAt(f.AddTarget("door", "Door1", distance));

        Assert.Equal(cueShown, f.Cues["doorgui"].ActiveSelf);
    }

    /// <summary>
    /// The start leaves jail2Enabled at 8, so the first hit on the box is already a push, and that
    /// raises the range to 100.
    /// </summary>
    [Fact]
    public void For_seven_tenths_of_a_second_after_a_push_the_ray_reaches_a_hundred_units()
    {
        var f = Chapter1();
        var box = f.AddTarget("box", "Others2Hit", 2f);
        box.AddComponent<Creakwood.Engine.Physics.Rigidbody>();
        var farDoor = f.AddTarget("far door", "Door1", 60f, lateral: 20f);
        // The second check needs a target with another cue: a miss leaves the door cue on, so
        // looking at the far door again would prove nothing.
        var farKey = f.AddTarget("far key", "key1", 60f, lateral: -20f);
        f.LookAt(box);

        f.Ray.OnClickHittingOthers();
        f.LookAt(farDoor);
        Assert.True(f.Cues["doorgui"].ActiveSelf);

        // 0.75 s is just past the 0.7 s after which the range returns to 5.
        f.Runtime.RunFor(0.75f);
        f.LookAt(farKey);

        Assert.Equal(5, RayCastingObjects.rayRange);
        Assert.False(f.Cues["handgui"].ActiveSelf);
    }

    /// <summary>
    /// With hand_Controller at 1 the door is neither cued nor remembered, while the key is both,
    /// since its branch does not look at the gate.
    /// </summary>
    [Fact]
    public void With_the_gate_closed_gated_cues_stay_as_they_are_and_ungated_ones_follow_their_tag()
    {
        var f = Chapter1();
        RayCastingObjects.hand_Controller = 1;
        var door = f.AddTarget("door", "Door1", 2f);
        var key = f.AddTarget("key", "key1", 2f, lateral: 3f);

        f.LookAt(door);
        Assert.False(f.Cues["doorgui"].ActiveSelf);
        Assert.Null(RayCastingObjects.fetchInfo_4C3);

        f.LookAt(key);
        Assert.True(f.Cues["handgui"].ActiveSelf);
        Assert.Same(key, RayCastingObjects.fetchInfo_4C3);
    }

    [Fact]
    public void The_dummy_key_goes_into_the_hand_and_its_cue_waits_for_the_next_hit()
    {
        var f = Chapter1();
        var dummy = f.AddTarget("dummy key", "DummyKey", 2f);
        f.LookAt(dummy);
        Assert.True(f.Cues["handguiDumy"].ActiveSelf);

        f.Ray.HandGuiDummy();
        // The frame gives the ray a chance to run again. The dummy is now inactive and cannot be
        // hit, and a miss does not hide its cue.
        f.Runtime.Run(1);

        Assert.False(dummy.ActiveSelf);
        Assert.True(f.Ray.incamDumyKey!.SceneObject.ActiveSelf);
        Assert.True(f.Cues["handguiDumy"].ActiveSelf);
    }
}
