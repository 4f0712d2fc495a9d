namespace Creakwood.Content.Sounds;

/// <summary>The small toolkit the game's sounds are made with: noise, tones, envelopes, and the finishing steps.</summary>
internal static class Synth
{
    public const int SampleRate = 22050;

    public const float Tau = MathF.PI * 2f;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public static float Time(int sample) => (float)sample / SampleRate;

    /// <summary>White noise in -1..1, the same for the same seed.</summary>
    public static float[] Noise(int length, uint seed)
    {
        var table = new float[length];
        uint s = seed * 2654435761u + 1u;
        for (int i = 0; i < length; i++)
        {
            s ^= s << 13;
            s ^= s >> 17;
            s ^= s << 5;
            table[i] = (s / (float)uint.MaxValue) * 2f - 1f;
        }
        return table;
    }

    /// <summary>A deterministic value in 0..1 for an index (scattering crackles, jitter).</summary>
    public static float Hash(int i, uint seed)
    {
        uint h = (uint)i * 374761393u + seed * 668265263u;
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    /// <summary>A frequency moved to a whole number of cycles over <paramref name="loopSeconds"/>, so a loop repeats exactly.</summary>
    public static float LoopFrequency(float hz, float loopSeconds) => MathF.Max(1f, MathF.Round(hz * loopSeconds)) / loopSeconds;

    /// <summary>Exponential decay from 1 with the time constant <paramref name="tau"/>, 0 before the start.</summary>
    public static float Decay(float t, float tau) => t < 0f ? 0f : MathF.Exp(-t / tau);

    /// <summary>A hit: a short linear attack, then exponential decay.</summary>
    public static float Hit(float t, float attack, float tau) =>
        t < 0f ? 0f : t < attack ? t / attack : MathF.Exp(-(t - attack) / tau);

    /// <summary>1 until <paramref name="fade"/> seconds before <paramref name="length"/>, then down to 0 at it: a note that ends on silence.</summary>
    public static float Tail(float t, float length, float fade) => Math.Clamp((length - t) / fade, 0f, 1f);

    /// <summary>A smooth bump from <paramref name="start"/> to <paramref name="end"/> (raised cosine), 0 outside.</summary>
    public static float Bump(float t, float start, float end)
    {
        if (t <= start || t >= end) return 0f;
        float x = (t - start) / (end - start);
        return 0.5f - 0.5f * MathF.Cos(Tau * x);
    }

    /// <summary>Band-limited harmonic tone (no aliasing), harmonics falling off by 1/k^<paramref name="tilt"/>.</summary>
    public static float Harmonics(float phase, float f0, float tilt, float maxHz = 5000f)
    {
        int count = Math.Max(1, (int)(maxHz / MathF.Max(f0, 1f)));
        float v = 0f;
        for (int k = 1; k <= count; k++) v += MathF.Sin(phase * k) / MathF.Pow(k, tilt);
        return v;
    }

    /// <summary>
    /// Scales to a peak and fades the very start (half a millisecond, keeping the attack) and the last few
    /// milliseconds, so a sound starts and ends on silence.
    /// </summary>
    public static float[] FinishOneShot(float[] samples, float peak)
    {
        int head = Math.Min(Samples(0.0005f), samples.Length / 4);
        int tail = Math.Min(Samples(0.004f), samples.Length / 4);
        for (int i = 0; i < head; i++) samples[i] *= (float)i / head;
        for (int i = 0; i < tail; i++) samples[^(i + 1)] *= (float)i / tail;
        Normalize(samples, peak);
        return samples;
    }

    public static void Normalize(float[] samples, float peak)
    {
        float max = 0f;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f) return;
        float g = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= g;
    }
}
