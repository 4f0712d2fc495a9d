/*
 * Builds lamps as a group of small blocks plus a child object carrying a point light. The LampGlow
 * blocks only look lit; the light thrown on the room comes from AddLight, which each builder calls
 * last with its own offset and colour. No part is solid, so lamps have no colliders and do not
 * become navigation obstacles.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Kit;

/// <summary>Lamps: a glowing shade with a point light; the house's few lights.</summary>
public static class LampKit
{
    /// <summary>
    /// The Y of at is ignored: the group hangs at WallHeight above the parent's origin and its
    /// parts are measured downwards, the bulb ending at -0.69 and the light sitting just under it
    /// at -0.7.
    /// </summary>
    public static SceneObject CeilingLamp(this HouseKit kit, string name, Transform? parent, Vector3 at, float range = 7f, float intensity = 0.9f)
    {
        var g = kit.Group(name, parent, at with { Y = HouseKit.WallHeight });
        kit.Block("cord", g.Transform, new Vector3(0f, -0.25f, 0f), new Vector3(0.02f, 0.5f, 0.02f), kit.Palette.Iron, solid: false);
        kit.Block("bulb", g.Transform, new Vector3(0f, -0.58f, 0f), new Vector3(0.22f, 0.22f, 0.22f), kit.Palette.LampGlow, solid: false, mesh: PrimitiveMesh.Sphere);
        AddLight(g, new Vector3(0f, -0.7f, 0f), new Color(1f, 0.78f, 0.5f), range, intensity);
        return g;
    }

    /// <summary>
    /// Here at is the point the lamp stands on, as the foot's underside is at 0; the light sits in
    /// the middle of the shade.
    /// </summary>
    public static SceneObject TableLamp(this HouseKit kit, string name, Transform? parent, Vector3 at, float range = 4f, float intensity = 0.7f)
    {
        var g = kit.Group(name, parent, at);
        kit.Block("foot", g.Transform, new Vector3(0f, 0.02f, 0f), new Vector3(0.14f, 0.04f, 0.14f), kit.Palette.Brass, solid: false, mesh: PrimitiveMesh.Cylinder);
        kit.Block("stem", g.Transform, new Vector3(0f, 0.18f, 0f), new Vector3(0.03f, 0.3f, 0.03f), kit.Palette.Brass, solid: false);
        kit.Block("shade", g.Transform, new Vector3(0f, 0.38f, 0f), new Vector3(0.26f, 0.2f, 0.26f), kit.Palette.LampGlow, solid: false, mesh: PrimitiveMesh.Cylinder);
        AddLight(g, new Vector3(0f, 0.38f, 0f), new Color(1f, 0.7f, 0.4f), range, intensity);
        return g;
    }

    /// <summary>A candle-coloured wall light.</summary>
    public static SceneObject WallLamp(this HouseKit kit, string name, Transform? parent, Vector3 at, float range = 5f)
    {
        var g = kit.Group(name, parent, at);
        kit.Block("sconce", g.Transform, Vector3.Zero, new Vector3(0.16f, 0.22f, 0.16f), kit.Palette.LampGlow, solid: false, mesh: PrimitiveMesh.Sphere);
        AddLight(g, Vector3.Zero, new Color(1f, 0.6f, 0.35f), range, 0.6f);
        return g;
    }

    /// <summary>
    /// The light is a child of the lamp, so it moves with it, and it is created in the lamp's own
    /// scene.
    /// </summary>
    private static void AddLight(SceneObject lamp, Vector3 offset, Color color, float range, float intensity)
    {
        var o = lamp.Scene.CreateObject("light", lamp.Transform);
        o.Transform.LocalPosition = offset;
        var light = o.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = color;
        light.Range = range;
        light.Intensity = intensity;
        light.Flicker = LightFlicker.Lamp;
    }
}
