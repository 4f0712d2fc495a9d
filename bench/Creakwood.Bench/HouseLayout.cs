using System.Numerics;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Scenes;

namespace Creakwood.Bench;

/// <summary>
/// A house-sized walkable layout for navigation benchmarks: a ground floor cut into a grid of 6 x 6 m rooms (6 x 4 by
/// default: 36 x 24) by walls with a door gap in each, a porch floor, and two pieces of furniture per room. Larger
/// grids grow the same house in area for the scale benchmarks.
/// </summary>
internal static class HouseLayout
{
    public const float Room = 6f;
    public const int Columns = 6, Rows = 4;
    public const float Width = Columns * Room, Depth = Rows * Room;

    public static void Build(Scene scene) => Build(scene, Columns, Rows);

    public static void Build(Scene scene, int columns, int rows)
    {
        // The fixed seed gives the same furniture for the same grid. Each piece takes five draws
        // (two for place, two for size, one for turn), so adding or reordering draws changes the
        // measured layout.
        var random = new Random(3);
        float width = columns * Room, depth = rows * Room;
        Floor(scene, "Ground", new Vector3(0, -0.05f, 0), new Vector3(width, 0.1f, depth));
        // Centred 2 m past the ground's edge and 4 m deep, so the two floors meet exactly at depth
        // / 2.
        Floor(scene, "Porch", new Vector3(0, -0.05f, depth / 2 + 2f), new Vector3(8f, 0.1f, 4f));
        const float door = 1.2f, wall = 0.2f;
        // Starts at 1 because only lines between rooms get walls; the outer edge stays open.
        for (int i = 1; i < columns; i++)
        {
            float x = -width / 2 + i * Room;
            for (int j = 0; j < rows; j++) WallWithDoor(scene, new Vector3(x, 0, -depth / 2 + j * Room + Room / 2), Room, door, wall, alongX: false);
        }
        for (int j = 1; j < rows; j++)
        {
            float z = -depth / 2 + j * Room;
            for (int i = 0; i < columns; i++) WallWithDoor(scene, new Vector3(-width / 2 + i * Room + Room / 2, 0, z), Room, door, wall, alongX: true);
        }
        for (int k = 0; k < 2 * columns * rows; k++)
        {
            // The row wraps, so a second pass revisits every room: with 6 x 4, k = 24 gives room
            // (0, 0) again.
            int i = k % columns, j = k / columns % rows;
            var centre = new Vector3(-width / 2 + i * Room + 1.5f + random.NextSingle() * 3f, 0.4f, -depth / 2 + j * Room + 1.5f + random.NextSingle() * 3f);
            var o = Obstacle(scene, $"Furniture {k}", centre, new Vector3(0.5f + random.NextSingle(), 0.8f, 0.5f + random.NextSingle()));
            o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.PI);
        }
    }

    /// <summary>
    /// A door leaf standing open in every doorway of <see cref="Build"/>'s house: hinged at one side of the gap and
    /// turned into the room on its far side, marked as moving.
    /// </summary>
    public static void OpenLeaves(Scene scene, int columns, int rows)
    {
        float width = columns * Room, depth = rows * Room;
        for (int i = 1; i < columns; i++)
        {
            float x = -width / 2 + i * Room;
            for (int j = 0; j < rows; j++) OpenLeaf(scene, new Vector3(x, 0, -depth / 2 + j * Room + Room / 2), alongX: false);
        }
        for (int j = 1; j < rows; j++)
        {
            float z = -depth / 2 + j * Room;
            for (int i = 0; i < columns; i++) OpenLeaf(scene, new Vector3(-width / 2 + i * Room + Room / 2, 0, z), alongX: true);
        }
    }

    private static void OpenLeaf(Scene scene, Vector3 doorway, bool alongX)
    {
        var c = doorway + (alongX ? new Vector3(0.6f, 1.2f, 0.7f) : new Vector3(0.7f, 1.2f, 0.6f));
        var size = alongX ? new Vector3(0.08f, 2.4f, 1.2f) : new Vector3(1.2f, 2.4f, 0.08f);
        Obstacle(scene, "Leaf", c, size).GetComponent<NavObstacle>()!.Moves = true;
    }

    /// <summary>A random point in a room of the default house, away from the walls.</summary>
    public static Vector3 RandomPoint(Random random) => RandomPoint(random, Columns, Rows);

    public static Vector3 RandomPoint(Random random, int columns, int rows)
    {
        float width = columns * Room, depth = rows * Room;
        // For 36 m of width, x runs from -17 to 17. The 1 m margin is from the outer edge; inner
        // walls and furniture are not consulted.
        return new(random.NextSingle() * (width - 2f) - (width / 2 - 1f), 0f, random.NextSingle() * (depth - 2f) - (depth / 2 - 1f));
    }

    private static void WallWithDoor(Scene scene, Vector3 centre, float length, float door, float thickness, bool alongX)
    {
        // A 6 m wall with a 1.2 m door leaves two 2.4 m pieces, centred 1.8 m either side of the
        // gap.
        float piece = (length - door) / 2f;
        float offset = door / 2f + piece / 2f;
        for (int side = -1; side <= 1; side += 2)
        {
            var c = centre + (alongX ? new Vector3(side * offset, 1.2f, 0) : new Vector3(0, 1.2f, side * offset));
            var size = alongX ? new Vector3(piece, 2.4f, thickness) : new Vector3(thickness, 2.4f, piece);
            Obstacle(scene, "Wall", c, size);
        }
    }

    private static void Floor(Scene scene, string name, Vector3 centre, Vector3 size)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>().Size = size;
        o.AddComponent<NavWalkable>();
    }

    public static Creakwood.Engine.Core.SceneObject Obstacle(Scene scene, string name, Vector3 centre, Vector3 size)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>().Size = size;
        o.AddComponent<NavObstacle>();
        return o;
    }
}
