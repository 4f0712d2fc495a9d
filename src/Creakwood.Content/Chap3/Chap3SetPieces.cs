using System.Numerics;
using Creakwood.Content.Characters;
using Creakwood.Content.Kit;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Randomness;
using Creakwood.Engine.Rendering;
using Creakwood.Game;

namespace Creakwood.Content.Chap3;

/// <summary>
/// Chapter 3's set pieces: the hall pendulum with its trigger, the corridor's glass lamp and shards, the cellar barrel
/// (the one that is set, and the rolling one with its carrier, riders and kick reach), the four fires, the dog's meat
/// and the study's final scene.
/// </summary>
internal static class Chap3SetPieces
{
    /// <summary>
    /// Shares x 9 and z 3 with DragPlace and with the trap spot written out in Pendulum; moving the
    /// trap means changing all three.
    /// </summary>
    public static readonly Vector3 PendulumBase = new(9f, -0.3f, 3f);
    public static readonly Vector3 DragPlace = new(9f, 0f, 3f);
    public static readonly Vector3 GlassLamp = new(9f, 2.55f, 9f);
    public static readonly Vector3 BarrelSetAt = new(8f, 0f, 15f);
    /// <summary>
    /// A straight run of 7.2 east along z 15. The first point is also where the carrier starts and
    /// where the push spot stands, 1.3 beyond the barrel that is set.
    /// </summary>
    public static readonly Vector3[] BarrelPath = { new(9.3f, 0f, 15f), new(16.5f, 0f, 15f) };
    /// <summary>
    /// The order matters: entry i takes name i and size i in Fires and device index FirstFire + i.
    /// The length must stay equal to FireCount, because a fifth entry would run past the end of the
    /// names and of parts.FireSpots, and its index would be the lighter's.
    /// </summary>
    public static readonly Vector3[] FireSpots = { new(12f, 0.4f, 17.4f), new(11.75f, 1.2f, 7.5f), new(7.8f, 1.2f, 0.25f), new(15f, 0.85f, 3.2f) };

    public static void Build(HouseKit kit, Chap3Parts parts, Transform root)
    {
        Pendulum(kit, parts, kit.Group("Pendulum trap", root).Transform);
        GlassLampAndShards(kit, parts, kit.Group("Glass lamp", root).Transform);
        Barrels(kit, parts, kit.Group("Barrel", root).Transform);
        Fires(kit, parts, kit.Group("Fires", root).Transform);
        Kennel(kit, parts, kit.Group("Kennel props", root).Transform);
        FinalScene(kit, parts, kit.Group("Final scene", root).Transform);
    }

    /// <summary>
    /// Poses the pendulum once to find where its trigger belongs, then leaves both hidden. The drag
    /// place, the trap spot and the camera are siblings of the pendulum, so hiding it does not hide
    /// them.
    /// </summary>
    private static void Pendulum(HouseKit kit, Chap3Parts parts, Transform group)
    {
        var pendulum = CharacterRigs.CreatePendulum(kit.Scene, group);
        pendulum.Transform.LocalPosition = PendulumBase;
        // Both parts are looked up by name, so renaming "Pivot" or "Blade" in the rig makes the
        // lines below fail on null.
        var pivot = pendulum.Transform.FindDeep("Pivot")!;
        var blade = pendulum.Transform.FindDeep("Blade")!;
        blade.SceneObject.Tag = "PenduON";
        var edge = blade.SceneObject.AddComponent<BoxCollider>();
        edge.Size = new Vector3(1.3f, 0.4f, 0.15f);
        // Moved by the clips only: a kinematic body, so that the trigger hears it arrive.
        var body = blade.SceneObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;

        // The trigger holds the blade where "Setting Up Pendulum" raises it, and only there: switching the trigger on
        // springs the trap, and the lower swings that follow never reach it again.
        pivot.LocalEulerAngles = new Vector3(0f, 0f, Characters.PendulumRig.RaisedAngle);
        // Read after the base is placed and the pivot is turned, so the trigger follows any change
        // to PendulumBase, RaisedAngle or the rig's arm without a second set of numbers here.
        var raised = blade.Position;
        // The raised pose was only for measuring; without this the pendulum would be left raised
        // before any clip plays.
        pivot.LocalEulerAngles = Vector3.Zero;
        parts.PendulumTrigger = kit.TriggerVolume("Pendulum trigger", group, raised, new Vector3(1.2f, 0.9f, 1.2f));
        parts.PendulumTrigger.AddComponent<EnableDist>();
        parts.PendulumTrigger.SetActive(false);
        parts.PendulumDragPlace = kit.Point("Pendulum drag place", group, DragPlace);
        pendulum.SetActive(false);
        parts.Devices[Chap3DeviceIndex.Pendulum] = pendulum;

        // Centred at 0.45 with a height of 0.9, so the reach goes from the floor up to 0.9.
        parts.TrapSpot = Spot(kit, group, "Trap spot", new Vector3(9f, 0.45f, 3f), new Vector3(0.9f, 0.9f, 0.9f), PropKit.PickUpTag);
        parts.PendulumCamera = Chap3Cast.EventCamera(kit, group, "Pendulum camera", new Vector3(6.7f, 2.3f, 5.5f), new Vector3(9.6f, 1.3f, 3f));
    }

