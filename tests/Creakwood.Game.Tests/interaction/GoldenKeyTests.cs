/*
 * Follows the golden key of chapter 2 from pick-up to the door it opens. OnclickPicknDrops
 * attaches it to the camera, lets it fall and freezes it, and its tag changes from "pickNdrops" to
 * "key1", so OnclickHitOnGameObjects can then take it like another key. Other objects go through
 * the same pick-up but keep their tag. The delayed steps happen only while the runtime is run, so
 * tests advance the clock between taps.
 */
using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.interaction;

[Collection("GameStatics")]
public sealed class GoldenKeyTests : GameStaticsTest
{
    private readonly PlayFixture f;
    private readonly SceneObject goldenKey;

    /// <summary>
    /// xUnit builds a new instance for each test, so each one gets its own started scene, floor and
    /// key.
    /// </summary>
    public GoldenKeyTests()
    {
        Menu_S.level_Selectr = 2;
        f = PlayFixture.Create().Start();
        var floor = f.Runtime.CreateObject("floor");
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 0.2f, 40f);
        // A box 0.2 high centred at -0.1 has its top at height 0, which gives the key at 0.3 a
        // short fall.
        floor.Transform.Position = new Vector3(0f, -0.1f, 0f);
        goldenKey = f.AddTarget("Key_Golden", "pickNdrops", 2f);
        goldenKey.Transform.Position = new Vector3(0f, 0.3f, -2f);
        // Holds the key in place until the pick-up lifts the constraints.
        goldenKey.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeAll;
        f.Runtime.Run(5);
    }

    [Fact]
    public void Picked_up_it_drops_from_the_hand_freezes_after_two_seconds_and_becomes_a_key()
    {
        f.LookAt(goldenKey);
        Assert.True(f.Cues["hand2pikdrop"].ActiveSelf);

        f.Ray.OnclickPicknDrops();

        // These checks come before any time passes: the key is in the hand, yet its tag and the
        // stage have already changed.
        Assert.Same(goldenKey, RayCastingObjects.goInfo);
        Assert.Same(f.CameraObject.Transform, goldenKey.Transform.Parent);
        Assert.Equal("key1", goldenKey.Tag);
        Assert.Equal(9, RayCastingObjects.swichsCounter);
        Assert.Equal(RigidbodyConstraints.None, goldenKey.GetComponent<Rigidbody>()!.Constraints);
        Assert.False(f.Cues["hand2pikdrop"].ActiveSelf);
        Assert.Equal(new[] { "click", "keyFall" }, f.OneShots());

        f.Runtime.RunFor(0.25f);
        Assert.Null(goldenKey.Transform.Parent);
        Assert.True(goldenKey.GetComponent<Rigidbody>()!.UseGravity);

        // Together with the 0.25 s above this makes 2.15 s, just past the two-second freeze.
        f.Runtime.RunFor(1.9f);
        Assert.Equal(RigidbodyConstraints.FreezeAll, goldenKey.GetComponent<Rigidbody>()!.Constraints);
        var restingAt = goldenKey.Transform.Position;
        // A loose range is enough to rule out a fall through the floor.
        Assert.InRange(restingAt.Y, -0.1f, 1f);
        f.Runtime.RunFor(1f);
        Assert.True(Vector3.Distance(restingAt, goldenKey.Transform.Position) < 1e-3f);

        // The new tag changes the cue: the same object now shows "handgui" instead of
        // "hand2pikdrop".
        f.LookAt(goldenKey);
        Assert.True(f.Cues["handgui"].ActiveSelf);
    }

    [Fact]
    public void Taking_it_as_a_key_arms_the_dog_and_the_next_door_opens_door_13()
    {
        f.LookAt(goldenKey);
        f.Ray.OnclickPicknDrops();
        // Time for the drop and the freeze to finish, so the key is at rest before it is looked at
        // again.
        f.Runtime.RunFor(2.5f);
        // Set to 1 so that its return to 0 on taking the key can be seen.
        dogAreaAmb.reduceActDist4dog = 1;
        // Remembered because the check below is relative: taking the key must advance the
        // objective by one.
        int objective = RayCastingObjects.discHandler;

        f.LookAt(goldenKey);
        f.Ray.OnclickHitOnGameObjects(0);

        Assert.Equal((9, 9), (RayCastingObjects.door_Controller, RayCastingObjects.swichsCounter));
        Assert.Equal(2, DogAttack.ActivationDistance);
        Assert.Equal((1, 0), (dogAreaAmb.babyCryConter, dogAreaAmb.reduceActDist4dog));
        Assert.Equal(objective + 1, RayCastingObjects.discHandler);
        Assert.Equal(1, RayCastingObjects.discSwicher);
        Assert.True(f.Hints.hintBtn!.ActiveSelf);

        f.LookAt(f.AddTarget("door", "Door1", 2f, lateral: 3f));
        f.Ray.OnclickHitOnGameObjects(1);

        // Door case 9, set by taking the key, leads to door 13; the tap also destroys the key and
        // resets the case to -1.
        Assert.True(f.Ray.all_Doors[13].GetComponent<Animation>()!.IsPlaying("Open All"));
        Assert.Equal("Untagged", f.Ray.all_Doors[13].Tag);
        Assert.Equal(1, Events_Scripts.heIsCmngCntr);
        Assert.Equal(0, dogAreaAmb.exitActiveDisCntrlr);
        Assert.False(f.Events.discOuter!.ActiveSelf);
        Assert.False(goldenKey.IsAlive());
        Assert.Equal(-1, RayCastingObjects.door_Controller);
    }

    [Fact]
    public void Any_other_picked_up_object_drops_and_can_be_picked_up_again()
    {
        var ball = f.AddTarget("ball", "pickNdrops", 2f, lateral: 1.5f);
        // A drag other than zero, so the check below proves that the drop clears it.
        ball.AddComponent<Rigidbody>().Drag = 3f;
        f.LookAt(ball);

        f.Ray.OnclickPicknDrops();
        f.Runtime.RunFor(1f);

        Assert.Null(ball.Transform.Parent);
        Assert.Equal("pickNdrops", ball.Tag);
        Assert.Equal(0f, ball.GetComponent<Rigidbody>()!.Drag);
        // Stage 9 is reserved for the golden key; dropping a ball does not lead there.
        Assert.Equal(6, RayCastingObjects.swichsCounter);
    }

    [Fact]
    public void A_pick_up_after_the_ray_found_nothing_does_nothing()
    {
        f.LookAway();

        f.Ray.OnclickPicknDrops();
        // Leaves time for a delayed drop to show itself if the tap had started one.
        f.Runtime.RunFor(0.5f);

        Assert.Null(RayCastingObjects.goInfo);
        Assert.Empty(f.OneShots());
    }
}
