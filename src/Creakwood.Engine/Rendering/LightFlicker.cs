namespace Creakwood.Engine.Rendering;

/// <summary>How a light's brightness wavers: not at all, like an old lamp (steady, with a stutter now and then), like a
/// fire, or like a lamp failing (stuttering all the time, dropping near to dark).</summary>
public enum LightFlicker
{
    None,
    Lamp,
    Fire,
    Failing,
}

/// <summary>
/// The brightness factor of a flickering light at a moment, the same for the same light and time (no state, so the
/// renderer can ask it every frame). Each light has its own seed, so lamps do not stutter in step.
/// </summary>
public static class FlickerCurve
{
    /// <summary>Seconds in which a lamp stutters at most once.</summary>
    public const double LampWindow = 6.0;

    /// <summary>The share of windows in which a lamp stutters.</summary>
    public const double LampChance = 0.4;

    public static float Factor(LightFlicker kind, double time, int seed) => kind switch
    {
        LightFlicker.Lamp => Lamp(time, seed),
        LightFlicker.Fire => Fire(time, seed),
        LightFlicker.Failing => Failing(time, seed),
        _ => 1f,
    };

    /// <summary>Steady with a faint hum; in some windows a stutter of a fraction of a second, the light catching and dropping.</summary>
    private static float Lamp(double time, int seed)
    {
        long window = (long)Math.Floor(time / LampWindow);
        float hum = 0.97f + 0.03f * (float)Math.Sin(time * 7.3 + seed);
        if (Hash(window, seed, 1) >= LampChance) return hum;
        double start = window * LampWindow + Hash(window, seed, 2) * (LampWindow - 1.2);
        double length = 0.25 + Hash(window, seed, 3) * 0.8;
        if (time < start || time > start + length) return hum;
        long step = (long)Math.Floor((time - start) * 22.0);
        float dip = Hash(step, seed, 4) < 0.55 ? 0.25f + 0.2f * (float)Hash(step, seed, 5) : 0.85f;
        return dip * hum;
    }

    /// <summary>Buzzing and catching in steps of a twentieth of a second: mostly dimmed, now and then out, now and then
    /// back to full for a moment.</summary>
    private static float Failing(double time, int seed)
    {
        long step = (long)Math.Floor(time * 20.0);
        double h = Hash(step, seed, 6);
        if (h < 0.22) return 0.05f;
        if (h > 0.85) return 1f;
        return 0.35f + 0.3f * (float)Hash(step, seed, 7);
    }

    /// <summary>Always moving: a few waves of different speeds between about 0.7 and 1.</summary>
    private static float Fire(double time, int seed)
    {
        double s = seed * 0.37;
        double wave = Math.Sin(time * 9.1 + s) * 0.5 + Math.Sin(time * 15.7 + s * 2.1) * 0.3 + Math.Sin(time * 3.3 + s * 0.7) * 0.2;
        return (float)(0.85 + 0.15 * wave);
    }

    /// <summary>A number in [0, 1) from three integers, well mixed.</summary>
    private static double Hash(long a, int seed, int salt)
    {
        ulong h = (ulong)a * 0x9E3779B97F4A7C15UL ^ (ulong)(uint)seed * 0xC2B2AE3D27D4EB4FUL ^ (ulong)salt * 0x165667B19E3779F9UL;
        h ^= h >> 33;
        h *= 0xFF51AFD7ED558CCDUL;
        h ^= h >> 33;
        return (h >> 11) * (1.0 / (1UL << 53));
    }
}
