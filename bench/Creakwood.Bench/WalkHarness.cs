using System.Globalization;
using System.Numerics;
using Creakwood.Content;
using Creakwood.Content.Autoplay;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Player;
using Creakwood.Engine.Scenes;
using Creakwood.Game;

namespace Creakwood.Bench;

/// <summary>
/// How easily a player gets through the house, headless:
/// <c>dotnet run -c Release --project bench/Creakwood.Bench -- walk</c>. Every doorway of the chapter scenes (their
/// doors swung open, the game's own behaviours and walkers stopped), and every opening without a door, is approached
/// from both sides, straight, 25° and
/// 45° off its axis and from two side offsets, holding forward and turning toward the opening as a player does (round an
/// open door's leaf by the walkers' path); an
/// approach passes when the body is through within 3 s. Time spent nearly standing while holding forward counts as
/// blocked. A walk along a long wall at 30° gives the share of speed kept. The bot's whole game gives the widths of
/// the ways it walks and how much of its walking time it spent nearly standing. The last line is the summary.
/// </summary>
internal static class WalkHarness
{
    private const float Frame = 1f / 60f;
    private const float TimeLimit = 3f;
    private const float StartDistance = 1.8f;
    private const float SideOffset = 0.45f;

    /// <summary>Turning speed of a player steering toward the opening, degrees per second.</summary>
    private const float TurnRate = 360f;

    /// <summary>Below this share of the top speed, a body holding forward counts as blocked.</summary>
    private const float BlockedShare = 0.3f;

    private static readonly float[] Angles = { 0f, 25f, 45f };

    private sealed record Doorway(string Scene, string Name, Vector3 Center, Vector3 Axis, float Width, bool HasLeaf = true);

