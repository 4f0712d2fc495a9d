using System.Numerics;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// Picks the lights one draw is shaded with: only those whose range (and a spot's cone) reaches the draw's bounds,
/// spot lights (the torch) first, then the point lights that light the nearest point of the bounds most strongly, at
/// most as many as the shader takes per draw. A pixel pays for each light its draw gets, so a cell lit by two lamps loops over two.
/// </summary>
public static class DrawLights
{
    /// <summary>
    /// A light as the choice sees it: where it is, how far it reaches, how bright it is at its centre; a spot's
    /// direction and the cosine of its cone's half angle (-1 takes it as shining every way).
    /// </summary>
    public readonly record struct Reach(Vector3 Position, float Range, float Strength, bool IsSpot, Vector3 Direction = default, float CosOuter = -1f);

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
            if (d >= l.Range || (l.IsSpot && OutsideCone(l, bounds))) continue;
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

    /// <summary>
    /// True when <paramref name="bounds"/> lie wholly outside the spot's cone (the torch's beam pointing away from a
    /// wall at the side of the view): the sphere round the bounds is further off the beam's axis than its half angle.
    /// </summary>
    private static bool OutsideCone(in Reach spot, Bounds bounds)
    {
        if (spot.CosOuter <= -1f) return false;
        var toCenter = bounds.Center - spot.Position;
        float distance = toCenter.Length();
        float radius = Vector3.Distance(bounds.Max, bounds.Min) * 0.5f;
        if (distance <= radius) return false;
        float offAxis = MathF.Acos(Math.Clamp(Vector3.Dot(toCenter / distance, spot.Direction), -1f, 1f));
        float spread = MathF.Acos(Math.Clamp(spot.CosOuter, -1f, 1f)) + MathF.Asin(radius / distance);
        return offAxis > spread;
    }
}
