using System.Numerics;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// Picks the lights one draw is shaded with: only those whose range reaches the draw's bounds, spot lights (the torch)
/// first, then the point lights that light the nearest point of the bounds most strongly, at most as many as the
/// shader takes per draw. A pixel pays for each light its draw gets, so a cell lit by two lamps loops over two.
/// </summary>
public static class DrawLights
{
    /// <summary>A light as the choice sees it: where it is, how far it reaches, how bright it is at its centre.</summary>
    public readonly record struct Reach(Vector3 Position, float Range, float Strength, bool IsSpot);

    /// <summary>
    /// Writes the indices of the chosen lights into <paramref name="chosen"/>, strongest first; returns how many. Lights
    /// marked in <paramref name="skip"/> (already baked into the draw's vertices) are never chosen.
    /// </summary>
    public static int Choose(ReadOnlySpan<Reach> lights, Bounds bounds, Span<int> chosen, ReadOnlySpan<bool> skip = default)
    {
        int max = chosen.Length;
        Span<float> scores = stackalloc float[max];
        int count = 0;
        for (int i = 0; i < lights.Length; i++)
        {
            if (i < skip.Length && skip[i]) continue;
            var l = lights[i];
            float d = bounds.DistanceTo(l.Position);
            if (d >= l.Range) continue;
            float fall = 1f - d / l.Range;
            float score = l.IsSpot ? float.MaxValue : l.Strength * fall * fall;
            if (score <= 0f) continue;
            if (count == max && score <= scores[count - 1]) continue;
            // Insert in order, the weakest falling off the end when the list is full.
            int at = count < max ? count++ : count - 1;
            while (at > 0 && scores[at - 1] < score)
            {
                scores[at] = scores[at - 1];
                chosen[at] = chosen[at - 1];
                at--;
            }
            scores[at] = score;
            chosen[at] = i;
        }
        return count;
    }
}
