using static Creakwood.Content.Sounds.Synth;

namespace Creakwood.Content.Sounds;

/// <summary>Creature and human voices: the laugh, the dog's growl and bark, the baby, the snoring, the enemy's cry.</summary>
internal static class VoiceSounds
{
    /// <summary>The length of <see cref="Laugh"/>.</summary>
    public const float LaughSeconds = LaughSyllables * LaughStep + 0.3f;

    private const int LaughSyllables = 7;
    private const float LaughStep = 0.22f;

    /// <summary>A low, mocking "ha-ha-ha", falling in pitch.</summary>
    public static float[] Laugh()
    {
        const int syllables = LaughSyllables;
        const float step = LaughStep;
        var s = new float[Samples(LaughSeconds)];
        var noise = Noise(s.Length, 51);
        var voice = new Formants(750f, 1200f, 2700f, 5f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            int k = Math.Min((int)(t / step), syllables - 1);
            float ts = t - k * step;
            float f0 = 190f - 8f * k + 25f * Decay(ts, 0.05f) + 3f * MathF.Sin(Tau * 5.5f * t);
            phase += Tau * f0 / SampleRate;
            float env = Bump(ts, 0f, 0.19f) * (1f - 0.07f * k);
            float breath = noise[i] * Bump(ts, 0f, 0.05f) * 0.5f;
            s[i] = voice.Process(Harmonics(phase, f0, 1.1f) * env + breath * (1f - 0.07f * k));
        }
        return FinishOneShot(s, 0.7f);
    }

    /// <summary>The length of <see cref="DogGrowl"/>.</summary>
    public const float DogGrowlSeconds = 2f;

    /// <summary>The guard dog's low growl, rising and falling, as a loop.</summary>
    public static float[] DogGrowl()
    {
        const float seconds = DogGrowlSeconds;
        int n = Samples(seconds);
        var noise = Noise(n, 61);
        var voice = new Formants(420f, 1000f, 2300f, 4f);
        float f0 = LoopFrequency(82f, seconds), rattle = LoopFrequency(27f, seconds), swell = LoopFrequency(1f, seconds);
        return LoopRenderer.Render(n, (i, k) =>
        {
            float t = Time(i);
            float rough = 0.55f + 0.45f * MathF.Sin(Tau * rattle * t);
            float env = 0.55f + 0.45f * MathF.Sin(Tau * swell * t);
            float src = Harmonics(Tau * f0 * t, f0, 0.9f, 3000f) * rough + noise[k] * 0.8f;
            return voice.Process(src) * env;
        }, 0.55f);
    }

    /// <summary>The length of <see cref="DogBark"/>.</summary>
    public const float DogBarkSeconds = 0.75f;

