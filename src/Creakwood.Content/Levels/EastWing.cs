using System.Numerics;
using Creakwood.Content.Characters;
using Creakwood.Content.Kit;
using Creakwood.Content.Play;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Game;

namespace Creakwood.Content.Levels;

/// <summary>
/// Chapter 2's east wing, in the order its chain meets it: the glow room off the hall with its three glowing buttons
/// (they open the key room and the nursery), the key room with the store key, the store with the key of the
/// sleeper's room, and the sleeper asleep on his chair with the golden key in his lap. The second jail, the nursery,
/// the gold room and the baby's room are <see cref="SecondJail"/> and <see cref="BabyWing"/>.
/// </summary>
internal static class EastWing
{
    /// <summary>Where the sleeper's chair stands and which way he faces while he sleeps.</summary>
    public static readonly Vector3 ChairPlace = new(46.4f, 0f, 14.6f);
    public const float SleeperYaw = 53f;

    public static void Build(HouseKit kit, LevelsParts parts, Transform common)
    {
        var set = parts.Chapter2.Transform;
        GlowRoom(kit, parts, common, set);
        KeyRoomAndStore(kit, parts, common, set);
        SleeperRoom(kit, parts, common, set);
        SecondJail.Build(kit, parts, common, set);
        BabyWing.Build(kit, parts, common, set);
        ComingEnemies(kit, parts, set);
    }

    private static void GlowRoom(HouseKit kit, LevelsParts parts, Transform common, Transform set)
    {
        var p = kit.Palette;
        // Chapter 2 opens the kitchen's door to the dog's room with the others: a gate across it keeps the dog in.
        var gate = kit.Group("Dog gate", set);
        kit.Block("gate", gate.Transform, new Vector3(12.55f, 0.5f, 20f), new Vector3(0.08f, 1f, 1.4f), p.Fence);
        for (int i = 0; i < 5; i++) kit.Block("gate bar " + i, gate.Transform, new Vector3(12.5f, 0.5f, 19.4f + 0.3f * i), new Vector3(0.05f, 1.05f, 0.05f), p.Iron, solid: false);
        parts.Chapter2Start = kit.Point("Chapter 2 start", common, new Vector3(19f, PlayerRig.CentreHeight, 9f));
        kit.CeilingLamp("Glow room lamp", common, new Vector3(29f, 0f, 10f), 9f, 0.6f);
        kit.WallLamp("Glow room wall lamp", common, new Vector3(33.85f, 2.3f, 10f), 5f);
        parts.WingGlowButtons.Add(kit.GlowButton("Glow button east 1", set, new Vector3(29f, 1.3f, 4.32f), 180f));
        parts.WingGlowButtons.Add(kit.GlowButton("Glow button east 2", set, new Vector3(33.88f, 1.3f, 10f), 90f));
        parts.WingGlowButtons.Add(kit.GlowButton("Glow button east 3", set, new Vector3(24.12f, 1.3f, 14f), -90f));
        var glowHint = kit.Point("Next glow button", set, parts.WingGlowButtons[0].Transform.Position).AddComponent<NextUnpressedButton>();
        glowHint.buttons.AddRange(parts.WingGlowButtons);
        parts.Chapter2HintTargets.Add(glowHint.SceneObject);
        // A sitting room: a table with chairs in the middle, a bookcase and a cabinet along the walls.
        kit.Table("Glow room table", common, new Vector3(28.5f, 0f, 11f), 1.6f, 0.9f);
        kit.Chair("Glow room chair 1", common, new Vector3(27.3f, 0f, 11f), yaw: 90f);
        kit.Chair("Glow room chair 2", common, new Vector3(29.7f, 0f, 11f), yaw: -90f);
        kit.TableLamp("Glow room table lamp", common, new Vector3(28.2f, 0.79f, 11.2f), 4f, 0.4f);
        kit.Shelf("Glow room bookcase", common, new Vector3(26f, 0f, 4.55f), 1.8f);
        kit.Shelf("Glow room cabinet", common, new Vector3(31.8f, 0f, 15.65f), 1.4f, yaw: 180f);
        kit.Hittable("Box", set, new Vector3(25f, 0.3f, 6f), new Vector3(0.6f, 0.6f, 0.6f), p.CrateWood);
        // Chalk arrows from the hall's doorway to each button, so that the three can be found from the door.
        WallMarks.Arrow(kit, "Arrow to button 1", common, new Vector3(27.8f, 1.3f, 4.32f), 180f, 90f);
        WallMarks.Arrow(kit, "Arrow to button 3", common, new Vector3(24.12f, 1.3f, 12.8f), -90f, -90f);
        WallMarks.Sheet(kit, "Glow room painting", common, new Vector3(24.1f, 1.7f, 7f), -90f, new Vector2(1f, 0.7f), p.Fabric);
    }

