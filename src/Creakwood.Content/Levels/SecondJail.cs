using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Content.Play;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;

namespace Creakwood.Content.Levels;

/// <summary>
/// The sleeper's cage off his room, where his punch drops the player. Each of the three visits (three, two and one
/// tries left) has its own chain: a glowing switch that lights the next two, an iron bar that the third one shows,
/// and a barred door that breaks at the seventh blow of the bar. The door of the first visit is the room's
/// <c>jail2Door</c>; the doors of the later visits stand in the doorway once the earlier one lies broken.
/// </summary>
internal static class SecondJail
{
    // Against the cage wall on the room's side, over the doorway, leaning a little away from it.
    private static readonly Vector3 DoorPlace = new(38.3f, 1.09f, 13f);

    public static void Build(HouseKit kit, LevelsParts parts, Transform common, Transform set)
    {
        var p = kit.Palette;
        kit.WallLamp("Second jail lamp", common, new Vector3(36f, 2.4f, 10.15f), 5f);
        kit.Block("Second jail bench", common, new Vector3(36f, 0.225f, 15.5f), new Vector3(2.6f, 0.45f, 0.7f), p.Furniture);
        kit.Block("Second jail bucket", common, new Vector3(34.5f, 0.2f, 10.5f), new Vector3(0.35f, 0.4f, 0.35f), p.Iron, mesh: Engine.Rendering.PrimitiveMesh.Cylinder);
        parts.JailReplacerChap2 = kit.Point("Second jail replacer", common, new Vector3(36f, PlayerRig.CentreHeight, 12.6f));
        // Seven strokes scratched by the door: as many blows as the bars can take.
        WallMarks.Tally(kit, "Seven strokes", common, new Vector3(37.1f, 1.5f, 10.12f), 180f, 7);

        parts.SecondJailDoor = CageDoor(kit, "Second jail door", common);
        parts.JailDoors.Add(parts.SecondJailDoor);
        Vector3[][] switches =
        {
            new[] { new Vector3(35f, 1.3f, 10.12f), new Vector3(34.12f, 1.3f, 11.2f), new Vector3(35.2f, 1.9f, 15.88f) },
            new[] { new Vector3(36f, 1.3f, 15.88f), new Vector3(34.12f, 1.7f, 14.8f), new Vector3(35.8f, 1.8f, 10.12f) },
            new[] { new Vector3(34.12f, 1.3f, 15f), new Vector3(36.6f, 1.9f, 15.88f), new Vector3(34.12f, 1.9f, 11.8f) },
        };
        for (int s = 0; s < 3; s++)
        {
            for (int i = 0; i < 3; i++)
            {
                var at = switches[s][i];
                float facing = at.X < 34.2f ? -90f : at.Z < 10.2f ? 180f : 0f;
                var button = kit.GlowButton($"Jail switch {s + 1}.{i + 1}", set, at, facing);
                button.SetActive(false);
                parts.GlowSwitchSets[s].Add(button);
            }
        }
        var later = new[] { CageDoor(kit, "Second jail door 2", set), CageDoor(kit, "Second jail door 3", set) };
        // Each bar lies in a place of its own that the game shows and hides; a bar taken in hand leaves its place, so
        // hiding the place later does not take it from the hand.
        var bars = new SceneObject[3];
        for (int s = 0; s < 3; s++)
        {
            var place = kit.Group($"Iron bar place {s + 1}", set);
            var bar = kit.Key($"Iron bar {s + 1}", place.Transform, new Vector3(35.1f + 0.8f * s, 0.5f, 15.45f), p.Iron);
            bar.Transform.LocalScale = new Vector3(2.5f, 1f, 1f);
            place.SetActive(false);
            bars[s] = place;
            parts.JailBars.Add(bar);
        }
        foreach (var door in later)
        {
            door.SetActive(false);
            parts.JailDoors.Add(door);
        }
        var lastWord = WallMarks.Arrow(kit, "Arrow to the door", set, new Vector3(37.3f, 1.9f, 15.88f), 0f, -90f);
        lastWord.SetActive(false);

        // The put-back sets, by the places the game reads: the bar the third switch shows at 0, 2 and 3; the later
        // doors at 0 of sets 2 and 3; each visit's first switch after them.
        parts.Chapter2Sets[0].AddRange(new[] { bars[0], parts.GlowSwitchSets[0][0] });
        parts.Chapter2Sets[1].AddRange(new[] { later[0], parts.GlowSwitchSets[1][0], bars[1] });
        parts.Chapter2Sets[2].AddRange(new[] { later[1], parts.GlowSwitchSets[2][0], lastWord, bars[2] });
    }

    /// <summary>
    /// A barred door standing over the cage's doorway, held by a frozen body; it leans a little outward, so that it
    /// falls into the sleeper's room once the game frees its body.
    /// </summary>
    private static SceneObject CageDoor(HouseKit kit, string name, Transform parent)
    {
        var p = kit.Palette;
        var door = kit.Group(name, parent, DoorPlace);
        door.Transform.LocalEulerAngles = new Vector3(0f, 0f, -6f);
        door.AddComponent<BoxCollider>().Size = new Vector3(0.12f, 2.18f, 1.4f);
        door.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeAll;
        for (int i = 0; i < 6; i++)
        {
            float z = -0.6f + i * 0.24f;
            kit.Block("bar " + i, door.Transform, new Vector3(0f, 0f, z), new Vector3(0.05f, 2.16f, 0.05f), p.Iron, solid: false, isStatic: false);
        }
        kit.Block("rail top", door.Transform, new Vector3(0f, 0.98f, 0f), new Vector3(0.08f, 0.08f, 1.38f), p.Iron, solid: false, isStatic: false);
        kit.Block("rail low", door.Transform, new Vector3(0f, -0.9f, 0f), new Vector3(0.08f, 0.08f, 1.38f), p.Iron, solid: false, isStatic: false);
        kit.Block("lock", door.Transform, new Vector3(-0.06f, 0f, 0.55f), new Vector3(0.06f, 0.22f, 0.16f), p.Brass, solid: false, isStatic: false);
        return door;
    }
}
