using static Creakwood.Content.Sounds.Synth;

namespace Creakwood.Content.Sounds;

/// <summary>The loops that fill a room: the house drone, the room tone, the heartbeats, the fire, the rolling barrel.</summary>
internal static class AmbientSounds
{
    /// <summary>The length of <see cref="HouseDrone"/>.</summary>
    public const float HouseDroneSeconds = 8f;

    /// <summary>The house at night: a low, slowly breathing chord under a draught.</summary>
    public static float[] HouseDrone()
    {
        const float seconds = HouseDroneSeconds;
        int n = Samples(seconds);
        var noise = Noise(n, 111);
        var wind = Svf.Create(400f, 1.5f);
        float[] tones = { LoopFrequency(55f, seconds), LoopFrequency(58.25f, seconds), LoopFrequency(82.5f, seconds), LoopFrequency(110.25f, seconds) };
        float lfo = LoopFrequency(0.125f, seconds), lfo2 = LoopFrequency(0.25f, seconds);
        return LoopRenderer.Render(n, (i, k) =>
        {
            float t = Time(i);
            float v = 0f;
            for (int j = 0; j < tones.Length; j++) v += MathF.Sin(Tau * tones[j] * t) / (1f + j * 0.7f);
            v *= 0.7f + 0.3f * MathF.Sin(Tau * lfo * t);
            wind.Tune(300f + 200f * MathF.Sin(Tau * lfo2 * t), 1.5f);
            wind.Process(noise[k]);
            return v * 0.6f + wind.Band * 0.8f * (0.5f + 0.5f * MathF.Sin(Tau * lfo * t + 1f));
        }, 0.45f);
    }

    /// <summary>The length of <see cref="RoomTone"/>.</summary>
    public const float RoomToneSeconds = 9f;

    /// <summary>An old house holding its breath: a low rumble, the air moving, a board creaking somewhere and the
    /// tick of something settling, as a loop.</summary>
    public static float[] RoomTone()
    {
        const float seconds = RoomToneSeconds;
        int n = Samples(seconds);
        var noise = Noise(n, 151);
        var rumble = Svf.Create(70f, 0.8f);
        var air = Svf.Create(500f, 0.6f);
        var creak = Svf.Create(600f, 18f);
        float swell = LoopFrequency(0.111f, seconds);
        (float At, float Length, float From, float To)[] creaks = { (1.3f, 0.7f, 520f, 430f), (5.6f, 0.45f, 760f, 690f), (7.4f, 0.9f, 380f, 330f) };
        return LoopRenderer.Render(n, (i, k) =>
        {
            float t = Time(k);
            rumble.Process(noise[k]);
            air.Process(noise[k]);
            float c = 0f;
            foreach (var (at, length, from, to) in creaks)
            {
                float tc = t - at;
                if (tc < 0f || tc > length) continue;
                // A board under weight: a resonance gliding down, stuttering as the wood catches.
                creak.Tune(from + (to - from) * tc / length, 18f);
                float stutter = 0.5f + 0.5f * MathF.Sin(Tau * 23f * tc);
                c += creak.Process(noise[k]) * Bump(tc, 0f, length) * stutter;
            }
            float tick = t is > 3.2f and < 3.23f ? noise[k] * Decay(t - 3.2f, 0.004f) : 0f;
            return rumble.Low * 3f * (0.7f + 0.3f * MathF.Sin(Tau * swell * Time(i))) + air.Band * 0.25f + c * 1.4f + tick * 0.6f;
        }, 0.4f);
    }

    /// <summary>The length of <see cref="Heartbeat"/>.</summary>
    public const float HeartbeatSeconds = 0.8f;

    /// <summary>A heartbeat at 75 beats a minute ("lub-dub"), as a loop.</summary>
    public static float[] Heartbeat() => Beat(HeartbeatSeconds, 0.24f);

    /// <summary>The length of <see cref="HeartbeatFast"/>.</summary>
    public const float HeartbeatFastSeconds = 0.5f;

    /// <summary>A racing heart at 120 beats a minute, the beats closer together, as a loop.</summary>
    public static float[] HeartbeatFast() => Beat(HeartbeatFastSeconds, 0.16f);

    /// <summary>One "lub-dub" a loop of <paramref name="seconds"/>, the "dub" <paramref name="gap"/> after the "lub".</summary>
    private static float[] Beat(float seconds, float gap)
    {
        int n = Samples(seconds);
        return LoopRenderer.Render(n, (i, k) =>
        {
            float t = Time(k);
            float lub = MathF.Sin(Tau * (48f + 20f * Decay(t, 0.03f)) * t) * Hit(t, 0.008f, 0.06f);
            float td = t - gap;
            float dub = td < 0f ? 0f : 0.7f * MathF.Sin(Tau * (56f + 20f * Decay(td, 0.03f)) * td) * Hit(td, 0.008f, 0.05f);
            return lub + dub;
        }, 0.8f);
    }

    /// <summary>The length of <see cref="Fire"/>.</summary>
    public const float FireSeconds = 3f;

    /// <summary>A fire: a soft roar with scattered crackles and pops, as a loop.</summary>
    public static float[] Fire()
    {
        const float seconds = FireSeconds;
        int n = Samples(seconds);
        var noise = Noise(n, 121);
        var roar = Svf.Create(350f, 0.7f);
        var crackle = Svf.Create(3000f, 2f);
        var pops = new float[n];
        for (int p = 0; p < 40; p++)
        {
            int at = (int)(Hash(p, 13) * n);
            float amp = 0.3f + 0.7f * Hash(p, 17);
            int len = Samples(0.01f + 0.02f * Hash(p, 19));
            for (int j = 0; j < len; j++) pops[(at + j) % n] += amp * noise[(at * 7 + j) % n] * Decay(Time(j), 0.004f);
        }
        float flicker = LoopFrequency(0.7f, seconds);
        return LoopRenderer.Render(n, (i, k) =>
        {
            roar.Process(noise[k]);
            crackle.Process(pops[k]);
            return roar.Low * (0.8f + 0.2f * MathF.Sin(Tau * flicker * Time(i))) + crackle.Band * 1.6f;
        }, 0.5f);
    }

    /// <summary>The length of <see cref="BarrelRolling"/>.</summary>
    public const float BarrelRollingSeconds = 2f;

    /// <summary>A barrel rolling on floorboards: a rumble knocked by each turn, as a loop.</summary>
    public static float[] BarrelRolling()
    {
        const float seconds = BarrelRollingSeconds;
        int n = Samples(seconds);
        var noise = Noise(n, 131);
        var rumble = Svf.Create(160f, 1f);
        var knock = Svf.Create(180f, 6f);
        const int turns = 5;
        return LoopRenderer.Render(n, (i, k) =>
        {
            float t = Time(k);
            float tk = t % (seconds / turns);
            rumble.Process(noise[k]);
            knock.Process(noise[k] * Hit(tk, 0.002f, 0.015f) * 6f);
            return rumble.Low * 2.5f + knock.Band;
        }, 0.6f);
    }
}
