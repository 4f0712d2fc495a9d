/*
 * Covers OnclickGlowBtns, which colours the button under the ray, removes its tag and counts the
 * press. Three counts are kept apart by chapter and by button name: dgDrOpCntr for door buttons,
 * with doorOpnrCntr telling the two chapter 2 sets apart, and dogyLokrCnter for buttons named
 * "Glow Switch Dog". Doors and locker react to the third press. Tests set the chapter before
 * starting the fixture and the counters after it.
 */
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.interaction;

[Collection("GameStatics")]
public sealed class GlowButtonTests : GameStaticsTest
{
    private static SceneObject GlowButton(PlayFixture f, int i, string name = "glow button")
    {
        // The buttons stand 1.2 units apart so that the ray can pick out one. The numbered name is
        // replaced at once by the plain one, because the dog's switch differs from the other
        // buttons here only by its name.
        var b = f.AddTarget(name + " " + i, "GlowBtns", 2f, lateral: 1.2f * i);
        b.Name = name;
        b.AddComponent<MeshRenderer>().Material = new Material(new Color(0.2f, 0.2f, 0.2f, 0.8f));
        return b;
    }

    /// <summary>
    /// The look has to come first, since the press acts on whatever the ray last found.
    /// </summary>
    private static void Press(PlayFixture f, SceneObject button)
    {
        f.LookAt(button);
        f.Ray.OnclickGlowBtns();
    }

    private static Animation DoorAnim(PlayFixture f, int door) => f.Ray.all_Doors[door].GetComponent<Animation>()!;

    [Fact]
    public void Three_presses_in_chapter_1_open_door_5_once()
    {
        Menu_S.level_Selectr = 1;
        var f = PlayFixture.Create().Start();
        // Starts the objective one below the expected 7, so the opening must advance it exactly
        // once.
        RayCastingObjects.discHandler = 6;
        var buttons = Enumerable.Range(0, 4).Select(i => GlowButton(f, i)).ToArray();

        Press(f, buttons[0]);
        Press(f, buttons[1]);
        Assert.False(DoorAnim(f, 5).IsAnyPlaying);
        Press(f, buttons[2]);

        Assert.True(DoorAnim(f, 5).IsPlaying("Open All"));
        Assert.Equal(new[] { ("Event_LevelTask4", 1f) }, SentEvents.ToArray());
        Assert.Equal(7, RayCastingObjects.discHandler);
        Assert.Equal(0, WayPointerController.PointerControler);
        Assert.Contains("doorOpen", f.OneShots());

        // Stopping the clip makes a reopening by the fourth press visible.
        DoorAnim(f, 5).Stop();
        Press(f, buttons[3]);

        Assert.False(DoorAnim(f, 5).IsAnyPlaying);
        Assert.Single(SentEvents);
        Assert.Equal(7, RayCastingObjects.discHandler);
        // The count runs on past the threshold, so the door must react to exactly 3, not to 3 or
        // more.
        Assert.Equal(4, RayCastingObjects.dgDrOpCntr);
        foreach (var b in buttons)
        {
            var m = b.GetComponent<MeshRenderer>()!.Material;
            // Only the colour channels change; the alpha of 0.8 is the one the button was built
            // with.
            Assert.Equal(new Color(0f, 200f, 0f, 0.8f), m.Color);
            Assert.Equal(new Color(0f, 200f, 0f, 0.8f), m.GetColor("_EmissionColor"));
            Assert.Equal("Untagged", b.Tag);
        }
    }

    [Fact]
    public void A_pressed_button_shows_no_cue_again()
    {
        Menu_S.level_Selectr = 1;
        var f = PlayFixture.Create().Start();
        var button = GlowButton(f, 0);
        Press(f, button);

        f.LookAt(button);

        Assert.False(f.Cues["glowHand"].ActiveSelf);
    }

