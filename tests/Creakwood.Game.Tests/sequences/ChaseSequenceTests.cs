/*
 * Plays the scripted chains of the game against a stepped clock and checks that their effects fall
 * in the right tenth of a second. A test builds a SequenceFixture, starts a chain on its Ray
 * object, then calls RunUntil with rising times and reads objects and static counters in between.
 * RunUntil takes time since the fixture was created, not a further delay, so a time already passed
 * runs nothing. Most steps are checked just before and just after they are due, which catches both
 * early and late firing.
 */
using System.Numerics;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.sequences;

[Collection("GameStatics")]
public sealed class ChaseSequenceTests : GameStaticsTest
{
    /// <summary>The first door opened at 0 s starts the chain with the lerp camera at 2 s, as the door case does.</summary>
    private static SequenceFixture StartChase(int enemy)
    {
        var f = SequenceFixture.Create(chapter: 1, enemy);
        // The delay counts from the fixture's time zero, so the times in the chase tests are 2 s
        // plus the time since the camera switch.
        f.Ray.Invoke("SwitchigLerpCam", 2f);
        return f;
    }

    /// <summary>
    /// Enemies 1 and 3 take the same path at the same times; they differ in whether object 17
    /// laughs as well.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Chapter_1_chase_runs_its_steps_on_time_and_ends_in_the_jail(int enemy)
    {
        var f = StartChase(enemy);
        var runner = f.Chase.enemyRunners[enemy];

        f.RunUntil(1.9);
        Assert.False(f.Ray.allMusicSources[3].Enabled);
        Assert.False(runner.ActiveSelf);

        f.RunUntil(2.1);
        Assert.True(f.Ray.allMusicSources[3].Enabled);
        Assert.True(runner.ActiveSelf);
        Assert.Equal(1, Chase_n_Punch_Script.camlerpCont);
        // The chase camera becomes a child of the runner, so it is carried along while it glides.
        Assert.Same(runner.Transform, f.ObjDevic(1).Transform.Parent);

        // The glide flag holds for 3 s, from 2 s to 5 s, and the runner's punch begins as it
        // drops.
        f.RunUntil(4.9);
        Assert.Equal(1, Chase_n_Punch_Script.camlerpCont);
        f.RunUntil(5.1);
        Assert.Equal(0, Chase_n_Punch_Script.camlerpCont);
        Assert.True(SequenceFixture.Playing(runner, "Zombie Punching"));

        f.RunUntil(5.7);
        Assert.False(f.Ray.allMusicSources[4].Enabled);
        f.RunUntil(5.9);
        Assert.True(f.Ray.allMusicSources[4].Enabled);

        f.RunUntil(6.5);
        Assert.False(f.Play.Events.hitBlodImg!.ActiveSelf);
        f.RunUntil(6.7);
        Assert.True(f.Play.Events.hitBlodImg!.ActiveSelf);
        Assert.Equal(1, Events_Scripts.bloodScrnContr);
        Assert.False(f.CameraOn(f.ObjDevic(1)));
        Assert.True(f.CameraOn(f.ObjDevic(3)));
        Assert.True(SequenceFixture.Playing(f.ObjDevic(3), "player Fall Animation"));
        Assert.True(SequenceFixture.Playing(f.ObjDevic(13), "Laughing"));
        Assert.Equal(enemy == 3, SequenceFixture.Playing(f.ObjDevic(17), "Laughing"));
        Assert.True(SequenceFixture.Playing(runner, "Laughing"));

        f.RunUntil(8.5);
        Assert.False(SequenceFixture.Playing(f.Room.enmySnorings[1], "Laughing"));
        f.RunUntil(8.7);
        // Sleeper 0 is skipped here and must stay silent, as the next check shows; only those from
        // index 1 on join in.
        Assert.All(f.Room.enmySnorings.Skip(1), s => Assert.True(SequenceFixture.Playing(s, "Laughing")));
        Assert.False(SequenceFixture.Playing(f.Room.enmySnorings[0], "Laughing"));

        f.RunUntil(13.0);
        Assert.Equal(0, FadeManager.fadeIn);
        f.RunUntil(13.2);
        Assert.Equal(1, FadeManager.fadeIn);
        // The move to the jail happens at the fade-in, about 3 s before the fade-out that the
        // later checks wait for.
        Assert.Equal(f.Ray.jailReplacer!.Transform.Position, f.Play.Player.Transform.Position);
        Assert.True(f.Ray.handsNew!.ActiveSelf);
        Assert.Contains(("Event_GoesToJailLev1", 1f), SentEvents);

        f.RunUntil(16.0);
        Assert.Equal(0, FadeManager.fadeOut);
        f.RunUntil(16.2);
        Assert.Equal(1, FadeManager.fadeOut);
        Assert.True(SequenceFixture.Playing(f.Ray.all_Doors[0], "Close All"));
        // By the fade-out the chase has to be cleared away: no runner left active, the fall camera
        // off and the player's own camera back on.
        Assert.All(f.Chase.enemyRunners, r => Assert.False(r.ActiveSelf));
        Assert.False(f.CameraOn(f.ObjDevic(3)));
        Assert.True(f.Play.PlayerCamera.Enabled);
        Assert.True(f.Ray.allMusicSources[1].Enabled);
        Assert.Equal(0.2f, f.Ray.allMusicSources[1].Volume);
        Assert.True(f.Ray.allMusicSources[5].Enabled);
        Assert.True(f.Play.Events.discOuter!.ActiveSelf);
    }

