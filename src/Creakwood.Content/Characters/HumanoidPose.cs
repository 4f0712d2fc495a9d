using System.Numerics;

namespace Creakwood.Content.Characters;

/// <summary>
/// Every joint of a humanoid rig at one moment: rotations in degrees relative to the rest pose, the hips' offset from
/// their rest height (adult metres, scaled with the figure) and a lift of both shoulders. A clip writes all of them at
/// every key, so switching clips never leaves a limb where the last one put it.
/// </summary>
/// <remarks>
/// Signs: +X swings a hanging limb (arm, leg, shin) forward and tips an upright part (torso, head) back; +Y turns
/// to the figure's left; +Z rolls to its left.
/// </remarks>
internal struct HumanoidPose
{
    public Vector3 Hips, Torso, Head, ArmL, ArmR, ForearmL, ForearmR, LegL, LegR, ShinL, ShinR;
    public Vector3 HipsOffset;
    public float ShoulderLift;

    public static HumanoidPose Lerp(in HumanoidPose a, in HumanoidPose b, float t) => new()
    {
        Hips = Vector3.Lerp(a.Hips, b.Hips, t),
        Torso = Vector3.Lerp(a.Torso, b.Torso, t),
        Head = Vector3.Lerp(a.Head, b.Head, t),
        ArmL = Vector3.Lerp(a.ArmL, b.ArmL, t),
        ArmR = Vector3.Lerp(a.ArmR, b.ArmR, t),
        ForearmL = Vector3.Lerp(a.ForearmL, b.ForearmL, t),
        ForearmR = Vector3.Lerp(a.ForearmR, b.ForearmR, t),
        LegL = Vector3.Lerp(a.LegL, b.LegL, t),
        LegR = Vector3.Lerp(a.LegR, b.LegR, t),
        ShinL = Vector3.Lerp(a.ShinL, b.ShinL, t),
        ShinR = Vector3.Lerp(a.ShinR, b.ShinR, t),
        HipsOffset = Vector3.Lerp(a.HipsOffset, b.HipsOffset, t),
        ShoulderLift = a.ShoulderLift + (b.ShoulderLift - a.ShoulderLift) * t,
    };

    /// <summary>The pose through a list of key poses at times, eased between neighbours (held before and after).</summary>
    public static HumanoidPose Through(float t, params (float Time, HumanoidPose Pose)[] keys)
    {
        if (t <= keys[0].Time) return keys[0].Pose;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time) return Lerp(keys[i - 1].Pose, keys[i].Pose, SampledClip.Ease(t, keys[i - 1].Time, keys[i].Time));
        }
        return keys[^1].Pose;
    }
}
