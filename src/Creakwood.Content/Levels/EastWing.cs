using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Game;

namespace Creakwood.Content.Levels;

/// <summary>
/// Chapter 2's east wing: the glow room, the key room and store, the sleeper's room with its second jail, the gold
/// room, the nursery and the baby's room with the completion point. Chapter 1 never opens it.
/// </summary>
internal static class EastWing
{
    public static void Build(HouseKit kit, LevelsParts parts, Transform common)
    {
        var set = parts.Chapter2.Transform;
        GlowRoomAndKeys(kit, parts, common, set);
        SleeperRoom(kit, parts, common, set);
        SecondJail(kit, parts, common, set);
        GoldAndBaby(kit, parts, common, set);
        ComingEnemies(kit, parts, set);
    }

    private static void GlowRoomAndKeys(HouseKit kit, LevelsParts parts, Transform common, Transform set)
    {
        var p = kit.Palette;
        kit.CeilingLamp("Glow room lamp", common, new Vector3(29f, 0f, 10f), 8f, 0.5f);
        kit.GlowButton("Glow button east 1", set, new Vector3(29f, 1.3f, 4.32f), 180f);
        kit.GlowButton("Glow button east 2", set, new Vector3(33.88f, 1.3f, 10f), 90f);
        kit.GlowButton("Glow button east 3", set, new Vector3(24.12f, 1.3f, 14f), -90f);
        kit.Hittable("Box", set, new Vector3(27f, 0.3f, 7f), new Vector3(0.6f, 0.6f, 0.6f), p.CrateWood);
        parts.Chapter2Start = kit.Point("Chapter 2 start", common, new Vector3(19f, PlayerRig.CentreHeight, 8f));

        kit.CeilingLamp("Key room lamp", common, new Vector3(38f, 0f, 7f), 6f, 0.4f);
        kit.Table("Key room table", common, new Vector3(38f, 0f, 7f), 1.2f, 0.7f);
        parts.Chapter2HintTargets.Add(kit.Key("Store key", set, new Vector3(38f, 0.8f, 7f)));
        kit.CeilingLamp("Store lamp", common, new Vector3(45f, 0f, 7f), 6f, 0.4f);
        kit.Shelf("Store shelf", common, new Vector3(45f, 0f, 9.6f), 2f);
        parts.Chapter2HintTargets.Add(kit.Key("Nursery key", set, new Vector3(44f, 0.05f, 6f)));
        var tool = kit.Key("Iron bar", set, new Vector3(46.5f, 0.05f, 5f), p.Iron);
        tool.Transform.LocalScale = new Vector3(2.5f, 1f, 1f);
        parts.Chapter2HintTargets.Add(tool);
    }

    private static void SleeperRoom(HouseKit kit, LevelsParts parts, Transform common, Transform set)
    {
        var p = kit.Palette;
        var r = HouseLayout.SleeperRoom;
        kit.CeilingLamp("Sleeper's lamp", common, new Vector3(r.CenterX, 0f, r.CenterZ), 6f, 0.3f);
        var room = kit.TriggerVolume("Sleeper's room", common, new Vector3(r.CenterX, 1.5f, r.CenterZ), new Vector3(r.X1 - r.X0 - 0.4f, 3f, r.Z1 - r.Z0 - 0.4f));
        parts.SleeperRoom = room;
        parts.SleeperChair = kit.Point("Sleeper's chair place", common, new Vector3(40.5f, 0f, 14.5f));
        kit.Chair("Sleeper's chair", common, new Vector3(40.5f, 0f, 14.5f), yaw: 45f);
        for (int n = 1; n <= 3; n++)
        {
            var sleeper = Cast.Enemy(kit, n, $"Sleeper {n}", common, new Vector3(40.5f, 0f, 14.5f), 225f);
            parts.SleeperHeads[n] = kit.Point("head point", sleeper.Transform, new Vector3(0f, 1.6f, 0f));
            sleeper.SetActive(false);
            parts.Sleepers[n] = sleeper;
        }
        parts.Sleepers[0] = parts.Sleepers[1];
        parts.SleeperHeads[0] = parts.SleeperHeads[1];
        var turnCam = kit.Point("Sleeper turn camera", common, new Vector3(35.5f, 1.6f, 11f));
        turnCam.Transform.LookAt(new Vector3(40.5f, 1.2f, 14.5f));
        turnCam.AddComponent<Camera>().Enabled = false;
        parts.SleeperCamera = turnCam;
        parts.SleeperLookPoint = kit.Point("Sleeper look point", common, new Vector3(36f, 1f, 12f));
        var punchCam = kit.Point("Sleeper punch camera", common, new Vector3(36.5f, 1.5f, 12.5f));
        punchCam.Transform.LookAt(new Vector3(38f, 1.4f, 13.5f));
        punchCam.AddComponent<Camera>().Enabled = false;
        parts.Devices[DeviceIndex.SleeperRoomCamera] = punchCam;
        var catchCam = kit.Point("Enemy catch camera", common, new Vector3(36f, 1.5f, 12f));
        catchCam.AddComponent<Camera>();
        catchCam.SetActive(false);
        parts.EnemyCatchCamera = catchCam;
        parts.Devices[DeviceIndex.CatchHiddenProp] = kit.Block("Sleeper's cup", set, new Vector3(37f, 0.4f, 15.5f), new Vector3(0.12f, 0.14f, 0.12f), p.Pottery, solid: false, isStatic: false, mesh: PrimitiveMesh.Cylinder);
        kit.Hittable("Bucket", set, new Vector3(36f, 0.25f, 15f), new Vector3(0.4f, 0.5f, 0.4f), p.Iron);
    }

