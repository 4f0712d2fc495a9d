/*
 * Drives the chapter 3 handler through its chain of steps in a scene built by hand. Build fills
 * the handler's object lists and starts the scene; tests then set the static step counters, call a
 * handler method and check which objects, cameras, sounds and fades were switched. Starting the
 * handler resets its counters, so a test sets them after Build unless the reset is what it checks.
 * Several steps finish only after a fade, so some tests run a few seconds of game time before
 * checking the outcome.
 */
using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.chapters;

[Collection("GameStatics")]
public sealed class Chapter3Tests : GameStaticsTest
{
    private sealed record Chap3(PlayFixture Play, Chapter3Handler Handler, SceneObject PlayerCam)
    {
        public void Frames(int n = 1) => Play.Runtime.Run(n);
    }

    /// <summary>
    /// Every figure gets all four clips, because the handler picks them by name, such as walk for
    /// the released enemy and Zombie Running for the barrel rider.
    /// </summary>
    private static readonly string[] EnemyClips = { "walk", "Idle", "Zombie Running", "CommobAnim" };

    /// <summary>
    /// Builds the chapter scene inside the extend callback, which captures the handler and the
    /// player camera in the two locals returned with the fixture. enemySelection is the index of
    /// the monster used from the per-enemy lists.
    /// </summary>
    private static Chap3 Build(int enemySelection = 1)
    {
        Menu_S.level_Selectr = 2;
        Chapter3Handler? handler = null;
        SceneObject? cam = null;
        var play = PlayFixture.Create("Chap3", 2, extend: f =>
        {
            // The selection is stored before the handler is added, so it is in place when the
            // handler starts and activates the matching enemy.
            f.Runtime.Preferences.SetInt("EnemySelection", enemySelection);
            var root = f.Scene.CreateObject("Chapter 3");
            handler = root.AddComponent<Chapter3Handler>();
            // Objects start inactive by default, so a test that finds one active knows the handler
            // switched it on. Objects the handler is expected to hide are created active.
            SceneObject Obj(string name, bool active = false)
            {
                var o = f.Scene.CreateObject(name, root.Transform);
                o.SetActive(active);
                return o;
            }
            SceneObject Figure(string name)
            {
                var o = Obj(name);
                var anim = o.AddComponent<Animation>();
                foreach (var clip in EnemyClips) anim.AddClip(new AnimationClip(clip, WrapMode.Loop) { Length = 1f });
                return o;
            }
            // Each list holds one entry per enemy at the same index. Four entries make 0 to 3
            // valid selections, and the test with selection 7 relies on there being no eighth.
            for (int i = 0; i < 4; i++)
            {
                var e = Figure("Enemy " + i);
                // The agent and the wandering behaviour start disabled, so neither moves an enemy
                // before it is enabled.
                e.AddComponent<NavMeshAgent>().Enabled = false;
                e.AddComponent<randommove>().Enabled = false;
                handler.enemy.Add(e);
                handler.monstrSlipCam.Add(Obj("Slip cam " + i));
                handler.enemyPendHit.Add(Figure("Pendulum hit " + i));
                handler.enmyGlass.Add(Figure("Glass " + i));
                handler.monstAtBarel.Add(Figure("Barrel rider " + i));
                handler.monsCrying.Add(Figure("Crying " + i));
            }
            for (int i = 0; i < 20; i++) handler.particles_Chap3.Add(Obj("Marker " + i));
            for (int i = 0; i < 2; i++) handler.slipPartcls_In_All.Add(Obj("Slip effect " + i));
            for (int i = 0; i < 4; i++) handler.pickups.Add(Obj("Pickup " + i, active: true).Also(p => p.AddComponent<MeshRenderer>()));
            for (int i = 0; i < 2; i++)
            {
                var glass = Obj("Glass shard " + i);
                glass.AddComponent<BoxCollider>();
                glass.AddComponent<Rigidbody>().IsKinematic = true;
                handler.brokenGlasses.Add(glass);
            }
            handler.handsToHide.Add(Obj("Hand cue", active: true));
            for (int i = 0; i < 7; i++) handler.audioClips.Add(PlayFixture.Clip("effect " + i));
            handler.monsAngryAudSrce = Obj("Angry", true).AddComponent<AudioSource>().Also(s => s.Enabled = false);
            handler.monsFeetAwSond = Obj("Feet", true).AddComponent<AudioSource>().Also(s => s.Enabled = false);
            handler.monsFeetHitSond = Obj("Feet glass", true).AddComponent<AudioSource>().Also(s => s.Enabled = false);
            handler.monsFeetRollSond = Obj("Feet roll", true).AddComponent<AudioSource>().Also(s => s.Enabled = false);
            handler.eventComonCam = Obj("Event cam");
            handler.pendulumCam = Obj("Pendulum cam");
            handler.glassTrigger = Obj("Glass trigger");
            handler.barrel = Obj("Barrel");
            handler.barrelParent = Obj("Barrel parent");
            handler.barrelParent.AddComponent<PatrolBehaviorNew>().Enabled = false;
            handler.bGlassCam = Obj("Glass cam");
            handler.dogMeet = Obj("Dog meet");
            handler.dog = Figure("Dog");
            handler.dog.SetActive(true);
            handler.barrelSet = Obj("Barrel set", true);
            handler.barrelSet.AddComponent<Animation>().AddClip(new AnimationClip("Barrel Set") { Length = 1f });
            handler.pendulum = Obj("Pendulum");
            var pendulumAnim = handler.pendulum.AddComponent<Animation>();
            pendulumAnim.AddClip(new AnimationClip("Setting Up Pendulum") { Length = 1f });
            pendulumAnim.AddClip(new AnimationClip("Pendulum 1") { Length = 1f });
            handler.penduTriger = Obj("Pendulum trigger");
            handler.barrelTriger = Obj("Barrel trigger");
            handler.monsCryingCam = Obj("Crying cam");
            handler.finalDocs = Obj("Final documents");
            var hunterRig = f.Scene.CreateObject("Hunter");
            var hunter = hunterRig.AddComponent<DogAttack>();
            // The hunter is disabled so that its own updates stay out of the tests. It is needed
            // for mainCam, the player camera that the fades switch off or keep.
            hunter.Enabled = false;
            cam = f.Scene.CreateObject("Player camera object");
            hunter.mainCam = cam;
            var disc = f.Scene.CreateObject("Disc");
            disc.AddComponent<DiscPopInOut>();
        }).Start();
        return new Chap3(play, handler!, cam!);
    }

