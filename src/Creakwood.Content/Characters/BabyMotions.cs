using System.Numerics;
using static Creakwood.Content.Characters.SampledClip;

namespace Creakwood.Content.Characters;

/// <summary>The baby's movements: sitting on the floor rocking, and crawling on hands and knees.</summary>
internal static class BabyMotions
{
    public const float IdleLength = 2.4f;
    public const float CrawlLength = 1f;

    /// <summary>Sitting on the floor, legs out in front, rocking and waving its arms a little.</summary>
    public static HumanoidPose SitAndRock(float t)
    {
        float rock = Wave(t, IdleLength);
        return new HumanoidPose
        {
            HipsOffset = new Vector3(0f, -0.78f, 0f),
            LegL = new Vector3(85f, 0f, 12f),
            LegR = new Vector3(85f, 0f, -12f),
            Torso = new Vector3(-4f, 0f, 6f * rock),
            Head = new Vector3(4f * Wave(t, IdleLength / 2f), 12f * rock, -4f * rock),
            ArmL = new Vector3(35f + 15f * Wave(t, IdleLength / 2f), 0f, -20f),
            ArmR = new Vector3(35f - 15f * Wave(t, IdleLength / 2f), 0f, 20f),
            ForearmL = new Vector3(30f, 0f, 0f),
            ForearmR = new Vector3(30f, 0f, 0f),
        };
    }

    /// <summary>Crawling: the body tipped forward level, arms and thighs stepping in opposite pairs.</summary>
    public static HumanoidPose Crawl(float t)
    {
        float s = Wave(t, CrawlLength), c = Wave(t, CrawlLength, MathF.PI / 2f);
        return new HumanoidPose
        {
            Hips = new Vector3(-75f, 0f, 0f),
            HipsOffset = new Vector3(0f, -0.52f + 0.02f * MathF.Abs(c), 0f),
            LegL = new Vector3(75f + 15f * s, 0f, 0f),
            LegR = new Vector3(75f - 15f * s, 0f, 0f),
            ShinL = new Vector3(-90f, 0f, 0f),
            ShinR = new Vector3(-90f, 0f, 0f),
            ArmL = new Vector3(75f - 18f * s, 0f, -5f),
            ArmR = new Vector3(75f + 18f * s, 0f, 5f),
            Torso = new Vector3(0f, 0f, 4f * s),
            Head = new Vector3(62f, 8f * s, 0f),
        };
    }
}