    private static void SecondJail(HouseKit kit, LevelsParts parts, Transform common, Transform set)
    {
        var p = kit.Palette;
        kit.WallLamp("Second jail lamp", common, new Vector3(45f, 2.4f, 15.85f), 5f);
        parts.JailReplacerChap2 = kit.Point("Second jail replacer", common, new Vector3(45f, PlayerRig.CentreHeight, 13f));
        var door = kit.Block("Second jail door", common, new Vector3(42f, 1.1f, 13f), new Vector3(0.12f, 2.2f, 1.2f), p.Iron, solid: false, isStatic: false);
        door.AddComponent<BoxCollider>();
        door.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeAll;
        parts.SecondJailDoor = door;
        for (int s = 0; s < 3; s++)
        {
            for (int i = 0; i < 3; i++)
            {
                var b = kit.GlowButton($"Jail switch {s + 1}.{i + 1}", set, new Vector3(43.5f + i * 1.5f, 1.1f + 0.4f * s, 15.88f), 180f);
                parts.GlowSwitchSets[s].Add(b);
            }
        }
        int[] sizes = { 1, 3, 4 };
        for (int s = 0; s < 3; s++)
        {
            for (int i = 0; i < sizes[s]; i++)
            {
                var box = kit.Block($"Key box {s + 1}.{i + 1}", set, new Vector3(43f + i * 1.2f, 0.2f, 10.6f + 0.6f * s), new Vector3(0.4f, 0.4f, 0.4f), p.CrateWood, solid: false, isStatic: false);
                box.AddComponent<BoxCollider>();
                box.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeAll;
                box.SetActive(false);
                parts.Chapter2Sets[s].Add(box);
            }
        }
    }

    private static void GoldAndBaby(HouseKit kit, LevelsParts parts, Transform common, Transform set)
    {
        var p = kit.Palette;
        kit.CeilingLamp("Gold room lamp", common, new Vector3(29f, 0f, 20f), 7f, 0.5f);
        kit.Table("Gold room table", common, new Vector3(29f, 0f, 21f), 1.4f, 0.8f);
        var golden = kit.Key("Key_Golden", set, new Vector3(29f, 0.85f, 21f), p.GoldenBrass, PropKit.PickUpTag);
        var body = golden.AddComponent<Rigidbody>();
        body.Constraints = RigidbodyConstraints.FreezeAll;
        body.UseGravity = false;
        parts.GoldenKey = golden;
        parts.Chapter2HintTargets.Add(golden);
        for (int i = 0; i < 4; i++)
        {
            var copy = kit.Key("Key_Golden", set, new Vector3(28f + i * 0.6f, 0.85f, 21.2f), p.GoldenBrass, PropKit.PickUpTag);
            var b = copy.AddComponent<Rigidbody>();
            b.Constraints = RigidbodyConstraints.FreezeAll;
            b.UseGravity = false;
            copy.SetActive(false);
            parts.GoldenKeyCopies.Add(copy);
        }
        kit.CeilingLamp("Nursery lamp", common, new Vector3(38f, 0f, 20f), 6f, 0.4f);
        kit.Bed("Nursery bed", common, new Vector3(38f, 0f, 22.5f), yaw: 90f);

        var r = HouseLayout.BabyRoom;
        kit.WallLamp("Baby's lamp", common, new Vector3(45f, 2.4f, 23.85f), 5f);
        var baby = Cast.Baby(kit, "Baby", set, new Vector3(45f, 0f, 21f), 180f);
        var agent = baby.AddComponent<NavMeshAgent>();
        agent.Enabled = false;
        var follow = baby.AddComponent<childFollowScript2>();
        follow.Enabled = false;
        follow.run = true;
        parts.Baby = baby;
        var babyCam = kit.Point("Baby camera", common, new Vector3(43f, 1.6f, 17f));
        babyCam.Transform.LookAt(new Vector3(45f, 0.5f, 21f));
        babyCam.AddComponent<Camera>().Enabled = false;
        parts.Devices[DeviceIndex.BabyCamera] = babyCam;
        parts.BabyGlidePoint = kit.Point("Baby camera glide point", common, new Vector3(44.5f, 1.2f, 19.5f));
        var goal = kit.TriggerVolume("Completion point", set, new Vector3(47f, 1f, r.CenterZ), new Vector3(1.2f, 2f, 2f));
        parts.GoalCube = goal;
        parts.Chapter2HintTargets.Add(baby);
        parts.Chapter2HintTargets.Add(goal);
    }

    private static void ComingEnemies(HouseKit kit, LevelsParts parts, Transform set)
    {
        int[] devices = { DeviceIndex.ComingEnemy1, DeviceIndex.ComingEnemy2, DeviceIndex.ComingEnemy3 };
        Vector3[] walk = { new(45f, 0f, 13f), new(45f, 0f, 18f), new(45f, 0f, 20.5f), new(39f, 0f, 20f), new(34.5f, 0f, 20f), new(29f, 0f, 19f) };
        for (int n = 1; n <= 3; n++)
        {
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
            parts.Devices[devices[n - 1]] = enemy;
        }
    }
}
