using System.Numerics;
using Creakwood.Engine.Animations;

namespace Creakwood.Content.Characters;

/// <summary>
/// "Unlocking" for the lock objects (the jail lock, the dog's locker): the lock jolts and shakes as it springs open,
/// then settles. It animates the lock object itself (or <paramref name="path"/>) about its rest pose (no turn, unit
/// scale), which the game's swap of its open and closed looks (children 0 and 1) happens under.
/// </summary>
public static class LockClips
{
    public const float UnlockSeconds = 0.8f;

    public static AnimationClip Unlocking(string path = "") =>
        SampledClip.Build(ClipNames.Unlocking, WrapMode.Once, UnlockSeconds, (t, f) =>
        {
            float shake = MathF.Sin(MathF.Tau * t * 9f) * MathF.Exp(-t / 0.25f) * (1f - SampledClip.Ease(t, 0.6f, UnlockSeconds));
            float pop = MathF.Sin(MathF.PI * SampledClip.Ease(t, 0f, 0.35f));
            f.Rotate(path, 0f, 0f, 14f * shake).Scale(path, Vector3.One * (1f + 0.12f * pop));
        });
}
