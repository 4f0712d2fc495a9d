/*
 * Builds the fixed shell of the house: a floor for each room of HouseLayout, the walls with their
 * openings, and the doors that stand in them. Only the doors are returned, in an array indexed by
 * DoorIndex. Walls and doors are tied by coordinates alone: an opening is an offset along its wall
 * while a door is a point on the plan, so the two must be moved together.
 */
using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Levels;

/// <summary>Floors, walls and the fourteen registry doors of the "Levels" house.</summary>
public static class HouseShell
{
    private const float DoorWidth = 1.2f;

    /// <summary>Builds the shell under <paramref name="root"/> and returns the doors by registry index.</summary>
    public static SceneObject[] Build(HouseKit kit, Transform root)
    {
        var p = kit.Palette;
        Floors(kit, root, p);
        Walls(kit, root, p);
        return Doors(kit, root);
    }

    private static void Floors(HouseKit kit, Transform root, Palette p)
    {
        foreach (var room in HouseLayout.Rooms)
        {
            // Rooms are records, so == compares name and bounds, not identity. A room not named
            // here falls through to boards, the dog's room included.
            Material m = room == HouseLayout.Kitchen ? p.FloorTiles
                : room == HouseLayout.Cellar || room == HouseLayout.Cage || room == HouseLayout.Jail || room == HouseLayout.SecondJail ? p.FloorStone
                : p.FloorBoards;
            kit.Floor(room.Name + " floor", root, room.X0, room.Z0, room.X1, room.Z1, m);
        }
    }

    /// <summary>
    /// The offset runs from the wall's first point, so swapping a wall's ends would move its
    /// openings. The bedroom's east wall starts at z 0, and 3 meets door 0 at z 3; the hall's west
    /// line starts at z 4.2, so 3.3 and 15.8 give z 7.5 and 20, where doors 1 and 3 stand.
    /// </summary>
    private static (float, float) Gap(float at, float width = DoorWidth) => (at, width);

    /// <summary>
    /// In the wall names north is the low z side and west the low x side. A boundary between two
    /// rooms is built once, as a single wall; a second one for the neighbour would close the
    /// opening again.
    /// </summary>
    private static void Walls(HouseKit kit, Transform root, Palette p)
    {
        var none = Array.Empty<(float, float)>();
        // Chapter 1: bedroom, corridor, jail, hall, kitchen, the dog's room, cellar and cage.
        kit.Wall("bedroom north", root, new(0, 0), new(6, 0), p.Wallpaper, none);
        kit.Wall("bedroom west", root, new(0, 0), new(0, 6), p.Wallpaper, none);
        kit.Wall("bedroom south", root, new(0, 6), new(6, 6), p.Wallpaper, none);
        kit.Wall("bedroom east", root, new(6, 0), new(6, 6), p.Wallpaper, Gap(3f));
        kit.Wall("corridor north", root, new(6, 1.8f), new(24, 1.8f), p.Wallpaper, none);
        // The offset gives x 18.5, and no door stands there: this wider opening joins the corridor
        // to the hall. The walk in IntroAndChase turns into the corridor at the same x, so the two
        // belong together.
        kit.Wall("corridor south", root, new(6, 4.2f), new(24, 4.2f), p.Wallpaper, Gap(12.5f, 3f));
        kit.Wall("east line", root, new(24, 1.8f), new(24, 24), p.Plaster, Gap(8.2f));
        kit.Wall("jail west", root, new(7, 4.2f), new(7, 10), p.Brick, none);
        kit.Wall("jail south", root, new(7, 10), new(13, 10), p.Brick, none);
        kit.Wall("hall west line", root, new(13, 4.2f), new(13, 26), p.Plaster, Gap(3.3f), Gap(15.8f));
        kit.Wall("hall south", root, new(13, 16), new(24, 16), p.Plaster, Gap(5.5f));
        kit.Wall("kitchen south", root, new(13, 24), new(24, 24), p.Plaster, none);
        kit.Wall("yard north", root, new(0, 11), new(13, 11), p.Brick, none);
        kit.Wall("yard west", root, new(0, 11), new(0, 26), p.Brick, Gap(8f));
        kit.Wall("yard south", root, new(0, 26), new(13, 26), p.Brick, none);
        kit.Wall("cellar north", root, new(-10, 14), new(0, 14), p.Brick, none);
        kit.Wall("cellar south", root, new(-10, 24), new(0, 24), p.Brick, none);
        kit.Wall("cellar west", root, new(-10, 14), new(-10, 24), p.Brick, Gap(5f));
        kit.Wall("cage north", root, new(-16, 16), new(-10, 16), p.Brick, none);
        kit.Wall("cage south", root, new(-16, 22), new(-10, 22), p.Brick, none);
        kit.Wall("cage west", root, new(-16, 16), new(-16, 22), p.Brick, none);
        // Chapter 2's east wing: the glow room, the key room and the store along the north, the second jail and the
        // sleeper's room in the middle, the nursery, the gold room (open to the nursery) and the baby's room in the south.
        kit.Wall("wing north", root, new(24, 4.2f), new(48, 4.2f), p.Plaster, none);
        // From z 4.2 the offsets give z 7 and 13 for doors 7 and 12, and z 20 for the 4 m opening
        // between the nursery and the gold room, which has no door.
        kit.Wall("wing line 34", root, new(34, 4.2f), new(34, 24), p.Plaster, Gap(2.8f), Gap(8.8f), Gap(15.8f, 4f));
        kit.Wall("glow room south", root, new(24, 16), new(34, 16), p.Plaster, Gap(5f));
        kit.Wall("wing line 10", root, new(34, 10), new(48, 10), p.Plaster, Gap(11f));
        // The offset gives z 13. None of the doors below stands in this opening; door 12 is on the
        // jail's opposite side, at x 34.
        kit.Wall("second jail east", root, new(38, 10), new(38, 16), p.Brick, Gap(3f));
        kit.Wall("key room east", root, new(42, 4.2f), new(42, 10), p.Plaster, Gap(2.8f));
        kit.Wall("wing line 16", root, new(34, 16), new(48, 16), p.Plaster, Gap(6f));
        kit.Wall("baby's room west", root, new(42, 16), new(42, 24), p.Plaster, Gap(4f));
        kit.Wall("wing east", root, new(48, 4.2f), new(48, 24), p.Plaster, none);
        kit.Wall("wing south", root, new(24, 24), new(48, 24), p.Plaster, none);
    }

