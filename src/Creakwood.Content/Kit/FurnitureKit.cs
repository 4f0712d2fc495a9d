using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Kit;

/// <summary>Furniture built from boxes: solid, static, obstacles to walkers.</summary>
public static class FurnitureKit
{
    public static SceneObject Table(this HouseKit kit, string name, Transform? parent, Vector3 at, float width = 1.4f, float depth = 0.8f, float yaw = 0f)
    {
        var g = Placed(kit, name, parent, at, yaw);
        var m = kit.Palette.Furniture;
        kit.Block("top", g.Transform, new Vector3(0f, 0.76f, 0f), new Vector3(width, 0.06f, depth), m);
        float lx = width / 2f - 0.06f, lz = depth / 2f - 0.06f;
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -lx : lx, z = i < 2 ? -lz : lz;
            kit.Block("leg " + i, g.Transform, new Vector3(x, 0.365f, z), new Vector3(0.07f, 0.73f, 0.07f), m, solid: false);
        }
        return g;
    }

    public static SceneObject Chair(this HouseKit kit, string name, Transform? parent, Vector3 at, float yaw = 0f)
    {
        var g = Placed(kit, name, parent, at, yaw);
        var m = kit.Palette.Furniture;
        kit.Block("seat", g.Transform, new Vector3(0f, 0.45f, 0f), new Vector3(0.48f, 0.06f, 0.48f), m);
        kit.Block("back", g.Transform, new Vector3(0f, 0.75f, 0.22f), new Vector3(0.48f, 0.6f, 0.05f), m);
        kit.Block("legs", g.Transform, new Vector3(0f, 0.21f, 0f), new Vector3(0.42f, 0.42f, 0.42f), kit.Palette.FrameWood, solid: false);
        return g;
    }

    public static SceneObject Bed(this HouseKit kit, string name, Transform? parent, Vector3 at, float yaw = 0f)
    {
        var g = Placed(kit, name, parent, at, yaw);
        kit.Block("frame", g.Transform, new Vector3(0f, 0.25f, 0f), new Vector3(1.0f, 0.5f, 2.0f), kit.Palette.Furniture);
        kit.Block("mattress", g.Transform, new Vector3(0f, 0.55f, 0.05f), new Vector3(0.95f, 0.12f, 1.85f), kit.Palette.Linen, solid: false);
        kit.Block("pillow", g.Transform, new Vector3(0f, 0.66f, -0.75f), new Vector3(0.6f, 0.1f, 0.3f), kit.Palette.Linen, solid: false);
        kit.Block("headboard", g.Transform, new Vector3(0f, 0.7f, -1.0f), new Vector3(1.0f, 1.1f, 0.08f), kit.Palette.FrameWood);
        return g;
    }

    public static SceneObject Shelf(this HouseKit kit, string name, Transform? parent, Vector3 at, float width = 1.2f, float yaw = 0f)
    {
        var g = Placed(kit, name, parent, at, yaw);
        var m = kit.Palette.Furniture;
        kit.Block("body", g.Transform, new Vector3(0f, 0.9f, 0f), new Vector3(width, 1.8f, 0.4f), m);
        for (int i = 0; i < 3; i++)
        {
            kit.Block("books " + i, g.Transform, new Vector3(0f, 0.45f + i * 0.5f, -0.21f), new Vector3(width * 0.8f, 0.3f, 0.02f),
                i % 2 == 0 ? kit.Palette.Fabric : kit.Palette.Linen, solid: false);
        }
        return g;
    }

    public static SceneObject Counter(this HouseKit kit, string name, Transform? parent, Vector3 at, float width, float yaw = 0f)
    {
        var g = Placed(kit, name, parent, at, yaw);
        kit.Block("cabinet", g.Transform, new Vector3(0f, 0.45f, 0f), new Vector3(width, 0.9f, 0.6f), kit.Palette.Furniture);
        kit.Block("worktop", g.Transform, new Vector3(0f, 0.92f, 0f), new Vector3(width + 0.04f, 0.04f, 0.64f), kit.Palette.FloorStone, solid: false);
        return g;
    }

    public static SceneObject Stool(this HouseKit kit, string name, Transform? parent, Vector3 at)
    {
        var g = Placed(kit, name, parent, at, 0f);
        kit.Block("seat", g.Transform, new Vector3(0f, 0.6f, 0f), new Vector3(0.4f, 0.05f, 0.4f), kit.Palette.Furniture);
        kit.Block("leg", g.Transform, new Vector3(0f, 0.29f, 0f), new Vector3(0.12f, 0.58f, 0.12f), kit.Palette.FrameWood, solid: false);
        return g;
    }

    public static SceneObject Barrel(this HouseKit kit, string name, Transform? parent, Vector3 at)
    {
        var g = Placed(kit, name, parent, at, 0f);
        kit.Block("staves", g.Transform, new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 1.0f, 0.6f), kit.Palette.CrateWood, mesh: Engine.Rendering.PrimitiveMesh.Cylinder);
        return g;
    }

    private static SceneObject Placed(HouseKit kit, string name, Transform? parent, Vector3 at, float yaw)
    {
        var g = kit.Group(name, parent, at);
        g.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return g;
    }
}
