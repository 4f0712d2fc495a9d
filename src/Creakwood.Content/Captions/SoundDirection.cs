using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Captions;

/// <summary>Where a sound comes from as the listener faces: no mark in front (or for a sound with no place), else
/// left, right or behind.</summary>
public enum SoundDirection { None, Left, Right, Behind }

public static class SoundDirections
{
    /// <summary>Half the angle of the front and of the back, in degrees: what is not within them is left or right.</summary>
    public const float FrontHalfAngle = 45f;
    public const float BackHalfAngle = 45f;

    /// <summary>Closer than this (in metres, along the floor) a sound is where the listener stands: no mark.</summary>
    public const float Underfoot = 0.5f;

    /// <summary>The direction of a sound at <paramref name="sound"/> for <paramref name="listener"/>, judged along the
    /// floor: a sound above or below counts by where it is round the listener.</summary>
    public static SoundDirection Of(Vector3 sound, Transform listener)
    {
        var local = Vector3.Transform(sound - listener.Position, Quaternion.Inverse(listener.Rotation));
        float right = local.X, ahead = -local.Z;
        if (right * right + ahead * ahead < Underfoot * Underfoot) return SoundDirection.None;
        float angle = MathF.Atan2(right, ahead) * (180f / MathF.PI);
        if (MathF.Abs(angle) <= FrontHalfAngle) return SoundDirection.None;
        if (MathF.Abs(angle) >= 180f - BackHalfAngle) return SoundDirection.Behind;
        return angle > 0f ? SoundDirection.Right : SoundDirection.Left;
    }
}
