using static Creakwood.Content.Sounds.Synth;

namespace Creakwood.Content.Sounds;

/// <summary>The music: the chase loop and the short sting of a scare.</summary>
internal static class MusicSounds
{
    /// <summary>The length of <see cref="Chase"/>.</summary>
    public const float ChaseSeconds = 0.4f * 8f;

    /// <summary>A driving chase: pulsing low bass on eighths, a drum on the beats and a trembling high second.</summary>
    public static float[] Chase()
    {
        const float beat = 0.4f;
        const float seconds = ChaseSeconds;
        int n = Samples(seconds);
        var noise = Noise(n, 141);
        var bassTone = Svf.Create(400f, 1.2f);
        float[] bassLine = { 55f, 55f, 55f, 58.27f, 55f, 55f, 51.91f, 58.27f };
        for (int j = 0; j < bassLine.Length; j++) bassLine[j] = LoopFrequency(bassLine[j], seconds);
        float hi1 = LoopFrequency(880f, seconds), hi2 = LoopFrequency(932.3f, seconds), trem = LoopFrequency(7.5f, seconds);
        return LoopRenderer.Render(n, (i, k) =>
        {
            float t = Time(i), tl = Time(k);
            int b = (int)(tl / beat);
            float tb = tl - b * beat, te = tb % (beat / 2f);
            float f = bassLine[b];
            float saw = Harmonics(Tau * f * t, f, 1f, 1500f);
            bassTone.Tune(250f + 500f * Decay(te, 0.06f), 1.2f);
            float bass = bassTone.Process(saw) * Hit(te, 0.004f, 0.12f) * Tail(te, beat / 2f, 0.015f);
            float drum = (MathF.Sin(Tau * (45f + 60f * Decay(tb, 0.02f)) * tb) * Hit(tb, 0.002f, 0.1f) + noise[k] * 0.08f * Decay(tb, 0.01f)) * Tail(tb, beat, 0.02f);
            float strings = (MathF.Sin(Tau * hi1 * t) + MathF.Sin(Tau * hi2 * t)) * (0.5f + 0.5f * MathF.Sin(Tau * trem * t)) * 0.06f;
            return bass * 0.9f + drum * 0.8f + strings;
        }, 0.6f);
    }

    /// <summary>The length of <see cref="Sting"/>.</summary>
    public const float StingSeconds = 2.6f;

    /// <summary>A scare: a dissonant cluster that swells in and rings away.</summary>
    public static float[] Sting()
    {
        var s = new float[Samples(StingSeconds)];
        float[] cluster = { 110f, 116.5f, 155.6f, 233.1f, 246.9f };
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float env = Hit(t, 0.25f, 0.7f);
            float v = 0f;
            for (int j = 0; j < cluster.Length; j++) v += Harmonics(Tau * cluster[j] * t, cluster[j], 1.6f, 2500f) / (1f + j * 0.3f);
            s[i] = v * env;
        }
        return FinishOneShot(s, 0.6f);
    }
}