    public static int Run(IReadOnlyList<string> args)
    {
        bool verbose = args.Contains("-v");
        int passed = 0, total = 0, skipped = 0;
        float blocked = 0f;
        // The doors the chains go through: in "Levels" all but the cage's back door (12), which never opens; in
        // "Chap3" the five that stand open and the store's and the study's (the others are locked outer doors).
        foreach (var (scene, chapter, chainDoors) in new[]
                 {
                     ("Levels", 1, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 13 }),
                     ("Chap3", 3, new[] { 0, 1, 2, 3, 4, 8, 11 }),
                 })
        {
            var runtime = StillHouse(scene, chapter);
            var player = runtime.FindWithTag("Player")!;
            var controller = player.GetComponent<FirstPersonController>()!;
            foreach (var door in Doorways(runtime, scene, chainDoors).Concat(Openings(runtime, scene, controller)))
            {
                int doorPassed = 0, doorTotal = 0;
                foreach (float side in new[] { 1f, -1f })
                {
                    if (!HasFloor(runtime, door.Center + door.Axis * (side * StartDistance))) continue;
                    foreach (float angle in Angles)
                    {
                        foreach (float offset in new[] { -SideOffset, SideOffset })
                        {
                            var (through, stuck, note) = Approach(runtime, controller, door, side, angle, offset);
                            if (through == null)
                            {
                                skipped++;
                                if (verbose) Console.WriteLine($"  {scene} {door.Name}: side {side:+0;-0} at {angle}°, offset {offset:+0.00;-0.00}: {note}");
                                continue;
                            }
                            doorTotal++;
                            blocked += stuck;
                            if (through == true) doorPassed++;
                            else if (verbose) Console.WriteLine($"  {scene} {door.Name}: side {side:+0;-0} at {angle}°, offset {offset:+0.00;-0.00}: {note}");
                        }
                    }
                }
                passed += doorPassed;
                total += doorTotal;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{scene} {door.Name} ({door.Width:0.00} m at {door.Center.X:0.0}, {door.Center.Z:0.0}): {doorPassed}/{doorTotal}"));
            }
        }
        ReportWalkedWays(verbose);
        if (skipped > 0) Console.WriteLine($"{skipped} approaches left out: a wall stands where they would start (-v names them)");
        float slide = WallSlideShare(30f);
        float meanBlocked = total > 0 ? blocked / total : 0f;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"walk: doorways {passed}/{total} passed, mean blocked {meanBlocked:0.00} s, wall slide {slide * 100f:0}%"));
        return 0;
    }

    /// <summary>The chapter's scene after its opening, every door open and nothing but the player moving.</summary>
    private static EngineRuntime StillHouse(string scene, int chapter)
    {
        GamePlatform.Install(new InMemoryAnalyticsClient(), new FixedDevice());
        GameStatics.ResetAll();
        var runtime = new EngineRuntime(seed: 7) { RethrowBehaviourExceptions = false };
        GameContent.RegisterScenes(runtime);
        Menu_S.level_Selectr = chapter;
        runtime.LoadSceneNow(scene);
        RoomTour.PastTheOpening(runtime);
        // The bedroom door's plank goes when the chain opens that door.
        var devices = runtime.FindObjectOfType<RayCastingObjects>()?.all_ObjDevics;
        if (scene == "Levels" && devices is { Count: > 0 } && devices[0].IsAlive()) devices[0].SetActive(false);
        foreach (var agent in runtime.FindObjectsOfType<NavMeshAgent>()) agent.SceneObject.SetActive(false);
        foreach (var behaviour in runtime.FindObjectsOfType<Behaviour>())
        {
            if (behaviour.GetType().Assembly != typeof(Behaviour).Assembly) behaviour.Enabled = false;
        }
        foreach (var frame in DoorFrames(runtime))
        {
            for (int i = 0; i < frame.Transform.ChildCount; i++)
            {
                var anim = frame.Transform.GetChild(i).SceneObject.GetComponent<Engine.Animations.Animation>();
                anim?.Play(Content.Kit.DoorClips.OpenAll);
            }
        }
        runtime.RunFor(2f, Frame);
        runtime.Navigation.Bake(fromScratch: true);
        return runtime;
    }

    /// <summary>Narrower than this, a way the player walks leaves less than 0.2 m beside the body.</summary>
    private const float NarrowWay = 0.8f;

    /// <summary>
    /// The ways the chains really take: the bot plays the whole game (seed 1) and, wherever the player walks at speed,
    /// the width of the way across its walk is measured at knee and at table height. Spots narrower than
    /// <see cref="NarrowWay"/> are named with what stands on each side.
    /// </summary>
    private static void ReportWalkedWays(bool verbose)
    {
        var runtime = LevelsPlayHarness.NewRuntime(out var clock, 1);
        var bot = new GameBot(runtime, BotPlan.FinishChapter, new[] { 1, 2, 3 });
        runtime.LoadSceneNow("Menu");
        bot.Attach();
        var narrow = new Dictionary<(string, int, int), (float Width, string Sides)>();
        float narrowest = float.MaxValue;
        long measured = 0, walking = 0, pressed = 0;
        for (int f = 0; f < AutoplaySession.FrameLimit && !bot.IsDone; f++)
        {
            runtime.Tick(Frame);
            clock.Advance(Frame);
            var controller = runtime.FindObjectOfType<FirstPersonController>();
            if (controller == null || !controller.ControlsEnabled || !controller.IsGrounded) continue;
            var v = controller.WalkVelocity;
            if (runtime.Input.MoveAxis.LengthSquared() > 0.25f)
            {
                walking++;
                if (v.Length() < BlockedShare * controller.WalkSpeed) pressed++;
            }
            if (v.Length() < 1.5f) continue;
            var center = controller.SceneObject.Transform.TransformPoint(controller.Center);
            var side = Vector3.Normalize(new Vector3(-v.Z, 0f, v.X));
            foreach (float height in new[] { -0.6f, 0.05f })
            {
                var at = center + new Vector3(0f, height, 0f);
                bool left = runtime.Physics.Raycast(at, side, out var l, 2f);
                bool right = runtime.Physics.Raycast(at, -side, out var r, 2f);
                if (!left || !right) continue;
                float width = l.Distance + r.Distance;
                measured++;
                narrowest = MathF.Min(narrowest, width);
                if (width >= NarrowWay) continue;
                var key = (runtime.ActiveScene?.Name ?? "", (int)MathF.Floor(center.X), (int)MathF.Floor(center.Z));
                if (!narrow.TryGetValue(key, out var known) || width < known.Width)
                    narrow[key] = (width, $"{l.Collider?.SceneObject.Name} | {r.Collider?.SceneObject.Name}");
            }
        }
        if (verbose)
        {
            foreach (var ((scene, x, z), (width, sides)) in narrow.OrderBy(n => n.Value.Width))
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {scene} at {x}, {z}: {width:0.00} m between {sides}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ways walked in the whole game ({(bot.Succeeded ? "finished" : "not finished")}): {measured} widths, narrowest {narrowest:0.00} m, {narrow.Count} spots under {NarrowWay:0.0} m; held forward {walking * Frame:0} s, of it nearly standing {100.0 * pressed / Math.Max(1, walking):0.0}%"));
    }

    private static IEnumerable<SceneObject> DoorFrames(EngineRuntime runtime) =>
        runtime.FindObjectsOfType<BoxCollider>()
            .Where(b => b.SceneObject.Name == "jamb left" && b.Transform.Parent != null)
            .Select(b => b.Transform.Parent!.SceneObject)
            .Distinct();

    private static IEnumerable<Doorway> Doorways(EngineRuntime runtime, string scene, int[] chainDoors)
    {
        var doors = runtime.FindObjectOfType<RayCastingObjects>()!.all_Doors;
        foreach (int index in chainDoors)
        {
            var frame = doors[index].Transform.Parent!.SceneObject;
            Transform? left = null, right = null;
            for (int i = 0; i < frame.Transform.ChildCount; i++)
            {
                var child = frame.Transform.GetChild(i);
                if (child.SceneObject.Name == "jamb left") left = child;
                else if (child.SceneObject.Name == "jamb right") right = child;
            }
            if (left == null || right == null) continue;
            var axis = frame.Transform.Forward;
            axis.Y = 0f;
            axis = Vector3.Normalize(axis);
            float width = Vector3.Distance(left.Position, right.Position) - 0.1f;
            yield return new Doorway(scene, frame.Name.Replace(" frame", ""), frame.Transform.Position, axis, width);
        }
    }

    /// <summary>
    /// The openings in the walls that have no door (the nursery's arch into the gold room): each wall's lintel over a
    /// gap without a door frame, unless something closes it on purpose (the kennel's fence).
    /// </summary>
    private static IEnumerable<Doorway> Openings(EngineRuntime runtime, string scene, FirstPersonController controller)
    {
        var frames = DoorFrames(runtime).Select(f => f.Transform.Position).ToList();
        foreach (var lintel in runtime.FindObjectsOfType<BoxCollider>().Where(b => b.SceneObject.Name.Contains(" lintel ", StringComparison.Ordinal)))
        {
            var at = lintel.Transform.Position;
            if (frames.Any(f => Flat(f - at).Length() < 0.3f)) continue;
            var size = Vector3.Abs(lintel.Size * lintel.Transform.LossyScale);
            bool alongX = size.X >= size.Z;
            float width = (alongX ? size.X : size.Z) - 0.2f;
            var floor = new Vector3(at.X, FloorUnder(runtime, new Vector3(at.X, 1f, at.Z)), at.Z);
            var stand = floor + new Vector3(0f, controller.Height / 2f - controller.Center.Y + 0.02f, 0f);
            if (!IsClear(runtime, controller, stand)) continue;
            yield return new Doorway(scene, "opening " + lintel.SceneObject.Name.Replace(" lintel", ""), floor, alongX ? Vector3.UnitZ : Vector3.UnitX, width, HasLeaf: false);
        }
    }

    private static bool HasFloor(EngineRuntime runtime, Vector3 at) =>
        runtime.Physics.Raycast(new Vector3(at.X, at.Y + 1.2f, at.Z), -Vector3.UnitY, out var hit, 1.6f) && hit.Normal.Y > 0.7f;

    /// <summary>One approach: placed, then holding forward and steering toward a point beyond the doorway.</summary>
    private static (bool? Through, float Blocked, string Note) Approach(EngineRuntime runtime, FirstPersonController controller,
        Doorway door, float side, float angle, float offset)
    {
        var player = controller.SceneObject.Transform;
        var camera = controller.CameraTransform;
        float rad = angle * MathF.PI / 180f;
        // The approach line leaves the doorway on this side, turned by the angle; the offset is across it.
        var outward = door.Axis * side;
        var line = Vector3.Normalize(outward * MathF.Cos(rad) + Vector3.Cross(Vector3.UnitY, outward) * MathF.Sin(rad));
        var across = Vector3.Cross(Vector3.UnitY, line);
        // The object stands where the capsule's foot is just above the floor.
        float centreHeight = controller.Height / 2f - controller.Center.Y + 0.02f;
        Vector3? start = null;
        var scratchPath = new List<Vector3>();
        foreach (float d in new[] { StartDistance, 2.2f, 1.4f, 2.6f, 1.0f, 0.7f })
        {
            var p = door.Center + line * d + across * offset;
            if (!HasFloor(runtime, p)) continue;
            var stand = new Vector3(p.X, FloorUnder(runtime, p) + centreHeight, p.Z);
            // Beside a door a start is where a walker could stand too (not the pocket behind its open leaf), joined to
            // the far side.
            if (IsClear(runtime, controller, stand)
                && (!door.HasLeaf || (OnMesh(runtime, stand) && runtime.Navigation.CalculatePath(stand, door.Center - outward, scratchPath))))
            {
                start = stand;
                break;
            }
        }
        if (start == null)
        {
            var blockers = new List<ShapeContact>();
            var p = door.Center + line * StartDistance + across * offset;
            runtime.Physics.CapsuleContacts(new Vector3(p.X, FloorUnder(runtime, p) + centreHeight, p.Z) + controller.Center,
                controller.Radius, controller.Height, controller.Body, blockers);
            var names = blockers.Where(b => b.Normal.Y < 0.7f).Select(b => b.Collider).ToList();
            // A wall where the start would be: the room beyond the doorway is too narrow to come at it at this angle.
            if (names.Count > 0 && names.All(IsWall)) return (null, 0f, "no room for this angle: " + string.Join(", ", names.Select(n => n.SceneObject.Name)));
            return (false, 0f, "no free floor to start from: " + string.Join(", ", names.Select(n =>
                string.Create(CultureInfo.InvariantCulture, $"{n.Transform.Parent?.Name}/{n.SceneObject.Name} at {n.Transform.Position.X:0.0}, {n.Transform.Position.Z:0.0}"))));
        }

        var beyond = door.Center - outward * 1.0f;
        player.Position = start.Value;
        Face(controller, player, camera, -line);
        runtime.Input.MoveAxis = Vector2.Zero;
        runtime.RunFor(0.2f, Frame);
        runtime.Input.MoveAxis = new Vector2(0f, 1f);
        float t = 0f, stuck = 0f;
        bool through = false;
        // The way a player sees round an open door's leaf or a chair: the walkers' path to the point beyond.
        var path = new List<Vector3>();
        if (!runtime.Navigation.CalculatePath(start.Value, beyond, path)) path.Clear();
        int next = 0;
        while (t < TimeLimit)
        {
            var position = player.Position;
            while (next < path.Count - 1 && Flat(path[next] - position).Length() < 0.5f) next++;
            // Past the path's last corner (it can end short, where the mesh stops), straight on beyond the doorway.
            bool pathDone = next >= path.Count || (next == path.Count - 1 && Flat(path[next] - position).Length() < 0.5f);
            var aim = pathDone ? beyond : path[next];
            if (pathDone) next = path.Count;
            var toTarget = Flat(aim - position);
            Face(controller, player, camera, TurnToward(player.Forward, toTarget, TurnRate * Frame));
            runtime.Tick(Frame);
            t += Frame;
            if (t > 0.35f && controller.WalkVelocity.Length() < BlockedShare * controller.WalkSpeed) stuck += Frame;
            if (Vector3.Dot(player.Position - door.Center, -outward) > 0.45f)
            {
                through = true;
                break;
            }
        }
        runtime.Input.MoveAxis = Vector2.Zero;
        var at = player.Position;
        var touching = new List<ShapeContact>();
        if (!through) runtime.Physics.CapsuleContacts(at + controller.Center, controller.Radius, controller.Height, controller.Body, touching, 0.05f);
        string against = string.Join(", ", touching.Where(c => c.Normal.Y < 0.7f).Select(c => c.Collider.SceneObject.Name));
        return (through, stuck, string.Create(CultureInfo.InvariantCulture,
            $"stopped at {at.X:0.00}, {at.Z:0.00} against {against}, from {start.Value.X:0.00}, {start.Value.Z:0.00}"));
    }

    private static bool IsWall(Collider c) =>
        c is BoxCollider box && MathF.Abs(box.Size.Y * c.Transform.LossyScale.Y) >= 2.5f;

    private static bool OnMesh(EngineRuntime runtime, Vector3 at) =>
        runtime.Navigation.SamplePosition(at, out var hit, 1.5f, NavigationSystem.DefaultArea) && Flat(hit.Position - at).Length() < 0.05f;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static float FloorUnder(EngineRuntime runtime, Vector3 at) =>
        runtime.Physics.Raycast(new Vector3(at.X, at.Y + 1.2f, at.Z), -Vector3.UnitY, out var hit, 3f) ? hit.Point.Y : at.Y;

    private static bool IsClear(EngineRuntime runtime, FirstPersonController controller, Vector3 objectPosition)
    {
        var mover = new CapsuleMover(runtime.Physics) { Radius = controller.Radius, Height = controller.Height, Ignore = controller.Body };
        var center = objectPosition + controller.Center;
        return mover.IsClear(center + new Vector3(0f, 0.03f, 0f));
    }

    private static void Face(FirstPersonController controller, Transform player, Transform? camera, Vector3 direction)
    {
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-8f) return;
        direction = Vector3.Normalize(direction);
        player.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-direction.X, -direction.Z));
        controller.m_MouseLook.Init(player, camera);
    }

    private static Vector3 TurnToward(Vector3 forward, Vector3 target, float maxDegrees)
    {
        forward.Y = 0f;
        if (target.LengthSquared() < 1e-6f || forward.LengthSquared() < 1e-6f) return forward;
        forward = Vector3.Normalize(forward);
        target = Vector3.Normalize(target);
        float a = MathF.Atan2(forward.X * target.Z - forward.Z * target.X, Vector3.Dot(forward, target));
        float max = maxDegrees * MathF.PI / 180f;
        a = Math.Clamp(a, -max, max);
        // Turning by a about +Y in the X-Z plane, measured from forward toward target.
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector3(forward.X * c - forward.Z * s, 0f, forward.X * s + forward.Z * c);
    }

    /// <summary>Speed kept along a long wall walked into at <paramref name="degrees"/> to it, in a bare room.</summary>
    private static float WallSlideShare(float degrees)
    {
        var runtime = new EngineRuntime(seed: 1);
        FirstPersonController? controller = null;
        runtime.Scenes.Register("Wall", 0, s =>
        {
            var floor = s.CreateObject("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
            var wall = s.CreateObject("Wall");
            wall.Transform.Position = new Vector3(0f, 1.5f, -1f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(60f, 3f, 0.2f);
            var player = s.CreateObject("Player");
            player.Transform.Position = new Vector3(-20f, 0.95f, 0f);
            float rad = degrees * MathF.PI / 180f;
            player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -(MathF.PI / 2f - rad));
            controller = player.AddComponent<FirstPersonController>();
            controller.WalkSpeed = 3.2f;
        });
        runtime.LoadSceneNow("Wall");
        runtime.RunFor(0.3f, Frame);
        runtime.Input.MoveAxis = new Vector2(0f, 1f);
        runtime.RunFor(1.5f, Frame);
        var from = controller!.SceneObject.Transform.Position;
        runtime.RunFor(2f, Frame);
        var moved = controller.SceneObject.Transform.Position - from;
        return new Vector2(moved.X, moved.Z).Length() / 2f / controller.WalkSpeed;
    }
}
