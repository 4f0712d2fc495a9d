/*
 * Moves the player, or a tagged pendulum, into and out of trigger volumes and checks what the
 * volumes change: the hunters' activation distance, music, the current objective, enemy positions
 * and which house part is active. AreaRig builds the scene, gives the player a body and places the
 * volumes; entering and leaving are plain position changes, which take effect only once frames are
 * run. Switches and distances are static, so a test sets them after the scene starts and shares
 * one xUnit collection with the others.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.enemies;

/// <summary>The volumes that arm the hunters, switch the dog area's sound and swap parts of the house.</summary>
[Collection("GameStatics")]
public sealed class AreaTriggerTests : GameStaticsTest
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The rows change one switch at a time from the first. Without the radius switch the distance
    /// stays at -1, with the baby switch source 10 plays inside, and without the exit switch the
    /// distance outlives the visit.
    /// </summary>
    public static TheoryData<int, int, int, int, bool> DogAreaSwitches => new()
    {
        // radius switch, baby switch, exit switch, radius inside, baby cries inside
        { 1, 0, 1, 3, false },
        { 0, 0, 1, -1, false },
        { 1, 1, 1, 3, true },
        { 1, 0, 0, 3, false },
    };

    [Theory]
    [MemberData(nameof(DogAreaSwitches))]
    public void The_dog_area_arms_the_hunters_and_swaps_the_music_by_its_three_switches(
        int reduce, int babyCry, int exitOff, int radiusInside, bool cries)
    {
        var f = AreaRig.Scene(2, fx => AreaRig.Volume<dogAreaAmb>(fx, "Dog Area", AreaRig.Inside));
        // Sources 1 and 5 are switched on first, so that their silence inside and their return on
        // leaving both show.
        f.Ray.allMusicSources[1].Enabled = true;
        f.Ray.allMusicSources[5].Enabled = true;
        dogAreaAmb.reduceActDist4dog = reduce;
        dogAreaAmb.babyCryConter = babyCry;
        dogAreaAmb.exitActiveDisCntrlr = exitOff;

        AreaRig.Enter(f);
        f.Runtime.RunFor(0.2f, Frame);

        Assert.Equal(radiusInside, DogAttack.ActivationDistance);
        Assert.Equal(cries, f.Ray.allMusicSources[10].Enabled);
        Assert.False(f.Ray.allMusicSources[1].Enabled);
        Assert.False(f.Ray.allMusicSources[5].Enabled);

        // Staying re-arms it on every physics step while the radius switch is on.
        DogAttack.ActivationDistance = 7;
        // The 7 is a marker that the volume does not write itself: it turns back into 3 if the
        // volume writes again and survives if the radius switch is off.
        f.Runtime.RunFor(0.1f, Frame);
        Assert.Equal(reduce == 1 ? 3 : 7, DogAttack.ActivationDistance);

        AreaRig.Leave(f);
        f.Runtime.RunFor(0.2f, Frame);

        // Leaving writes -1 only when the exit switch is on; otherwise the last value stays, which
        // is 3 in the fourth row.
        Assert.Equal(exitOff == 1 ? -1 : (reduce == 1 ? 3 : 7), DogAttack.ActivationDistance);
        Assert.False(f.Ray.allMusicSources[10].Enabled);
        Assert.True(f.Ray.allMusicSources[1].Enabled);
        Assert.True(f.Ray.allMusicSources[5].Enabled);
    }

    /// <summary>
    /// Both conditions are needed: chapter 2 with key stage 9 moves the objective from 8 to 9,
    /// while stage 8 or chapter 1 leaves it at 8.
    /// </summary>
    [Theory]
    [InlineData(2, 9, 9)]
    [InlineData(2, 8, 8)]
    [InlineData(1, 9, 8)]
    public void With_the_golden_key_taken_in_chapter_2_the_dog_area_moves_the_objective_on_once(int chapter, int keyStage, int objective)
    {
        var f = AreaRig.Scene(chapter, fx => AreaRig.Volume<dogAreaAmb>(fx, "Dog Area", AreaRig.Inside));
        RayCastingObjects.swichsCounter = keyStage;
        RayCastingObjects.discHandler = 8;

        AreaRig.Enter(f);
        f.Runtime.RunFor(0.5f, Frame);
        AreaRig.Leave(f);
        f.Runtime.RunFor(0.1f, Frame);
        // The second visit proves the step is taken once; counting each entry would give 10, and
        // counting each physics step far more.
        AreaRig.Enter(f);
        f.Runtime.RunFor(0.5f, Frame);

        Assert.Equal(objective, RayCastingObjects.discHandler);
    }

    [Fact]
    public void Entering_an_arming_volume_twice_disarms_3_seconds_after_the_first_entry_and_again_after_the_second()
    {
        EnableDist? volume = null;
        var f = AreaRig.Scene(1, fx => volume = AreaRig.Volume<EnableDist>(fx, "Arming Volume", AreaRig.Inside));
        Assert.Equal(-1, DogAttack.ActivationDistance);

        AreaRig.Enter(f);
        f.Runtime.RunFor(0.1f, Frame);
        Assert.Equal(3, DogAttack.ActivationDistance);
        AreaRig.Leave(f);
        f.Runtime.RunFor(0.9f, Frame);
        AreaRig.Enter(f);
        f.Runtime.RunFor(0.1f, Frame);
        Assert.Equal(3, DogAttack.ActivationDistance);

        // About 3 s after the first entry: disarmed, though the second entry was only 2 s ago.
        f.Runtime.RunFor(1.9f, Frame);
        Assert.Equal(3, DogAttack.ActivationDistance);
        f.Runtime.RunFor(0.2f, Frame);
        Assert.Equal(-1, DogAttack.ActivationDistance);
        // Each entry queues its own call, so the second is still waiting after the first has
        // fired.
        Assert.True(f.Runtime.Scheduler.IsInvoking(volume!, "ReduceDistance"));

        // Armed again by hand, because a second disarm would not show on a value that is already
        // -1. The run ends about 4.3 s after the first entry, past the second call's due time of
        // about 4 s.
        DogAttack.ActivationDistance = 3;
        f.Runtime.RunFor(1.1f, Frame);
        Assert.Equal(-1, DogAttack.ActivationDistance);
        Assert.False(f.Runtime.Scheduler.IsInvoking(volume!, "ReduceDistance"));
    }

    [Fact]
    public void The_pendulum_drags_the_enemies_to_their_place_in_the_arming_volume()
    {
        var enemies = new List<SceneObject>();
        var f = AreaRig.Scene(2, fx =>
        {
            // This volume lies at z -40, away from the player at the origin, so only the pendulum
            // can set it off.
            var volume = AreaRig.Volume<EnableDist>(fx, "Pendulum Volume", new Vector3(0f, 0f, -40f));
            volume.enemyDragPlace = fx.Scene.CreateObject("Drag Place").Transform;
            volume.enemyDragPlace.Position = new Vector3(12f, 0f, 12f);
            var chapter3 = fx.Scene.CreateObject("Chapter 3").AddComponent<Chapter3Handler>();
            // Only its enemy list and its drop matter here, not chapter 3's own start.
            chapter3.Enabled = false;
            for (int i = 0; i < 4; i++) chapter3.enemy.Add(HunterRig.Item(fx, "Enemy " + i, new Vector3(-20f - i, 0f, 0f), active: true));
            enemies.AddRange(chapter3.enemy);
            var pendulum = fx.Scene.CreateObject("Pendulum");
            pendulum.Tag = "PenduON";
            pendulum.Transform.Position = new Vector3(0f, 0f, -80f);
            // The pendulum needs a collider and a body to be noticed by the volume; being
            // kinematic, it moves only when the test moves it.
            pendulum.AddComponent<Creakwood.Engine.Physics.SphereCollider>();
            var body = pendulum.AddComponent<Creakwood.Engine.Physics.Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
        });
        var pendulumObj = f.Runtime.Find("Pendulum")!;

        pendulumObj.Transform.Position = new Vector3(0f, 0f, -40f);
        f.Runtime.RunFor(0.1f, Frame);

        // The four enemies start at x -20 to -23 and end on exactly the same point, with no
        // spacing between them.
        Assert.All(enemies, e => Assert.Equal(new Vector3(12f, 0f, 12f), e.Transform.Position));
    }

    [Fact]
    public void Passing_a_segment_volume_either_way_shows_one_part_and_never_restores_the_other()
    {
        SegmentsONOFF? segment = null;
        var f = AreaRig.Scene(1, fx =>
        {
            segment = AreaRig.Volume<SegmentsONOFF>(fx, "Segment Volume", AreaRig.Inside);
            segment.go_ON = HunterRig.Item(fx, "Next Part", new Vector3(0f, 0f, 80f));
            segment.go_OFF = HunterRig.Item(fx, "Last Part", new Vector3(0f, 0f, -80f), active: true);
        });

        AreaRig.Enter(f);
        f.Runtime.RunFor(0.1f, Frame);
        Assert.True(segment!.go_ON!.ActiveSelf);
        Assert.False(segment.go_OFF!.ActiveSelf);

        // Turning back and leaving the way they came switches the same way: the last part never comes back.
        segment.go_ON.SetActive(false);
        // Both parts are put back by hand to their state before the visit, so the checks below
        // pass only if leaving switches them as entering did.
        segment.go_OFF.SetActive(true);
        AreaRig.Leave(f);
        f.Runtime.RunFor(0.1f, Frame);
        Assert.True(segment.go_ON.ActiveSelf);
        Assert.False(segment.go_OFF.ActiveSelf);
    }
}
