/*
 * Exercises the two uses of OnClickHittingOthers: counting blows until a frozen door breaks loose,
 * and pushing an object once the count is spent. The constructor builds a chapter 2 scene with a
 * jail door and three sets of spare objects. Tests then aim with f.LookAt and call the click
 * handlers on f.Ray, which act on whatever the ray last hit, so aiming has to come first. Progress
 * lives in static fields of RayCastingObjects, DogAttack and Hints, so the tests set the ones they
 * depend on after the scene has started.
 */
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.interaction;

/// <summary>
/// xUnit runs test classes of one collection one after another, which the shared statics need.
/// </summary>
[Collection("GameStatics")]
public sealed class JailDoorTests : GameStaticsTest
{
    private readonly PlayFixture f;
    private readonly DogAttack dog;
    private readonly EnmyRoomSilence room;

    public JailDoorTests()
    {
        // The start reads the chapter, so it has to be chosen before Start.
        Menu_S.level_Selectr = 2;
        f = PlayFixture.Create().Start();
        dog = f.AddInert<DogAttack>("dog");
        room = f.AddInert<EnmyRoomSilence>("enemy room");
        room.jail2Door = Frozen(f.AddTarget("jail door", "Untagged", 2f));
        for (int set = 1; set <= 3; set++)
        {
            var list = set == 1 ? dog.replaceFindObjsChap2_1 : set == 2 ? dog.replaceFindObjsChap2_2 : dog.replaceFindObjsChap2_3;
            // The offset keeps the items apart: set 2 item 3 gets lateral 23. At distance 30 they
            // lie beyond the normal five-unit reach until a test moves one closer.
            for (int i = 0; i < 4; i++) list.Add(Frozen(f.AddTarget($"chap2 set {set} item {i}", "Untagged", 30f, lateral: 10f * set + i)));
        }
    }

    /// <summary>
    /// The body starts with all constraints set, so a later change to None shows that the break
    /// released it.
    /// </summary>
    private static SceneObject Frozen(SceneObject o)
    {
        o.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeAll;
        return o;
    }

    private void TakeTool()
    {
        // Stage 8 makes the next pick-up the tool's case; taking it sets the stage back to 6.
        RayCastingObjects.swichsCounter = 8;
        f.LookAt(f.AddTarget("tool", "key1", 2f, lateral: -2f));
        f.Ray.OnclickHitOnGameObjects(0);
    }

    /// <summary>
    /// Tries 4 and 3 mark the jail door, 2 marks the first item of set 2, and 1 the first item of
    /// set 3.
    /// </summary>
    [Theory]
    [InlineData(4f, "jail door")]
    [InlineData(3f, "jail door")]
    [InlineData(2f, "chap2 set 2 item 0")]
    [InlineData(1f, "chap2 set 3 item 0")]
    public void The_tool_marks_this_tries_door_as_the_thing_to_hit(float tries, string marked)
    {
        DogAttack.tryLeftCounter = tries;
        RayCastingObjects.door_Controller = 8;

        TakeTool();

        Assert.Equal("Others2Hit", f.Runtime.FindIncludingInactive(marked)!.Tag);
        Assert.Equal("Untagged", f.Ray.all_Doors[12].Tag);
        Assert.Equal((6, 8), (RayCastingObjects.swichsCounter, RayCastingObjects.door_Controller));
        // A marked replacement hides just its predecessor: tries 2 hides the jail door, tries 1
        // hides the set 2 item. With tries 1 in a fresh scene the jail door therefore still shows.
        Assert.Equal(tries != 2f, room.jail2Door!.ActiveSelf);
        Assert.Equal(tries != 1f, dog.replaceFindObjsChap2_2[0].ActiveSelf);
    }