    /// <summary>
    /// Makes an object with the renderer and collider that a pick-up changes, and stores it in the
    /// static field from which the handler takes the picked object. Call it before PickUp_Objects.
    /// </summary>
    private static SceneObject Held(Chap3 c, string name)
    {
        var o = c.Play.Runtime.CreateObject(name);
        o.AddComponent<MeshRenderer>();
        o.AddComponent<MeshCollider>();
        RayCastingObjects.fetchInfo_4C3 = o;
        return o;
    }

    [Fact]
    public void Start_marks_chapter_3_and_starts_a_new_run_of_the_chain()
    {
        // Values left by an earlier run are imitated before Build, so the zeros checked below can
        // only come from the handler's start.
        Chapter3Handler.nxtObjCnter = 9;
        Chapter3Handler.paritclConter = 7;
        Chapter3Handler.finalCounter = 1;
        var c = Build(enemySelection: 2);
        c.Frames();
        Assert.Equal(1, RayCastingObjects.makeItFALSE);
        Assert.Equal((0, 0, 0, 1), (Chapter3Handler.nxtObjCnter, Chapter3Handler.paritclConter, Chapter3Handler.finalCounter, Chapter3Handler.discounterc3));
        Assert.True(c.Handler.enemy[2].ActiveSelf);
        Assert.False(c.Handler.enemy[1].ActiveSelf);
        Assert.Equal(-1f, Events_Scripts.jailCounter);
    }

