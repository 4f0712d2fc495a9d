/*
 * Drives three walkers frame by frame and checks where they go and what the end of a walk
 * triggers. Intro builds a play scene around Initial_Scene_Script, Demo registers a small menu
 * scene around PatrolBehavior, and the PatrolBehaviorNew tests set up the barrel carrier
 * themselves. Walk lengths follow from 2 units a second and from a point counting as reached
 * within half a unit, so the run times and frame limits depend on both numbers. Menu_S,
 * PatrolBehavior and other classes hold static state, which is why the class belongs to the
 * GameStatics collection.
 */
using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;
using Creakwood.Game.Tests.Ads;
using Creakwood.Game.Tests.menu;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.enemies;

/// <summary>The patrol walkers: the menu demo, a chapter's opening enemy and chapter 3's barrel carrier.</summary>
[Collection("GameStatics")]
public sealed class PatrolTests : GameStaticsTest
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The list keeps the order of the arguments, which is the order of the walk, so tests can
    /// compare a walker with patrolPoints[i].
    /// </summary>
    private static List<Transform> Points(Scene scene, params Vector3[] at)
    {
        var points = new List<Transform>();
        for (int i = 0; i < at.Length; i++)
        {
            var p = scene.CreateObject("Point " + i);
            p.Transform.Position = at[i];
            points.Add(p.Transform);
        }
        return points;
    }

    /// <summary>Points one unit apart along -Z from the origin: a leg takes half a second at the walk speed.</summary>
    private static Vector3[] Line(int count) => Enumerable.Range(1, count).Select(i => new Vector3(0f, 0f, -i)).ToArray();

    private static SceneObject Walker(Scene scene, string name)
    {
        var walker = scene.CreateObject(name);
        walker.AddComponent<Rigidbody>();
        walker.AddComponent<Animation>();
        return walker;
    }

    // The chapter intro walk.

    private static (PlayFixture F, Initial_Scene_Script Walk, List<SceneObject> Cams) Intro(int chapter, int points)
    {
        // The chapter is chosen before the fixture is created, so that the scene is built and
        // started with it.
        Menu_S.level_Selectr = chapter;
        Initial_Scene_Script? walk = null;
        var cams = new List<SceneObject>();
        var f = PlayFixture.Create(extend: fx =>
        {
            for (int i = 0; i < 3; i++)
            {
                var cam = fx.Scene.CreateObject("Event Camera " + i);
                // Only camera 0 starts on, so a later camera being on shows that the walk switched
                // to it.
                cam.AddComponent<Camera>().Enabled = i == 0;
                fx.Events.camSwicthes.Add(cam);
                cams.Add(cam);
            }
            var enemy = Walker(fx.Scene, "Intro Enemy");
            enemy.Transform.Position = new Vector3(0f, 0f, 0f);
            var capsule = enemy.AddComponent<CapsuleCollider>();
            // The collider, agent, wander and hunter all start disabled; the chapter 2 test can
            // then tell that the end of the walk enabled them.
            capsule.Enabled = false;
            enemy.AddComponent<NavMeshAgent>().Enabled = false;
            enemy.AddComponent<randommove>().Enabled = false;
            var hunter = enemy.AddComponent<DogAttack>();
            hunter.animalForDist = enemy.Transform;
            hunter.Enabled = false;
            walk = enemy.AddComponent<Initial_Scene_Script>();
            walk.patrolPoints = Points(fx.Scene, Line(points));
        });
        // Switched on by hand so that the end of the intro has something to switch off.
        f.Ray.allMusicSources[0].Enabled = true;
        return (f, walk!, cams);
    }

    private static bool On(SceneObject cam) => cam.GetComponent<Camera>()!.Enabled;

    [Fact]
    public void The_chapter_1_intro_switches_cameras_on_leaving_points_4_and_8_and_ends_on_leaving_point_9()
    {
        var (f, walk, cams) = Intro(chapter: 1, points: 10);
        f.Start();
        Vector3? atFirstSwitch = null, atSecondSwitch = null, atEnd = null;

        // The limit is 8 s. Ten points one unit apart take about 5 s at 2 units a second, so a
        // walk that never ends fails on atEnd instead of hanging.
        for (int frame = 0; frame < 60 * 8 && atEnd == null; frame++)
        {
            f.Runtime.Run(1, Frame);
            var pos = walk.Transform.Position;
            // The position is kept from the first frame the camera is seen on, because the walker
            // moves on afterwards.
            if (atFirstSwitch == null && On(cams[1])) atFirstSwitch = pos;
            if (atSecondSwitch == null && On(cams[2])) atSecondSwitch = pos;
            if (!walk.Enabled) atEnd = pos;
        }

        Assert.NotNull(atEnd);
        // Point 4 lies at z = -5 and is reached at about -4.5; 0.6 allows that half unit plus a
        // few frames of 0.03 units.
        Assert.True(Vector3.Distance(atFirstSwitch!.Value, walk.patrolPoints[4].Position) < 0.6f);
        Assert.True(Vector3.Distance(atSecondSwitch!.Value, walk.patrolPoints[8].Position) < 0.6f);
        Assert.True(Vector3.Distance(atEnd.Value, walk.patrolPoints[9].Position) < 0.5f);
        Assert.False(On(cams[0]));
        Assert.False(On(cams[1]));
        // The end of the walk is the intro's skip: every event camera goes off for the play camera.
        Assert.False(On(cams[2]));
        Assert.Equal(1, FadeManager.fadeIn);
        Assert.False(f.Ray.allMusicSources[0].Enabled);
        // The walk was an intro only: the enemy does not become a hunter in chapter 1.
        Assert.False(walk.GetComponent<DogAttack>()!.Enabled);
    }

    [Fact]
    public void In_chapter_2_the_end_of_the_walk_turns_the_enemy_into_a_wandering_hunter()
    {
        var (f, walk, _) = Intro(chapter: 2, points: 3);
        f.Start();

        // Three points end after about 2.5 units, or 1.25 s, well inside the limit of 120 frames.
        // The loop stops on the very frame the walk ends, which the flag checks below rely on.
        int frames = 0;
        while (walk.Enabled && frames++ < 120) f.Runtime.Run(1, Frame);

        // On the frame the walk ends; the hunter's own start, a frame later, sets its flags afresh.
        Assert.False(walk.Enabled);
        Assert.Equal(1, DogAttack.coughtAfterKeyFond);
        Assert.Equal(1, DogAttack.coughtAftComing);
        Assert.True(walk.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.True(walk.GetComponent<NavMeshAgent>()!.Enabled);
        Assert.True(walk.GetComponent<randommove>()!.Enabled);
        Assert.True(walk.GetComponent<DogAttack>()!.Enabled);
    }

    [Fact]
    public void While_chapter_3_holds_the_flag_an_arrived_walker_stands_at_its_point()
    {
        var (f, walk, _) = Intro(chapter: 2, points: 2);
        f.Start();
        RayCastingObjects.makeItFALSE = 1;

        // Still walking when the flag is raised: it keeps walking until it arrives.
        f.Runtime.RunFor(2f, Frame);
        var standing = walk.Transform.Position;
        Assert.True(Vector3.Distance(standing, walk.patrolPoints[0].Position) < 0.5f);
        f.Runtime.RunFor(1f, Frame);
        // Exact equality is meant: an arrived walker must not creep at all while the flag is up.
        Assert.Equal(standing, walk.Transform.Position);

        RayCastingObjects.makeItFALSE = 0;
        // From about z = -0.5 to within half a unit of -2 is one unit, or half a second, so 1 s is
        // enough once the flag is down.
        f.Runtime.RunFor(1f, Frame);
        Assert.True(Vector3.Distance(walk.Transform.Position, walk.patrolPoints[1].Position) < 0.5f);
    }

    // The barrel carrier.

    [Fact]
    public void A_point_closer_than_half_a_unit_counts_as_reached_at_once_and_a_single_point_is_walked_to_for_ever()
    {
        var f = PlayFixture.Create(sceneName: "Chap3", buildIndex: 2, extend: fx =>
        {
            var carrier = fx.Scene.CreateObject("Barrel Parent");
            carrier.AddComponent<PatrolBehaviorNew>().patrolPoints = Points(fx.Scene, new Vector3(0.3f, 0f, 0f));
        });
        var walker = f.Runtime.Find("Barrel Parent")!;
        var walk = walker.GetComponent<PatrolBehaviorNew>()!;

        f.Runtime.Run(1, Frame);
        // Turned toward the point and stepped: 2 units a second.
        Assert.True(Vector3.Dot(walker.Transform.Forward, Vector3.UnitX) > 0.99f);
        // The point is only 0.3 away and already within reach, yet the walker still takes a full
        // step of 2/60, about 0.033 units.
        Assert.Equal(2f * Frame, walker.Transform.Position.X, 4);

        // In 3 s a walker that kept going straight would cover 6 units; staying within 0.5 shows
        // that it keeps returning to its single point.
        f.Runtime.RunFor(3f, Frame);
        Assert.True(Vector3.Distance(walker.Transform.Position, walk.patrolPoints[0].Position) < 0.5f);
    }

    [Fact]
    public void The_carrier_loops_its_points_and_spins_the_barrel_9_degrees_a_frame_while_it_rolls()
    {
        var f = PlayFixture.Create(sceneName: "Chap3", buildIndex: 2, extend: fx =>
        {
            var chapter3 = fx.Scene.CreateObject("Chapter 3").AddComponent<Chapter3Handler>();
            // The handler is disabled and serves here to hold the reference to the barrel, which
            // the carrier itself is not given.
            chapter3.Enabled = false;
            chapter3.barrel = fx.Scene.CreateObject("Barrel");
            var carrier = fx.Scene.CreateObject("Barrel Parent");
            carrier.AddComponent<PatrolBehaviorNew>().patrolPoints =
                Points(fx.Scene, new Vector3(0f, 0f, -1f), new Vector3(1f, 0f, -1f));
        });
        var carrier = f.Runtime.Find("Barrel Parent")!;
        var barrel = f.Runtime.Find("Barrel")!;
        f.Runtime.Run(1, Frame);
        var passes = new List<int>();
        var walk = carrier.GetComponent<PatrolBehaviorNew>()!;
        for (int i = 0; i < 60 * 3; i++)
        {
            f.Runtime.Run(1, Frame);
            int index = walk.GetCurrentDestination() == walk.patrolPoints[0].Position ? 0 : 1;
            // An index is added only when the destination changes, so the list holds the sequence
            // of legs and not one entry per frame.
            if (passes.Count == 0 || passes[^1] != index) passes.Add(index);
        }
        Assert.True(passes.Count >= 4);
        Assert.Equal(new[] { 0, 1, 0, 1 }, passes.Take(4));
        // rollerConter has not been raised yet, so 3 s of walking must leave the barrel unturned.
        Assert.Equal(Quaternion.Identity, barrel.Transform.LocalRotation);

        PatrolBehaviorNew.rollerConter = 1;
        // Ten frames at 9 degrees make 90 whatever their length. A spin scaled by time from 60
        // frames a second would give 5 x 18 + 5 x 4.5 = 112.5, so the mixed frame times tell the
        // two apart.
        f.Runtime.Run(5, 1f / 30f);
        f.Runtime.Run(5, 1f / 120f);
        Assert.Equal(90f, barrel.Transform.LocalEulerAngles.Z, 2);
    }

    // The menu demo.

    private static (EngineRuntime Rt, PatrolBehavior Walk, Dictionary<string, SceneObject> Set) Demo(int points, Action<Scene>? extras = null)
    {
        // A fixed seed keeps random choices, such as which walk clip plays, the same on every run.
        var rt = new EngineRuntime(seed: 2);
        PatrolBehavior? walk = null;
        var set = new Dictionary<string, SceneObject>();
        // The callback runs when the scene is loaded, so walk and set are filled by LoadSceneNow
        // below and must not be read before it.
        rt.Scenes.Register("Menu", 0, scene =>
        {
            var cam = scene.CreateObject("Menu Camera");
            cam.Tag = "MainCamera";
            foreach (var name in new[] { "runners", "seeSaw", "cam2ndPos", "atSkipViewPoint" }) set[name] = scene.CreateObject(name);
            set["seeSaw"].SetActive(false);
            // Placed away from the origin, so that the camera standing there proves it was moved.
            set["cam2ndPos"].Transform.Position = new Vector3(5f, 2f, 5f);
            var walker = Walker(scene, "Demo Walker");
            set["walker"] = walker;
            var anim = walker.GetComponent<Animation>()!;
            foreach (var clip in new[] { "Walk A", "Walk B" }) anim.AddClip(new AnimationClip(clip, WrapMode.Loop) { Length = 1f });
            walk = walker.AddComponent<PatrolBehavior>();
            walk.runners = set["runners"];
            walk.seeSaw = set["seeSaw"];
            walk.cam2ndPos = set["cam2ndPos"];
            walk.atSkipViewPoint = set["atSkipViewPoint"];
            walk.patrolPoints = Points(scene, Line(points));
            // These are new clip objects, not the ones added to the Animation above, so the names
            // have to match.
            walk.patrolWalkAnimationList = new List<AnimationClip> { new("Walk A"), new("Walk B") };
            walk.delayAtPatrolPointMin = 5f;
            walk.delayAtPatrolPointMax = 10f;
            extras?.Invoke(scene);
        });
        rt.LoadSceneNow("Menu");
        return (rt, walk!, set);
    }

    [Fact]
    public void The_demo_walks_to_its_last_point_without_pausing_then_ends_and_brings_up_the_main_panel_5_seconds_later()
    {
        var (rt, walk, set) = Demo(points: 3);
        // -1 is neither the 7 set when the walk ends nor the 0 of the main panel, so both changes
        // can be seen.
        Menu_S.MenuItemCounter = -1;

        rt.Run(1, Frame);
        var anim = set["walker"].GetComponent<Animation>()!;
        Assert.True(anim.IsPlaying("Walk A") || anim.IsPlaying("Walk B"));

        // Half a unit, then two units at 2 units a second (a point counts as reached half a unit short), with no wait
        // at the points although the editor asked for 5 to 10 s.
        rt.RunFor(1.15f, Frame);
        Assert.Equal(-1, Menu_S.MenuItemCounter);
        // The walk ends after about 2.5 units, or 1.25 s. Some 1.17 s have passed, so around 5
        // more frames are expected and 12 is the upper bound.
        int frames = 0;
        while (Menu_S.MenuItemCounter != 7 && frames++ < 30) rt.Run(1, Frame);
        Assert.InRange(frames, 1, 12);
        Assert.False(set["runners"].ActiveSelf);
        Assert.True(set["seeSaw"].ActiveSelf);
        Assert.Equal(set["cam2ndPos"].Transform.Position, rt.FindWithTag("MainCamera")!.Transform.Position);

        // The walker stays where the walk ended.
        var end = set["walker"].Transform.Position;
        // 4.9 s and then 0.2 s put the change to the main panel on either side of the 5 s mark.
        rt.RunFor(4.9f, Frame);
        Assert.Equal(7, Menu_S.MenuItemCounter);
        Assert.Equal(end, set["walker"].Transform.Position);
        rt.RunFor(0.2f, Frame);
        Assert.Equal(0, Menu_S.MenuItemCounter);
    }

    public static TheoryData<int, bool> SkipAds => new()
    {
        // game scene entered once, interstitial asked for
        { 0, true },
        { 1, false },
    };

    [Theory]
    [MemberData(nameof(SkipAds))]
    public void A_demo_skipped_at_once_asks_for_an_interstitial_unless_the_game_scene_was_entered(int entered, bool interstitial)
    {
        var rig = AdRig.WithScenes(extras: scene =>
        {
            var walker = Walker(scene, "Demo Walker");
            var walk = walker.AddComponent<PatrolBehavior>();
            walk.patrolPoints = Points(scene, Line(2));
            // Kept disabled while the rig starts, so that the walk first runs after the statics
            // below are set.
            walk.Enabled = false;
        }).Started();
        PatrolBehavior.oneTimeDemo = 1;
        PatrolBehavior.oneTimeAd = entered;
        Menu_S.MenuItemCounter = 8;

        rig.Runtime.FindObjectOfType<PatrolBehavior>()!.Enabled = true;
        rig.Runtime.Run(1, Frame);

        Assert.Equal(0, Menu_S.MenuItemCounter);
        // The menu has already moved on, but the ad choice is made later, so it must pass before
        // ShownAd means anything.
        rig.PassDecision();
        Assert.Equal(interstitial, rig.ShownAd != null);
    }

    [Fact]
    public void The_skip_button_ends_the_demo_in_the_menu_and_marks_it_seen()
    {
        var menu = MenuFixture.Create().Start();
        var m = menu.Menu;
        var skipPoint = menu.Runtime.CreateObject("atSkipViewPoint");
        skipPoint.Transform.Position = new Vector3(-7f, 0f, 3f);
        m.skipBtnAtMenu = menu.Runtime.CreateObject("skipBtnAtMenu");
        var walk = m.enemy!.GetComponent<PatrolBehavior>()!;
        walk.atSkipViewPoint = skipPoint;
        // Music, chase sound and cnnctNetBarContr are set to the opposite of what the skip should
        // leave, so the checks below cannot pass by default.
        m.GameMusic!.Enabled = false;
        m.chasingSondSrce!.GetComponent<AudioSource>()!.Enabled = true;
        Menu_S.cnnctNetBarContr = 1;

        // Called directly with no frame run afterwards, so every effect checked below has to
        // happen within the call itself.
        walk.OnclickSkip4Menu();

        Assert.Equal(0, Menu_S.MenuItemCounter);
        Assert.Equal(0, Menu_S.cnnctNetBarContr);
        Assert.Equal(1, PatrolBehavior.oneTimeDemo);
        Assert.False(m.child!.ActiveSelf);
        Assert.False(m.enemy.ActiveSelf);
        Assert.Equal(skipPoint.Transform.Position, m.enemy.Transform.Position);
        Assert.False(m.skipBtnAtMenu.ActiveSelf);
        Assert.False(m.chasingSondSrce.GetComponent<AudioSource>()!.Enabled);
        Assert.True(m.GameMusic.Enabled);
    }
}
