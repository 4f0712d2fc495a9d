/*
 * Makes the cameras, enemies and points of chapter 1's opening and first chase, and stores them in
 * the shared parts, where the presence rig and the wiring pick them up. Build runs three steps
 * that fill separate slots: the intro cameras, the walkers with their points, then the chase
 * camera, the runners and the fall camera. Nothing is played here: walkers and runners start
 * inactive and only the first event camera is enabled, so the rest waits to be switched on from
 * outside.
 */
using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Content.Play;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Game;

namespace Creakwood.Content.Levels;

/// <summary>
/// Chapter 1's opening and its first-door chase: the selected enemy's walk past the bedroom door under three event
/// cameras, the chase camera at the door, the three runners in the corridor and the camera of the fall.
/// </summary>
internal static class IntroAndChase
{
    /// <summary>
    /// The fall clip is added under this name, so code that plays it by name must use this
    /// constant.
    /// </summary>
    public const string FallClip = "player Fall Animation";

    /// <summary>The intro walk: from the hall up to the bedroom door and back; the cameras switch leaving points 4 and 8.</summary>
    private static readonly Vector3[] WalkPoints =
    {
        new(20f, 0f, 12f), new(18.5f, 0f, 8f), new(18.5f, 0f, 3f), new(14f, 0f, 3f), new(10f, 0f, 3f),
        new(7.2f, 0f, 3f), new(8.5f, 0f, 3.2f), new(12f, 0f, 3f), new(16f, 0f, 3f), new(18.5f, 0f, 6f), new(19.5f, 0f, 11f),
    };

    public static void Build(HouseKit kit, LevelsParts parts, Transform common)
    {
        IntroCameras(kit, parts, common);
        IntroWalkers(kit, parts);
        Chase(kit, parts, common);
    }

    private static void IntroCameras(HouseKit kit, LevelsParts parts, Transform common)
    {
        (Vector3 At, Vector3 LookAt)[] views =
        {
            (new Vector3(22.5f, 2.6f, 15f), new Vector3(18.5f, 1f, 7f)),
            (new Vector3(7.3f, 2.5f, 2.1f), new Vector3(12f, 1.2f, 3f)),
            (new Vector3(13.5f, 2.6f, 3.9f), new Vector3(19f, 1f, 9f)),
        };
        for (int i = 0; i < views.Length; i++)
        {
            var cam = kit.Point("Event camera " + i, common, views[i].At);
            cam.Transform.LookAt(views[i].LookAt);
            cam.AddComponent<Camera>().Enabled = i == 0;
            // Order matters: LevelsWiring takes the first three entries as the event cameras, puts
            // the player's camera after them and then adds the watching cameras.
            parts.IntroCameras.Add(cam);
        }
        // Three watching cameras on the walls: they turn to follow the third enemy every frame of chapter 1.
        Vector3[] watchers = { new(23.8f, 2.8f, 4.5f), new(6.3f, 2.8f, 2f), new(13.3f, 2.8f, 15.7f) };
        for (int i = 0; i < watchers.Length; i++)
        {
            var cam = kit.Point("Watching camera " + i, common, watchers[i]);
            // Front is minus z: the housing reaches from 0.05 to -0.21, so the eye at -0.22 shows
            // at its front face. Both are non-static because they turn with the camera.
            kit.Block("housing", cam.Transform, new Vector3(0f, 0f, -0.08f), new Vector3(0.12f, 0.12f, 0.26f), kit.Palette.Iron, solid: false, isStatic: false);
            kit.Block("eye", cam.Transform, new Vector3(0f, 0f, -0.22f), new Vector3(0.05f, 0.05f, 0.02f), kit.Palette.LampGlow, solid: false, isStatic: false, mesh: PrimitiveMesh.Sphere);
            cam.AddComponent<Camera>().Enabled = false;
            parts.IntroCameras.Add(cam);
        }
    }

