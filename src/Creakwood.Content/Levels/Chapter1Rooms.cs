/*
 * Furnishes chapter 1's rooms through the house kit and records in LevelsParts the pieces that
 * must be found again. Build runs one method per area and then PutBackSets, which reuses the key
 * positions declared at the top, so a key and its put-back copies move together. Pieces hang
 * either under common or under the chapter 1 set, which can be switched as a group. Lists such as
 * parts.Keys are filled by appending, so the order of the calls fixes the indexes; pieces with a
 * role of their own go into parts.Devices by DeviceIndex.
 */
using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Content.Play;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Levels;

/// <summary>
/// Chapter 1's rooms furnished and lit, with the key chain: the bedroom key, the jail key, the key reached through
/// the jail door, the crates and vases of the hall with the key they reveal, the kitchen key and the dog's-room key,
/// the dog's glow buttons and locker, the cellar's colour buttons and lock, and the way out in the cage.
/// </summary>
internal static class Chapter1Rooms
{
    // Where each key of the chain lies (the put-back sets lie beside them).
    public static readonly Vector3 BedroomKey = new(0.6f, 0.8f, 4.5f);
    /// <summary>
    /// Just above the jail bench: the bench's top is at 0.225 + 0.45 / 2 = 0.45 and the key at 0.5,
    /// so a change to the bench's height needs one here too.
    /// </summary>
    public static readonly Vector3 JailKey = new(7.55f, 0.5f, 6.4f);
    /// <summary>
    /// The stool takes its x and z from this value, so moving the key carries the stool along; only
    /// the height has to be matched to the stool by hand.
    /// </summary>
    public static readonly Vector3 ThroughDoorKey = new(13.95f, 0.66f, 8.65f);
    public static readonly Vector3 HallKey = new(18.5f, 0.8f, 10f);
    public static readonly Vector3 KitchenKey = new(22.9f, 0.95f, 22.6f);
    public static readonly Vector3 YardKey = new(11.6f, 0.8f, 25.2f);
    public static readonly Vector3 WayOut = new(-13f, 1f, 19f);

    /// <summary>
    /// parts.Chapter1 must exist already, and parts.PutBackSets must hold a list at each of the
    /// indexes 0 to 2. Bedroom, JailAndHall and KitchenAndYard append to parts.Keys in turn, giving
    /// bedroom, jail, kitchen, yard; swapping the calls would change which key an index means.
    /// </summary>
    public static void Build(HouseKit kit, LevelsParts parts, Transform common)
    {
        var set = parts.Chapter1.Transform;
        Bedroom(kit, parts, common, set);
        JailAndHall(kit, parts, common, set);
        KitchenAndYard(kit, parts, common, set);
        CellarAndCage(kit, parts, common);
        PutBackSets(kit, parts, set);
    }

    private static void Bedroom(HouseKit kit, LevelsParts parts, Transform common, Transform set)
    {
        var p = kit.Palette;
        parts.Devices[DeviceIndex.StartRoomBed] = kit.Bed("Bed", common, new Vector3(1.1f, 0f, 2.6f), yaw: 90f);
        kit.Table("Bedside table", common, new Vector3(0.6f, 0f, 4.5f), 0.6f, 0.5f);
        kit.TableLamp("Bedside lamp", common, new Vector3(0.45f, 0.79f, 4.35f), 4f, 0.55f);
        kit.Shelf("Wardrobe", common, new Vector3(4.5f, 0f, 0.35f), 1.6f);
        kit.Chair("Bedroom chair", common, new Vector3(4.6f, 0f, 5.2f), yaw: 200f);
        kit.CeilingLamp("Bedroom lamp", common, new Vector3(3f, 0f, 3f), 6f, 0.45f);
        parts.Keys.Add(kit.Key("Bedroom key", set, BedroomKey));
        // A plank nailed across the door from inside; it goes when the door opens. No collider, so that the ray
        // still finds the door behind it.
        var bar = kit.Block("Door bar", common, new Vector3(5.85f, 1.15f, 3f), new Vector3(0.06f, 0.14f, 1.5f), p.CrateWood, solid: false, isStatic: false);
        // The bar is 1.5 long in z, so 12 degrees about x lifts one end and drops the other by
        // about 0.75 * sin 12 = 0.16.
        bar.Transform.LocalEulerAngles = new Vector3(12f, 0f, 0f);
        parts.Devices[DeviceIndex.DoorBar] = bar;
        var note = kit.Block("Note on the wall", set, new Vector3(2.5f, 1.6f, 0.12f), new Vector3(0.5f, 0.35f, 0.02f), p.Paper, solid: false, isStatic: false);
        parts.Devices[DeviceIndex.Chapter1Sign] = note;
    }