    [Theory]
    [InlineData(3, 6)]
    [InlineData(4, 6)]
    [InlineData(5, 6)]
    [InlineData(2, 2)]
    public void A_pick_up_in_the_tagging_steps_leaves_step_6(int step, int after)
    {
        var c = Build();
        // This must follow Build, since starting the handler sets the step back to 0.
        Chapter3Handler.nxtObjCnter = step;
        var held = Held(c, "Book");
        c.Handler.PickUp_Objects();
        Assert.Equal(after, Chapter3Handler.nxtObjCnter);
        Assert.Same(c.Play.CameraObject.Transform, held.Transform.Parent);
        Assert.Equal(c.Play.Ray.replacer!.Transform.Position, held.Transform.Position);
        Assert.False(held.GetComponent<MeshCollider>()!.Enabled);
        // Each pick-up in the tagging steps tags the items still to come. Step 3 tags pickups 1
        // and 2, step 4 only pickup 2, and steps 5 and 2 tag neither.
        Assert.Equal(step == 3 ? "key1" : "Untagged", c.Handler.pickups[1].Tag);
        Assert.Equal(step is 3 or 4 ? "key1" : "Untagged", c.Handler.pickups[2].Tag);
        // The pattern is true outside 3 to 5. In the tagging steps the held object is made
        // invisible, while at step 2 it stays visible in the hand.
        Assert.Equal(step is < 3 or > 5, held.GetComponent<MeshRenderer>()!.Enabled);
        // The particle counter goes from 0 to 1 and the panel counter from its starting 1 to 2.
        Assert.Equal((1, 2, 1), (Chapter3Handler.paritclConter, Chapter3Handler.discounterc3, Hints.hintConter3));
        Assert.True(c.Play.Hints.hintBtn!.ActiveSelf);
        c.Play.Runtime.RunFor(1.1f);
        Assert.False(c.Handler.handsToHide[0].ActiveSelf);
    }

    [Fact]
    public void The_panel_shown_is_exactly_the_counter_and_none_beyond_the_last()
    {
        var c = Build();
        c.Handler.NEXT_Disc(4);
        c.Frames();
        Assert.Equal(new[] { 4 }, Enumerable.Range(0, c.Play.Events.Discriptions.Count).Where(i => c.Play.Events.Discriptions[i].ActiveSelf));
        // 40 lies past the end of the panel list. The handler must hide the panel shown before and
        // must not fail on the index.
        c.Handler.NEXT_Disc(40);
        c.Frames();
        Assert.DoesNotContain(c.Play.Events.Discriptions, d => d.ActiveSelf);
    }

    [Theory]
    [InlineData(3, 6)]
    [InlineData(2, 3)]
    [InlineData(6, 7)]
    public void A_drop_skips_hint_indexes_4_and_5(int before, int after)
    {
        var c = Build();
        // From 3 the next index would be 4, but a drop goes straight to 6. Elsewhere it adds one,
        // as in 2 to 3 and 6 to 7.
        Hints.hintConter3 = before;
        c.Handler.DROP_Objects();
        Assert.Equal(after, Hints.hintConter3);
        Assert.Equal(1, FadeManager.fadeIn);
    }

    [Fact]
    public void The_first_drop_disarms_the_dog_and_its_fade_plays_the_first_event()
    {
        var c = Build();
        Held(c, "Letter");
        // The pick-up comes before the drop so that there is a held object for the drop to put
        // away.
        c.Handler.PickUp_Objects();
        // Any value other than -1 serves here; it shows that the drop itself writes the -1 that
        // disarms the dog.
        DogAttack.ActivationDistance = 3;
        c.Handler.DROP_Objects();
        Assert.Equal(-1, DogAttack.ActivationDistance);
        Assert.Equal(-1f, DogAttack.itemIgnrDist);
        Assert.True(c.Handler.dogMeet!.ActiveSelf);
        Assert.False(Chapter3Handler.hitPasGM!.ActiveSelf);
        // 3.1 s lets the fade finish. Its end runs the fade-out step, which moves the chain from 0
        // to 1, turns on the event camera and turns off the player camera.
        c.Play.Runtime.RunFor(3.1f);
        Assert.Equal(1, Chapter3Handler.nxtObjCnter);
        Assert.True(c.Handler.eventComonCam!.ActiveSelf);
        Assert.Equal("Door1", c.Play.Ray.all_Doors[8].Tag);
        Assert.False(c.PlayerCam.ActiveSelf);
    }

