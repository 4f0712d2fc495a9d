/*
 * Builds the "Levels" scene in a runtime of its own and paints it from above onto a canvas, which
 * can then be saved as a PNG. WriteFile calls Draw, and Draw loads the scene, catches the
 * LevelsParts its builder returns, and passes the scene or the parts through the drawing steps.
 * Those steps paint over one another, so their order decides what stays visible: floors, walls,
 * registry marks, chapter marks, room names, legend. They all turn world positions into pixels
 * through Px, which reads the same bounds, scale and margin as the canvas size. The map holds no
 * state between calls.
 */
using System.IO.Compression;
using System.Numerics;
using Creakwood.Content.Levels;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;
using Creakwood.Engine.Formats;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Game;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Mapping;

/// <summary>
/// The top-down map of the "Levels" house, drawn from the scene itself: floors, walls and furniture, the registry
/// doors (D), scripted objects (O) and placed audio sources (A) by index, the keys of chapter 1 by stage (K), the
/// buttons, the dog, the start and the way out.
/// </summary>
public static class HouseMap
{
    private const float PixelsPerMetre = 20f;
    /// <summary>
    /// World bounds in metres, 66 by 28. Px does not clamp, so an object beyond them lands in the
    /// margin, the legend band or off the canvas; widening them here enlarges the canvas and moves
    /// the marks together.
    /// </summary>
    private const float MinX = -17f, MaxX = 49f, MinZ = -1f, MaxZ = 27f;
    private const int Margin = 20;
    /// <summary>
    /// Pixels below the map for five legend lines: the last starts 98 pixels into the band (10 + 4
    /// * 22), so a further line needs this checked.
    /// </summary>
    private const int LegendHeight = 142;

    /// <summary>
    /// Also the outline colour that Label draws round its text.
    /// </summary>
    private static readonly (byte, byte, byte) Background = (24, 22, 26);
    private static readonly (byte, byte, byte) FloorColour = (92, 80, 66);
    private static readonly (byte, byte, byte) WingFloor = (70, 70, 78);
    private static readonly (byte, byte, byte) WallColour = (200, 196, 186);
    private static readonly (byte, byte, byte) DoorColour = (240, 140, 40);
    private static readonly (byte, byte, byte) DeviceColour = (90, 200, 255);
    private static readonly (byte, byte, byte) AudioColour = (200, 120, 255);
    private static readonly (byte, byte, byte) KeyColour = (255, 220, 60);
    private static readonly (byte, byte, byte) ButtonColour = (120, 255, 120);
    private static readonly (byte, byte, byte) DangerColour = (255, 70, 60);
    private static readonly (byte, byte, byte) LabelColour = (250, 250, 250);

    /// <summary>
    /// With the present bounds 40 + 66 * 20 = 1360 pixels.
    /// </summary>
    public static int Width => Margin * 2 + (int)((MaxX - MinX) * PixelsPerMetre);

    /// <summary>
    /// With the present bounds 40 + 28 * 20 + 142 = 742 pixels.
    /// </summary>
    public static int Height => Margin * 2 + (int)((MaxZ - MinZ) * PixelsPerMetre) + LegendHeight;

