/*
 * Tests the chapter 2 enemy room by running a simulated scene frame by frame and reading what the
 * room script leaves behind. RoomRig.Scene takes the room's position and the enemy's and returns a
 * fixture and a rig; the player stands at the origin until a test moves it. Progress is read
 * largely from static fields, which outlive a scene, so the class joins the GameStatics collection
 * and does not run beside that collection's other tests. Tests of a later stage write those fields
 * by hand instead of playing through the earlier ones.
 */
using System.Numerics;
using Creakwood.Engine.Rendering;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.enemies;

/// <summary>The chapter 2 enemy room: how the sleeper wakes, the turn, the run and punch, the reset and the enemy's coming.</summary>
[Collection("GameStatics")]
public sealed class EnemyRoomTests : GameStaticsTest
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Room position that leaves a player at the origin outside the room, so the noise watch stays
    /// off and only distance or a direct call can wake the enemy.
    /// </summary>
    private static readonly Vector3 FarRoom = new(-60f, 0f, -60f);

    private static bool CameraOn(Creakwood.Engine.Core.SceneObject o) => o.GetComponent<Camera>()!.Enabled;

    /// <summary>
    /// Exactly 2 wakes and 2.05 does not, so the limit is inclusive; 1.5 would wake a fresh sleeper
    /// but fails after a reset, which lowers the limit to 1.
    /// </summary>
    public static TheoryData<bool, float, bool> WakeDistances => new()
    {
        // after a reset, distance from the player, wakes
        { false, 2f, true },
        { false, 2.05f, false },
        { true, 1.5f, false },
        { true, 1f, true },
    };

    [Theory]
    [MemberData(nameof(WakeDistances))]
    public void The_sleeper_wakes_when_the_player_comes_within_2_units_and_within_1_after_a_reset(bool reset, float distance, bool wakes)
    {
        var (f, rig) = RoomRig.Scene(FarRoom, new Vector3(0f, 0f, 30f));
        // The reset must come before the enemy is placed, because it moves the enemy back onto its
        // chair and would undo the test distance.
        if (reset) rig.Room.EnmyReplacementChap2();
        rig.Enemy.Transform.Position = new Vector3(distance, 0f, 0f);

        f.Runtime.Run(1, Frame);

        Assert.Equal(wakes, EnmyRoomSilence.close2EnmyDist == -1);
        Assert.Equal(wakes, RayCastingObjects.discHandler == 15);
        f.Runtime.RunFor(1.1f, Frame);
        Assert.Equal(wakes, CameraOn(rig.TurnCamera));
        Assert.Equal(wakes ? 1 : 0, EnmyRoomSilence.slerpCounter);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_push_wakes_the_sleeper_only_while_the_player_is_inside_the_room(bool inside)
    {
        // At 30 units the enemy is far beyond its wake distance, so only the push can wake it.
        var (f, rig) = RoomRig.Scene(inside ? Vector3.Zero : FarRoom, new Vector3(30f, 0f, 0f));
        var crate = f.AddTarget("Crate", "Others2Hit", 2f);
        f.LookAt(crate);
        f.Runtime.Run(2, Frame);
        Assert.Equal(inside ? 1 : 0, EnmyRoomSilence.enmyAwknConter);
        Assert.Equal(inside ? 1 : 0, DogAttack.coughtAfterKeyFond);
        Assert.Equal(inside, f.Ray.allMusicSources[8].Enabled);

        // No frame runs between this call and the checks, so both effects must happen inside the
        // call itself.
        f.Ray.OnClickHittingOthers();

        Assert.Equal(inside, RayCastingObjects.discHandler == 15);
        Assert.Equal(inside, !f.Events.discOuter!.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_room_ends_the_noise_watch_and_brings_the_house_sound_back()
    {
        var (f, _) = RoomRig.Scene(Vector3.Zero, new Vector3(30f, 0f, 0f));
        f.Runtime.Run(2, Frame);
        // Shows that the watch really began, so the zero read after leaving is a change and not
        // the starting value.
        Assert.Equal(1, EnmyRoomSilence.enmyAwknConter);
        Assert.False(f.Ray.allMusicSources[5].Enabled);

        f.Player.Transform.Position = new Vector3(0f, 0f, 20f);
        f.Runtime.Run(2, Frame);

        Assert.Equal(0, EnmyRoomSilence.enmyAwknConter);
        Assert.False(f.Ray.allMusicSources[8].Enabled);
        Assert.True(f.Ray.allMusicSources[5].Enabled);
    }

    [Fact]
    public void A_woken_enemy_turns_in_place_then_gets_up_and_runs_4_seconds_after_waking()
    {
        var (f, rig) = RoomRig.Scene(FarRoom, new Vector3(0f, 0f, -10f));
        var start = rig.Enemy.Transform.Position;
        rig.Room.EnemyAwaken();

        // The running total is 1.9, 2.1, 3.9 and then 4.1 s, so the last two reads lie just before
        // and just after the 4 s at which the run begins.
        f.Runtime.RunFor(1.9f, Frame);
        Assert.Equal(1, EnmyRoomSilence.slerpCounter);
        Assert.Equal(start, rig.Enemy.Transform.Position);
        Assert.False(f.PlayerCamera.Enabled);
        Assert.True(f.Ray.allMusicSources[9].Enabled);
        // Turned toward its look point, upright.
        Assert.True(Vector3.Dot(rig.Enemy.Transform.Forward, Vector3.UnitZ) > 0.5f);
        Assert.Equal(0f, EulerX(rig), 3);

        f.Runtime.RunFor(0.2f, Frame);
        Assert.True(RoomRig.Playing(rig.Enemy, "Crouch Turn To Stand"));
        f.Runtime.RunFor(1.8f, Frame);
        Assert.Equal(start, rig.Enemy.Transform.Position);

        f.Runtime.RunFor(0.2f, Frame);
        Assert.Equal(0, EnmyRoomSilence.slerpCounter);
        Assert.Equal(1, EnmyRoomSilence.run2Player);
        Assert.True(RoomRig.Playing(rig.Enemy, "Zombie Running"));
        Assert.True(f.Ray.allMusicSources[3].Enabled);
    }

    /// <summary>
    /// Signed form of the pitch, so a tiny tilt below zero reads as about 0 and not as almost 360.
    /// </summary>
    private static float EulerX(RoomRig rig) => Creakwood.Engine.Core.EulerMath.Signed(rig.Enemy.Transform.EulerAngles.X);

    [Fact]
    public void A_running_enemy_already_close_punches_on_its_first_running_frame_without_moving()
    {
        var (f, rig) = RoomRig.Scene(FarRoom, new Vector3(0f, 0f, -1.5f));
        // A waking leaves -1 here, so the run starts from the state that the turn would hand over.
        EnmyRoomSilence.close2EnmyDist = -1;
        var start = rig.Enemy.Transform.Position;
        rig.Room.RunningAndPunchingChp2();

        f.Runtime.Run(1, Frame);

        Assert.Equal(-1, EnmyRoomSilence.enmy4SilncRomDist);
        Assert.Equal(0, EnmyRoomSilence.enmyStopDist);
        Assert.Equal(start, rig.Enemy.Transform.Position);
        Assert.True(RoomRig.Playing(rig.Enemy, "Zombie Punching"));
        Assert.False(CameraOn(rig.TurnCamera));
        Assert.True(CameraOn(f.Ray.all_ObjDevics[9]));

        // The two reads, at about 0.9 and 1.1 s, bracket the punch sound's start roughly a second
        // after the punch.
        f.Runtime.RunFor(0.9f, Frame);
        Assert.False(f.Ray.allMusicSources[4].Enabled);
        f.Runtime.RunFor(0.2f, Frame);
        Assert.True(f.Ray.allMusicSources[4].Enabled);
    }

    [Fact]
    public void A_running_enemy_runs_at_3_units_a_second_and_punches_within_2_units()
    {
        var (f, rig) = RoomRig.Scene(FarRoom, new Vector3(0f, 0f, -8f));
        EnmyRoomSilence.close2EnmyDist = -1;
        // Facing the player, as the turn leaves it.
        rig.Enemy.Transform.LookAt(Vector3.Zero);
        rig.Room.RunningAndPunchingChp2();

        // From z = -8, one second at 3 units a second gives -8 + 3 = -5, still outside punching
        // range.
        f.Runtime.RunFor(1f, Frame);
        Assert.Equal(-5f, rig.Enemy.Transform.Position.Z, 1);
        Assert.Equal(1, EnmyRoomSilence.enmyStopDist);

        f.Runtime.RunFor(1.1f, Frame);
        Assert.Equal(-1, EnmyRoomSilence.enmy4SilncRomDist);
        float stoppedAt = rig.Enemy.Transform.Position.Z;
        // A frame covers 3 / 60 = 0.05 units, so the enemy stops at most about that far inside 2
        // units; without a stop it would be near 1.7 by now.
        Assert.InRange(-stoppedAt, 1.9f, 2f);
        f.Runtime.RunFor(0.5f, Frame);
        Assert.Equal(stoppedAt, rig.Enemy.Transform.Position.Z);
    }

    [Fact]
    public void The_room_reset_puts_the_enemy_back_asleep_on_its_chair_and_opens_the_way_again()
    {
        var (f, rig) = RoomRig.Scene(FarRoom, new Vector3(0f, 0f, -8f));
        // Each value differs from the one checked below, so a field the reset skipped would fail
        // its check.
        EnmyRoomSilence.run2Player = 1;
        EnmyRoomSilence.enmy4SilncRomDist = -1;
        EnmyRoomSilence.enmyStopDist = 0;
        dogAreaAmb.babyCryConter = 1;
        f.Ray.all_Doors[12].Tag = "Untagged";
        f.Hints.hintObjects[21].SetActive(false);

        rig.Room.EnmyReplacementChap2();

        Assert.Equal(0, EnmyRoomSilence.run2Player);
        Assert.Equal(2, EnmyRoomSilence.enmy4SilncRomDist);
        Assert.Equal(1, EnmyRoomSilence.enmyStopDist);
        // The wake distance now in force: the wake table shows 1 waking the enemy and 1.5 not.
        Assert.Equal(1, EnmyRoomSilence.close2EnmyDist);
        Assert.Equal(-1, RayCastingObjects.door_Controller);
        Assert.Equal(8, RayCastingObjects.swichsCounter);
        Assert.Equal(0, RayCastingObjects.jail2Enabled);
        Assert.Equal(0, RayCastingObjects.globalHintControler);
        Assert.Equal(0, dogAreaAmb.babyCryConter);
        Assert.Equal("Door1", f.Ray.all_Doors[12].Tag);
        Assert.True(f.Hints.hintObjects[21].ActiveSelf);
        Assert.True(rig.Room.jail2Door!.ActiveSelf);
        Assert.Equal(rig.Chair.Transform.Position, rig.Enemy.Transform.Position);
        Assert.True(RoomRig.Playing(rig.Enemy, "SittingSleep"));
    }

    [Fact]
    public void After_the_baby_view_the_sleepers_vanish_and_the_enemy_comes_5_seconds_later()
    {
        var (f, rig) = RoomRig.Scene(FarRoom, new Vector3(0f, 0f, 30f));
        var babyCam = f.Ray.all_ObjDevics[10];
        babyCam.SetActive(true);
        babyCam.GetComponent<Camera>()!.Enabled = true;
        f.PlayerCamera.Enabled = false;
        RayCastingObjects.babyLerpCamContr = 1;

        f.Runtime.RunFor(1f, Frame);
        Assert.True(babyCam.Transform.Position.Y > 9f);
        // The total is now 4.9 s and the hand-over has not happened; the next 0.2 s crosses the 5
        // s mark.
        f.Runtime.RunFor(3.9f, Frame);
        Assert.True(rig.Enemy.ActiveSelf);
        Assert.False(f.Ray.all_ObjDevics[11].ActiveSelf);

        f.Runtime.RunFor(0.2f, Frame);
        Assert.Equal(0, RayCastingObjects.babyLerpCamContr);
        Assert.All(rig.Room.enmySnorings, s => Assert.False(s.ActiveSelf));
        Assert.True(f.Ray.all_ObjDevics[11].ActiveSelf);
        Assert.False(f.Ray.all_ObjDevics[14].ActiveSelf);
        Assert.True(f.PlayerCamera.Enabled);
        Assert.False(babyCam.GetComponent<Camera>()!.Enabled);
        Assert.True(f.Events.Discriptions[5].ActiveSelf);
        Assert.True(rig.Baby.GetComponent<Creakwood.Engine.Navigation.NavMeshAgent>()!.Enabled);
        Assert.True(rig.Baby.GetComponent<childFollowScript2>()!.Enabled);
        Assert.Equal(1, DogAttack.coughtAfterKeyFond);
    }
}
