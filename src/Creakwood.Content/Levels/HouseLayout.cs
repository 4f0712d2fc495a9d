/*
 * Holds the floor plan as rectangles that share edges, so that one wall can close the rooms on
 * both sides of it. HouseShell lays a floor for each entry of Rooms, but its walls and doors
 * repeat the coordinates as literals, so moving a room means changing both places. Other builders
 * size trigger volumes from a room's centre and edges.
 */
namespace Creakwood.Content.Levels;

/// <summary>A named rectangle of the house plan, x0..x1 by z0..z1 in metres.</summary>
public sealed record Room(string Name, float X0, float Z0, float X1, float Z1)
{
    public float CenterX => (X0 + X1) / 2f;
    public float CenterZ => (Z0 + Z1) / 2f;
}

/// <summary>The plan of the "Levels" house: chapter 1 in the west, chapter 2's wing east of the hall.</summary>
public static class HouseLayout
{
    public static readonly Room StartRoom = new("Bedroom", 0f, 0f, 6f, 6f);
    public static readonly Room Corridor = new("Corridor", 6f, 1.8f, 24f, 4.2f);
    public static readonly Room Jail = new("Jail", 7f, 4.2f, 13f, 10f);
    public static readonly Room Hall = new("Hall", 13f, 4.2f, 24f, 16f);
    public static readonly Room Kitchen = new("Kitchen", 13f, 16f, 24f, 24f);
    public static readonly Room Yard = new("Dog's room", 0f, 11f, 13f, 26f);
    public static readonly Room Cellar = new("Cellar", -10f, 14f, 0f, 24f);
    public static readonly Room Cage = new("Cage", -16f, 16f, -10f, 22f);
    public static readonly Room GlowRoom = new("Glow room", 24f, 4.2f, 34f, 16f);
    public static readonly Room KeyRoom = new("Key room", 34f, 4.2f, 42f, 10f);
    public static readonly Room Store = new("Store", 42f, 4.2f, 48f, 10f);
    public static readonly Room SecondJail = new("Second jail", 34f, 10f, 38f, 16f);
    public static readonly Room SleeperRoom = new("Sleeper's room", 38f, 10f, 48f, 16f);
    public static readonly Room Nursery = new("Nursery", 24f, 16f, 34f, 24f);
    public static readonly Room GoldRoom = new("Gold room", 34f, 16f, 42f, 24f);
    public static readonly Room BabyRoom = new("Baby's room", 42f, 16f, 48f, 24f);

    /// <summary>
    /// Static initialisers run in textual order, so this list must stay below the room fields;
    /// above them it would capture nulls. A room left out of it gets no floor from HouseShell.
    /// </summary>
    public static IReadOnlyList<Room> Rooms { get; } = new[]
    {
        StartRoom, Corridor, Jail, Hall, Kitchen, Yard, Cellar, Cage,
        GlowRoom, KeyRoom, Store, SecondJail, SleeperRoom, Nursery, GoldRoom, BabyRoom,
    };
}
