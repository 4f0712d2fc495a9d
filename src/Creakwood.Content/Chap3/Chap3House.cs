using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Chap3;

/// <summary>
/// The shell of chapter 3's house: nine rooms on a 6 m grid (bedroom, hall and kitchen to the north; kennel, corridor
/// and store in the middle; workshop and the long cellar to the south, the study off the cellar) and the twelve doors.
/// </summary>
/// <remarks>
/// Doors 0 to 4 stand between the rooms the player crosses (the interaction start-up opens them); 8 and 11 lead to the
/// store and the study; the others are locked doors on outer walls, and 10 a closet, so that no locked door joins two
/// walkable rooms.
/// </remarks>
internal static class Chap3House
{
    public const float DoorWidth = 1.2f;
    public const float FenceGap = 1.6f;

    public static readonly (string Name, float X0, float Z0, float X1, float Z1)[] Rooms =
    {
        ("Bedroom", 0f, 0f, 6f, 6f),
        ("Hall", 6f, 0f, 12f, 6f),
        ("Kitchen", 12f, 0f, 18f, 6f),
        ("Kennel", 0f, 6f, 6f, 12f),
        ("Corridor", 6f, 6f, 12f, 12f),
        ("Store", 12f, 6f, 18f, 12f),
        ("Workshop", 0f, 12f, 6f, 18f),
        ("Cellar", 6f, 12f, 18f, 18f),
        ("Study", 18f, 12f, 24f, 18f),
        ("Closet", -1.4f, 14f, 0f, 16f),
    };

    public static void Build(HouseKit kit, Chap3Parts parts, Transform root)
    {
        var p = kit.Palette;
        var shell = kit.Group("Shell", root).Transform;
        foreach (var (name, x0, z0, x1, z1) in Rooms)
        {
            var floor = name is "Kennel" or "Store" or "Workshop" or "Cellar" ? p.FloorStone : name == "Kitchen" ? p.FloorTiles : p.FloorBoards;
            kit.Floor(name + " floor", shell, x0, z0, x1, z1, floor);
        }

        // Outer walls.
        kit.Wall("North wall", shell, new(0f, 0f), new(18f, 0f), p.Brick, (9f, DoorWidth), (15f, DoorWidth));
        kit.Wall("West wall", shell, new(0f, 0f), new(0f, 18f), p.Brick, (9f, DoorWidth), (15f, DoorWidth));
        kit.Wall("East wall", shell, new(18f, 0f), new(18f, 12f), p.Brick, (9f, DoorWidth));
        kit.Wall("South wall", shell, new(0f, 18f), new(24f, 18f), p.Brick);
        kit.Wall("Study north wall", shell, new(18f, 12f), new(24f, 12f), p.Brick);
        kit.Wall("Study east wall", shell, new(24f, 12f), new(24f, 18f), p.Brick);
        // Inner walls.
        kit.Wall("Bedroom east wall", shell, new(6f, 0f), new(6f, 6f), p.Wallpaper, (3f, DoorWidth));
        kit.Wall("Kennel east wall", shell, new(6f, 6f), new(6f, 12f), p.Plaster, (3f, FenceGap));
        kit.Wall("Workshop east wall", shell, new(6f, 12f), new(6f, 18f), p.Plaster, (3f, DoorWidth));
        kit.Wall("Hall east wall", shell, new(12f, 0f), new(12f, 6f), p.Wallpaper, (3f, DoorWidth));
        kit.Wall("Store west wall", shell, new(12f, 6f), new(12f, 12f), p.Plaster, (3f, DoorWidth));
        kit.Wall("Cellar east wall", shell, new(18f, 12f), new(18f, 18f), p.Plaster, (3f, DoorWidth));
        kit.Wall("Bedroom south wall", shell, new(0f, 6f), new(6f, 6f), p.Wallpaper);
        kit.Wall("Hall south wall", shell, new(6f, 6f), new(12f, 6f), p.Wallpaper, (3f, DoorWidth));
        kit.Wall("Kitchen south wall", shell, new(12f, 6f), new(18f, 6f), p.Plaster);
        kit.Wall("Kennel south wall", shell, new(0f, 12f), new(6f, 12f), p.Plaster);
        kit.Wall("Corridor south wall", shell, new(6f, 12f), new(12f, 12f), p.Plaster, (3f, DoorWidth));
        kit.Wall("Store south wall", shell, new(12f, 12f), new(18f, 12f), p.Plaster);
        kit.Wall("Closet north wall", shell, new(-1.4f, 14f), new(0f, 14f), p.Plaster);
        kit.Wall("Closet south wall", shell, new(-1.4f, 16f), new(0f, 16f), p.Plaster);
        kit.Wall("Closet west wall", shell, new(-1.4f, 14f), new(-1.4f, 16f), p.Plaster);

        // The kennel's opening is closed by a waist-high fence: the dog stays in, the player looks and reaches over it.
        kit.Block("Kennel fence", shell, new Vector3(6f, 0.5f, 9f), new Vector3(0.12f, 1f, FenceGap), p.Fence);

        var doors = kit.Group("Doors", root).Transform;
        Door(kit, parts, doors, Chap3DoorIndex.BedroomToHall, "Bedroom door", new(6f, 3f), alongX: false);
        Door(kit, parts, doors, Chap3DoorIndex.HallToKitchen, "Kitchen door", new(12f, 3f), alongX: false);
        Door(kit, parts, doors, Chap3DoorIndex.HallToCorridor, "Corridor door", new(9f, 6f), alongX: true);
        Door(kit, parts, doors, Chap3DoorIndex.CorridorToCellar, "Cellar door", new(9f, 12f), alongX: true);
        Door(kit, parts, doors, Chap3DoorIndex.CellarToWorkshop, "Workshop door", new(6f, 15f), alongX: false);
        Door(kit, parts, doors, Chap3DoorIndex.KitchenBackDoor, "Kitchen back door", new(15f, 0f), alongX: true);
        Door(kit, parts, doors, Chap3DoorIndex.KennelBackDoor, "Kennel back door", new(0f, 9f), alongX: false);
        Door(kit, parts, doors, Chap3DoorIndex.FrontDoor, "Front door", new(9f, 0f), alongX: true);
        Door(kit, parts, doors, Chap3DoorIndex.CorridorToStore, "Store door", new(12f, 9f), alongX: false);
        Door(kit, parts, doors, Chap3DoorIndex.StoreBackDoor, "Store back door", new(18f, 9f), alongX: false);
        Door(kit, parts, doors, Chap3DoorIndex.WorkshopCloset, "Closet door", new(0f, 15f), alongX: false);
        Door(kit, parts, doors, Chap3DoorIndex.CellarToStudy, "Study door", new(18f, 15f), alongX: false);
    }

    /// <summary>
    /// Every door starts closed. The start-up opens and untags 0 to 4 (they are openable too, for a run not entered
    /// from the menu); the chain tags 8 and 11; the rest stay locked.
    /// </summary>
    private static void Door(HouseKit kit, Chap3Parts parts, Transform parent, int index, string name, Vector2 at, bool alongX) =>
        parts.Doors[index] = kit.Door(name, parent, at, alongX, DoorWidth, openable: index <= Chap3DoorIndex.CellarToWorkshop);
}