    [Fact]
    public void The_chase_camera_glides_toward_its_point_without_reaching_it()
    {
        var f = StartChase(2);
        var glide = f.Chase.enemylerpoint[2].Transform.Position;
        // Both samples lie inside the 2 s to 5 s glide, so neither catches the camera before it
        // starts or after the flag drops.
        f.RunUntil(2.05);
        float start = Vector3.Distance(f.ObjDevic(1).Transform.Position, glide);
        f.RunUntil(4.95);
        float end = Vector3.Distance(f.ObjDevic(1).Transform.Position, glide);
        // The remaining distance must fall below a fifth of the first sample, so a start of 5
        // units has to end under 1, and yet stay above zero.
        Assert.True(end < start * 0.2f, $"camera still {end} from its glide point (started {start})");
        Assert.True(end > 0f);
    }

    /// <summary>
    /// The fixture has four runners, 0 to 3. Selection 0 is therefore a valid index that must still
    /// run nothing, and 4 lies past the end of the list and must not throw.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_selection_outside_1_to_3_runs_no_runner_but_keeps_the_timers(int enemy)
    {
        var f = StartChase(enemy);
        f.RunUntil(2.1);
        Assert.Equal(1, Chase_n_Punch_Script.camlerpCont);
        Assert.All(f.Chase.enemyRunners, r => Assert.False(r.ActiveSelf));
        f.RunUntil(5.1);
        Assert.Equal(0, Chase_n_Punch_Script.camlerpCont);
        f.RunUntil(6.7);
        Assert.True(SequenceFixture.Playing(f.ObjDevic(13), "Laughing"));
        Assert.False(SequenceFixture.Playing(f.ObjDevic(16), "Laughing"));
        Assert.False(SequenceFixture.Playing(f.ObjDevic(17), "Laughing"));
    }

