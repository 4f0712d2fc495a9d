using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;

namespace Creakwood.Content.Kit;

/// <summary>
/// Builds the static shell of a house: floors, walls with doorways, ceilings and solid blocks, each with a collider,
/// the floors walkable and the solid pieces obstacles for the navigation bake.
/// </summary>
/// <remarks>Coordinates are metres; +X east, -Z north, floors at y = 0.</remarks>
public sealed class HouseKit
{
    public const float WallHeight = 3f;
    public const float WallThickness = 0.2f;
    public const float DoorHeight = 2.2f;

    /// <summary>Solid pieces whose underside is lower than this are obstacles to walkers.</summary>
    public const float ObstacleReach = 1.2f;

    public HouseKit(Scene scene, Palette palette)
    {
        Scene = scene;
        Palette = palette;
    }

    private readonly List<SceneObject> _floors = new();
    private readonly List<SceneObject> _obstacles = new();

    public Scene Scene { get; }

    /// <summary>The walkable floor slabs built so far (the navigation bake and the map read them).</summary>
    public IReadOnlyList<SceneObject> Floors => _floors;

    /// <summary>The static solid pieces built so far: walls, furniture, fixed props.</summary>
    public IReadOnlyList<SceneObject> Obstacles => _obstacles;

    public Palette Palette { get; }

    /// <summary>An empty grouping object.</summary>
    public SceneObject Group(string name, Transform? parent = null, Vector3 position = default)
    {
        var o = Scene.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        return o;
    }

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="center"/> (local to the parent).</summary>
    public SceneObject Block(string name, Transform? parent, Vector3 center, Vector3 size, Material material,
        bool solid = true, bool isStatic = true, PrimitiveMesh mesh = PrimitiveMesh.Box)
    {
        var o = Scene.CreateObject(name, parent);
        o.Transform.LocalPosition = center;
        o.Transform.LocalScale = size;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.IsStatic = isStatic;
        if (solid)
        {
            if (mesh == PrimitiveMesh.Sphere) o.AddComponent<SphereCollider>();
            else if (mesh is PrimitiveMesh.Cylinder or PrimitiveMesh.Capsule) o.AddComponent<CapsuleCollider>().Height = mesh == PrimitiveMesh.Capsule ? 2f : 1f;
            else o.AddComponent<BoxCollider>();
            // Only pieces that reach down to where walkers are cut the navigation mesh: lintels and door heads
            // above a doorway must not close it.
            if (isStatic && center.Y - size.Y / 2f < ObstacleReach)
            {
                o.AddComponent<NavObstacle>();
                _obstacles.Add(o);
            }
        }
        return o;
    }

    /// <summary>A walkable floor slab over the rectangle x0..x1, z0..z1, with a ceiling above it.</summary>
    public SceneObject Floor(string name, Transform? parent, float x0, float z0, float x1, float z1, Material material, bool ceiling = true)
    {
        var size = new Vector3(x1 - x0, 0.1f, z1 - z0);
        var center = new Vector3((x0 + x1) / 2f, -0.05f, (z0 + z1) / 2f);
        var floor = Scene.CreateObject(name, parent);
        floor.Transform.LocalPosition = center;
        floor.Transform.LocalScale = size;
        var r = floor.AddComponent<MeshRenderer>();
        r.Material = material;
        r.IsStatic = true;
        floor.AddComponent<BoxCollider>();
        floor.AddComponent<NavWalkable>();
        _floors.Add(floor);
        if (ceiling)
        {
            Block(name + " ceiling", parent, center with { Y = WallHeight + 0.05f }, size, Palette.Ceiling, solid: false);
        }
        return floor;
    }

    /// <summary>
    /// A straight wall from <paramref name="from"/> to <paramref name="to"/> on the floor plane (along X or along Z),
    /// with door openings of the given width centred at the given distances from <paramref name="from"/>.
    /// </summary>
    public void Wall(string name, Transform? parent, Vector2 from, Vector2 to, Material material, params (float At, float Width)[] doorways)
    {
        var dir = to - from;
        float length = dir.Length();
        var unit = dir / length;
        var openings = doorways.OrderBy(d => d.At).ToList();
        float cursor = 0f;
        int piece = 0;
        foreach (var (at, width) in openings)
        {
            float start = at - width / 2f;
            float end = at + width / 2f;
            if (start > cursor) WallPiece($"{name} {piece++}", parent, from + unit * cursor, from + unit * start, 0f, WallHeight, material);
            WallPiece($"{name} lintel {piece++}", parent, from + unit * start, from + unit * end, DoorHeight, WallHeight, material);
            cursor = end;
        }
        if (cursor < length) WallPiece($"{name} {piece}", parent, from + unit * cursor, to, 0f, WallHeight, material);
    }

    private void WallPiece(string name, Transform? parent, Vector2 a, Vector2 b, float bottom, float top, Material material)
    {
        var mid = (a + b) / 2f;
        var d = b - a;
        bool alongX = MathF.Abs(d.X) >= MathF.Abs(d.Y);
        float len = d.Length() + (alongX ? WallThickness : 0f);
        var size = alongX ? new Vector3(len, top - bottom, WallThickness) : new Vector3(WallThickness, top - bottom, len + WallThickness);
        Block(name, parent, new Vector3(mid.X, (bottom + top) / 2f, mid.Y), size, material);
    }

    /// <summary>The four walls of a room x0..x1, z0..z1; doorways per side are distances along that side from its west or north end.</summary>
    public void RoomWalls(string name, Transform? parent, float x0, float z0, float x1, float z1, Material material,
        (float At, float Width)[]? north = null, (float At, float Width)[]? south = null,
        (float At, float Width)[]? west = null, (float At, float Width)[]? east = null)
    {
        if (north != null) Wall(name + " north wall", parent, new(x0, z0), new(x1, z0), material, north);
        if (south != null) Wall(name + " south wall", parent, new(x0, z1), new(x1, z1), material, south);
        if (west != null) Wall(name + " west wall", parent, new(x0, z0), new(x0, z1), material, west);
        if (east != null) Wall(name + " east wall", parent, new(x1, z0), new(x1, z1), material, east);
    }

    /// <summary>An invisible trigger volume (an area the game watches).</summary>
    public SceneObject TriggerVolume(string name, Transform? parent, Vector3 center, Vector3 size)
    {
        var o = Scene.CreateObject(name, parent);
        o.Transform.LocalPosition = center;
        var c = o.AddComponent<BoxCollider>();
        c.Size = size;
        c.IsTrigger = true;
        return o;
    }

    /// <summary>A plain marker point (patrol points, stand points, look points).</summary>
    public SceneObject Point(string name, Transform? parent, Vector3 position)
    {
        var o = Scene.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        return o;
    }
}