    /// <summary>Builds the scene in a runtime of its own and writes the map to <paramref name="path"/>; 0 on success.</summary>
    public static int WriteFile(string path, TextWriter log)
    {
        var canvas = Draw();
        // Made absolute first, so that a bare file name such as "map.png" still has a directory to
        // pass to CreateDirectory. A root path has none and fails there.
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, PngEncoder.EncodeRgb(canvas.Pixels, canvas.Width, canvas.Height, CompressionLevel.Optimal));
        log.WriteLine($"map of the Levels house written to {full} ({canvas.Width} x {canvas.Height})");
        // A failure leaves this method as an exception, never as another return value.
        return 0;
    }

    /// <summary>Draws the map of a freshly built "Levels" scene.</summary>
    public static MapCanvas Draw()
    {
        var runtime = new EngineRuntime(1);
        runtime.UseGameSettings();
        // Filled by the builder callback registered below, which has to run within LoadSceneNow:
        // the steps after it use the parts without a null check.
        LevelsParts? parts = null;
        runtime.Scenes.Register(LevelsScene.Name, LevelsScene.BuildIndex, s => parts = LevelsScene.BuildParts(s));
        var scene = runtime.LoadSceneNow(LevelsScene.Name);
        var canvas = new MapCanvas(Width, Height, Background);
        DrawFloorsAndWalls(canvas, scene);
        DrawRegistries(canvas, parts!);
        DrawChain(canvas, parts!);
        DrawChapter2(canvas, parts!);
        DrawRoomNames(canvas);
        DrawLegend(canvas);
        return canvas;
    }

    /// <summary>
    /// World X runs right and world Z runs down the picture; height is dropped. North walls lie at
    /// the lower Z, so north is up. For example, X 38.3 and Z 13 give pixel (20 + 55.3 * 20, 20 +
    /// 14 * 20) = (1126, 300).
    /// </summary>
    private static Vector2 Px(Vector3 world) =>
        new(Margin + (world.X - MinX) * PixelsPerMetre, Margin + (world.Z - MinZ) * PixelsPerMetre);

    private static void DrawFloorsAndWalls(MapCanvas canvas, Engine.Scenes.Scene scene)
    {
        // Listed once because both passes below read it. Floors go first, since a wall painted
        // before its floor would be covered.
        var all = Descendants(scene).ToList();
        foreach (var o in all.Where(o => o.GetComponent<NavWalkable>() != null))
        {
            // Chosen by the object's own position, so one floor piece has a single colour even if
            // it spans X = 24.
            bool wing = o.Transform.Position.X > 24f;
            Box(canvas, o, wing ? WingFloor : FloorColour);
        }
        // Obstacles that carry an Animation are left out here; those among the registry doors are
        // painted by DrawRegistries in the door colour.
        foreach (var o in all.Where(o => o.GetComponent<NavObstacle>() != null && o.GetComponent<Engine.Animations.Animation>() == null))
        {
            Box(canvas, o, WallColour);
        }
    }

    private static void DrawRegistries(MapCanvas canvas, LevelsParts parts)
    {
        for (int i = 0; i < parts.Doors.Length; i++)
        {
            var door = parts.Doors[i];
            Box(canvas, door, DoorColour);
            var p = Px(Centre(door));
            Label(canvas, p + new Vector2(4f, 4f), "D" + i, DoorColour);
        }
        // Counts the objects already labelled in each 12-pixel cell (0.6 m). Two close neighbours
        // on either side of a cell border are not stacked.
        var placed = new Dictionary<(int, int), int>();
        for (int i = 0; i < parts.Devices.Length; i++)
        {
            var d = parts.Devices[i]!;
            var p = Px(d.Transform.Position);
            // Objects that share a place (the runners, the enemies by selection) get their labels stacked.
            var cell = ((int)(p.X / 12f), (int)(p.Y / 12f));
            // Leaves stacked at 0 for a cell not seen yet. The third object in a cell gets 2, so
            // its label sits at -6 + 24 = 18 pixels from the disc's centre instead of -6.
            placed.TryGetValue(cell, out int stacked);
            placed[cell] = stacked + 1;
            canvas.FillDisc(p, 3.5f, DeviceColour);
            Label(canvas, p + new Vector2(5f, -6f + 12f * stacked), "O" + i, DeviceColour);
        }
        for (int i = 0; i < parts.Music.Length; i++)
        {
            var a = parts.Music[i]!;
            // Skipped sources still use up their index, so the A numbers on the map can have gaps
            // but match the array.
            if (!a.Spatial) continue;
            var p = Px(a.Transform.Position);
            canvas.FillDisc(p, 3.5f, AudioColour);
            Label(canvas, p + new Vector2(5f, 4f), "A" + i, AudioColour);
        }
    }

    private static void DrawChain(MapCanvas canvas, LevelsParts parts)
    {
        // The order here is the key stage, and it differs from the array order: stages 2 and 3
        // come from the devices, so Keys[2] is K4 and Keys[3] is K5. Reordering it changes the
        // labels.
        var keys = new[] { parts.Keys[0], parts.Keys[1], parts.Devices[DeviceIndex.ThirdKey]!, parts.Devices[DeviceIndex.FourthKey]!, parts.Keys[2], parts.Keys[3] };
        for (int stage = 0; stage < keys.Length; stage++)
        {
            var p = Px(keys[stage].Transform.Position);
            canvas.FillDisc(p, 4f, KeyColour);
            // Up and to the left, away from the side where the other labels go.
            Label(canvas, p + new Vector2(-14f, -14f), "K" + stage, KeyColour);
        }
        foreach (var crate in parts.Destructibles) Marker(canvas, crate.Transform.Position, "X", DangerColour);
        foreach (var button in parts.DogGlowButtons) Marker(canvas, button.Transform.Position, "G", ButtonColour);
        for (int i = 0; i < parts.JailButtons.Count; i++) Marker(canvas, parts.JailButtons[i].Transform.Position, "C" + (i + 1), ButtonColour);
        Marker(canvas, parts.Dog.Transform.Position, "DOG", DangerColour);
        Marker(canvas, parts.Player.Transform.Position, "START", LabelColour);
        Marker(canvas, parts.JailReplacer.Transform.Position, "J", LabelColour);
        Marker(canvas, parts.JailPoint.Transform.Position, "EXIT", ButtonColour);
        Marker(canvas, parts.Chapter2Start.Transform.Position, "S2", LabelColour);
        Marker(canvas, parts.GoalCube.Transform.Position, "END2", ButtonColour);
    }

    /// <summary>Chapter 2's chain in the east wing: its glow buttons, keys, golden keys, the cage's switches and bars.</summary>
    private static void DrawChapter2(MapCanvas canvas, LevelsParts parts)
    {
        foreach (var button in parts.WingGlowButtons) Marker(canvas, button.Transform.Position, "E", ButtonColour);
        Marker(canvas, parts.Chapter2HintTargets[1].Transform.Position, "K6", KeyColour);
        Marker(canvas, parts.Chapter2HintTargets[2].Transform.Position, "K7", KeyColour);
        for (int i = 0; i < parts.GoldenKeyCopies.Count; i++) Marker(canvas, parts.GoldenKeyCopies[i].Transform.Position, "GK" + i, KeyColour);
        for (int s = 0; s < parts.GlowSwitchSets.Length; s++)
        {
            // The switches of one visit share a label, so W1 appears three times. SecondJail
            // builds them inactive, but only their position is read here, so they are marked all
            // the same.
            foreach (var sw in parts.GlowSwitchSets[s]) Marker(canvas, sw.Transform.Position, "W" + (s + 1), ButtonColour);
        }
        for (int i = 0; i < parts.JailBars.Count; i++) Marker(canvas, parts.JailBars[i].Transform.Position, "B" + (i + 1), KeyColour);
        // Shifted 12 pixels right and 24 up from the door's own position.
        Marker(canvas, parts.SecondJailDoor.Transform.Position + new Vector3(0.6f, 0f, -1.2f), "CAGE DOOR", DangerColour);
        Marker(canvas, parts.Sleepers[1].Transform.Position, "ZZZ", DangerColour);
        Marker(canvas, parts.JailReplacerChap2.Transform.Position, "J2", LabelColour);
        Marker(canvas, parts.Baby.Transform.Position, "BABY", LabelColour);
    }

    private static void DrawRoomNames(MapCanvas canvas)
    {
        foreach (var room in HouseLayout.Rooms)
        {
            // Starts 0.8 m (16 pixels) inside the room's low-Z edge, which is its top edge on the
            // map.
            var p = Px(new Vector3(room.CenterX, 0f, room.Z0 + 0.8f));
            string name = room.Name.ToUpperInvariant();
            canvas.Text((int)p.X - MapCanvas.TextWidth(name, 2) / 2, (int)p.Y, name, 2, (170, 160, 150));
        }
    }

    private static void DrawLegend(MapCanvas canvas)
    {
        // Ten pixels into the legend band, at 610 with the present size. The letters below repeat
        // the prefixes written by the drawing steps, and "1 M = 20 PX" repeats PixelsPerMetre;
        // none of it is derived, so change both sides together.
        int y = Height - LegendHeight + 10;
        canvas.Text(Margin, y, "CREAKWOOD - THE LEVELS HOUSE, SEEN FROM ABOVE (NORTH UP, 1 M = 20 PX)", 2, LabelColour);
        canvas.Text(Margin, y + 22, "D = ALL_DOORS INDEX   O = ALL_OBJDEVICS INDEX   A = ALLMUSICSOURCES INDEX (PLACED SOURCES; THE OTHERS PLAY EVERYWHERE)", 2, LabelColour);
        canvas.Text(Margin, y + 44, "K = CHAPTER 1 KEY BY KEY STAGE   X = CRATES AND VASES   G = GLOW SWITCH DOG   C = COLOUR BUTTONS   J = JAIL REPLACER", 2, LabelColour);
        canvas.Text(Margin, y + 66, "START = PLAYER START   EXIT = CHAPTER 1 GOAL   S2 = CHAPTER 2 START   END2 = CHAPTER 2 COMPLETION POINT", 2, LabelColour);
        canvas.Text(Margin, y + 88, "E = WING GLOW BUTTONS   K6 K7 = CHAPTER 2 KEYS   GK = GOLDEN KEYS   W = CAGE SWITCHES BY VISIT   B = IRON BARS   ZZZ = SLEEPER   J2 = CAGE DROP", 2, LabelColour);
    }

    private static void Marker(MapCanvas canvas, Vector3 world, string text, (byte, byte, byte) colour)
    {
        var p = Px(world);
        canvas.FillDisc(p, 3f, colour);
        Label(canvas, p + new Vector2(5f, 2f), text, colour);
    }

    private static void Label(MapCanvas canvas, Vector2 at, string text, (byte, byte, byte) colour)
    {
        // A dark outline keeps the label readable on any floor.
        for (int dx = -1; dx <= 1; dx++)
        {
            for (int dy = -1; dy <= 1; dy++) canvas.Text((int)at.X + dx, (int)at.Y + dy, text, 2, Background);
        }
        // Has to come after the outline, which also covers the text's own place.
        canvas.Text((int)at.X, (int)at.Y, text, 2, colour);
    }

    /// <summary>Fills the footprint of the object's box collider (or of its unit mesh).</summary>
    private static void Box(MapCanvas canvas, SceneObject o, (byte, byte, byte) colour)
    {
        var t = o.Transform;
        // Without a collider the footprint is a 1 by 1 square round the pivot, before the
        // transform's scale: a block scaled to 2 by 1 m fills 40 by 20 pixels.
        Vector3 c = Vector3.Zero, h = new(0.5f);
        if (o.GetComponent<BoxCollider>() is { } box)
        {
            c = box.Center;
            h = box.Size / 2f;
        }
        // Each corner goes through the transform by itself, so a turned object gives a turned
        // quad. The four are passed in order round the edge; swapping two would cross the outline.
        var a = Px(t.TransformPoint(c + new Vector3(-h.X, 0f, -h.Z)));
        var b = Px(t.TransformPoint(c + new Vector3(h.X, 0f, -h.Z)));
        var d = Px(t.TransformPoint(c + new Vector3(h.X, 0f, h.Z)));
        var e = Px(t.TransformPoint(c + new Vector3(-h.X, 0f, h.Z)));
        canvas.FillQuad(a, b, d, e, colour);
    }

    /// <summary>
    /// The collider's middle rather than the pivot, so that a door's label falls on the shape Box
    /// paints even when the collider is offset from the pivot.
    /// </summary>
    private static Vector3 Centre(SceneObject o) =>
        o.GetComponent<BoxCollider>() is { } box ? o.Transform.TransformPoint(box.Center) : o.Transform.Position;

    private static IEnumerable<SceneObject> Descendants(Engine.Scenes.Scene scene)
    {
        // Walks depth first with its own stack, each parent before its children and the last child
        // first. It does not test whether an object is active, and it runs lazily, as the caller
        // asks for the next object.
        var stack = new Stack<Transform>(scene.RootObjects.Select(o => o.Transform));
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.SceneObject;
            for (int i = 0; i < t.ChildCount; i++) stack.Push(t.GetChild(i));
        }
    }
}
