using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Kit;

/// <summary>
/// The house's few lights, as fixtures: a ceiling lamp (cord, dark shade, bulb, its light thrown down in a pool), a
/// table lamp (brass foot, a cloth shade glowing from inside), a wall sconce (plate, arm, small shade and bulb), and a
/// bare glow for light that has no fixture (daylight through a window).
/// </summary>
public static class LampKit
{
    /// <summary>Full cone of a ceiling lamp's pool of light: wide, but leaving the ceiling and the upper walls dark.</summary>
    public const float CeilingPoolAngle = 130f;

    public static SceneObject CeilingLamp(this HouseKit kit, string name, Transform? parent, Vector3 at, float range = 7f, float intensity = 0.9f)
    {
        var p = kit.Palette;
        var g = kit.Group(name, parent, at with { Y = HouseKit.WallHeight });
        kit.Block("cord", g.Transform, new Vector3(0f, -0.25f, 0f), new Vector3(0.015f, 0.5f, 0.015f), p.Iron, solid: false);
        kit.Block("cap", g.Transform, new Vector3(0f, -0.52f, 0f), new Vector3(0.1f, 0.06f, 0.1f), p.ShadeMetal, solid: false, mesh: PrimitiveMesh.Cylinder);
        kit.Block("shade", g.Transform, new Vector3(0f, -0.6f, 0f), new Vector3(0.42f, 0.12f, 0.42f), p.ShadeMetal, solid: false, mesh: PrimitiveMesh.Cylinder);
        kit.Block("shade rim", g.Transform, new Vector3(0f, -0.665f, 0f), new Vector3(0.4f, 0.01f, 0.4f), p.Lampshade, solid: false, mesh: PrimitiveMesh.Cylinder);
        kit.Block("bulb", g.Transform, new Vector3(0f, -0.68f, 0f), new Vector3(0.09f, 0.11f, 0.09f), p.Bulb, solid: false, mesh: PrimitiveMesh.Sphere);
        var light = AddLight(g, new Vector3(0f, -0.7f, 0f), new Color(1f, 0.78f, 0.5f), range, intensity * 1.3f);
        light.Kind = LightKind.Spot;
        light.SpotAngle = CeilingPoolAngle;
        light.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        return g;
    }

    public static SceneObject TableLamp(this HouseKit kit, string name, Transform? parent, Vector3 at, float range = 4f, float intensity = 0.7f)
    {
        var p = kit.Palette;
        var g = kit.Group(name, parent, at);
        kit.Block("foot", g.Transform, new Vector3(0f, 0.02f, 0f), new Vector3(0.14f, 0.04f, 0.14f), p.Brass, solid: false, mesh: PrimitiveMesh.Cylinder);
        kit.Block("stem", g.Transform, new Vector3(0f, 0.17f, 0f), new Vector3(0.025f, 0.28f, 0.025f), p.Brass, solid: false, mesh: PrimitiveMesh.Cylinder);
        kit.Block("bulb", g.Transform, new Vector3(0f, 0.33f, 0f), new Vector3(0.07f, 0.08f, 0.07f), p.Bulb, solid: false, mesh: PrimitiveMesh.Sphere);
        kit.Block("shade", g.Transform, new Vector3(0f, 0.4f, 0f), new Vector3(0.3f, 0.18f, 0.3f), p.Lampshade, solid: false, mesh: PrimitiveMesh.Cylinder);
        kit.Block("shade top", g.Transform, new Vector3(0f, 0.5f, 0f), new Vector3(0.2f, 0.02f, 0.2f), p.Lampshade, solid: false, mesh: PrimitiveMesh.Cylinder);
        AddLight(g, new Vector3(0f, 0.3f, 0f), new Color(1f, 0.7f, 0.4f), range, intensity);
        return g;
    }

    /// <summary>A wall sconce at <paramref name="at"/>: its plate on the wall behind it (<see cref="OutFromWall"/>, or
    /// the wall <paramref name="facing"/> points away from), its arm, bulb and shade standing out into the room.</summary>
    public static SceneObject WallLamp(this HouseKit kit, string name, Transform? parent, Vector3 at, float range = 5f, Vector3? facing = null)
    {
        var p = kit.Palette;
        var g = kit.Group(name, parent, at);
        var outward = facing ?? OutFromWall(at);
        g.Transform.LocalEulerAngles = new Vector3(0f, MathF.Atan2(-outward.X, -outward.Z) * 180f / MathF.PI, 0f);
        // In the lamp's own axes the wall is behind (+Z) and the room ahead (-Z).
        kit.Block("plate", g.Transform, new Vector3(0f, -0.05f, 0.06f), new Vector3(0.12f, 0.2f, 0.02f), p.Brass, solid: false);
        kit.Block("arm", g.Transform, new Vector3(0f, -0.08f, -0.02f), new Vector3(0.025f, 0.025f, 0.16f), p.Brass, solid: false);
        kit.Block("bulb", g.Transform, new Vector3(0f, 0.02f, -0.1f), new Vector3(0.06f, 0.08f, 0.06f), p.Bulb, solid: false, mesh: PrimitiveMesh.Sphere);
        kit.Block("shade", g.Transform, new Vector3(0f, 0.06f, -0.1f), new Vector3(0.16f, 0.13f, 0.16f), p.Lampshade, solid: false, mesh: PrimitiveMesh.Cylinder);
        AddLight(g, new Vector3(0f, 0f, -0.2f), new Color(1f, 0.6f, 0.35f), range, 0.6f);
        return g;
    }

    /// <summary>Light with no fixture of its own (a window's daylight): a steady point light.</summary>
    public static Light Glow(this HouseKit kit, string name, Transform? parent, Vector3 at, float range, Color color, float intensity = 0.6f)
    {
        var light = PointLights.On(kit.Group(name, parent, at), color, range, intensity);
        light.IsStatic = true;
        return light;
    }

    /// <summary>
    /// Which way a wall lamp at <paramref name="at"/> faces: the house's walls lie on whole and half metres and a lamp
    /// is hung about 0.15 m off one, so the coordinate that lies nearest that far off a half metre has the wall
    /// behind it. A lamp on no such wall faces -Z.
    /// </summary>
    internal static Vector3 OutFromWall(Vector3 at)
    {
        float ox = Offset(at.X), oz = Offset(at.Z);
        bool onX = Hung(ox), onZ = Hung(oz);
        if (onX && (!onZ || MathF.Abs(MathF.Abs(ox) - 0.15f) <= MathF.Abs(MathF.Abs(oz) - 0.15f))) return new Vector3(MathF.Sign(ox), 0f, 0f);
        if (onZ) return new Vector3(0f, 0f, MathF.Sign(oz));
        return -Vector3.UnitZ;
    }

    private static bool Hung(float offset) => MathF.Abs(offset) is > 0.08f and < 0.23f;

    /// <summary>How far (signed) a coordinate lies from the nearest half metre.</summary>
    private static float Offset(float v) => v - MathF.Round(v * 2f) / 2f;

    private static Light AddLight(SceneObject lamp, Vector3 offset, Color color, float range, float intensity)
    {
        var light = PointLights.AddChild(lamp, "light", offset, color, range, intensity);
        light.Flicker = LightFlicker.Lamp;
        light.IsStatic = true;
        return light;
    }
}
