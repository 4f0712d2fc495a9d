using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.interaction;

[Collection("GameStatics")]
public sealed class KeyChainTests : GameStaticsTest
{
    private readonly PlayFixture f;
    private readonly SceneObject tappedDoor;

    public KeyChainTests()
    {
        Menu_S.level_Selectr = 1;
        f = PlayFixture.Create().Start();
        // Set after Start, with the full four tries.
        DogAttack.tryLeftCounter = 4f;
        // Any door cue leads to the registry door of the case; this one stands for whichever the player taps.
        tappedDoor = f.AddTarget("tapped door", "Door1", 2f, lateral: -4f);
    }

    private SceneObject NewKey(string name) => f.AddTarget(name, "key1", 2f, lateral: 2f);

    /// <summary>Makes a registry object a key lying within reach (the scene's revealed keys).</summary>
    private SceneObject AsKey(SceneObject o)
    {
        o.Tag = "key1";
        // The offset (2, 0, -2) lies about 2.8 units from the camera, inside the ray's reach of
        // five.
        o.Transform.Position = f.CameraObject.Transform.Position + new System.Numerics.Vector3(2f, 0f, -2f);
        // The ray can hit an object only through a collider.
        o.AddComponent<BoxCollider>();
        return o;
    }

    private void TakeKey(SceneObject key)
    {
        f.LookAt(key);
        f.Ray.OnclickHitOnGameObjects(0);
    }

    /// <summary>
    /// Uses the case left by the last TakeKey, so a key has to be taken first. Afterwards the case
    /// is -1 and another key is needed.
    /// </summary>
    private void TapDoor()
    {
        f.LookAt(tappedDoor);
        f.Ray.OnclickHitOnGameObjects(1);
    }

    /// <summary>
    /// Looks at the registry door, not at the tapped one, because the animation runs there.
    /// </summary>
    private bool Playing(int door, string clip) => f.Ray.all_Doors[door].GetComponent<Animation>()!.IsPlaying(clip);