    private static void IntroWalkers(HouseKit kit, LevelsParts parts)
    {
        var set = parts.Chapter1.Transform;
        foreach (var member in EnemyRoster.All)
        {
            // Selections run from 1 to 3, so the three IntroPoints lists are indexed by n - 1,
            // while the runner arrays below use n itself.
            int n = member.Selection;
            var points = kit.Group($"Intro walk {n}", set);
            foreach (var (p, i) in WalkPoints.Select((p, i) => (p, i))) parts.IntroPoints[n - 1].Add(kit.Point("point " + i, points.Transform, p));
            var enemy = Cast.Enemy(kit, n, $"Intro enemy {n}", set, WalkPoints[0], 0f);
            var body = enemy.AddComponent<Rigidbody>();
            body.UseGravity = false;
            // Forces and gravity do not move a kinematic body, which leaves the walker's position
            // to code.
            body.IsKinematic = true;
            var walk = enemy.AddComponent<Initial_Scene_Script>();
            walk.patrolPoints.AddRange(parts.IntroPoints[n - 1].Select(o => o.Transform));
            enemy.SetActive(false);
            parts.Devices[member.IntroDevice] = enemy;
        }
    }

    private static void Chase(HouseKit kit, LevelsParts parts, Transform common)
    {
        var set = parts.Chapter1.Transform;
        var chaseCam = kit.Point("Chase camera", common, new Vector3(5.3f, PlayerRig.EyeHeight, 3f));
        // A yaw of -90 turns the minus z front to plus x, down the corridor towards the runners at
        // x 13.
        chaseCam.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        chaseCam.AddComponent<Camera>().Enabled = false;
        parts.Devices[DeviceIndex.ChaseCamera] = chaseCam;

        foreach (var member in EnemyRoster.All)
        {
            int n = member.Selection;
            // Spreads the runners across the corridor: selections 1, 2 and 3 stand at z 2.7, 3 and
            // 3.3.
            var runner = Cast.Enemy(kit, n, $"Runner {n}", set, new Vector3(13f, 0f, 3f + (n - 2) * 0.3f), 90f);
            // A child of the runner, so it travels along; 1.1 in front of the runner puts it at x
            // 11.9 to begin with.
            parts.RunnerGlidePoints[n] = kit.Point("glide point", runner.Transform, new Vector3(0f, 1.55f, -1.1f));
            parts.RunnerLookPoints[n] = kit.Point("look point", runner.Transform, new Vector3(0f, 1.6f, 0f));
            runner.SetActive(false);
            parts.Runners[n] = runner;
            parts.Devices[member.RunnerDevice] = runner;
        }
        // Element 0 of the per-enemy lists is the selection "none": it stands for the first enemy.
        parts.Runners[0] = parts.Runners[1];
        // The points need the same alias as the runner, or selection 0 would pair a runner with
        // null points.
        parts.RunnerGlidePoints[0] = parts.RunnerGlidePoints[1];
        parts.RunnerLookPoints[0] = parts.RunnerLookPoints[1];

        // The clip keys local positions, so the rig holds the place and heading in the house and
        // the clip needs only offsets. With this yaw, local z 0.6 ends at x 7.0, behind the start
        // at 7.6.
        var fallRig = kit.Group("Fall camera rig", common, new Vector3(7.6f, 0f, 3f));
        fallRig.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        var fall = kit.Point("Fall camera", fallRig.Transform, new Vector3(0f, PlayerRig.EyeHeight, 0f));
        fall.AddComponent<Camera>().Enabled = false;
        var anim = fall.AddComponent<Animation>();
        var clip = new AnimationClip(FallClip);
        // The first key repeats the camera's resting position, so the fall starts without a jump;
        // this track and the rotation both end at 1.3.
        clip.Track("", TrackProperty.Position).Key(0f, new Vector3(0f, PlayerRig.EyeHeight, 0f)).Key(0.5f, new Vector3(0f, 1.2f, 0.2f)).Key(1.3f, new Vector3(0f, 0.3f, 0.6f));
        clip.Track("", TrackProperty.Rotation).Key(0f, Vector3.Zero).Key(0.6f, new Vector3(25f, 0f, 15f)).Key(1.3f, new Vector3(55f, 0f, 28f));
        anim.AddClip(clip);
        parts.Devices[DeviceIndex.FallCamera] = fall;
    }
}