    private static void JailAndHall(HouseKit kit, LevelsParts parts, Transform common, Transform set)
    {
        var p = kit.Palette;
        var bench = kit.Block("Jail bench", common, new Vector3(7.5f, 0.225f, 6.6f), new Vector3(0.7f, 0.45f, 2f), p.Furniture);
        parts.Devices[DeviceIndex.JailBench] = bench;
        kit.Block("Jail bucket", common, new Vector3(12.3f, 0.2f, 9.4f), new Vector3(0.35f, 0.4f, 0.35f), p.Iron, mesh: PrimitiveMesh.Cylinder);
        kit.WallLamp("Jail lamp", common, new Vector3(10f, 2.4f, 9.85f), 5f);
        // Placed at the player's centre height, not on the floor, because the player's transform
        // sits at the body's centre; at y = 0 a player moved here would be half sunk in the floor.
        parts.JailReplacer = kit.Point("Jail replacer", common, new Vector3(10.2f, PlayerRig.CentreHeight, 8.2f));
        parts.Keys.Add(kit.Key("Jail key", set, JailKey));

        kit.Stool("Stool by the jail", common, ThroughDoorKey with { Y = 0f });
        // Starts hidden and is held in Devices, not in parts.Keys, so code that walks parts.Keys
        // does not meet it; revealing it takes the ThirdKey slot. The hall key below is treated
        // the same way, with the FourthKey slot.
        var third = kit.Key("Key by the jail door", set, ThroughDoorKey);
        third.SetActive(false);
        parts.Devices[DeviceIndex.ThirdKey] = third;

        kit.Table("Hall table", common, new Vector3(18.5f, 0f, 10f), 2f, 1f);
        kit.Candle("Hall candle", common, new Vector3(17.7f, 0.79f, 10.25f), 0.2f);
        kit.Chair("Hall chair", common, new Vector3(18.5f, 0f, 11.2f), yaw: 180f);
        var hallKey = kit.Key("Key from the crates", set, HallKey);
        hallKey.SetActive(false);
        parts.Devices[DeviceIndex.FourthKey] = hallKey;
        parts.Destructibles.Add(kit.Destructible("Crate 1", set, new Vector3(15f, 0f, 13.5f), vase: false));
        parts.Destructibles.Add(kit.Destructible("Vase 1", set, new Vector3(22.8f, 0f, 6.2f), vase: true));
        parts.Destructibles.Add(kit.Destructible("Crate 2", set, new Vector3(23f, 0f, 14.6f), vase: false));
        parts.Destructibles.Add(kit.Destructible("Vase 2", set, new Vector3(14.2f, 0f, 5.4f), vase: true));
        // On the kitchen wall beside its door, not across the doorway, where the player walked through it.
        var clue = kit.Block("Clue on the wall", set, new Vector3(21.2f, 1.7f, 15.85f), new Vector3(1.2f, 0.5f, 0.02f), p.Paper, solid: false, isStatic: false);
        clue.SetActive(false);
        parts.Devices[DeviceIndex.Clue] = clue;
        parts.Devices[DeviceIndex.HallPainting] = kit.Block("Painting", common, new Vector3(23.85f, 1.7f, 13f), new Vector3(0.04f, 0.9f, 1.3f), p.Fabric, solid: false);
        // Both templates hang under one group, so the single SetActive(false) below hides them
        // together. The crate is added before the pottery, and that order sets their indexes in
        // parts.BrokenTemplates.
        var templates = kit.Group("Broken templates", common);
        parts.BrokenTemplates.Add(kit.BrokenTemplate("Broken crate", templates.Transform, p.CrateWood, 7));
        parts.BrokenTemplates.Add(kit.BrokenTemplate("Broken pottery", templates.Transform, p.Pottery, 6));
        templates.SetActive(false);
        kit.Shelf("Hall cabinet", common, new Vector3(20.5f, 0f, 4.55f), 1.4f);
        // The fireplace: a hearth, logs on glowing embers and a fire burning on them.
        kit.Block("Hearth", common, new Vector3(13.35f, 0.6f, 12f), new Vector3(0.5f, 1.2f, 1.6f), p.Brick);
        // The hearth's front face is at x = 13.35 + 0.25 = 13.6, and the soot, 0.02 thick around
        // 13.61, spans 13.6 to 13.62: it lies on the brick and not inside it, where it would not
        // be seen.
        kit.Block("Soot", common, new Vector3(13.61f, 0.75f, 12f), new Vector3(0.02f, 0.7f, 0.9f), p.Soot, solid: false);
        kit.Block("Embers", common, new Vector3(13.72f, 0.05f, 12f), new Vector3(0.3f, 0.06f, 1f), p.Embers, solid: false);
        foreach (var (at, thick, length) in new[] { (new Vector3(13.72f, 0.12f, 11.85f), 0.12f, 0.7f), (new Vector3(13.8f, 0.12f, 12.2f), 0.1f, 0.6f) })
        {
            // Lying along the hearth: a standing cylinder turned onto its side.
            kit.Block("Log", common, at, new Vector3(thick, length, thick), p.Furniture, solid: false, mesh: PrimitiveMesh.Cylinder)
                .Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        }
        kit.Flames("Fire", common, new Vector3(13.75f, 0.1f, 12f), 0.8f, 0.2f, 0.55f, 8, 6f, 1.1f).Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        kit.CeilingLamp("Hall lamp", common, new Vector3(18.5f, 0f, 10f), 9f, 0.8f);
        kit.CeilingLamp("Corridor lamp", common, new Vector3(12f, 0f, 3f), 6f, 0.4f);
    }

