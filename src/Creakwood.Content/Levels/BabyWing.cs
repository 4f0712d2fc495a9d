using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Content.Play;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Game;

namespace Creakwood.Content.Levels;

/// <summary>
/// The south of the east wing: the nursery behind the glow room, the gold room beside it (open to the nursery and,
/// once the cage's switches have opened door 9, to the sleeper's room), where the baby can be heard once the golden
/// key is in hand, and the baby's room with the window out of the house.
/// </summary>
internal static class BabyWing
{
    public static readonly Vector3 BabyPlace = new(45.2f, 0f, 21.2f);

    public static void Build(HouseKit kit, LevelsParts parts, Transform common, Transform set)
    {
        Nursery(kit, common);
        GoldRoom(kit, parts, common, set);
        BabyRoom(kit, parts, common, set);
    }

    /// <summary>A golden key: a pick-up named "Key_Golden" whose frozen body the pick-up lets fall.</summary>
    public static SceneObject GoldenKey(HouseKit kit, Transform set, Vector3 at, bool active)
    {
        var key = kit.Key("Key_Golden", set, at, kit.Palette.GoldenBrass, PropKit.PickUpTag);
        // Deeper than the key itself, so that the dropped key lands on the floor instead of passing through it.
        key.GetComponent<BoxCollider>()!.Size = new Vector3(0.34f, 0.22f, 0.22f);
        var body = key.AddComponent<Rigidbody>();
        body.Constraints = RigidbodyConstraints.FreezeAll;
        body.UseGravity = false;
        key.SetActive(active);
        return key;
    }

    private static void Nursery(HouseKit kit, Transform common)
    {
        var p = kit.Palette;
        kit.CeilingLamp("Nursery lamp", common, new Vector3(29f, 0f, 20f), 8f, 0.45f);
        kit.Bed("Nursery cot", common, new Vector3(25.2f, 0f, 22.5f), yaw: 90f);
        kit.Chair("Rocking chair", common, new Vector3(27f, 0f, 19f), yaw: -60f);
        kit.Shelf("Toy shelf", common, new Vector3(29f, 0f, 23.65f), 1.6f, yaw: 180f);
        kit.Candle("Nursery candle", common, new Vector3(33.5f, 0f, 23.5f), 0.15f);
        Color[] toys = { new(0.7f, 0.2f, 0.2f), new(0.2f, 0.4f, 0.7f), new(0.8f, 0.7f, 0.2f) };
        for (int i = 0; i < toys.Length; i++)
        {
            kit.Block("Toy block " + i, common, new Vector3(30.5f + 0.3f * i, 0.1f, 21.5f - 0.2f * i), new Vector3(0.2f, 0.2f, 0.2f), new Material(toys[i], "toy " + i), solid: false);
        }
        // The crying comes from the east: arrows on the nursery's walls point through the arch to the gold room.
        WallMarks.Arrow(kit, "Arrow to the gold room", common, new Vector3(32f, 1.5f, 23.88f), 0f, -90f);
        WallMarks.Arrow(kit, "Arrow by the arch", common, new Vector3(33.88f, 1.5f, 17.2f), 90f, -90f, 0.5f);
        WallMarks.Sheet(kit, "Child's drawing", common, new Vector3(24.12f, 1.5f, 19.5f), -90f, new Vector2(0.6f, 0.45f), p.Paper);
    }

    private static void GoldRoom(HouseKit kit, LevelsParts parts, Transform common, Transform set)
    {
        var p = kit.Palette;
        kit.CeilingLamp("Gold room lamp", common, new Vector3(38f, 0f, 20f), 8f, 0.55f);
        kit.Table("Gold room table", common, new Vector3(38f, 0f, 21.5f), 1.4f, 0.8f);
        kit.Chair("Gold room chair", common, new Vector3(38f, 0f, 22.6f), yaw: 180f);
        kit.Shelf("Gold room cabinet", common, new Vector3(36f, 0f, 23.65f), 1.4f, yaw: 180f);
        kit.Stool("Gold room stool", common, new Vector3(41.4f, 0f, 23.4f));
        WallMarks.Sheet(kit, "Gilded mirror", common, new Vector3(38f, 1.7f, 23.88f), 0f, new Vector2(0.8f, 1f), p.GoldenBrass);
        // The copies of the golden key that each visit to the cage brings back, in turn.
        parts.GoldenKeyCopies.Add(GoldenKey(kit, set, new Vector3(38f, 0.8f, 21.5f), active: false));
        parts.GoldenKeyCopies.Add(GoldenKey(kit, set, new Vector3(41.4f, 0.65f, 23.4f), active: false));
        parts.GoldenKeyCopies.Add(GoldenKey(kit, set, new Vector3(36.6f, 0.8f, 21.3f), active: false));
        WallMarks.Arrow(kit, "Arrow to the baby's door", common, new Vector3(41.88f, 1.5f, 22f), 90f, 0f, 0.6f);
        // Where the baby is heard: the area's crying plays here once the golden key has been taken.
        var r = HouseLayout.GoldRoom;
        var area = kit.TriggerVolume("Gold room area", set, new Vector3(r.CenterX, 1.5f, r.CenterZ), new Vector3(r.X1 - r.X0 - 0.4f, 3f, r.Z1 - r.Z0 - 0.4f));
        area.AddComponent<dogAreaAmb>();
    }

    private static void BabyRoom(HouseKit kit, LevelsParts parts, Transform common, Transform set)
    {
        var p = kit.Palette;
        var r = HouseLayout.BabyRoom;
        kit.WallLamp("Baby's lamp", common, new Vector3(45f, 2.4f, 23.85f), 5f);
        kit.Bed("Baby's cot", common, new Vector3(46.5f, 0f, 23f), yaw: 90f);
        kit.Candle("Baby's room candle", common, new Vector3(42.5f, 0f, 23.5f), 0.12f);
        var baby = Cast.Baby(kit, "Baby", set, BabyPlace, 90f);
        var agent = baby.AddComponent<NavMeshAgent>();
        agent.Enabled = false;
        var follow = baby.AddComponent<childFollowScript2>();
        follow.Enabled = false;
        follow.run = true;
        parts.Baby = baby;
        var babyCam = kit.Point("Baby camera", common, new Vector3(42.8f, 1.6f, 18.6f));
        babyCam.Transform.LookAt(BabyPlace + new Vector3(0f, 0.4f, 0f));
        babyCam.AddComponent<Camera>().Enabled = false;
        parts.Devices[DeviceIndex.BabyCamera] = babyCam;
        parts.BabyGlidePoint = kit.Point("Baby camera glide point", common, new Vector3(44f, 1.2f, 20f));

        // The way out: a window in the east wall with daylight behind it; the completion point stands before it.
        kit.Block("Window", common, new Vector3(47.95f, 1.5f, r.CenterZ), new Vector3(0.04f, 1.2f, 1.4f), p.LampGlow, solid: false);
        kit.Block("Window sill", common, new Vector3(47.85f, 0.88f, r.CenterZ), new Vector3(0.2f, 0.06f, 1.5f), p.FrameWood, solid: false);
        kit.Glow("Daylight from the window", common, new Vector3(47.5f, 1.6f, r.CenterZ), 6f, new Color(0.7f, 0.75f, 0.85f), 0.55f);
        parts.GoalCube = kit.TriggerVolume("Completion point", set, new Vector3(47.2f, 1f, r.CenterZ), new Vector3(1.2f, 2f, 2f));
        parts.GoalCube.AddComponent<Chapter2WayOut>().wayOut = parts.GoalCube.Transform;
    }
}
