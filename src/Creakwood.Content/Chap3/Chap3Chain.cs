using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Content.Play;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Game = Creakwood.Game;

namespace Creakwood.Content.Chap3;

/// <summary>
/// The things the chain hands the player: the pick-ups (the meat and the oil can tagged from the start, the trap's
/// parts, the stone and the lighter tagged as the chain reaches them, the crowbar kept out of reach until its step), the twenty markers that show where to go next,
/// the drop spots offered only at their own step, and the volumes that wake the enemy.
/// </summary>
internal static class Chap3Chain
{
    /// <summary>Where marker n glows: on what the chain asks for once the marker index is n (none on 8 and 19, during scenes).</summary>
    public static readonly Vector3?[] MarkerPlaces =
    {
        new(16.5f, 1.45f, 0.8f), new(5.75f, 1.6f, 9f), new(15f, 1.4f, 10.8f), null, new(2.3f, 1.3f, 16.8f),
        new(3f, 1.3f, 16.8f), new(3.7f, 1.3f, 16.8f), new(9f, 1.3f, 3f), null, new(20.8f, 1.35f, 14.6f),
        new(9f, 1.9f, 9f), new(9f, 1.4f, 11.2f), new(10.2f, 0.7f, 15.5f), new(9.3f, 1.3f, 15f), new(17.3f, 1.45f, 17.4f),
        Chap3SetPieces.FireSpots[0] + Vector3.UnitY * 0.9f, Chap3SetPieces.FireSpots[1] + Vector3.UnitY * 1.2f,
        Chap3SetPieces.FireSpots[2] + Vector3.UnitY * 1.2f, Chap3SetPieces.FireSpots[3] + Vector3.UnitY * 0.5f, null,
    };

    /// <summary>Marker 3 rides above the wandering enemy, the oil's target.</summary>
    public const int EnemyMarker = 3;

    public static void Build(HouseKit kit, Chap3Parts parts, Transform root)
    {
        var p = kit.Palette;
        var items = kit.Group("Pick-ups", root).Transform;
        parts.Meat = PickUp(kit, items, "Meat", new Vector3(16.5f, 0.98f, 0.8f), new Vector3(0.32f, 0.12f, 0.22f), p.Fabric, tagged: true);
        parts.OilCan = PickUp(kit, items, "Oil can", new Vector3(15f, 0.94f, 10.8f), new Vector3(0.2f, 0.32f, 0.2f), p.Iron, tagged: true, PrimitiveMesh.Cylinder);
        parts.Pickups[0] = PickUp(kit, items, "Rope", new Vector3(2.3f, 0.84f, 16.8f), new Vector3(0.35f, 0.12f, 0.35f), p.Linen, tagged: false, PrimitiveMesh.Cylinder);
        parts.Pickups[1] = PickUp(kit, items, "Pulley", new Vector3(3f, 0.86f, 16.8f), new Vector3(0.22f, 0.22f, 0.08f), p.Iron, tagged: false, PrimitiveMesh.Cylinder);
        parts.Pickups[2] = PickUp(kit, items, "Hook", new Vector3(3.7f, 0.83f, 16.8f), new Vector3(0.3f, 0.08f, 0.12f), p.Iron, tagged: false);
        // The trap's pin waits at the trap spot and goes with the other parts once the trap is set; the pendulum's
        // hit tags it when it is already gone.
        parts.Pickups[3] = PickUp(kit, items, "Trap pin", new Vector3(9.5f, 0.03f, 3.6f), new Vector3(0.3f, 0.05f, 0.05f), p.Iron, tagged: false, PrimitiveMesh.Cylinder);
        parts.Devices[Chap3DeviceIndex.Stone] = PickUp(kit, items, "Heavy stone", new Vector3(20.8f, 0.88f, 14.6f), new Vector3(0.22f, 0.18f, 0.2f), p.FloorStone, tagged: false, PrimitiveMesh.Sphere);
        parts.Devices[Chap3DeviceIndex.Lighter] = PickUp(kit, items, "Lighter", new Vector3(17.3f, 0.98f, 17.4f), new Vector3(0.06f, 0.1f, 0.03f), p.Brass, tagged: false);

        BuildMarkers(kit, parts, kit.Group("Markers", root).Transform);

        parts.WorkshopVolume = Volume(kit, root, "Workshop volume", new Vector3(3f, 1f, 15f), new Vector3(5.2f, 2f, 5.2f), step: 2);
        parts.LighterVolume = Volume(kit, root, "Lighter volume", new Vector3(16f, 1f, 16.9f), new Vector3(4f, 2f, 2.2f), step: 13);
    }