    private static void KitchenAndYard(HouseKit kit, LevelsParts parts, Transform common, Transform set)
    {
        var p = kit.Palette;
        kit.Counter("Kitchen counter", common, new Vector3(22.9f, 0f, 21f), 5f, yaw: 90f);
        kit.Counter("Kitchen sink", common, new Vector3(16f, 0f, 23.6f), 3.5f);
        kit.Table("Kitchen table", common, new Vector3(17.5f, 0f, 19.5f), 1.6f, 1f);
        kit.Candle("Kitchen candle", common, new Vector3(16.95f, 0.79f, 19.3f), 0.12f);
        kit.Chair("Kitchen chair 1", common, new Vector3(16.3f, 0f, 19.5f), yaw: 90f);
        kit.Chair("Kitchen chair 2", common, new Vector3(18.7f, 0f, 19.5f), yaw: -90f);
        parts.Devices[DeviceIndex.KitchenClock] = kit.Block("Kitchen clock", common, new Vector3(18.5f, 2.2f, 23.85f), new Vector3(0.4f, 0.4f, 0.05f), p.Brass, solid: false, mesh: PrimitiveMesh.Cylinder);
        kit.CeilingLamp("Kitchen lamp", common, new Vector3(18.5f, 0f, 20f), 8f, 0.7f);
        parts.Keys.Add(kit.Key("Kitchen key", set, KitchenKey));

        parts.Devices[DeviceIndex.YardKennel] = kit.Block("Kennel", common, new Vector3(1.2f, 0.6f, 24.6f), new Vector3(1.6f, 1.2f, 1.6f), p.CrateWood);
        kit.Table("Yard table", common, new Vector3(11.6f, 0f, 25.2f), 1f, 0.6f);
        kit.Barrel("Yard barrel", common, new Vector3(11.8f, 0f, 12f));
        kit.Barrel("Yard barrel 2", common, new Vector3(1f, 0f, 12.2f));
        kit.CeilingLamp("Yard lamp", common, new Vector3(6.5f, 0f, 18.5f), 9f, 0.55f);
        parts.Keys.Add(kit.Key("Yard key", set, YardKey));
        // The yaw turns each button's face into the room: 180 on the wall at low z, 90 at high x,
        // -90 at low x. The three share one name, so their place in parts.DogGlowButtons is what
        // tells them apart.
        parts.DogGlowButtons.Add(kit.GlowButton("Glow Switch Dog", common, new Vector3(6.5f, 1.3f, 11.12f), 180f));
        parts.DogGlowButtons.Add(kit.GlowButton("Glow Switch Dog", common, new Vector3(12.88f, 1.3f, 15f), 90f));
        parts.DogGlowButtons.Add(kit.GlowButton("Glow Switch Dog", common, new Vector3(0.12f, 1.3f, 23.5f), -90f));
        parts.DogLocker = kit.Lock("Dog's locker", common, new Vector3(6.5f, 0.9f, 25.6f), 0f, new Vector3(1.2f, 1.8f, 0.6f), p.Iron);
        parts.SleepMarks = kit.Block("Sleep marks", common, new Vector3(1.2f, 1.6f, 24.6f), new Vector3(0.3f, 0.3f, 0.02f), p.Paper, solid: false, isStatic: false);
        // Repeats the spot where DogArea.CreateDog first places the dog, (3, 0, 22.5); change both
        // together, or the dog's start and this point come apart.
        parts.DogHome = kit.Point("Dog's place", common, new Vector3(3f, 0f, 22.5f));
    }