    private static void KeyRoomAndStore(HouseKit kit, LevelsParts parts, Transform common, Transform set)
    {
        var p = kit.Palette;
        kit.CeilingLamp("Key room lamp", common, new Vector3(38f, 0f, 7f), 7f, 0.5f);
        kit.Table("Key room table", common, new Vector3(38f, 0f, 7f), 1.2f, 0.7f);
        kit.Chair("Key room chair", common, new Vector3(39.3f, 0f, 5.2f), yaw: 150f);
        kit.Shelf("Key room shelf", common, new Vector3(38f, 0f, 4.55f), 2f);
        kit.Barrel("Key room barrel", common, new Vector3(41.3f, 0f, 9.3f));
        parts.Chapter2HintTargets.Add(kit.Key("Store key", set, new Vector3(38f, 0.8f, 7f)));
        WallMarks.Arrow(kit, "Arrow to the store", common, new Vector3(41.88f, 1.4f, 8.2f), 90f, 0f, 0.5f);

        kit.CeilingLamp("Store lamp", common, new Vector3(45f, 0f, 7f), 7f, 0.5f);
        kit.Shelf("Store shelf", common, new Vector3(47.6f, 0f, 6.5f), 2.4f, yaw: 90f);
        kit.Shelf("Store rack", common, new Vector3(45f, 0f, 4.55f), 1.6f);
        kit.Barrel("Store barrel 1", common, new Vector3(46.5f, 0f, 4.8f));
        kit.Barrel("Store barrel 2", common, new Vector3(47.15f, 0f, 4.85f));
        kit.Table("Store table", common, new Vector3(46.3f, 0f, 8.9f), 1f, 0.6f);
        parts.Chapter2HintTargets.Add(kit.Key("Sleeper's room key", set, new Vector3(46.3f, 0.8f, 8.9f)));
        WallMarks.Sheet(kit, "Store notice", common, new Vector3(43.6f, 1.6f, 9.88f), 0f, new Vector2(0.5f, 0.35f), p.Paper);
    }

