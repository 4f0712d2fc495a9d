using System.Numerics;
using Creakwood.Engine.Rendering;

namespace Creakwood.Raylib.Rendering;

/// <summary>What a light gives at a moment: its colour times its intensity and its flicker then.</summary>
internal static class LightStrength
{
    public static Vector3 Now(Light light, double time) =>
        light.Color.ToVector3() * (light.Intensity * FlickerCurve.Factor(light.Flicker, time, LightSeed.Of(light.Transform.Position)));
}
