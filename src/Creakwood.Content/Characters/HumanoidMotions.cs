/*
 * Computes the poses of the humanoid figures as functions of time in seconds, keeping no state
 * between calls. The cyclic motions work their angles out from sines, while the punch, the rise
 * from the chair and the fall build key poses and let HumanoidPose.Through ease between them. Key
 * poses start as copies of Rest, Sitting or an earlier key, and because HumanoidPose is a struct,
 * changing a copy leaves its source alone. When HumanoidRig.Clip samples such a function it adds
 * the look's hunch, and RigGround.Settle then shifts the hips until the lowest drawn point meets
 * the floor, so a Y hips offset here is not the final height.
 */
using System.Numerics;
using static Creakwood.Content.Characters.SampledClip;

namespace Creakwood.Content.Characters;

/// <summary>The movements of the humanoid figures, as pose functions of time (see <see cref="HumanoidPose"/> for signs).</summary>
internal static class HumanoidMotions
{
    /// <summary>
    /// Apart from KnockDownLength, these lengths also set periods or last key times in the methods
    /// below, so a clip needs the matching one: a shorter clip would cut off part of a cycle or the
    /// final pose.
    /// </summary>
    public const float IdleLength = 3f;
    public const float WalkLength = 1.1f;
    public const float RunLength = 0.66f;
    public const float PunchLength = 1f;
    public const float LaughLength = 1.2f;
    public const float SleepLength = 3.6f;
    public const float StandUpLength = 2.2f;
    /// <summary>
    /// The last key of KnockDown is at 1.4, so a clip of this length holds the lying pose for its
    /// final 0.2 seconds.
    /// </summary>
    public const float KnockDownLength = 1.6f;

    /// <summary>
    /// Made anew at each read, so callers may change what they get. Joints not named here stay at
    /// zero. The arms have opposite Z signs because negative Z swings a hanging left arm away from
    /// the body and positive Z does so for the right.
    /// </summary>
    private static HumanoidPose Rest => new()
    {
        ArmL = new Vector3(0f, 0f, -6f),
        ArmR = new Vector3(0f, 0f, 6f),
        ForearmL = new Vector3(8f, 0f, 0f),
        ForearmR = new Vector3(8f, 0f, 0f),
    };

    /// <summary>Standing, breathing, looking slowly about.</summary>
    public static HumanoidPose Idle(float t)
    {
        var p = Rest;
        float breath = Wave(t, IdleLength);
        p.Torso = new Vector3(1.5f * breath, 0f, 0f);
        p.Head = new Vector3(-2f, 12f * Wave(t, IdleLength, 0.6f), 0f);
        // Opposite signs move both arms outward together: at a breath of 1 the left goes from -6
        // to -7 and the right from 6 to 7.
        p.ArmL.Z -= breath;
        p.ArmR.Z += breath;
        p.ShoulderLift = 0.01f * breath;
        p.HipsOffset = new Vector3(0f, -0.005f * breath, 0f);
        return p;
    }

    /// <summary>A walk cycle: legs swing and bend at the knee, arms swing against them, the body bobs.</summary>
    public static HumanoidPose Walk(float t, float length = WalkLength, float stride = 26f)
    {
        var p = Rest;
        float phase = MathF.Tau * t / length, s = MathF.Sin(phase), c = MathF.Cos(phase);
        p.LegL = new Vector3(stride * s, 0f, 0f);
        p.LegR = new Vector3(-stride * s, 0f, 0f);
        // The cosine is positive while the left leg swings forward, so the knee bends only then.
        // At t = 0 the left shin is at -43 and the right at -5; a quarter cycle later the legs are
        // at 26 and -26 and both shins at -5.
        p.ShinL = new Vector3(-5f - 38f * MathF.Max(0f, c), 0f, 0f);
        p.ShinR = new Vector3(-5f - 38f * MathF.Max(0f, -c), 0f, 0f);
        p.ArmL.X = -0.8f * stride * s;
        p.ArmR.X = 0.8f * stride * s;
        p.ForearmL.X = 15f + 8f * MathF.Max(0f, -s);
        p.ForearmR.X = 15f + 8f * MathF.Max(0f, s);
        p.Torso = new Vector3(-3f, 6f * s, 0f);
        p.Head = new Vector3(1f, -4f * s, 0f);
        // Doubling the phase gives one bob per step, two per cycle: highest (0.01) as the legs
        // pass each other, lowest (-0.04) at full stride.
        p.HipsOffset = new Vector3(0f, 0.025f * MathF.Cos(2f * phase) - 0.015f, 0f);
        return p;
    }