    [Fact]
    public void A_taken_key_sits_in_the_hand_without_its_collider_and_names_the_next_door_case()
    {
        var key = NewKey("key 1");

        TakeKey(key);

        Assert.Same(key, RayCastingObjects.goInfoKey1);
        Assert.Same(f.CameraObject.Transform, key.Transform.Parent);
        // The key's world position is computed through its new parent, so a small tolerance
        // absorbs rounding.
        Assert.True(System.Numerics.Vector3.Distance(f.Ray.replacer!.Transform.Position, key.Transform.Position) < 1e-4f);
        // The key stays in front of the camera; with its collider off it cannot catch the ray
        // meant for the next door.
        Assert.False(key.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal((1, 1), (RayCastingObjects.door_Controller, RayCastingObjects.swichsCounter));
        Assert.False(f.Cues["handgui"].ActiveSelf);
        Assert.Equal(0, WayPointerController.PointerControler);
        Assert.False(f.WayPointer.meter!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Within the chain, stage n gives case n + 1 and moves to stage n + 1: stage 5 gives case 6
    /// and stage 6. Stage 7 also raises the golden key hint. Stages -1 and 10 name no case, so
    /// door_Controller keeps its 0 and the stage stays.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 0)]
    [InlineData(5, 6, 6, 0)]
    [InlineData(6, 7, 7, 0)]
    [InlineData(7, 8, 8, 1)]
    [InlineData(-1, 0, -1, 0)]
    [InlineData(10, 0, 10, 0)]
    public void A_key_names_the_door_case_of_its_stage(int stage, int doorCase, int nextStage, int goldenKeyHint)
    {
        RayCastingObjects.swichsCounter = stage;

        TakeKey(NewKey("key"));

        Assert.Equal((doorCase, nextStage, goldenKeyHint),
            (RayCastingObjects.door_Controller, RayCastingObjects.swichsCounter, RayCastingObjects.hintingGoldKeyContr));
    }

    [Fact]
    public void The_first_key_opens_door_0_and_hands_the_view_to_the_chase_camera()
    {
        var key = NewKey("key 1");
        TakeKey(key);

        TapDoor();

        Assert.True(Playing(0, "Open All"));
        Assert.Equal("Untagged", f.Ray.all_Doors[0].Tag);
        Assert.Equal("Door1", tappedDoor.Tag);
        Assert.False(f.Ray.all_ObjDevics[0].IsAlive());
        Assert.False(key.IsAlive());
        Assert.False(f.GamePlay.PlayScreen!.ActiveSelf);
        Assert.False(f.Events.discOuter!.ActiveSelf);
        Assert.False(f.Ray.handsNew!.ActiveSelf);
        // The player's camera goes off as the camera on registry object 1 comes on, and music
        // source 2 takes over from 1.
        Assert.False(f.PlayerCamera.Enabled);
        Assert.True(f.Ray.all_ObjDevics[1].GetComponent<Creakwood.Engine.Rendering.Camera>()!.Enabled);
        Assert.False(f.Ray.allMusicSources[1].Enabled);
        Assert.True(f.Ray.allMusicSources[2].Enabled);
        // The -1 marks the case as used.
        Assert.Equal((1, -1), (RayCastingObjects.discHandler, RayCastingObjects.door_Controller));
    }

    /// <summary>
    /// Six keys open four doors: key 1 door 0, key 2 half of door 1, key 3 the rest of door 1, key
    /// 4 door 2, and keys 5 and 6 door 3. The steps build on one another's stage, so their order
    /// cannot change.
    /// </summary>
    [Fact]
    public void Chapter_1_keys_open_their_doors_in_order_and_count_the_three_door_tasks()
    {
        TakeKey(NewKey("key 1"));
        TapDoor();

        TakeKey(NewKey("key 2"));
        TapDoor();
        Assert.True(Playing(1, "Open half Jdoor"));
        // The half-open door keeps its tag because key 3 still has to open it fully; it becomes
        // untagged after that.
        Assert.Equal("Door1", f.Ray.all_Doors[1].Tag);
        Assert.True(f.Ray.all_ObjDevics[5].ActiveSelf);

        // Opening door 1 halfway has just revealed this object, and here it becomes the third key.
        var thirdKey = AsKey(f.Ray.all_ObjDevics[5]);
        TakeKey(thirdKey);
        TapDoor();
        Assert.True(Playing(1, "Open All"));
        Assert.Equal("Untagged", f.Ray.all_Doors[1].Tag);
        Assert.False(thirdKey.IsAlive());
        Assert.Equal(3, RayCastingObjects.swichsCounter);

        // The fourth key is hidden in the fourth of four destructibles; the third break shows a clue.
        for (int i = 1; i <= 4; i++)
        {
            var box = f.AddTarget("crate " + i, "Others2Distruct", 2f, lateral: i);
            f.LookAt(box);
            f.Ray.OnClickDistructibles();
            Assert.False(box.IsAlive());
            // Object 6, the clue, shows from the third break on, and object 7, the key, at the
            // fourth.
            Assert.Equal(i >= 3, f.Ray.all_ObjDevics[6].ActiveSelf);
            Assert.Equal(i == 4, f.Ray.all_ObjDevics[7].ActiveSelf);
        }
        // The stage must still be 3 after the breaks, or the next key would name another case than
        // 4.
        Assert.Equal(3, RayCastingObjects.swichsCounter);

        var fourthKey = AsKey(f.Ray.all_ObjDevics[7]);
        TakeKey(fourthKey);
        TapDoor();
        Assert.True(Playing(2, "Open All"));
        // Unlike the first and third keys, this one is switched off and not destroyed.
        Assert.True(fourthKey.IsAlive());
        Assert.False(fourthKey.ActiveSelf);
        Assert.All(new[] { 7, 11, 15 }, i => Assert.False(f.Hints.hintObjects[i].ActiveSelf));

        TakeKey(NewKey("key 5"));
        TapDoor();
        Assert.True(Playing(3, "Open All"));

        // Key 5 left the same clip playing on door 3; stopping it lets the next check prove that
        // key 6 starts it again.
        f.Ray.all_Doors[3].GetComponent<Animation>()!.Stop();
        TakeKey(NewKey("key 6"));
        TapDoor();
        Assert.True(Playing(3, "Open All"));

        // Six door steps send just three task events, one for each task, each with the value 1.
        Assert.Equal(
            new[] { ("Event_LevelTask1", 1f), ("Event_LevelTask2", 1f), ("Event_LevelTask3", 1f) },
            SentEvents.ToArray());
        Assert.Equal((6, -1, 6), (RayCastingObjects.discHandler, RayCastingObjects.door_Controller, RayCastingObjects.swichsCounter));
    }

    [Fact]
    public void The_door_sound_plays_from_door_case_2_on()
    {
        TakeKey(NewKey("key 1"));
        TapDoor();
        // Case 1, the opening that hands over to the other camera, is silent.
        Assert.DoesNotContain("doorOpen", f.OneShots());

        TakeKey(NewKey("key 2"));
        TapDoor();
        Assert.Contains("doorOpen", f.OneShots());
    }

    /// <summary>
    /// The key appears only when chapter 1 is running and stopKeyCounter is still 1. The chapter 3
    /// flag changes which broken copy is left behind.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, "Broken", true)]
    [InlineData(1, 0, 0, "Broken", false)]
    [InlineData(2, 0, 1, "Broken", false)]
    [InlineData(2, 1, 1, "Broken Chap3", false)]
    public void Only_in_chapter_1_does_the_fourth_break_reveal_the_key(int chapter, int chapter3Running, int keyStillHidden, string brokenCopy, bool revealed)
    {
        Menu_S.level_Selectr = chapter;
        RayCastingObjects.makeItFALSE = chapter3Running;
        RayCastingObjects.stopKeyCounter = keyStillHidden;
        // Starting from 6 makes the change visible: revealing the key sets the stage to 3, and
        // otherwise 6 remains.
        RayCastingObjects.swichsCounter = 6;

        for (int i = 1; i <= 4; i++)
        {
            f.LookAt(f.AddTarget("crate " + i, "Others2Distruct", 2f, lateral: i));
            f.Ray.OnClickDistructibles();
        }

        Assert.Equal(4, f.Runtime.FindObjectsWithTag("Untagged").Count(o => o.Name == brokenCopy));
        Assert.Equal(revealed, f.Ray.all_ObjDevics[7].ActiveSelf);
        // The clue depends on the chapter alone, so it shows even when the key is no longer
        // hidden.
        Assert.Equal(chapter == 1, f.Ray.all_ObjDevics[6].ActiveSelf);
        Assert.Equal(revealed ? 3 : 6, RayCastingObjects.swichsCounter);
    }

    [Fact]
    public void A_broken_destructible_leaves_its_broken_copy_where_it_stood()
    {
        var box = f.AddTarget("crate", "Others2Distruct", 2f);
        // Stored before the hit, because the box is destroyed by it.
        var where = box.Transform.Position;
        f.Cues["hand2Distruct"].SetActive(true);
        f.LookAt(box);

        f.Ray.OnClickDistructibles();

        var copy = f.Runtime.Find("Broken");
        Assert.NotNull(copy);
        Assert.Equal(where, copy!.Transform.Position);
        // The handler keeps a reference to the broken object, so it can be compared after its
        // destruction.
        Assert.Same(box, f.Ray.destroyedObj);
        Assert.False(f.Cues["hand2Distruct"].ActiveSelf);
        Assert.Equal(1, RayCastingObjects.keyFondContr);
        Assert.Contains("distruct", f.OneShots());
    }
}