    [Theory]
    [InlineData(12, true)]
    [InlineData(9, false)]
    public void Fade_out_keeps_the_player_camera_only_at_step_12(int step, bool cameraKept)
    {
        var c = Build();
        Chapter3Handler.nxtObjCnter = step;
        c.Handler.Fade_OUT();
        // At step 9 an event camera takes over and the player camera goes off; step 12 leaves it
        // on. Both then move the chain on by one.
        Assert.Equal(cameraKept, c.PlayerCam.ActiveSelf);
        Assert.Equal(step + 1, Chapter3Handler.nxtObjCnter);
        if (step == 12)
        {
            Assert.True(c.Handler.barrelParent!.GetComponent<PatrolBehaviorNew>()!.Enabled);
            Assert.Equal(1, PatrolBehaviorNew.rollerConter);
            // A speed of -1 plays the running clip backwards for the rider on the rolling barrel.
            Assert.Equal(-1f, c.Handler.monstAtBarel[1].GetComponent<Animation>()!["Zombie Running"]!.Speed);
        }
    }

    [Fact]
    public void Fade_out_does_nothing_without_an_enemy_for_the_selection()
    {
        var c = Build(enemySelection: 7);
        Chapter3Handler.nxtObjCnter = 6;
        c.Handler.Fade_OUT();
        // The scene has only enemies 0 to 3, so selection 7 finds none and the method leaves
        // before it changes anything: the step stays 6, no fade starts and the pendulum stays
        // hidden.
        Assert.Equal(6, Chapter3Handler.nxtObjCnter);
        Assert.Equal(0, FadeManager.fadeOut);
        Assert.False(c.Handler.pendulum!.ActiveSelf);
    }

    [Fact]
    public void Objective_clear_at_step_7_resumes_play_and_sends_the_monster_with_both_fades()
    {
        var c = Build();
        Chapter3Handler.nxtObjCnter = 7;
        c.Handler.ObjectiveClear();
        // Both fade flags are raised in the same call, so the screen darkens and clears again with
        // play going on. The clear panel therefore stays hidden, as checked at the end.
        Assert.Equal((1, 1), (FadeManager.fadeIn, FadeManager.fadeOut));
        Assert.All(c.Handler.pickups, p => Assert.False(p.ActiveSelf));
        Assert.True(c.Handler.penduTriger!.ActiveSelf);
        Assert.True(c.Handler.enemy[1].ActiveSelf);
        Assert.True(c.Handler.enemy[1].GetComponent<Animation>()!.IsPlaying("walk"));
        Assert.True(c.PlayerCam.ActiveSelf);
        Assert.False(c.Play.GamePlay.Clear!.ActiveSelf);
    }

