using static Creakwood.Content.Sounds.Synth;

namespace Creakwood.Content.Sounds;

/// <summary>Short knocks and hits: the click, footsteps, the punch, the key fall, breaking wood and glass.</summary>
internal static class ImpactSounds
{
    /// <summary>The length of <see cref="Click"/>.</summary>
    public const float ClickSeconds = 0.06f;

    /// <summary>A soft wooden tick for every tap.</summary>
    public static float[] Click()
    {
        var s = new float[Samples(ClickSeconds)];
        var noise = Noise(s.Length, 11);
        var body = Svf.Create(2200f, 4f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            body.Process(noise[i] * Decay(t, 0.002f));
            s[i] = body.Band * 0.6f + MathF.Sin(Tau * 1400f * t) * Hit(t, 0.0008f, 0.008f);
        }
        return FinishOneShot(s, 0.55f);
    }

    /// <summary>The length of <see cref="Footstep"/>.</summary>
    public const float FootstepSeconds = 0.28f;

    /// <summary>One step on a wooden floor: a dull thump with a little scuff.</summary>
    public static float[] Footstep(uint seed = 3)
    {
        var s = new float[Samples(FootstepSeconds)];
        var noise = Noise(s.Length, seed);
        var scuff = Svf.Create(900f, 0.8f);
        var thump = new FallingTone(70f, 60f, 0.03f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            scuff.Process(noise[i]);
            s[i] = thump.Next(t) * Hit(t, 0.003f, 0.05f) + scuff.Low * 0.5f * Hit(t - 0.01f, 0.01f, 0.04f);
        }
        return FinishOneShot(s, 0.6f);
    }

    /// <summary>The length of <see cref="Footsteps"/>.</summary>
    public const float FootstepsSeconds = 1f;

    /// <summary>Two steps a second, walking, as a loop.</summary>
    public static float[] Footsteps()
    {
        var left = Footstep(3);
        var right = Footstep(4);
        int n = Samples(FootstepsSeconds);
        return LoopRenderer.Render(n, (i, k) =>
        {
            int a = k, b = k - n / 2;
            float v = a < left.Length ? left[a] : 0f;
            if (b >= 0 && b < right.Length) v += right[b] * 0.85f;
            return v;
        }, 0.6f);
    }

    /// <summary>The length of <see cref="Punch"/>.</summary>
    public const float PunchSeconds = 0.45f;

    /// <summary>A heavy body blow: a falling low thump under a short slap.</summary>
    public static float[] Punch()
    {
        var s = new float[Samples(PunchSeconds)];
        var noise = Noise(s.Length, 21);
        var slap = Svf.Create(1600f, 1.2f);
        var thump = new FallingTone(55f, 110f, 0.04f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            slap.Process(noise[i]);
            s[i] = thump.Next(t) * Hit(t, 0.002f, 0.09f) + slap.Band * 1.4f * Hit(t, 0.001f, 0.018f);
        }
        return FinishOneShot(s, 0.8f);
    }

    /// <summary>The length of <see cref="Bite"/>.</summary>
    public const float BiteSeconds = 0.5f;

    /// <summary>Jaws snapping shut: a hard clack of teeth, a wet crunch under it and a low thump of the lunge.</summary>
    public static float[] Bite()
    {
        var s = new float[Samples(BiteSeconds)];
        var noise = Noise(s.Length, 37);
        var clack = Svf.Create(3200f, 2.5f);
        var crunch = Svf.Create(900f, 1.5f);
        var thump = new FallingTone(70f, 90f, 0.05f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            clack.Process(noise[i]);
            crunch.Process(noise[i]);
            // The crunch crackles: its loudness jumps from one short grain to the next.
            float grain = 0.4f + 0.6f * MathF.Abs(MathF.Sin(t * 230f) * MathF.Sin(t * 97f + 1f));
            s[i] = clack.Band * 1.8f * (Hit(t, 0.0005f, 0.012f) + 0.6f * Hit(t - 0.06f, 0.0005f, 0.01f))
                + crunch.Band * 1.1f * grain * Hit(t - 0.02f, 0.004f, 0.12f)
                + thump.Next(t) * 0.7f * Hit(t, 0.002f, 0.08f);
        }
        return FinishOneShot(s, 0.85f);
    }

    /// <summary>The length of <see cref="KeyFall"/>.</summary>
    public const float KeyFallSeconds = 0.9f;

    /// <summary>A key dropping: three bright metallic bounces, each quieter.</summary>
    public static float[] KeyFall()
    {
        var s = new float[Samples(KeyFallSeconds)];
        float[] partials = { 2350f, 3710f, 4920f, 6180f };
        float[] bounces = { 0f, 0.19f, 0.31f, 0.38f };
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float v = 0f;
            for (int b = 0; b < bounces.Length; b++)
            {
                float tb = t - bounces[b];
                if (tb < 0f) continue;
                float amp = MathF.Pow(0.55f, b);
                for (int p = 0; p < partials.Length; p++)
                    v += amp * MathF.Sin(Tau * partials[p] * (1f + 0.01f * b) * tb) * Hit(tb, 0.0005f, 0.12f / (1f + p * 0.6f)) / (1f + p);
            }
            s[i] = v;
        }
        return FinishOneShot(s, 0.45f);
    }

    /// <summary>The length of <see cref="Breaking"/>.</summary>
    public const float BreakingSeconds = 0.9f;

    /// <summary>Something wooden smashed: a thud and a spray of splinter crackles.</summary>
    public static float[] Breaking()
    {
        var s = new float[Samples(BreakingSeconds)];
        var noise = Noise(s.Length, 31);
        var body = Svf.Create(500f, 0.9f);
        var crack = Svf.Create(2500f, 1.5f);
        var thump = new FallingTone(60f, 80f, 0.05f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            body.Process(noise[i]);
            float crackle = Hash(i / 90, 5) > 0.82f ? noise[i] : 0f;
            crack.Process(crackle);
            s[i] = thump.Next(t) * Hit(t, 0.002f, 0.08f) + body.Low * Hit(t, 0.002f, 0.12f) + crack.Band * 1.5f * Decay(t, 0.25f);
        }
        return FinishOneShot(s, 0.75f);
    }

    /// <summary>The length of <see cref="GlassBreaking"/>.</summary>
    public const float GlassBreakingSeconds = 1.4f;

    /// <summary>A pane shattering: a crack, then bright shards tinkling down.</summary>
    public static float[] GlassBreaking()
    {
        var s = new float[Samples(GlassBreakingSeconds)];
        var noise = Noise(s.Length, 41);
        var crack = Svf.Create(3000f, 0.9f);
        const int shards = 28;
        var start = new float[shards];
        var freq = new float[shards];
        for (int k = 0; k < shards; k++)
        {
            // Most shards fall early, fewer later.
            start[k] = 0.02f + 0.9f * MathF.Pow(Hash(k, 7), 1.8f);
            freq[k] = 2600f + 4200f * Hash(k, 9);
        }
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            crack.Process(noise[i]);
            float v = crack.High * Hit(t, 0.001f, 0.05f);
            for (int k = 0; k < shards; k++)
            {
                float tk = t - start[k];
                if (tk < 0f || tk > 0.25f) continue;
                v += 0.35f * MathF.Sin(Tau * freq[k] * tk) * Hit(tk, 0.0005f, 0.035f) * (1f - start[k]);
            }
            s[i] = v;
        }
        return FinishOneShot(s, 0.5f);
    }
}
