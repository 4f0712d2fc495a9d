using System.Numerics;
using Creakwood.Engine.Rendering;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// Picks the lights a frame is shaded with when there are more than the shader takes: spot lights (the torch) first,
/// then the point lights whose reach comes nearest the camera. Lights that give no light are left out.
/// </summary>
public static class LightSelection
{
    public static List<Light> Select(IReadOnlyList<Light> lights, Vector3 cameraPosition, int max)
    {
        var chosen = new List<Light>();
        var points = new List<(Light Light, float Gap)>();
        foreach (var l in lights)
        {
            if (l.Intensity <= 0 || l.Range <= 0 || (l.Color.R <= 0 && l.Color.G <= 0 && l.Color.B <= 0)) continue;
            if (l.Kind == LightKind.Spot) chosen.Add(l);
            else points.Add((l, Vector3.Distance(l.Transform.Position, cameraPosition) - l.Range));
        }
        if (chosen.Count > max) chosen.RemoveRange(max, chosen.Count - max);
        foreach (var p in points.OrderBy(p => p.Gap))
        {
            if (chosen.Count >= max) break;
            chosen.Add(p.Light);
        }
        return chosen;
    }
}