    /// <summary>A lurching sprint with the arms reaching for the player.</summary>
    public static HumanoidPose ZombieRun(float t)
    {
        var p = Rest;
        float phase = MathF.Tau * t / RunLength, s = MathF.Sin(phase), c = MathF.Cos(phase);
        p.LegL = new Vector3(45f * s, 0f, 0f);
        p.LegR = new Vector3(-45f * s, 0f, 0f);
        p.ShinL = new Vector3(-12f - 75f * MathF.Max(0f, c), 0f, 0f);
        p.ShinR = new Vector3(-12f - 75f * MathF.Max(0f, -c), 0f, 0f);
        // Each arm sways between 58 and 82 degrees, against the leg on its side, so both stay
        // stretched forward.
        p.ArmL = new Vector3(70f - 12f * s, 0f, -8f);
        p.ArmR = new Vector3(70f + 12f * s, 0f, 8f);
        p.ForearmL.X = p.ForearmR.X = 12f;
        p.Torso = new Vector3(-16f, 8f * s, 0f);
        // The head hangs from the torso, so 12 back against the torso's 16 forward leaves the face
        // only about 4 degrees down, before any hunch.
        p.Head = new Vector3(12f, -5f * s, 0f);
        p.HipsOffset = new Vector3(0f, 0.05f * MathF.Cos(2f * phase) - 0.06f, 0f);
        return p;
    }

    /// <summary>A punch with the right arm: wind up, strike, back to guard.</summary>
    public static HumanoidPose Punch(float t)
    {
        var guard = Rest;
        guard.LegL = new Vector3(14f, 0f, 0f);
        guard.LegR = new Vector3(-10f, 0f, 0f);
        guard.ShinL = guard.ShinR = new Vector3(-12f, 0f, 0f);
        guard.ArmL = new Vector3(45f, 0f, -10f);
        guard.ForearmL = new Vector3(80f, 0f, 0f);
        guard.ArmR = new Vector3(30f, 0f, 12f);
        guard.ForearmR = new Vector3(75f, 0f, 0f);
        guard.Torso = new Vector3(-8f, 0f, 0f);
        guard.HipsOffset = new Vector3(0f, -0.04f, 0f);

        var windUp = guard;
        windUp.ArmR = new Vector3(-30f, 0f, 20f);
        windUp.ForearmR = new Vector3(95f, 0f, 0f);
        // Negative Y turns the torso right and draws the punching shoulder back; the head turns
        // the other way to keep facing nearly ahead (-22 + 15 = -7).
        windUp.Torso = new Vector3(-6f, -22f, 0f);
        windUp.Head = new Vector3(0f, 15f, 0f);

        // Copied from guard, not windUp, so the left arm stays up while the right one extends.
        var strike = guard;
        strike.ArmR = new Vector3(92f, 0f, -4f);
        strike.ForearmR = new Vector3(4f, 0f, 0f);
        strike.Torso = new Vector3(-14f, 28f, 0f);
        strike.Head = new Vector3(4f, -22f, 0f);
        strike.LegL = new Vector3(22f, 0f, 0f);

        // Two equal strike keys hold the extended arm from 0.5 to 0.62. Key times must rise, since
        // Through takes the first key not earlier than t; PunchLength must therefore stay above
        // 0.62.
        return HumanoidPose.Through(t, (0f, guard), (0.35f, windUp), (0.5f, strike), (0.62f, strike), (PunchLength, guard));
    }

    /// <summary>A mocking laugh: the head thrown back and shaking, the shoulders jerking, hands at the belly.</summary>
    public static HumanoidPose Laugh(float t)
    {
        var p = Rest;
        // The waves here use LaughLength divided by whole numbers, so each fits a whole number of
        // times into the clip and its end meets its start.
        float shake = Wave(t, LaughLength / 6f), sway = Wave(t, LaughLength);
        p.Torso = new Vector3(8f + 3f * shake, 6f * sway, 3f * Wave(t, LaughLength / 2f));
        p.Head = new Vector3(20f + 8f * shake, 10f * Wave(t, LaughLength, 1f), 5f * Wave(t, LaughLength / 3f));
        p.ShoulderLift = 0.035f * MathF.Abs(shake);
        p.ArmL = new Vector3(28f, 0f, -14f + 4f * shake);
        p.ArmR = new Vector3(28f, 0f, 14f - 4f * shake);
        p.ForearmL = p.ForearmR = new Vector3(75f + 5f * shake, 0f, 0f);
        p.LegL = new Vector3(4f, 0f, 0f);
        p.LegR = new Vector3(-4f, 0f, 0f);
        p.HipsOffset = new Vector3(0f, -0.012f * MathF.Abs(shake), 0f);
        return p;
    }

    /// <summary>How far behind the feet he stands on the seat of <see cref="SittingSleep"/> lies (metres): far enough that
    /// his shins clear the seat's front edge when he stands up in front of it.</summary>
    public const float SeatBack = 0.45f;

    /// <summary>The seat of <see cref="SittingSleep"/>: how far the hips drop from standing and sit back (adult metres).</summary>
    private static readonly Vector3 SeatDrop = new(0f, -0.43f, SeatBack);

    /// <summary>Asleep on a chair: slumped, head hanging, breathing with the snore.</summary>
    public static HumanoidPose SittingSleep(float t)
    {
        float breath = Wave(t, SleepLength);
        var p = Sitting();
        p.Torso = new Vector3(-12f + 3f * breath, 0f, 2f);
        p.Head = new Vector3(-38f + 5f * breath, 6f, 10f);
        p.ShoulderLift = 0.012f * breath;
        return p;
    }