    private static void GlassLampAndShards(HouseKit kit, Chap3Parts parts, Transform group)
    {
        var glass = new Material(new Color(0.72f, 0.86f, 0.95f, 0.7f), "glass") { EmissionColor = new Color(0.15f, 0.2f, 0.25f) };
        var lamp = kit.Group("Chandelier", group, GlassLamp);
        kit.Block("chain", lamp.Transform, new Vector3(0f, 0.25f, 0f), new Vector3(0.03f, 0.4f, 0.03f), kit.Palette.Iron, solid: false);
        kit.Block("crown", lamp.Transform, Vector3.Zero, new Vector3(0.9f, 0.08f, 0.9f), kit.Palette.Brass, solid: false, mesh: PrimitiveMesh.Cylinder);
        kit.Block("bowl", lamp.Transform, new Vector3(0f, -0.2f, 0f), new Vector3(0.8f, 0.35f, 0.8f), glass, solid: false, mesh: PrimitiveMesh.Sphere);
        var light = kit.Point("glow", lamp.Transform, new Vector3(0f, -0.3f, 0f)).AddComponent<Light>();
        light.Color = new Color(0.8f, 0.9f, 1f);
        light.Range = 4f;
        light.Intensity = 0.35f;
        light.Flicker = LightFlicker.Lamp;
        parts.Devices[Chap3DeviceIndex.GlassLamp] = lamp;
        parts.GlassLampSpot = Spot(kit, group, "Glass lamp spot", GlassLamp + new Vector3(0f, -0.15f, 0f), new Vector3(1f, 0.6f, 1f), PropKit.PickUpTag);

        var random = GameRandom.Source(3);
        for (int i = 0; i < 16; i++)
        {
            var at = GlassLamp + new Vector3((float)random.NextDouble() * 0.8f - 0.4f, -0.2f - (float)random.NextDouble() * 0.2f, (float)random.NextDouble() * 0.8f - 0.4f);
            var shard = kit.Block("Shard " + i, group, at, new Vector3(0.22f, 0.02f, 0.16f), glass, solid: true, isStatic: false);
            shard.Transform.LocalEulerAngles = new Vector3(random.Next(0, 360), random.Next(0, 360), 0f);
            var body = shard.AddComponent<Rigidbody>();
            body.Mass = 0.1f;
            body.IsKinematic = true;
            body.UseGravity = false;
            shard.SetActive(false);
            parts.Shards.Add(shard);
        }
        parts.GlassCamera = Chap3Cast.EventCamera(kit, group, "Glass camera", new Vector3(11.3f, 2.2f, 11.3f), new Vector3(9f, 1.1f, 8.8f));
        parts.GlassTrigger = kit.TriggerVolume("Glass trigger", group, new Vector3(9f, 1f, 11.2f), new Vector3(2.4f, 2f, 1f));
        var volume = parts.GlassTrigger.AddComponent<ChainVolume>();
        volume.step = 10;
        volume.effect = ChainVolume.Effect.Drop;
        parts.GlassTrigger.SetActive(false);
    }