    [Fact]
    public void The_third_press_of_chapter_2s_first_set_opens_doors_7_and_8_and_gives_back_every_try()
    {
        Menu_S.level_Selectr = 2;
        var f = PlayFixture.Create().Start();
        // The value 1 selects the first set. Its third press raises this to 2, the value from
        // which the next test starts the second set.
        Levels.doorOpnrCntr = 1;
        // One below the 4 expected afterwards, so the refill shows.
        DogAttack.tryLeftCounter = 3f;
        Hints.additer = 11;
        var buttons = Enumerable.Range(0, 3).Select(i => GlowButton(f, i)).ToArray();

        foreach (var b in buttons) Press(f, b);

        Assert.True(DoorAnim(f, 7).IsPlaying("Open All"));
        Assert.True(DoorAnim(f, 8).IsPlaying("Open All"));
        Assert.Equal("Untagged", f.Ray.all_Doors[9].Tag);
        Assert.Equal(4f, DogAttack.tryLeftCounter);
        // The press count returns to 0 here, so the second set can count its own three presses.
        Assert.Equal((0, 2), (RayCastingObjects.dgDrOpCntr, Levels.doorOpnrCntr));
        Assert.Equal(new[] { ("Event_Level2Task1Completed", 1f) }, SentEvents.ToArray());
        Assert.Equal(12, Hints.additer);
        Assert.True(f.Hints.hintBtn!.ActiveSelf);
        Assert.True(f.Ray.glowSwichTry1[1].ActiveSelf);
        Assert.True(f.Ray.glowSwichTry1[2].ActiveSelf);
        Assert.Equal(1, RayCastingObjects.swichOnOffCntr);
    }

    [Fact]
    public void The_second_chapter_2_set_opens_door_9_and_moves_the_objective_on()
    {
        Menu_S.level_Selectr = 2;
        var f = PlayFixture.Create().Start();
        Levels.doorOpnrCntr = 2;
        // Starts away from the expected 9 to show that the objective is assigned: an increment
        // would give 20.
        RayCastingObjects.discHandler = 19;
        var buttons = Enumerable.Range(0, 3).Select(i => GlowButton(f, i)).ToArray();

        foreach (var b in buttons) Press(f, b);

        Assert.True(DoorAnim(f, 9).IsPlaying("Open All"));
        Assert.Equal(9, RayCastingObjects.discHandler);
        // Unlike after the first set, the count stays at 3.
        Assert.Equal(3, RayCastingObjects.dgDrOpCntr);
        Assert.Empty(SentEvents);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_dogs_locker_opens_on_exactly_the_third_press_of_its_switch(int presses, bool opened)
    {
        Menu_S.level_Selectr = 1;
        var f = PlayFixture.Create().Start();
        var locker = f.Ray.lockerDogy!;

        // Each press uses a fresh button, because a pressed one shows no cue again.
        for (int i = 0; i < presses; i++) Press(f, GlowButton(f, i, "Glow Switch Dog"));

        Assert.Equal(opened, locker.IsPlaying("Unlocking"));
        // The locker's two children swap: child 1 shows while it is shut and child 0 once it is
        // open.
        Assert.Equal(opened, locker.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.Equal(!opened, locker.Transform.GetChild(1).SceneObject.ActiveSelf);
    }

    [Fact]
    public void Later_presses_of_the_dogs_switch_change_nothing()
    {
        Menu_S.level_Selectr = 1;
        var f = PlayFixture.Create().Start();
        var locker = f.Ray.lockerDogy!;
        for (int i = 0; i < 3; i++) Press(f, GlowButton(f, i, "Glow Switch Dog"));
        // Lets the unlocking clip run out, so that a clip playing later could only be a restart.
        f.Runtime.RunFor(1.5f);
        Assert.False(locker.IsPlaying("Unlocking"));

        Press(f, GlowButton(f, 3, "Glow Switch Dog"));
        Press(f, GlowButton(f, 4, "Glow Switch Dog"));

        Assert.False(locker.IsPlaying("Unlocking"));
        // The extra presses are still counted (3 + 2 = 5), but the locker stays as the third one
        // left it.
        Assert.Equal(5, RayCastingObjects.dogyLokrCnter);
        Assert.True(locker.Transform.GetChild(0).SceneObject.ActiveSelf);
    }
}