    private static void CellarAndCage(HouseKit kit, LevelsParts parts, Transform common)
    {
        var p = kit.Palette;
        kit.Barrel("Cellar barrel", common, new Vector3(-9f, 0f, 15f));
        kit.Barrel("Cellar barrel 2", common, new Vector3(-8.2f, 0f, 15.2f));
        kit.Shelf("Cellar rack", common, new Vector3(-5f, 0f, 23.6f), 2.4f);
        // Candles burnt low on the cellar floor, in the corners the wall lamps do not reach.
        kit.Candle("Cellar candle 1", common, new Vector3(-9.5f, 0f, 23.4f), 0.1f);
        kit.Candle("Cellar candle 2", common, new Vector3(-9.3f, 0f, 23.5f), 0.18f);
        kit.Candle("Cellar candle 3", common, new Vector3(-0.5f, 0f, 23.4f), 0.14f);
        kit.WallLamp("Cellar lamp", common, new Vector3(-5f, 2.4f, 14.15f), 7f);
        kit.WallLamp("Cage lamp", common, new Vector3(-13f, 2.4f, 16.15f), 6f);
        string[] tags = { "JailGlowBtns1", "JailGlowBtns2", "JailGlowBtns3" };
        for (int i = 0; i < 3; i++)
        {
            // The buttons stand 2 apart along the wall, at x = -7, -5 and -3. Name number, tag and
            // order of adding run together, so the first one added carries JailGlowBtns1.
            var button = kit.GlowButton("Colour button " + (i + 1), common, new Vector3(-7f + 2f * i, 1.3f, 14.12f), 180f, tags[i]);
            // The three get the same grey and faint glow in place of what GlowButton gave them, so
            // this step leaves no colour to tell them apart by.
            var m = button.GetComponent<MeshRenderer>()!.Material;
            m.Color = new Color(0.6f, 0.6f, 0.6f);
            m.EmissionColor = new Color(0.15f, 0.15f, 0.15f);
            Puzzle.ColourShapes.AddTo(kit, button);
            parts.JailButtons.Add(button);
        }
        parts.JailLock = kit.Lock("Cage lock", common, new Vector3(-9.75f, 1.1f, 18.1f), 90f, new Vector3(0.22f, 0.26f, 0.1f), p.Brass);
        parts.JailPoint = kit.Point("Way out", common, WayOut);
        // The way out: a ladder to a trapdoor with light coming through it.
        kit.Block("Ladder left", common, new Vector3(-13.3f, 1.5f, 19f), new Vector3(0.06f, 3f, 0.06f), p.FrameWood, solid: false);
        kit.Block("Ladder right", common, new Vector3(-12.7f, 1.5f, 19f), new Vector3(0.06f, 3f, 0.06f), p.FrameWood, solid: false);
        // Rungs sit at 0.3, 0.75 and so on up to 0.3 + 5 * 0.45 = 2.55, below the rails' top at 3;
        // their width of 0.6 just spans the distance between the rails' centres.
        for (int i = 0; i < 6; i++) kit.Block("Rung " + i, common, new Vector3(-13f, 0.3f + i * 0.45f, 19f), new Vector3(0.6f, 0.04f, 0.04f), p.FrameWood, solid: false);
        kit.Block("Daylight", common, new Vector3(-13f, 2.99f, 19f), new Vector3(1f, 0.02f, 1f), p.LampGlow, solid: false);
        kit.Glow("Daylight glow", common, new Vector3(-13f, 2.6f, 19f), 5f, new Color(0.7f, 0.75f, 0.85f), 0.5f);
    }

