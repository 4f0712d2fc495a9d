/*
 * Covers what the first frame of a play scene sets up: the enemy model, the doors already open in
 * later chapters, and the progress statics. PlayFixture.Create builds the scene and Start runs the
 * start code, so tests put chapter, preferences and stale values in place between or before the
 * two. The last test covers Gui_OFF and Gui_ON, which switch the play controls on a running scene.
 */
using Creakwood.Engine.Animations;
using Creakwood.Engine.UI;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.interaction;

[Collection("GameStatics")]
public sealed class StartUpTests : GameStaticsTest
{
    /// <summary>
    /// Selection n shows registry object 20 + n, so 2 shows object 22. For 0 and 4 the expected -1
    /// matches no index in the loop, so all three models must be hidden.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 21)]
    [InlineData(2, 22)]
    [InlineData(3, 23)]
    [InlineData(4, -1)]
    public void Chapter_1_shows_the_selected_enemy_model_only(int selection, int shown)
    {
        Menu_S.level_Selectr = 1;
        var f = PlayFixture.Create();
        // The start reads the selection, so it is stored before Start.
        f.Runtime.Preferences.SetInt("EnemySelection", selection);

        f.Start();

        for (int i = 21; i <= 23; i++) Assert.Equal(i == shown, f.Ray.all_ObjDevics[i].ActiveSelf);
    }

    /// <summary>
    /// Both chapters run with level_Selectr 2; it is the scene that tells them apart.
    /// </summary>
    [Theory]
    [InlineData("Levels", 1)]
    [InlineData("Chap3", 2)]
    public void Chapters_2_and_3_start_with_doors_0_to_4_open_and_untagged(string scene, int buildIndex)
    {
        Menu_S.level_Selectr = 2;
        var f = PlayFixture.Create(scene, buildIndex);
        // In chapter 1 this choice would show object 22; here it has to stay hidden.
        f.Runtime.Preferences.SetInt("EnemySelection", 2);
        // Switched on first, so that finding it off later is the work of the start.
        f.Ray.all_ObjDevics[8].SetActive(true);

        f.Start();

        for (int door = 0; door < PlayFixture.DoorCount; door++)
        {
            // Doors 0 to 4 play their opening and lose their tag; the remaining ones keep "Door1"
            // and stand still.
            bool opened = door <= 4;
            Assert.Equal(opened ? "Untagged" : "Door1", f.Ray.all_Doors[door].Tag);
            Assert.Equal(opened, f.Ray.all_Doors[door].GetComponent<Animation>()!.IsPlaying("Open All"));
        }
        Assert.False(f.Ray.all_ObjDevics[8].ActiveSelf);
        Assert.False(f.Ray.all_ObjDevics[22].ActiveSelf);
        Assert.Equal(8, RayCastingObjects.discHandler);
        Assert.Equal(6, RayCastingObjects.swichsCounter);
    }

    [Fact]
    public void An_open_door_of_chapter_2_never_shows_the_door_cue()
    {
        Menu_S.level_Selectr = 2;
        var f = PlayFixture.Create().Start();
        var door0 = f.Ray.all_Doors[0];
        // The collider and the place two units ahead let the ray reach the door, so the missing
        // cue comes from the missing tag.
        door0.AddComponent<Creakwood.Engine.Physics.BoxCollider>();
        door0.Transform.Position = f.CameraObject.Transform.Position + new System.Numerics.Vector3(0f, 0f, -2f);

        f.LookAt(door0);

        Assert.False(f.Cues["doorgui"].ActiveSelf);
    }

    [Fact]
    public void A_scene_load_sets_the_progress_statics_back_and_keeps_the_held_references()
    {
        Menu_S.level_Selectr = 1;
        var f = PlayFixture.Create();
        var held = f.AddTarget("held key", "key1", 2f);
        // These values imitate leftovers of an earlier run. They are written after Create and
        // before Start, because the start does the reset.
        RayCastingObjects.goInfoKey1 = held;
        RayCastingObjects.goInfo = held;
        RayCastingObjects.swichsCounter = 5;
        RayCastingObjects.door_Controller = 3;
        RayCastingObjects.keyFondContr = 4;
        RayCastingObjects.dgDrOpCntr = 2;
        RayCastingObjects.rayRange = 100;
        RayCastingObjects.jail2Enabled = 2;
        RayCastingObjects.stopKeyCounter = 0;
        RayCastingObjects.makeItFALSE = 1;
        RayCastingObjects.discSwicher = 0;
        RayCastingObjects.globalHintControler = 0;
        DogAttack.ActivationDistance = 3;

        f.Start();

        // The order matches the list of fields below. Not all go to 0: the range returns to 5, the
        // hit counter to 8, and several switches to 1. isShowingAD, oneTimeDemo and oneTimeAd are
        // not altered above, so for them this checks just the value after the start.
        Assert.Equal(
            new[] { 0, 0, 0, 0, 5, 8, 1, 0, 1, 1, 1, 1, 1 },
            new[]
            {
                RayCastingObjects.swichsCounter, RayCastingObjects.door_Controller, RayCastingObjects.keyFondContr,
                RayCastingObjects.dgDrOpCntr, RayCastingObjects.rayRange, RayCastingObjects.jail2Enabled,
                RayCastingObjects.stopKeyCounter, RayCastingObjects.makeItFALSE, RayCastingObjects.discSwicher,
                RayCastingObjects.globalHintControler, RayCastingObjects.isShowingAD, PatrolBehavior.oneTimeDemo,
                PatrolBehavior.oneTimeAd,
            });
        Assert.Equal(-1, DogAttack.ActivationDistance);
        // The reset leaves the two object references alone.
        Assert.Same(held, RayCastingObjects.goInfoKey1);
        Assert.Same(held, RayCastingObjects.goInfo);
        Assert.Same(f.Player, f.Ray.player);
        Assert.Same(f.GamePlay, f.Ray.PlayScreen);
        Assert.False(f.Ray.glowSwichTry2[1].ActiveSelf);
        Assert.False(f.Ray.glowSwichTry2[2].ActiveSelf);
    }

    [Fact]
    public void The_play_controls_go_off_and_on_and_the_cues_are_left_alone()
    {
        Menu_S.level_Selectr = 1;
        var f = PlayFixture.Create().Start();
        f.Cues["handgui"].SetActive(true);

        f.Ray.Gui_OFF();
        Assert.False(f.GamePlay.PlayScreen!.ActiveSelf);
        Assert.False(f.GamePlay.Touch!.ActiveSelf);
        // The joystick parts lose their Image component's drawing, while PlayScreen and Touch are
        // switched off as whole objects.
        Assert.All(f.GamePlay.JoyStick, j => Assert.False(j.GetComponent<Image>()!.Enabled));
        Assert.True(f.Cues["handgui"].ActiveSelf);

        f.Ray.Gui_ON();
        Assert.True(f.GamePlay.PlayScreen.ActiveSelf);
        Assert.True(f.GamePlay.Touch.ActiveSelf);
        Assert.All(f.GamePlay.JoyStick, j => Assert.True(j.GetComponent<Image>()!.Enabled));
    }
}
