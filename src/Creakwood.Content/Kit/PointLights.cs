using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Kit;

/// <summary>Point lights for the lamps, glows and stages: colour, reach and strength set in one place.</summary>
internal static class PointLights
{
    /// <summary>A point light on <paramref name="o"/>.</summary>
    public static Light On(SceneObject o, Color color, float range, float intensity)
    {
        var light = o.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = color;
        light.Range = range;
        light.Intensity = intensity;
        return light;
    }

    /// <summary>A point light on a new child <paramref name="name"/> of <paramref name="parent"/>, at <paramref name="at"/> in the parent's space.</summary>
    public static Light AddChild(SceneObject parent, string name, Vector3 at, Color color, float range, float intensity)
    {
        var o = parent.Scene.CreateObject(name, parent.Transform);
        o.Transform.LocalPosition = at;
        return On(o, color, range, intensity);
    }
}