    /// <summary>
    /// A pick-up: its mesh's box is the collider the look-at ray finds, which the taking switches off. Tagged for the
    /// key cue now, or later by the chain.
    /// </summary>
    public static SceneObject PickUp(HouseKit kit, Transform parent, string name, Vector3 at, Vector3 size, Material material, bool tagged,
        PrimitiveMesh mesh = PrimitiveMesh.Box)
    {
        var item = kit.Block(name, parent, at, size, material, solid: false, isStatic: false, mesh: mesh);
        item.AddComponent<MeshCollider>();
        if (tagged) item.Tag = PropKit.KeyTag;
        return item;
    }

    private static void BuildMarkers(HouseKit kit, Chap3Parts parts, Transform group)
    {
        var glow = kit.Palette.Marker;
        for (int i = 0; i < parts.Markers.Length; i++)
        {
            var marker = kit.Group("Marker " + i, group, MarkerPlaces[i] ?? Vector3.Zero);
            if (MarkerPlaces[i] != null || i == EnemyMarker)
            {
                kit.Block("glow", marker.Transform, Vector3.Zero, new Vector3(0.16f, 0.16f, 0.16f), glow, solid: false, isStatic: false, mesh: PrimitiveMesh.Sphere);
                kit.Block("ring", marker.Transform, new Vector3(0f, -0.16f, 0f), new Vector3(0.34f, 0.02f, 0.34f), glow, solid: false, isStatic: false, mesh: PrimitiveMesh.Cylinder);
            }
            marker.SetActive(false);
            parts.Markers[i] = marker;
        }
        var follow = parts.Markers[EnemyMarker].AddComponent<FollowActive>();
        follow.targets.AddRange(parts.Enemies);
        follow.offset = new Vector3(0f, 2.3f, 0f);

        // A fire is offered while its marker glows: one spot at a time, and each lit once.
        for (int i = 0; i < parts.FireSpots.Length; i++)
        {
            var spot = parts.FireSpots[i];
            var reach = kit.Scene.CreateObject("Fire reach", parts.Markers[Chap3DeviceIndex.FirstFire + i].Transform);
            reach.Tag = PropKit.GlowButtonTag;
            reach.Transform.Position = spot.Transform.Position;
            reach.AddComponent<BoxCollider>().Size = spot.Transform.LocalScale + new Vector3(0.2f, 0.2f, 0.2f);
        }
    }

    private static SceneObject Volume(HouseKit kit, Transform parent, string name, Vector3 at, Vector3 size, int step)
    {
        var volume = kit.TriggerVolume(name, parent, at, size);
        var chain = volume.AddComponent<ChainVolume>();
        chain.step = step;
        chain.effect = ChainVolume.Effect.WakeEnemy;
        return volume;
    }

    /// <summary>The drop spots, each offered at the step and marker index that follow its pick-up.</summary>
    public static void GateDropSpots(ChainGate gate, Chap3Parts parts)
    {
        gate.Add(parts.DogBowlSpot, () => At(0, 1));
        foreach (var spot in parts.OilSpots) gate.Add(spot, () => At(1, 3));
        gate.Add(parts.TrapSpot, () => At(6, 7));
        gate.Add(parts.GlassLampSpot, () => At(9, 10));
        gate.Add(parts.BarrelPushSpot, () => At(12, 13));
    }

    private static bool At(int step, int marker) =>
        Game.Chapter3Handler.nxtObjCnter == step && Game.Chapter3Handler.paritclConter == marker;

    /// <summary>
    /// What the hint points at, by the chapter 3 hint index: the next pick-up or drop spot of the chain. Entries 3 to 5
    /// are the enemies 1 to 3 (index 3 stands for the selected one while the oil is carried).
    /// </summary>
    public static IEnumerable<SceneObject> HintTargets(Chap3Parts parts)
    {
        yield return parts.Meat;
        yield return parts.DogBowlSpot;
        yield return parts.OilCan;
        foreach (var enemy in EnemyRoster.All) yield return parts.Enemies[enemy.Selection];
        yield return parts.Pickups[0];
        yield return parts.Pickups[1];
        yield return parts.Pickups[2];
        yield return parts.TrapSpot;
        yield return parts.Devices[Chap3DeviceIndex.Stone]!;
        yield return parts.Devices[Chap3DeviceIndex.GlassLamp]!;
        yield return parts.GlassTrigger;
        yield return parts.Crowbar;
        yield return parts.BarrelPushSpot;
        yield return parts.Barrel;
        yield return parts.Devices[Chap3DeviceIndex.Lighter]!;
        foreach (var spot in parts.FireSpots) yield return spot;
        yield return parts.Devices[Chap3DeviceIndex.Phone]!;
        yield return parts.Devices[Chap3DeviceIndex.Phone]!;
    }
}