    private static void PutBackSets(HouseKit kit, LevelsParts parts, Transform set)
    {
        // After a catch the player starts again in the jail at key stage 1 with every door closed; each of the three
        // second chances puts back its own set of the keys for stages 1 to 5, since the used ones are gone and
        // neither the crates nor the key by the jail door come back.
        Vector3[] spots = { JailKey, ThroughDoorKey, HallKey, KitchenKey, YardKey };
        for (int s = 0; s < 3; s++)
        {
            var holder = kit.Group($"Put-back set {s + 1}", set);
            for (int k = 0; k < spots.Length; k++)
            {
                // Set 1 lies exactly on the original spots, and each later set is shifted by a
                // further 0.05 in x and 0.04 in z. Set 3's jail key comes to (7.65, 0.5, 6.48),
                // still over the bench, which reaches x = 7.85.
                var key = kit.Key($"Set {s + 1} key {k + 1}", holder.Transform, spots[k] + new Vector3(0.05f * s, 0f, 0.04f * s));
                // The keys are hidden one by one while their holder stays active, so a single key
                // can be shown without the rest of its set.
                key.SetActive(false);
                // Index k holds the key for stage k + 1, following the order of spots; reordering
                // spots would give a stage the wrong key.
                parts.PutBackSets[s].Add(key);
            }
        }
        // Hangs beside the chapter 1 set, not inside it, so switching that set off does not take
        // the marker along. Glow and light are placed relative to the marker, so moving it moves
        // both.
        var marker = kit.Group("Hint marker", parts.Chapter1.Transform.Parent);
        kit.Block("glow", marker.Transform, new Vector3(0f, 0.35f, 0f), new Vector3(0.18f), kit.Palette.Marker, solid: false, isStatic: false, mesh: PrimitiveMesh.Sphere);
        var light = kit.Group("light", marker.Transform, new Vector3(0f, 0.4f, 0f)).AddComponent<Light>();
        light.Color = new Color(0.3f, 1f, 0.5f);
        light.Range = 3f;
        light.Intensity = 0.8f;
        marker.SetActive(false);
        parts.HintMarker = marker;
    }
}
