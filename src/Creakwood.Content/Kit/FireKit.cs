using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Kit;

/// <summary>Fire as the house shows it: tongues of flame that rise and die (<see cref="FlameDance"/>) over glowing
/// embers, under a flickering firelight; and candles, the same on a small scale.</summary>
public static class FireKit
{
    /// <summary>
    /// A fire <paramref name="width"/> wide (along local X) and <paramref name="depth"/> deep, its base at
    /// <paramref name="at"/>, with <paramref name="tongues"/> tongues and a fire-flickering light of
    /// <paramref name="range"/> above it. Nothing of it is solid.
    /// </summary>
    public static SceneObject Flames(this HouseKit kit, string name, Transform? parent, Vector3 at, float width, float depth,
        float height, int tongues, float range, float intensity = 1.2f)
    {
        var p = kit.Palette;
        var g = kit.Group(name, parent, at);
        var dance = g.AddComponent<FlameDance>();
        dance.rise = height * 0.6f;
        for (int i = 0; i < tongues; i++)
        {
            float x = (tongues == 1 ? 0f : i / (tongues - 1f) - 0.5f) * width * 0.8f;
            float z = (Scatter(i, 1) - 0.5f) * depth * 0.6f;
            bool core = i % 3 == 1;
            float w = (core ? 0.5f : 0.8f) * MathF.Max(width / tongues * 1.6f, 0.02f);
            float h = height * (core ? 0.45f : 0.6f + 0.3f * Scatter(i, 2));
            var tongue = kit.Block(core ? "core" : "tongue", g.Transform, new Vector3(x, h * 0.5f, z), new Vector3(w, h, w),
                core ? p.FlameCore : p.Flame, solid: false, isStatic: false, mesh: PrimitiveMesh.Sphere);
            dance.tongues.Add(tongue.Transform);
        }
        var light = kit.Point("firelight", g.Transform, new Vector3(0f, height * 0.6f, 0f)).AddComponent<Light>();
        light.Color = new Color(1f, 0.5f, 0.18f);
        light.Range = range;
        light.Intensity = intensity;
        light.Flicker = LightFlicker.Fire;
        // The flames dance; the light they give stays where the fire is.
        light.IsStatic = true;
        return g;
    }

    /// <summary>A fixed number in [0, 1) for tongue <paramref name="i"/>: the same fire looks the same every time.</summary>
    private static float Scatter(int i, int salt)
    {
        float v = MathF.Sin(i * 12.9898f + salt * 78.233f) * 43758.547f;
        return v - MathF.Floor(v);
    }

    /// <summary>A lit candle standing at <paramref name="at"/> (its foot), <paramref name="tall"/> high, on a small
    /// brass dish, its flame dancing and its light reaching <paramref name="range"/>.</summary>
    public static SceneObject Candle(this HouseKit kit, string name, Transform? parent, Vector3 at, float tall = 0.16f, float range = 2.5f)
    {
        var p = kit.Palette;
        var g = kit.Group(name, parent, at);
        kit.Block("dish", g.Transform, new Vector3(0f, 0.008f, 0f), new Vector3(0.09f, 0.016f, 0.09f), p.Brass, solid: false, mesh: PrimitiveMesh.Cylinder);
        kit.Block("wax", g.Transform, new Vector3(0f, tall / 2f + 0.016f, 0f), new Vector3(0.035f, tall, 0.035f), p.Wax, solid: false, mesh: PrimitiveMesh.Cylinder);
        var flame = kit.Flames("flame", g.Transform, new Vector3(0f, tall + 0.02f, 0f), 0.015f, 0.01f, 0.05f, 2, range, 0.45f);
        flame.GetComponent<FlameDance>()!.pace = 0.9f;
        return g;
    }
}