    /// <summary>
    /// Shared by the sleeping and waking poses so that both use the same seat. The thigh, 0.45 long
    /// and swung 88 forward, cancels the hips' 0.45 set back, and the shin's -88 makes it hang
    /// straight down, which puts the feet about under the root.
    /// </summary>
    private static HumanoidPose Sitting()
    {
        var p = Rest;
        p.HipsOffset = SeatDrop;
        p.LegL = new Vector3(88f, 0f, 4f);
        p.LegR = new Vector3(88f, 0f, -4f);
        p.ShinL = p.ShinR = new Vector3(-88f, 0f, 0f);
        p.ArmL = new Vector3(32f, 0f, -8f);
        p.ArmR = new Vector3(32f, 0f, 8f);
        p.ForearmL = p.ForearmR = new Vector3(45f, 0f, 0f);
        return p;
    }

    /// <summary>Waking on the chair: the head comes up, the body turns toward the noise, crouches and rises.</summary>
    public static HumanoidPose CrouchTurnToStand(float t)
    {
        // Taking the first key from SittingSleep(0f) and the last from Idle(0f) makes this clip
        // join the starts of those two without a jump.
        var asleep = SittingSleep(0f);
        var look = Sitting();
        look.Head = new Vector3(8f, 35f, 0f);
        look.Torso = new Vector3(-5f, 25f, 0f);
        var crouch = Sitting();
        // Brings the hips from 0.45 behind the root to 0.05 in front of it, moving the weight off
        // the seat before the legs straighten.
        crouch.HipsOffset = new Vector3(0f, -0.42f, -0.05f);
        crouch.LegL = crouch.LegR = new Vector3(100f, 0f, 0f);
        crouch.ShinL = crouch.ShinR = new Vector3(-115f, 0f, 0f);
        crouch.Torso = new Vector3(-38f, 12f, 0f);
        crouch.Head = new Vector3(30f, 10f, 0f);
        crouch.ArmL = crouch.ArmR = new Vector3(40f, 0f, 0f);
        var rising = Rest;
        rising.HipsOffset = new Vector3(0f, -0.12f, 0f);
        rising.LegL = rising.LegR = new Vector3(30f, 0f, 0f);
        rising.ShinL = rising.ShinR = new Vector3(-35f, 0f, 0f);
        rising.Torso = new Vector3(-12f, 0f, 0f);
        rising.Head = new Vector3(8f, 0f, 0f);
        return HumanoidPose.Through(t, (0f, asleep), (0.6f, look), (1.2f, crouch), (1.75f, rising), (StandUpLength, Idle(0f)));
    }

    /// <summary>Knocked down: staggers back, falls on its back and lies there.</summary>
    public static HumanoidPose KnockDown(float t)
    {
        var stagger = Rest;
        stagger.Torso = new Vector3(18f, 0f, 5f);
        stagger.Head = new Vector3(25f, 0f, 0f);
        stagger.ArmL = new Vector3(40f, 0f, -60f);
        stagger.ArmR = new Vector3(50f, 0f, 55f);
        stagger.LegL = new Vector3(-15f, 0f, 0f);
        stagger.LegR = new Vector3(20f, 0f, 0f);
        stagger.HipsOffset = new Vector3(0f, -0.05f, 0.12f);
        var falling = stagger;
        falling.Hips = new Vector3(55f, 0f, 0f);
        falling.HipsOffset = new Vector3(0f, -0.5f, 0.35f);
        // Leg angles add to the tilt of the hips, which carry the whole body: 55 + 35 points the
        // left leg straight ahead, level with the floor.
        falling.LegL = new Vector3(35f, 0f, 0f);
        falling.LegR = new Vector3(50f, 0f, 0f);
        falling.ArmL = falling.ArmR = new Vector3(120f, 0f, 0f);
        // Starts from Rest, not falling, so the stagger's bent torso straightens out as the back
        // reaches the floor.
        var lying = Rest;
        lying.Hips = new Vector3(88f, 0f, 0f);
        lying.HipsOffset = new Vector3(0f, -0.8f, 0.45f);
        lying.LegL = new Vector3(10f, 0f, 6f);
        lying.LegR = new Vector3(18f, 0f, -8f);
        lying.ShinL = new Vector3(-20f, 0f, 0f);
        lying.ArmL = new Vector3(150f, 0f, -30f);
        lying.ArmR = new Vector3(100f, 0f, 40f);
        lying.Head = new Vector3(-10f, 30f, 0f);
        var bounce = lying;
        bounce.HipsOffset = new Vector3(0f, -0.76f, 0.45f);
        return HumanoidPose.Through(t, (0f, Rest), (0.3f, stagger), (0.8f, falling), (1.05f, lying), (1.2f, bounce), (1.4f, lying));
    }
}