    private static SceneObject[] Doors(HouseKit kit, Transform root)
    {
        // Slots are chosen by DoorIndex, not by the number in a door's name, and a slot that no
        // line fills stays null. alongX has to match the wall: true where the wall keeps a fixed
        // z, as at door 2, and false where it keeps a fixed x, as at door 0.
        var doors = new SceneObject[DoorIndex.Count];
        // Chapter 1's chain doors carry "Door1"; door 4 and the wing's doors stay untagged in the scene, so that
        // chapter 1's taps land on the chain (chapter 2's start untags them all and tags its own by timers).
        doors[DoorIndex.StartRoom] = kit.Door("Door 0 bedroom", root, new(6, 3), alongX: false, swing: 1f);
        doors[DoorIndex.Jail] = kit.Door("Door 1 jail", root, new(13, 7.5f), alongX: false, swing: 1f, barred: true);
        doors[DoorIndex.HallToKitchen] = kit.Door("Door 2 kitchen", root, new(18.5f, 16), alongX: true, swing: -1f);
        doors[DoorIndex.KitchenToYard] = kit.Door("Door 3 dog's room", root, new(13, 20), alongX: false, swing: -1f);
        // This door and doors 7 to 13 pass openable: false; the others leave the argument out and
        // take the kit's default.
        doors[DoorIndex.HallToEastWing] = kit.Door("Door 4 east wing", root, new(24, 10), alongX: false, swing: 1f, openable: false);
        doors[DoorIndex.YardToCellar] = kit.Door("Door 5 cellar", root, new(0, 19), alongX: false, swing: -1f);
        doors[DoorIndex.CellarCage] = kit.Door("Door 6 cage", root, new(-10, 19), alongX: false, swing: -1f, barred: true);
        doors[DoorIndex.GlowRoomToKeyRoom] = kit.Door("Door 7 key room", root, new(34, 7), alongX: false, swing: 1f, openable: false);
        doors[DoorIndex.GlowRoomToNursery] = kit.Door("Door 8 nursery", root, new(29, 16), alongX: true, swing: -1f, openable: false);
        doors[DoorIndex.SleeperRoomToGoldRoom] = kit.Door("Door 9 gold room", root, new(40, 16), alongX: true, swing: -1f, openable: false);
        doors[DoorIndex.KeyRoomToStore] = kit.Door("Door 10 store", root, new(42, 7), alongX: false, swing: 1f, openable: false);
        doors[DoorIndex.StoreToSleeperRoom] = kit.Door("Door 11 sleeper's room", root, new(45, 10), alongX: true, swing: -1f, openable: false);
        doors[DoorIndex.SecondJailBack] = kit.Door("Door 12 second jail", root, new(34, 13), alongX: false, swing: 1f, openable: false);
        doors[DoorIndex.GoldRoomToBabyRoom] = kit.Door("Door 13 baby's room", root, new(42, 20), alongX: false, swing: 1f, openable: false);
        return doors;
    }
}
