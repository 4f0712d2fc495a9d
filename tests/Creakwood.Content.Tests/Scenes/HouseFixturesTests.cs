/*
 * Loads a house or menu scene for a given chapter, lets it settle for a moment and then measures
 * what was built: wall lamps by ray cast, the hall fire by sampling it over time, room details and
 * doorways by comparing world boxes. The box tests rest on BoxOf, while IsUnder and TaggedAbove
 * climb the hierarchy to tell what a mesh belongs to. The chapter is chosen through static state,
 * so the class shares the "GameStatics" collection, whose tests do not run in parallel with one
 * another.
 */
using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Scenes;

/// <summary>The house's lamps and fires as fixtures: sconces on walls, flames that move and stay in their hearth.</summary>
[Collection("GameStatics")]
public sealed class HouseFixturesTests
{
    public static TheoryData<string, int> Scenes => new() { { "Levels", 1 }, { "Chap3", 2 }, { "Menu", 0 } };

    private static EngineRuntime Load(string scene, int chapter)
    {
        var runtime = ContentRuntime.Create();
        // The chapter selection is static and outlives a runtime, so it is set for each load, and
        // before the scene is loaded.
        Menu_S.level_Selectr = chapter;
        runtime.LoadSceneNow(scene);
        runtime.Run(3);
        return runtime;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_wall_lamp_hangs_with_its_plate_against_a_wall(string scene, int chapter)
    {
        var runtime = Load(scene, chapter);
        // A lamp is known by its structure, a "plate" with an "arm" beside it under the same
        // parent, so a plate without that sibling is passed over.
        var plates = runtime.FindObjectsOfType<MeshRenderer>(includeInactive: true)
            .Select(r => r.Transform)
            .Where(t => t.Name == "plate" && t.Parent?.Find("arm") != null)
            .ToList();
        Assert.NotEmpty(plates);
        foreach (var plate in plates)
        {
            var lamp = plate.Parent!;
            // The plate lies behind the lamp (its back is +Z, its front the room): a wall must be right behind it.
            var back = -lamp.Forward;
            // The ray starts 5 cm on the room side of the plate, so a wall flush with the plate
            // still lies ahead of its origin. With a length of 0.4 it reaches 0.35 beyond the
            // plate's position.
            bool onWall = runtime.Physics.Raycast(plate.Position - back * 0.05f, back, out var hit, 0.4f);
            Assert.True(onWall, $"{scene}: {lamp.Name} at {lamp.Position} faces {lamp.Forward} with no wall behind its plate");
        }
    }

    [Fact]
    public void The_hall_fire_keeps_moving_and_stays_in_its_hearth()
    {
        var runtime = Load("Levels", 1);
        var fire = runtime.FindObjectsOfType<FlameDance>().Single(f => f.Transform.Name == "Fire");
        float baseY = fire.Transform.Position.Y;
        var tongue = fire.tongues[0];
        var seen = new HashSet<(int, int)>();
        // Sixty steps of 0.05 s sample three seconds of burning.
        for (int i = 0; i < 60; i++)
        {
            runtime.RunFor(0.05f);
            foreach (var t in fire.tongues)
            {
                // Position is the tongue's centre, so half its height is added: a centre at 0.5
                // with a height of 0.6 tops out at 0.8. The limit of 1.2 is a world height,
                // whereas the range check on the centre is relative to the fire's base.
                float top = t.Position.Y + t.LossyScale.Y / 2f;
                Assert.InRange(t.Position.Y, baseY, baseY + 1f);
                Assert.True(top < 1.2f, $"a tongue licks out of the hearth at {top:0.00} m");
            }
            // Height and size are cut to hundredths, so movement smaller than that mostly counts
            // as the same shape. Only the first tongue is sampled for this.
            seen.Add(((int)(tongue.Position.Y * 100f), (int)(tongue.LossyScale.Y * 100f)));
        }
        Assert.True(seen.Count > 10, "the flame holds its shape");
    }

    public static TheoryData<string, int> Houses => new() { { "Levels", 1 }, { "Levels", 2 }, { "Chap3", 2 } };

    [Theory]
    [MemberData(nameof(Houses))]
    public void No_room_detail_covers_anything_the_player_can_act_on(string scene, int chapter)
    {
        var runtime = Load(scene, chapter);
        string[] tags = ["key1", "DummyKey", "Others2Hit", "Others2Distruct", "pickNdrops", "Door1", "GlowBtns", "JailGlowBtns1", "JailGlowBtns2", "JailGlowBtns3"];
        // Inactive renderers are included, so an object hidden at the start is still checked where
        // it would appear.
        var renderers = runtime.FindObjectsOfType<MeshRenderer>(includeInactive: true);
        var details = renderers.Where(r => IsUnder(r.Transform, "Details")).Select(r => (r.SceneObject.Name, Box: BoxOf(r.Transform))).ToList();
        // What the player acts on, as drawn and as the look-at finds it (some spots are only a collider).
        var usable = renderers.Select(r => r.Transform)
            .Concat(runtime.FindObjectsOfType<Collider>(includeInactive: true).Select(c => c.Transform))
            .Where(t => TaggedAbove(t, tags) is not null)
            .ToList();
        Assert.NotEmpty(details);
        Assert.NotEmpty(usable);
        foreach (var u in usable)
        {
            var box = BoxOf(u);
            foreach (var (name, d) in details)
            {
                // Two boxes overlap only if their spans overlap on X, Y and Z together. The
                // comparisons are strict, so a detail that merely touches a usable object passes.
                bool overlaps = box.Min.X < d.Max.X && d.Min.X < box.Max.X && box.Min.Y < d.Max.Y && d.Min.Y < box.Max.Y && box.Min.Z < d.Max.Z && d.Min.Z < box.Max.Z;
                Assert.False(overlaps, $"{scene} (chapter {chapter}): the detail {name} lies over {TaggedAbove(u, tags)!.Name}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Houses))]
    public void Nothing_the_chain_shows_hangs_across_a_doorway_the_player_walks_through(string scene, int chapter)
    {
        var runtime = Load(scene, chapter);
        var renderers = runtime.FindObjectsOfType<MeshRenderer>(includeInactive: true);
        // A door frame is found through its left jamb; the right jamb must then exist under the
        // same parent.
        var frames = renderers.Select(r => r.Transform).Where(t => t.Name == "jamb left").Select(t => t.Parent!).Distinct().ToList();
        Assert.NotEmpty(frames);
        foreach (var frame in frames)
        {
            var left = BoxOf(frame.Find("jamb left")!);
            var right = BoxOf(frame.Find("jamb right")!);
            // The way through: between the jambs (the walls meet them, so keep clear of their faces),
            const float edge = 0.05f;
            //  from knee to head height, half a metre either side of the wall.
            var min = Vector3.Min(left.Min, right.Min);
            var max = Vector3.Max(left.Max, right.Max);
            // The wall runs along the axis on which the pair of jambs spreads wider: jambs
            // spanning 1.1 in X and 0.2 in Z make a wall along X.
            bool alongX = max.X - min.X > max.Z - min.Z;
            // The smaller of the two maxima and the larger of the two minima are the jambs' inner
            // faces, whichever jamb stands on which side. Jambs at 1.0 to 1.1 and 2.0 to 2.1 leave
            // a way from 1.15 to 1.95 once the edge is taken off.
            var opening = alongX
                ? (Min: new Vector3(Math.Min(left.Max.X, right.Max.X) + edge, 0.4f, min.Z - 0.5f), Max: new Vector3(Math.Max(left.Min.X, right.Min.X) - edge, 1.9f, max.Z + 0.5f))
                : (Min: new Vector3(min.X - 0.5f, 0.4f, Math.Min(left.Max.Z, right.Max.Z) + edge), Max: new Vector3(max.X + 0.5f, 1.9f, Math.Max(left.Min.Z, right.Min.Z) - edge));
            // A frame called "X frame" serves the door "X"; the bare name lets the loop below skip
            // the door's own parts as well as the frame's.
            string door = frame.Name.EndsWith(" frame", StringComparison.Ordinal) ? frame.Name[..^" frame".Length] : frame.Name;
            foreach (var r in renderers)
            {
                // The house itself (walls, floors) is static and held apart from the doorways by the clearance checks;
                // what the chain shows and hides (notes, clues, keys) is not. A door's bar shuts its doorway on purpose.
                if (r.IsStatic || r.SceneObject.Name.StartsWith("Door", StringComparison.Ordinal) || IsUnder(r.Transform, frame.Name) || IsUnder(r.Transform, door)) continue;
                var b = BoxOf(r.Transform);
                bool across = b.Min.X < opening.Max.X && opening.Min.X < b.Max.X && b.Min.Y < opening.Max.Y && opening.Min.Y < b.Max.Y && b.Min.Z < opening.Max.Z && opening.Min.Z < b.Max.Z;
                Assert.False(across, $"{scene} (chapter {chapter}): {r.SceneObject.Name} hangs across the doorway of {door}");
            }
        }
    }

    private static (Vector3 Min, Vector3 Max) BoxOf(Transform t)
    {
        // The world box around the turned unit mesh (or unit collider).
        var m = t.LocalToWorld;
        // With row vectors, M11, M21 and M31 are the X parts of the three local axes, so the sum
        // of their absolute values is the box's full width in X. A 2 by 1 by 1 box turned 45
        // degrees about Y gives 1.41 + 0.71 = 2.12, so half is 1.06. This holds for a unit shape
        // centred on its own origin.
        var half = new Vector3(
            MathF.Abs(m.M11) + MathF.Abs(m.M21) + MathF.Abs(m.M31),
            MathF.Abs(m.M12) + MathF.Abs(m.M22) + MathF.Abs(m.M32),
            MathF.Abs(m.M13) + MathF.Abs(m.M23) + MathF.Abs(m.M33)) / 2f;
        var c = t.Position;
        return (c - half, c + half);
    }

    /// <summary>
    /// The search starts at the transform itself, so an object with the given name counts as under
    /// it.
    /// </summary>
    private static bool IsUnder(Transform t, string name)
    {
        for (var p = t; p != null; p = p.Parent) if (p.Name == name) return true;
        return false;
    }

    /// <summary>
    /// Returns the nearest tagged transform, starting with the given one, so an untagged mesh
    /// inside a tagged object counts as usable. Null means nothing up to the root carries one of
    /// the tags.
    /// </summary>
    private static Transform? TaggedAbove(Transform t, string[] tags)
    {
        for (var p = t; p != null; p = p.Parent) if (tags.Contains(p.SceneObject.Tag)) return p;
        return null;
    }
}
