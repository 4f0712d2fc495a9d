using System.Numerics;
using Creakwood.Engine.Rendering;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// Picks the lights a frame is shaded with when there are more than it takes: the spot lights that reach the camera
/// (the torch in the player's hand) first, then the other lights whose reach comes nearest the camera (the lamps, a
/// ceiling lamp's downward spot among them). Lights that give no light are left out. Each draw then takes its
/// own few of these (<see cref="DrawLights"/>).
/// </summary>
public sealed class LightSelection
{
    private readonly List<Light> _chosen = new();
    private readonly List<(float Gap, Light Light)> _points = new();

    /// <summary>The chosen lights, valid until the next call; the list is reused.</summary>
    public IReadOnlyList<Light> Select(IReadOnlyList<Light> lights, Vector3 cameraPosition, int max)
    {
        _chosen.Clear();
        _points.Clear();
        foreach (var l in lights)
        {
            if (l.Intensity <= 0 || l.Range <= 0 || (l.Color.R <= 0 && l.Color.G <= 0 && l.Color.B <= 0)) continue;
            float gap = Vector3.Distance(l.Transform.Position, cameraPosition) - l.Range;
            if (l.Kind == LightKind.Spot && gap <= 0f) _chosen.Add(l);
            else _points.Add((gap, l));
        }
        if (_chosen.Count > max) _chosen.RemoveRange(max, _chosen.Count - max);
        if (_chosen.Count + _points.Count > max) _points.Sort(static (a, b) => a.Gap.CompareTo(b.Gap));
        foreach (var p in _points)
        {
            if (_chosen.Count >= max) break;
            _chosen.Add(p.Light);
        }
        return _chosen;
    }
}
