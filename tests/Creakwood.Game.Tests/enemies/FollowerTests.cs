/*
 * Runs the wanderer, the baby, the hall follower and the touch look area in small scenes made
 * straight on an EngineRuntime. Floor registers a scene with a walkable floor and a tagged player,
 * adds what the test's build callback creates and loads the scene at once. The callback runs
 * during that load and fills the test's captured variables, so they may be read only after the
 * helper returns. The hall test registers its own scene, with neither floor nor tagged player.
 */
using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Player;
using Creakwood.Engine.Scenes;
using Creakwood.Engine.UI;

namespace Creakwood.Game.Tests.enemies;

/// <summary>Wanderers, followers and the touch look area, on a small floor with the player at the origin.</summary>
public sealed class FollowerTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Not the zero vector, so an agent destination that equals it was set and is not merely a
    /// default Vector3.
    /// </summary>
    private static readonly Vector3 PlayerAt = new(10f, 0f, 10f);

    /// <summary>A 100 x 100 walkable floor (top at y = 0) and the player at <see cref="PlayerAt"/>.</summary>
    private static EngineRuntime Floor(Action<Scene> build)
    {
        var rt = new EngineRuntime(seed: 4);
        rt.Scenes.Register("Yard", 1, s =>
        {
            var floor = s.CreateObject("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
            floor.AddComponent<NavWalkable>();
            var player = s.CreateObject("Player");
            player.Tag = "Player";
            player.Transform.Position = PlayerAt;
            build(s);
        });
        rt.LoadSceneNow("Yard");
        return rt;
    }

    private static Animation Clips(SceneObject o, params string[] names)
    {
        var anim = o.AddComponent<Animation>();
        // Looping keeps a clip playing past its 1 s length, so IsPlaying tells which clip was
        // chosen and not how long ago.
        foreach (var n in names) anim.AddClip(new AnimationClip(n, WrapMode.Loop) { Length = 1f });
        return anim;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wanderer_with_a_path_draws_no_new_point_and_one_without_draws_every_physics_step(bool onTheMesh)
    {
        NavMeshAgent? agent = null;
        var rt = Floor(s =>
        {
            var wanderer = s.CreateObject("Wanderer");
            // Off the mesh (hovering high above the floor) no path can be planned.
            wanderer.Transform.Position = onTheMesh ? new Vector3(5f, 0f, 5f) : new Vector3(5f, 30f, 5f);
            agent = wanderer.AddComponent<NavMeshAgent>();
            // Held in place, so that a planned path stays.
            agent.Speed = 0f;
            wanderer.AddComponent<randommove>();
        });

        var destinations = new List<Vector3>();
        for (int step = 0; step < 10; step++)
        {
            rt.Run(1, rt.Time.FixedDeltaTime);
            destinations.Add(agent!.Destination);
        }

        Assert.Equal(onTheMesh, agent!.HasPath);
        if (onTheMesh)
        {
            Assert.Single(destinations.Distinct());
            Assert.True(Vector3.Distance(destinations[0], new Vector3(5f, 0f, 5f)) <= 100f);
        }
        else
        {
            // With no path a fresh point is drawn each step; asking for more than 5 of 10
            // tolerates a few repeats.
            Assert.True(destinations.Distinct().Count() > 5);
        }
    }

    /// <summary>
    /// The agent starts switched off at speed 7, so 7 in a row means the speed was left alone. At
    /// 12 units the run mode plays nothing, while the other mode follows at speed 2. At 2 units
    /// both stand idle, yet only the run mode has aimed the agent at the player.
    /// </summary>
    public static TheoryData<bool, float, bool, float, string?, bool> FollowModes => new()
    {
        // run mode, distance, agent enabled after, agent speed after, clip, destination is the player
        { true, 12f, false, 7f, null, false },
        { true, 2f, false, 7f, "Idle", true },
        { true, 5f, true, 3f, "Walking", true },
        { false, 2f, false, 7f, "Idle", false },
        { false, 12f, true, 2f, "Walking", true },
    };

    [Theory]
    [MemberData(nameof(FollowModes))]
    public void The_baby_follows_the_player_by_its_mode_and_distance(
        bool run, float distance, bool agentEnabled, float speed, string? clip, bool towardPlayer)
    {
        NavMeshAgent? agent = null;
        Animation? anim = null;
        var rt = Floor(s =>
        {
            var baby = s.CreateObject("Baby");
            baby.Transform.Position = PlayerAt + new Vector3(distance, 0f, 0f);
            agent = baby.AddComponent<NavMeshAgent>();
            agent.Speed = 7f;
            agent.Enabled = false;
            anim = Clips(baby, "Idle", "Walking");
            baby.AddComponent<childFollowScript2>().run = run;
        });

        rt.Run(1, Frame);

        Assert.Equal(agentEnabled, agent!.Enabled);
        Assert.Equal(speed, agent.Speed);
        Assert.Equal(clip == "Idle", anim!.IsPlaying("Idle"));
        Assert.Equal(clip == "Walking", anim.IsPlaying("Walking"));
        Assert.Equal(towardPlayer, agent.Destination == PlayerAt);
    }

    /// <summary>
    /// The null row has no wall at all and the follower still stands: it walks on a measured hit
    /// far enough ahead, not on open space.
    /// </summary>
    public static TheoryData<float?, bool> Ways => new()
    {
        // wall ahead at, walks
        { 5f, true },
        { 1.5f, false },
        { null, false },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_follower_walks_a_twentieth_of_a_unit_a_frame_while_the_way_ahead_is_clear_for_2_units(float? wallAt, bool walks)
    {
        SceneObject? follower = null;
        Animation? anim = null;
        NPCPlayer_Follower? follow = null;
        var rt = new EngineRuntime(seed: 4);
        rt.Scenes.Register("Hall", 1, s =>
        {
            var target = s.CreateObject("Figure");
            target.Transform.Position = new Vector3(0f, 0f, -20f);
            follower = s.CreateObject("Follower");
            var model = s.CreateObject("Model", follower.Transform);
            anim = Clips(model, "Idle", "Walking");
            anim.Play("Idle");
            follow = follower.AddComponent<NPCPlayer_Follower>();
            follow.thePlayer = target;
            follow.theNPC = model;
            if (wallAt is float z)
            {
                var wall = s.CreateObject("Wall");
                // The box is 0.5 deep, so its near face lies 0.25 in front of its centre: for 5
                // the centre is at z = -5.25 and the face at -5, the distance measured from the
                // start.
                wall.Transform.Position = new Vector3(0f, 0f, -z - 0.25f);
                wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.5f);
            }
        });
        rt.LoadSceneNow("Hall");

        // Ten frames at two frame rates: the step is per frame, not per second.
        rt.Run(5, 1f / 30f);
        rt.Run(5, 1f / 120f);

        float moved = -follower!.Transform.Position.Z;
        // Ten frames of 0.05 make 0.5, though the frames last only about 0.21 s together. The last
        // measurement follows nine of those steps, so the distance checked below is 5 - 0.45 =
        // 4.55.
        Assert.Equal(walks ? 0.5f : 0f, moved, 4);
        Assert.Equal(walks, anim!.IsPlaying("Walking"));
        Assert.Equal(!walks, anim.IsPlaying("Idle"));
        // The last hit was measured before the last step.
        if (wallAt is float expected) Assert.Equal(expected - (walks ? 0.45f : 0f), follow!.targetDitance, 2);
    }

    /// <summary>
    /// Hands the touch field to MyScript on a separate rig object; tests feed the field and read
    /// the turn from the controller.
    /// </summary>
    private static (EngineRuntime Rt, FixedTouchField Field, FirstPersonController Controller) LookRig()
    {
        FixedTouchField? field = null;
        FirstPersonController? controller = null;
        var rt = Floor(s =>
        {
            var player = s.CreateObject("Rig");
            player.Transform.Position = new Vector3(0f, 1f, 0f);
            s.CreateObject("Camera", player.Transform).AddComponent<Creakwood.Engine.Rendering.Camera>();
            controller = player.AddComponent<FirstPersonController>();
            var touch = s.CreateObject("Touch");
            touch.AddComponent<UiRect>();
            field = touch.AddComponent<FixedTouchField>();
            player.AddComponent<MyScript>().touchField = field;
        });
        return (rt, field!, controller!);
    }

    [Fact]
    public void A_finger_dragged_on_the_look_area_turns_the_view_2_degrees_a_pixel()
    {
        var (rt, field, controller) = LookRig();
        rt.Run(1, Frame);

        field.OnPointerDown(new PointerEvent(0, new Vector2(100f, 100f)));
        // Pointer 0 reads touch 0: from (100, 100) to (103, 98) is a drag of (3, -2).
        rt.Input.Touches = new[] { new Vector2(103f, 98f) };
        rt.Run(1, Frame);
        Assert.Equal(new Vector2(3f, -2f), field.TouchDist);

        // The finger rests: no more drag, and the turn was made once.
        rt.Run(4, Frame);
        Assert.Equal(Vector2.Zero, field.TouchDist);
        Assert.Equal(Vector2.Zero, controller.m_MouseLook.loolAxis);
        // 3 pixels at 2 degrees make 6, negative for a drag to the right; a turn repeated on the
        // resting frames would give more.
        Assert.Equal(-6f, EulerMath.Signed(controller.Transform.EulerAngles.Y), 2);
    }

    [Fact]
    public void The_mouse_drags_the_look_area_and_releasing_it_stops_the_drag()
    {
        var (rt, field, _) = LookRig();
        rt.Run(1, Frame);

        // Pointer id -1 stands for the mouse, so the drag comes from MousePosition and not from
        // Touches: (190 - 200, 60 - 50) = (-10, 10).
        field.OnPointerDown(new PointerEvent(-1, new Vector2(200f, 50f)));
        rt.Input.MousePosition = new Vector2(190f, 60f);
        rt.Run(1, Frame);
        Assert.Equal(new Vector2(-10f, 10f), field.TouchDist);

        // The mouse moves 5 more pixels in the same frame as the release, and that last move must
        // not count.
        rt.Input.MousePosition = new Vector2(185f, 60f);
        field.OnPointerUp(new PointerEvent(-1, new Vector2(185f, 60f)));
        rt.Run(1, Frame);
        Assert.Equal(Vector2.Zero, field.TouchDist);
    }
}