    [Fact]
    public void Objective_clear_at_step_10_resumes_and_at_step_15_starts_the_ending_with_only_the_fade_to_black()
    {
        var c = Build();
        Chapter3Handler.nxtObjCnter = 10;
        c.Handler.ObjectiveClear();
        Assert.Equal((1, 1), (FadeManager.fadeIn, FadeManager.fadeOut));
        Assert.True(c.Handler.enemy[1].ActiveSelf);

        // The fade flags are static and step 10 left both at 1. Without this reset the 0 expected
        // for the fade-out at step 15 could not be told from the earlier call.
        FadeManager.fadeIn = 0;
        FadeManager.fadeOut = 0;
        Chapter3Handler.nxtObjCnter = 15;
        c.Handler.ObjectiveClear();
        Assert.Equal((1, 0), (FadeManager.fadeIn, FadeManager.fadeOut));
        Assert.True(c.Handler.finalDocs!.ActiveSelf);
        Assert.Equal(1, Chapter3Handler.finalCounter);
        var start = c.Handler.finalDocs.Transform.Position;
        c.Frames(3);
        // The final documents rise one unit per frame, not per second, so three frames lift them
        // by exactly 3.
        Assert.Equal(start + new Vector3(0f, 3f, 0f), c.Handler.finalDocs.Transform.Position);
        // The ending lasts about 60 s. The three frames plus 59.8 s stop just short of it, and
        // another 0.3 s passes it and loads the menu.
        c.Play.Runtime.RunFor(59.8f);
        Assert.Equal("Chap3", c.Play.Runtime.ActiveScene!.Name);
        c.Play.Runtime.RunFor(0.3f);
        Assert.Equal("Menu", c.Play.Runtime.ActiveScene!.Name);
    }

    /// <summary>
    /// Steps 7, 10 and 15 have endings of their own; 4 and 12 stand for the steps that simply bring
    /// up the clear panel.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(12)]
    public void Objective_clear_at_other_steps_shows_the_clear_panel(int step)
    {
        var c = Build();
        Chapter3Handler.nxtObjCnter = step;
        c.Handler.ObjectiveClear();
        Assert.True(c.Play.GamePlay.Clear!.ActiveSelf);
    }

    [Fact]
    public void The_fourth_fire_drops_into_the_final_scene()
    {
        var c = Build();
        Chapter3Handler.nxtObjCnter = 14;
        // Each fire lights the device at the counter's value and then adds one. From 15, three
        // fires light 15 to 17 and leave the counter at 18; the fourth lights 18 and starts the
        // fade.
        Chapter3Handler.paritclConter = 15;
        // All enemies and music sources 1 and 5 are switched on first, so finding them off after
        // the fourth fire shows that the handler did it.
        foreach (var e in c.Handler.enemy) e.SetActive(true);
        c.Play.Ray.allMusicSources[1].Enabled = true;
        c.Play.Ray.allMusicSources[5].Enabled = true;
        for (int fire = 0; fire < 3; fire++) c.Handler.Onclick_Fires();
        Assert.Equal(18, Chapter3Handler.paritclConter);
        Assert.Equal(0, FadeManager.fadeIn);
        Assert.True(c.Play.Ray.all_ObjDevics[17].ActiveSelf);
        c.Handler.Onclick_Fires();
        Assert.True(c.Play.Ray.all_ObjDevics[18].ActiveSelf);
        Assert.Equal(1, FadeManager.fadeIn);
        Assert.All(c.Handler.enemy, e => Assert.False(e.ActiveSelf));
        Assert.False(c.Play.Ray.allMusicSources[1].Enabled);
        Assert.False(c.Play.Ray.allMusicSources[5].Enabled);
        Assert.True(c.Play.Ray.allMusicSources[11].Enabled);
        // When the fade ends, the chain moves from 14 to 15 and the crying scene opens with figure
        // 1, the default enemy selection.
        c.Play.Runtime.RunFor(3.1f);
        Assert.True(c.Handler.monsCryingCam!.ActiveSelf);
        Assert.True(c.Handler.monsCrying[1].ActiveSelf);
        Assert.Equal(15, Chapter3Handler.nxtObjCnter);
    }

    [Fact]
    public void The_woa_sound_moves_hint_11_back_to_10_only()
    {
        var c = Build();
        Hints.hintConter3 = 11;
        c.Handler.WoaSound();
        Assert.Equal(10, Hints.hintConter3);
        // The second call starts from 10 and must leave it there, so the step back applies to 11
        // alone. The sound itself plays on both calls, hence the count of 2.
        c.Handler.WoaSound();
        Assert.Equal(10, Hints.hintConter3);
        Assert.Equal(2, c.Play.Runtime.Audio.RecentOneShots.Count(s => s.Clip == c.Handler.audioClips[1]));
    }
}
