using System.Numerics;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Scenes;

namespace Creakwood.Bench;

/// <summary>
/// A house-sized walkable layout for navigation benchmarks: a 36 x 24 ground floor cut into a 6 x 4 grid of rooms by
/// walls with a door gap in each, a porch floor, and 48 pieces of furniture.
/// </summary>
internal static class HouseLayout
{
    public const float Width = 36f, Depth = 24f;

    public static void Build(Scene scene)
    {
        var random = new Random(3);
        Floor(scene, "Ground", new Vector3(0, -0.05f, 0), new Vector3(Width, 0.1f, Depth));
        Floor(scene, "Porch", new Vector3(0, -0.05f, Depth / 2 + 2f), new Vector3(8f, 0.1f, 4f));
        const float room = 6f, door = 1.2f, wall = 0.2f;
        for (int i = 1; i < 6; i++)
        {
            float x = -Width / 2 + i * room;
            for (int j = 0; j < 4; j++) WallWithDoor(scene, new Vector3(x, 0, -Depth / 2 + j * room + room / 2), room, door, wall, alongX: false);
        }
        for (int j = 1; j < 4; j++)
        {
            float z = -Depth / 2 + j * room;
            for (int i = 0; i < 6; i++) WallWithDoor(scene, new Vector3(-Width / 2 + i * room + room / 2, 0, z), room, door, wall, alongX: true);
        }
        for (int k = 0; k < 48; k++)
        {
            int i = k % 6, j = k / 6 % 4;
            var centre = new Vector3(-Width / 2 + i * room + 1.5f + random.NextSingle() * 3f, 0.4f, -Depth / 2 + j * room + 1.5f + random.NextSingle() * 3f);
            var o = Obstacle(scene, $"Furniture {k}", centre, new Vector3(0.5f + random.NextSingle(), 0.8f, 0.5f + random.NextSingle()));
            o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.PI);
        }
    }

    /// <summary>A random point in a room, away from the walls.</summary>
    public static Vector3 RandomPoint(Random random) =>
        new(random.NextSingle() * (Width - 2f) - (Width / 2 - 1f), 0f, random.NextSingle() * (Depth - 2f) - (Depth / 2 - 1f));

    private static void WallWithDoor(Scene scene, Vector3 centre, float length, float door, float thickness, bool alongX)
    {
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

    private static Creakwood.Engine.Core.SceneObject Obstacle(Scene scene, string name, Vector3 centre, Vector3 size)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>().Size = size;
        o.AddComponent<NavObstacle>();
        return o;
    }
}