    [Fact]
    public void Chapter_2_punch_takes_the_player_to_the_chapter_2_jail_with_one_try_less()
    {
        var f = SequenceFixture.Create(chapter: 2, enemy: 1);
        DogAttack.tryLeftCounter = 4;
        // The punch is called directly, so its steps are due 5.8 s earlier than in the chapter 1
        // chase: blood at about 0.8 s instead of 6.6, laughter at 2.8 instead of 8.6, the jail at
        // 7.3 instead of 13.1.
        f.Ray.Hit_Punch_Lough_Sound();

        f.RunUntil(0.9);
        Assert.True(f.Play.Events.hitBlodImg!.ActiveSelf);
        Assert.False(f.CameraOn(f.ObjDevic(3)));
        f.RunUntil(2.9);
        Assert.True(SequenceFixture.Playing(f.Room.enmySnorings[2], "Laughing"));
        f.RunUntil(7.2);
        Assert.Equal(0, RayCastingObjects._2ndChapJailCont);
        f.RunUntil(7.4);
        Assert.Equal(1, FadeManager.fadeIn);
        Assert.Equal(f.Ray.jailReplacerchap2!.Transform.Position, f.Play.Player.Transform.Position);
        Assert.Equal(1, RayCastingObjects._2ndChapJailCont);
        Assert.DoesNotContain(SentEvents, e => e.Name == "Event_GoesToJailLev1");
        // In chapter 1 the fade-out follows the fade-in by about 3 s, which here would be near
        // 10.3 s; at 12 s it must still not have come.
        f.RunUntil(12);
        Assert.Equal(0, FadeManager.fadeOut);
    }

    [Fact]
    public void Every_chapter_1_return_to_the_jail_is_counted()
    {
        var f = SequenceFixture.Create(chapter: 1, enemy: 1);
        f.Ray.FadingIn();
        // Four seconds let the first return play out before the second begins; the event value
        // then shows the running count.
        f.RunUntil(4);
        f.Ray.FadingIn();
        f.RunUntil(8);
        Assert.Equal(new[] { 1f, 2f }, SentEvents.Where(e => e.Name == "Event_GoesToJailLev1").Select(e => e.Value));
    }

    [Fact]
    public void Baby_view_switches_cameras_and_starts_the_camera_travel_3_s_later()
    {
        var f = SequenceFixture.Create(chapter: 2, enemy: 2);
        f.Ray.BabySeenActions();
        Assert.False(f.Play.PlayerCamera.Enabled);
        Assert.True(f.CameraOn(f.ObjDevic(10)));
        Assert.True(f.Ray.allMusicSources[2].Enabled);
        Assert.Equal(2, GameComplete.finalDist);
        f.RunUntil(2.9);
        Assert.Equal(0, RayCastingObjects.babyLerpCamContr);
        f.RunUntil(3.1);
        Assert.Equal(1, RayCastingObjects.babyLerpCamContr);
    }

    [Fact]
    public void Objective_clear_routine_started_twice_shows_the_panel_after_each_2_s()
    {
        var f = SequenceFixture.Create(chapter: 1, enemy: 1);
        // The routine is private and found by its name as a string, so renaming it compiles but
        // makes this test fail when it runs.
        var routine = typeof(RayCastingObjects).GetMethod("CallObjectiveClearScreen",
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        f.Ray.StartCoroutine((System.Collections.IEnumerator)routine.Invoke(f.Ray, null)!);
        // No frame has run yet, so these checks cover what the routine does before its first wait.
        Assert.False(f.Ray.zDog!.ActiveSelf);
        Assert.False(f.Play.GamePlay.PlayScreen!.ActiveSelf);
        Assert.All(f.Play.GamePlay.JoyStick, j => Assert.False(j.GetComponent<Creakwood.Engine.UI.Image>()!.Enabled));
        f.RunUntil(1);
        // A second, independent run starts at 1 s and is due at 3 s, while the first is still due
        // at 2 s.
        f.Ray.StartCoroutine((System.Collections.IEnumerator)routine.Invoke(f.Ray, null)!);
        f.RunUntil(1.9);
        Assert.False(f.Play.GamePlay.objectveClear!.ActiveSelf);
        f.RunUntil(2.1);
        Assert.True(f.Play.GamePlay.objectveClear.ActiveSelf);
        // Hidden by hand, so that the panel showing again at 3 s can only come from the second
        // run.
        f.Play.GamePlay.objectveClear.SetActive(false);
        f.RunUntil(2.9);
        Assert.False(f.Play.GamePlay.objectveClear.ActiveSelf);
        f.RunUntil(3.1);
        Assert.True(f.Play.GamePlay.objectveClear.ActiveSelf);
    }
}