    /// <summary>
    /// Makes two separate barrels: one standing, to be tipped by its clip, and one lying on a
    /// moving carrier. The carrier also holds the riders and the crowbar, so they travel with the
    /// barrel.
    /// </summary>
    private static void Barrels(HouseKit kit, Chap3Parts parts, Transform group)
    {
        var set = CharacterRigs.CreateBarrel(kit.Scene, group);
        set.Name = "Barrel Set";
        set.Transform.LocalPosition = BarrelSetAt;
        // Facing east, so that "Barrel Set" tips it over and rolls it down the cellar.
        set.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        parts.BarrelSet = set;
        parts.Devices[Chap3DeviceIndex.BarrelSet] = set;
        // Stands at the first point of the barrel's path, in front of the barrel and not on it.
        parts.BarrelPushSpot = Spot(kit, group, "Barrel push spot", new Vector3(9.3f, 0.5f, 15f), new Vector3(0.9f, 1f, 0.9f), PropKit.PickUpTag);

        foreach (var (point, i) in BarrelPath.Select((p, i) => (p, i))) parts.BarrelPath.Add(kit.Point("Barrel path " + i, group, point));
        var carrier = kit.Group("Barrel carrier", group, BarrelPath[0]);
        parts.BarrelParent = carrier;
        // Disabled from the start, so the carrier does not set off before other code enables its
        // patrol.
        carrier.AddComponent<PatrolBehaviorNew>().Enabled = false;

        // The rolling barrel lies across the carrier's way and spins about its own Z axis as the carrier moves.
        var barrel = kit.Group("Rolling barrel", carrier.Transform, new Vector3(0f, Characters.BarrelRig.Radius, 0f));
        barrel.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var rig = CharacterRigs.CreateBarrel(kit.Scene, barrel.Transform);
        rig.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var body = rig.Transform.FindDeep("Body")!;
        // Shifts the rig until the centre of "Body" falls on the group's origin, the point the
        // barrel spins about; off centre, it would swing round in a circle. This has to follow
        // both rotations, since they change where the body ends up.
        rig.Transform.Position += barrel.Transform.Position - body.Position;
        parts.Barrel = barrel;
        parts.Devices[Chap3DeviceIndex.RollingBarrel] = barrel;
        barrel.SetActive(false);

        // A child of the barrel, so the kick reach rolls along with it. It can be hit only while
        // the carrier, the barrel and this object are all active.
        parts.BarrelTrigger = kit.Scene.CreateObject("Barrel kick reach", barrel.Transform);
        parts.BarrelTrigger.Tag = PropKit.HittableTag;
        parts.BarrelTrigger.AddComponent<SphereCollider>().Radius = 0.6f;
        parts.BarrelTrigger.SetActive(false);

        // One rider for each enemy slot, all at the same place on the carrier, so showing more
        // than one would overlap them.
        for (int slot = 0; slot < Chap3Parts.EnemySlots; slot++)
        {
            // Ahead of the barrel and facing it: running backwards, it is pushed along.
            parts.BarrelRiders[slot] = Chap3Cast.Figure(kit, carrier.Transform, slot, "Barrel rider", new Vector3(0f, 0f, -0.95f), 180f, ClipNames.ZombieRunning);
        }
        // Tagged from the start, out of reach until the carrier shows at the barrel's step.
        parts.Crowbar = Chap3Chain.PickUp(kit, carrier.Transform, "Crowbar", new Vector3(0.9f, 0.05f, 0.5f), new Vector3(0.9f, 0.08f, 0.08f), kit.Palette.Iron, tagged: true);
        // Hides the barrel, riders and crowbar together. The barrel and its kick reach were also
        // switched off on their own, so showing the carrier does not show them.
        carrier.SetActive(false);
    }

    private static void Fires(HouseKit kit, Chap3Parts parts, Transform group)
    {
        string[] names = { "Woodpile", "Corridor curtain", "Hall curtain", "Kitchen table" };
        for (int i = 0; i < FireSpots.Length; i++)
        {
            var at = FireSpots[i];
            // What burns: a woodpile on the floor, curtains on the walls, the kitchen table's cloth.
            var size = i == 0 ? new Vector3(1f, 0.8f, 0.6f) : i == 3 ? new Vector3(1.2f, 0.05f, 0.7f) : i == 1 ? new Vector3(0.06f, 2f, 1.2f) : new Vector3(1.2f, 2f, 0.06f);
            parts.FireSpots[i] = kit.Block(names[i], group, at, size, i == 0 ? kit.Palette.CrateWood : kit.Palette.Fabric, solid: i == 0);
            var fire = kit.Group("Fire " + (i + 1), group, at);
            // Along what burns: across the woodpile and the table, up the curtains.
            bool curtain = i is 1 or 2;
            float height = curtain ? 1.6f : 0.9f;
            var flames = kit.Flames("flames", fire.Transform, new Vector3(0f, curtain ? -0.9f : 0f, 0f), 1f, 0.3f, height, curtain ? 9 : 7, 7f, 1.4f);
            if (i == 1) flames.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
            fire.SetActive(false);
            parts.Devices[Chap3DeviceIndex.FirstFire + i] = fire;
        }
    }