    /// <summary>Two sharp barks.</summary>
    public static float[] DogBark()
    {
        var s = new float[Samples(DogBarkSeconds)];
        var noise = Noise(s.Length, 71);
        var voice = new Formants(700f, 1500f, 2600f, 4f);
        float phase = 0f;
        float[] onsets = { 0f, 0.33f };
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float env = 0f, f0 = 300f;
            foreach (float o in onsets)
            {
                float tb = t - o;
                if (tb < 0f || tb > 0.2f) continue;
                env = Hit(tb, 0.006f, 0.05f);
                f0 = 300f + 260f * Decay(tb, 0.04f);
            }
            phase += Tau * f0 / SampleRate;
            s[i] = voice.Process((Harmonics(phase, f0, 0.8f) + noise[i] * 0.9f) * env);
        }
        return FinishOneShot(s, 0.75f);
    }

    /// <summary>The length of <see cref="BabyCrying"/>.</summary>
    public const float BabyCryingSeconds = 3.2f;

    /// <summary>A baby's "waa... waa", with a gasp between, as a loop.</summary>
    public static float[] BabyCrying()
    {
        const float seconds = BabyCryingSeconds;
        int n = Samples(seconds);
        var noise = Noise(n, 81);
        var voice = new Formants(1000f, 1900f, 3300f, 5f);
        float phase = 0f;
        return LoopRenderer.Render(n, (i, k) =>
        {
            float t = Time(k);
            // Two cries per loop, each starting from silence, so the wrap needs no phase match.
            float tc = t < 1.6f ? t : t - 1.6f;
            float env = Bump(tc, 0.05f, 1.25f) * MathF.Min(1f, tc * 6f);
            float contour = MathF.Sin(MathF.PI * Math.Clamp((tc - 0.05f) / 1.2f, 0f, 1f));
            float f0 = 400f + 120f * contour + 12f * MathF.Sin(Tau * 6f * t);
            phase += Tau * f0 / SampleRate;
            float gasp = noise[k] * Bump(tc, 1.3f, 1.55f) * 0.25f;
            return voice.Process(Harmonics(phase, f0, 1.2f) * env + gasp);
        }, 0.5f);
    }

    /// <summary>The length of <see cref="Snoring"/>.</summary>
    public const float SnoringSeconds = 3.6f;

    /// <summary>A sleeper's snore: a rattling in-breath, a soft out-breath, a pause; as a loop.</summary>
    public static float[] Snoring()
    {
        const float seconds = SnoringSeconds;
        int n = Samples(seconds);
        var noise = Noise(n, 91);
        var throat = Svf.Create(320f, 2f);
        var breath = Svf.Create(900f, 0.7f);
        float rattle = LoopFrequency(32f, seconds);
        return LoopRenderer.Render(n, (i, k) =>
        {
            float t = Time(k);
            throat.Process(noise[k]);
            breath.Process(noise[k]);
            float inhale = Bump(t, 0.1f, 1.6f) * (0.6f + 0.4f * MathF.Sin(Tau * rattle * Time(i)));
            float exhale = Bump(t, 1.8f, 2.9f) * 0.35f;
            return throat.Band * 2.5f * inhale + breath.Low * exhale;
        }, 0.5f);
    }

    /// <summary>The length of <see cref="Breath"/>.</summary>
    public const float BreathSeconds = 2.4f;

    /// <summary>Something breathing hard through its teeth: two ragged, wet breaths in and out with a low rasp under
    /// them, as a loop.</summary>
    public static float[] Breath()
    {
        const float seconds = BreathSeconds;
        int n = Samples(seconds);
        var noise = Noise(n, 97);
        var mouth = Svf.Create(1400f, 1.1f);
        var throat = Svf.Create(240f, 3f);
        float rasp = LoopFrequency(41f, seconds);
        return LoopRenderer.Render(n, (i, k) =>
        {
            float t = Time(k);
            float tb = t % (seconds / 2f);
            mouth.Tune(1100f + 700f * Bump(tb, 0f, 0.5f), 1.1f);
            mouth.Process(noise[k]);
            throat.Process(noise[k]);
            float inhale = Bump(tb, 0.02f, 0.42f);
            float exhale = Bump(tb, 0.5f, 1.1f) * 1.2f;
            float growl = (0.5f + 0.5f * MathF.Sin(Tau * rasp * Time(i))) * exhale;
            return mouth.Band * (inhale * 0.8f + exhale) + throat.Band * 1.8f * growl;
        }, 0.55f);
    }

    /// <summary>The length of <see cref="Roar"/>.</summary>
    public const float RoarSeconds = 1.5f;

    /// <summary>The enemy's angry cry: a rough roar that swells and drops.</summary>
    public static float[] Roar()
    {
        var s = new float[Samples(RoarSeconds)];
        var noise = Noise(s.Length, 101);
        var voice = new Formants(500f, 1000f, 2400f, 4f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float f0 = 95f + 35f * MathF.Sin(MathF.PI * Math.Clamp(t / 1.4f, 0f, 1f)) + 6f * MathF.Sin(Tau * 23f * t);
            phase += Tau * f0 / SampleRate;
            float open = MathF.Sin(MathF.PI * Math.Clamp(t / 1.4f, 0f, 1f));
            voice.Tune(400f + 300f * open, 900f + 400f * open, 2400f, 4f);
            float env = Bump(t, 0f, 1.45f);
            s[i] = voice.Process(Harmonics(phase, f0, 0.8f, 3500f) * (0.7f + 0.3f * MathF.Sin(Tau * 31f * t)) + noise[i] * 0.7f) * env;
        }
        return FinishOneShot(s, 0.8f);
    }
}