    private static void SleeperRoom(HouseKit kit, LevelsParts parts, Transform common, Transform set)
    {
        var p = kit.Palette;
        var r = HouseLayout.SleeperRoom;
        kit.CeilingLamp("Sleeper's lamp", common, new Vector3(43f, 0f, 13f), 7f, 0.35f);
        kit.TableLamp("Sleeper's table lamp", common, new Vector3(47.3f, 0.79f, 12.9f), 4f, 0.5f);
        kit.Table("Sleeper's table", common, new Vector3(47.3f, 0f, 12.9f), 0.7f, 0.6f);
        kit.Bed("Sleeper's bed", common, new Vector3(42.8f, 0f, 15f), yaw: 90f);
        kit.Candle("Sleeper's candle 1", common, new Vector3(47.5f, 0f, 15.6f), 0.16f);
        kit.Candle("Sleeper's candle 2", common, new Vector3(47.6f, 0f, 15.4f), 0.09f);
        kit.Shelf("Sleeper's cupboard", common, new Vector3(42f, 0f, 10.35f), 1.2f);
        var room = kit.TriggerVolume("Sleeper's room", common, new Vector3(r.CenterX, 1.5f, r.CenterZ), new Vector3(r.X1 - r.X0 - 0.4f, 3f, r.Z1 - r.Z0 - 0.4f));
        parts.SleeperRoom = room;
        parts.SleeperChair = kit.Point("Sleeper's chair place", common, ChairPlace);
        // The chair stands behind where he stands up: he sits back on its seat and rises in front of it.
        var chair = kit.Chair("Sleeper's chair", common, ChairPlace, yaw: SleeperYaw);
        chair.Transform.Position = ChairPlace + Vector3.Transform(new Vector3(0f, 0f, HumanoidMotions.SeatBack), chair.Transform.Rotation);
        foreach (int n in EnemyRoster.All.Select(e => e.Selection))
        {
            var sleeper = Cast.Enemy(kit, n, $"Sleeper {n}", common, ChairPlace, SleeperYaw);
            var anim = sleeper.GetComponent<Animation>()!;
            anim.DefaultClip = ClipNames.SittingSleep;
            anim.PlayAutomatically = true;
            // On his face, so the view that turns to him finds his face asleep, rising and running at the player.
            parts.SleeperHeads[n] = kit.Point("head point", sleeper.Transform.FindDeep("Head")!, HumanoidRig.FacePoint);
            sleeper.SetActive(false);
            parts.Sleepers[n] = sleeper;
        }
        parts.Sleepers[0] = parts.Sleepers[1];
        parts.SleeperHeads[0] = parts.SleeperHeads[1];

        // The wake-up is seen with the player's own eyes: the camera that turns to the sleeper, the point he turns
        // to face and the camera of his punch all go with the player, so he runs at the player wherever the player
        // woke him from.
        var eye = new Vector3(0f, PlayerRig.EyeHeight - PlayerRig.CentreHeight, 0f);
        var turnCam = kit.Point("Sleeper turn camera", parts.Player.Transform, eye);
        turnCam.AddComponent<Camera>().Enabled = false;
        parts.SleeperCamera = turnCam;
        parts.SleeperLookPoint = kit.Point("Sleeper look point", parts.Player.Transform, Vector3.Zero);
        var punchCam = kit.Point("Sleeper punch camera", turnCam.Transform, new Vector3(0f, -0.2f, -0.25f));
        punchCam.AddComponent<Camera>().Enabled = false;
        punchCam.AddComponent<PunchCameraAim>().Sleepers = parts.Sleepers;
        parts.Devices[DeviceIndex.SleeperRoomCamera] = punchCam;
        var catchCam = kit.Point("Enemy catch camera", parts.Player.Transform, eye);
        catchCam.AddComponent<Camera>();
        catchCam.SetActive(false);
        parts.EnemyCatchCamera = catchCam;

        // The golden key in his lap: within reach of the cue from a few steps away, but whoever walks up to it
        // wakes him.
        var forward = new Vector3(-MathF.Sin(SleeperYaw * MathF.PI / 180f), 0f, -MathF.Cos(SleeperYaw * MathF.PI / 180f));
        parts.GoldenKeyCopies.Add(BabyWing.GoldenKey(kit, set, ChairPlace + forward * 0.3f + new Vector3(0f, 0.62f, 0f), active: true));

        parts.Devices[DeviceIndex.CatchHiddenProp] = kit.Block("Sleeper's cup", set, new Vector3(47.2f, 0.85f, 13.2f), new Vector3(0.1f, 0.12f, 0.1f), p.Pottery, solid: false, isStatic: false, mesh: PrimitiveMesh.Cylinder);
        kit.Hittable("Bucket", set, new Vector3(44f, 0.25f, 15.4f), new Vector3(0.4f, 0.5f, 0.4f), p.Iron);
        WallMarks.Sheet(kit, "Sleeper's portrait", common, new Vector3(47.88f, 1.7f, 14.6f), 90f, new Vector2(0.7f, 0.9f), p.Fabric);
    }

    /// <summary>The enemy that comes once the baby has been seen: from the sleeper's chair into the gold room.</summary>
    private static void ComingEnemies(HouseKit kit, LevelsParts parts, Transform set)
    {
        Vector3[] walk = { ChairPlace, new(41f, 0f, 13.5f), new(40f, 0f, 15f), new(40f, 0f, 17.2f), new(38.5f, 0f, 19.5f), new(36f, 0f, 20f) };
        foreach (var member in EnemyRoster.All)
        {
            int n = member.Selection;
            var enemy = Cast.Enemy(kit, n, $"Coming enemy {n}", set, walk[0], 0f);
            var points = kit.Group($"Coming walk {n}", set);
            var script = enemy.AddComponent<Initial_Scene_Script>();
            foreach (var (p, i) in walk.Select((p, i) => (p, i))) script.patrolPoints.Add(kit.Point("point " + i, points.Transform, p).Transform);
            var capsule = enemy.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.35f;
            capsule.Height = 1.8f;
            capsule.Center = new Vector3(0f, 0.9f, 0f);
            capsule.Enabled = false;
            var body = enemy.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.Constraints = RigidbodyConstraints.FreezeRotation;
            enemy.AddComponent<NavMeshAgent>().Enabled = false;
            enemy.AddComponent<randommove>().Enabled = false;
            var hunter = enemy.AddComponent<DogAttack>();
            hunter.doggy = 0;
            hunter.Enabled = false;
            enemy.SetActive(false);
            parts.Devices[member.ComingDevice] = enemy;
        }
    }
}
