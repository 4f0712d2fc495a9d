using static Creakwood.Content.Sounds.Synth;

namespace Creakwood.Content.Sounds;

/// <summary>Things that move: the creaking door, the old phone's bell, the swinging pendulum.</summary>
internal static class MechanismSounds
{
    /// <summary>The length of <see cref="DoorOpening"/>.</summary>
    public const float DoorOpeningSeconds = 1.7f;

    /// <summary>A door opening: the latch, a long wavering hinge creak, a soft stop.</summary>
    public static float[] DoorOpening()
    {
        var s = new float[Samples(DoorOpeningSeconds)];
        var noise = Noise(s.Length, 151);
        var wood1 = Svf.Create(650f, 9f);
        var wood2 = Svf.Create(1450f, 9f);
        var latch = Svf.Create(2500f, 3f);
        float pulsePhase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            // The hinge sticks and slips: a train of clicks whose rate wavers; each click rings the wood.
            float rate = 55f + 35f * MathF.Sin(Tau * 0.9f * t) + 15f * MathF.Sin(Tau * 3.1f * t);
            pulsePhase += rate / SampleRate;
            float pulse = 0f;
            if (pulsePhase >= 1f)
            {
                pulsePhase -= 1f;
                pulse = 1f;
            }
            float creakEnv = Bump(t, 0.08f, 1.55f);
            wood1.Process(pulse * creakEnv + noise[i] * 0.02f * creakEnv);
            wood2.Process(pulse * creakEnv);
            latch.Process(noise[i] * Hit(t, 0.001f, 0.01f));
            float stop = MathF.Sin(Tau * 90f * (t - 1.5f)) * Hit(t - 1.5f, 0.003f, 0.05f);
            s[i] = wood1.Band * 3f + wood2.Band * 2f + latch.Band * 0.8f + stop * 0.4f;
        }
        return FinishOneShot(s, 0.6f);
    }

    /// <summary>The length of <see cref="PhoneRing"/>.</summary>
    public const float PhoneRingSeconds = 3f;

    /// <summary>An old telephone bell: two rings and a pause, as a loop.</summary>
    public static float[] PhoneRing()
    {
        const float seconds = PhoneRingSeconds;
        int n = Samples(seconds);
        var body = Svf.Create(3000f, 0.7f);
        float bell1 = LoopFrequency(1100f, seconds), bell2 = LoopFrequency(1375f, seconds), striker = LoopFrequency(20f, seconds);
        return LoopRenderer.Render(n, (i, k) =>
        {
            float t = Time(i), tl = Time(k);
            float cadence = Gate(tl, 0f, 0.8f) + Gate(tl, 1f, 1.8f);
            float strike = Decay((t * striker) % 1f / striker, 0.02f);
            float v = (MathF.Sin(Tau * bell1 * t) + 0.7f * MathF.Sin(Tau * bell2 * t)) * strike * cadence;
            return body.Process(v);
        }, 0.45f);
    }

    /// <summary>1 between <paramref name="start"/> and <paramref name="end"/>, with 25 ms ramps so the bell never clicks on.</summary>
    private static float Gate(float t, float start, float end) =>
        Math.Clamp(MathF.Min(t - start, end - t) / 0.025f, 0f, 1f);

    /// <summary>The length of <see cref="PendulumSwing"/>.</summary>
    public const float PendulumSwingSeconds = 1.3f;

    /// <summary>A heavy pendulum swinging past: a swelling whoosh that rises and falls in pitch.</summary>
    public static float[] PendulumSwing()
    {
        var s = new float[Samples(PendulumSwingSeconds)];
        var noise = Noise(s.Length, 161);
        var air = Svf.Create(400f, 2f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float sweep = MathF.Sin(MathF.PI * Math.Clamp(t / 1.25f, 0f, 1f));
            air.Tune(250f + 1000f * sweep * sweep, 2.5f);
            air.Process(noise[i]);
            s[i] = air.Band * sweep * sweep;
        }
        return FinishOneShot(s, 0.6f);
    }
}