    [Theory]
    [InlineData(4f, 0)]
    [InlineData(3f, 3)]
    [InlineData(2f, 3)]
    [InlineData(1f, 3)]
    public void Six_hits_count_and_the_seventh_breaks_the_jail_door(float tries, int hintStep)
    {
        DogAttack.tryLeftCounter = tries;
        TakeTool();
        var tool = RayCastingObjects.goInfoKey1;
        // The start leaves this counter at 8, where a hit already pushes, so counting blows needs
        // a reset to 0.
        RayCastingObjects.jail2Enabled = 0;
        Hints.additer = 11;
        int objective = RayCastingObjects.discHandler;
        var door = f.Runtime.Find(tries == 2f ? "chap2 set 2 item 0" : tries == 1f ? "chap2 set 3 item 0" : "jail door")!;
        // When a replacement is the target, the jail door is moved far below so that it cannot
        // stand in the ray's way.
        if (door != room.jail2Door) room.jail2Door!.Transform.Position = new System.Numerics.Vector3(0f, -50f, 0f);
        door.Transform.Position = f.CameraObject.Transform.Position + new System.Numerics.Vector3(0f, 0f, -2f);
        f.Cues["hand4Others"].SetActive(true);
        f.LookAt(door);

        for (int hit = 1; hit <= 6; hit++) f.Ray.OnClickHittingOthers();

        // Six blows count 1 to 6 and leave tool and constraints alone; the seventh takes the
        // counter straight to 8.
        Assert.Equal(6, RayCastingObjects.jail2Enabled);
        Assert.True(tool.IsAlive());
        Assert.Equal(RigidbodyConstraints.FreezeAll, door.GetComponent<Rigidbody>()!.Constraints);

        f.Ray.OnClickHittingOthers();

        Assert.Equal(8, RayCastingObjects.jail2Enabled);
        Assert.False(tool.IsAlive());
        Assert.Equal(RigidbodyConstraints.None, door.GetComponent<Rigidbody>()!.Constraints);
        // With tries 4 the hint number stays 11; with fewer it moves on to 14.
        Assert.Equal(11 + hintStep, Hints.additer);
        Assert.Equal(objective + 1, RayCastingObjects.discHandler);
        Assert.True(f.Hints.hintBtn!.ActiveSelf);
        Assert.True(f.Cues["hand4Others"].ActiveSelf);
        // The range is still 5, so the breaking blow is not also a push, which would raise it to
        // 100.
        Assert.Equal(5, RayCastingObjects.rayRange);
    }

    [Fact]
    public void After_the_break_a_hit_is_a_push()
    {
        RayCastingObjects.jail2Enabled = 0;
        var box = f.AddTarget("box", "Others2Hit", 2f, lateral: 1f);
        box.AddComponent<Rigidbody>();
        f.LookAt(box);
        // Seven hits use up the break, so the eighth is the first push.
        for (int hit = 1; hit <= 7; hit++) f.Ray.OnClickHittingOthers();
        f.Cues["hand4Others"].SetActive(true);
        var before = box.Transform.Position;

        f.Ray.OnClickHittingOthers();
        Assert.False(f.Cues["hand4Others"].ActiveSelf);
        // Physics needs time to move the box, but the range falls back 0.7 s after a push, so 0.3
        // s is short enough to still read 100.
        f.Runtime.RunFor(0.3f);

        Assert.Equal(100, RayCastingObjects.rayRange);
        // The push direction runs from the camera through the box; the dot product measures how
        // far the box moved along it.
        var away = System.Numerics.Vector3.Normalize(before - f.CameraObject.Transform.Position);
        Assert.True(System.Numerics.Vector3.Dot(box.Transform.Position - before, away) > 0.5f, "the pushed object moves away from the player");
    }

    /// <summary>
    /// The objective moves from 11 to 15 when chapter 2 and the room flag 1 hold together; either
    /// one missing leaves it at 11. The counter keeps its start value 8, so the first hit is a
    /// push.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(2, 0, false)]
    [InlineData(1, 1, false)]
    public void A_push_wakes_the_enemy_only_from_inside_the_chapter_2_room(int chapter, int inRoom, bool wakes)
    {
        Menu_S.level_Selectr = chapter;
        EnmyRoomSilence.enmyAwknConter = inRoom;
        RayCastingObjects.discHandler = 11;
        var box = f.AddTarget("box", "Others2Hit", 2f, lateral: 1f);
        box.AddComponent<Rigidbody>();
        f.LookAt(box);

        f.Ray.OnClickHittingOthers();

        Assert.Equal(wakes ? 15 : 11, RayCastingObjects.discHandler);
    }

    [Fact]
    public void A_hit_after_the_ray_found_nothing_does_nothing()
    {
        RayCastingObjects.jail2Enabled = 0;
        // With no object under the ray the click must neither count a blow nor play a sound.
        f.LookAway();

        f.Ray.OnClickHittingOthers();

        Assert.Equal(0, RayCastingObjects.jail2Enabled);
        Assert.Empty(f.OneShots());
    }
}