    private static void Kennel(HouseKit kit, Chap3Parts parts, Transform group)
    {
        // The feeding trough hangs on the inside of the fence, within reach from the corridor.
        kit.Block("Trough", group, new Vector3(5.75f, 1.0f, 9f), new Vector3(0.35f, 0.2f, 0.9f), kit.Palette.CrateWood, solid: false);
        // Slightly larger than the trough on each axis, so that the look-at ray meets the reach
        // around it.
        parts.DogBowlSpot = Spot(kit, group, "Trough spot", new Vector3(5.75f, 1.05f, 9f), new Vector3(0.4f, 0.3f, 1f), PropKit.PickUpTag);
        var meat = kit.Block("Meat for the dog", group, new Vector3(4.9f, 0.08f, 9.2f), new Vector3(0.35f, 0.14f, 0.25f), kit.Palette.Fabric, solid: false, isStatic: false);
        meat.SetActive(false);
        parts.DogMeat = meat;
        // The same object as DogMeat, so hiding it through either reference hides it for both.
        parts.Devices[Chap3DeviceIndex.DogMeat] = meat;
        // From the kennel's far corner: the dog, the trough and the meat in one view.
        parts.FirstEventCamera = Chap3Cast.EventCamera(kit, group, "First event camera", new Vector3(0.6f, 2.4f, 6.6f), new Vector3(4.2f, 0.3f, 9.3f));
    }

    /// <summary>
    /// Sets the desk, the phone and the documents. The phone is visible from the start, while the
    /// documents stay hidden until the ending needs them.
    /// </summary>
    private static void FinalScene(HouseKit kit, Chap3Parts parts, Transform group)
    {
        kit.Table("Study desk", group, new Vector3(21.8f, 0f, 14.4f), 1.6f, 0.8f);
        var phone = kit.Group("Phone", group, new Vector3(22.3f, 0.79f, 14.3f));
        kit.Block("base", phone.Transform, new Vector3(0f, 0.04f, 0f), new Vector3(0.24f, 0.08f, 0.18f), kit.Palette.Iron, solid: false);
        kit.Block("handset", phone.Transform, new Vector3(0f, 0.11f, 0f), new Vector3(0.26f, 0.05f, 0.07f), kit.Palette.Iron, solid: false);
        parts.Devices[Chap3DeviceIndex.Phone] = phone;
        var docs = kit.Group("Final documents", group, new Vector3(21.5f, 0.8f, 14.4f));
        for (int i = 0; i < 4; i++)
        {
            // Fans the sheets into a loose pile. Each is 0.012 above the last and 0.008 thick,
            // which leaves a gap of 0.004 so their faces do not flicker into each other; the top
            // one is turned 33 degrees.
            var sheet = kit.Block("sheet " + i, docs.Transform, new Vector3(i * 0.05f, i * 0.012f, i * 0.03f), new Vector3(0.3f, 0.008f, 0.4f), kit.Palette.Paper, solid: false, isStatic: false);
            sheet.Transform.LocalEulerAngles = new Vector3(0f, i * 11f, 0f);
        }
        docs.SetActive(false);
        parts.FinalDocuments = docs;
        parts.Devices[Chap3DeviceIndex.FinalDocuments] = docs;
        parts.FinalCamera = Chap3Cast.EventCamera(kit, group, "Final camera", new Vector3(19.3f, 1.7f, 13.0f), new Vector3(21.4f, 1.0f, 15.6f));
    }

    /// <summary>An invisible reach the look-at ray finds, with the tag of the cue it offers.</summary>
    private static SceneObject Spot(HouseKit kit, Transform parent, string name, Vector3 at, Vector3 size, string tag)
    {
        // A bare point has nothing to draw, so only the collider gives it a size and only the tag
        // tells the look-at which cue to show. The spot is left active here.
        var spot = kit.Point(name, parent, at);
        spot.Tag = tag;
        spot.AddComponent<BoxCollider>().Size = size;
        return spot;
    }
}
