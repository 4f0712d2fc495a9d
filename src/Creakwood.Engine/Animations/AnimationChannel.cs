using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Animations;

/// <summary>One animated property of one transform, where the weighted samples of every playing clip meet.</summary>
internal struct AnimationChannel
{
    public Transform Target;
    public TrackProperty Property;
    public Vector3 Sum;
    public Quaternion RotationSum;
    public float Weight;

    public AnimationChannel(Transform target, TrackProperty property)
    {
        Target = target;
        Property = property;
        Sum = Vector3.Zero;
        RotationSum = default;
        Weight = 0f;
    }

    public void Add(in Vector3 value, float weight)
    {
        Sum += value * weight;
        Weight += weight;
    }

    public void Add(Quaternion value, float weight)
    {
        // Keep every contribution in the hemisphere of the first, so opposite signs of one rotation do not cancel.
        if (Weight > 0f && Quaternion.Dot(RotationSum, value) < 0f) value = -value;
        RotationSum += value * weight;
        Weight += weight;
    }

    /// <summary>
    /// Writes the blend onto the transform. Weights summing to less than 1 (a clip fading in over nothing) keep the
    /// rest of the current pose, so a fade starts smoothly from wherever the part stands.
    /// </summary>
    public void Apply()
    {
        if (Weight <= 0f || Target.SceneObject.IsDestroyed) return;
        float blend = MathF.Min(Weight, 1f);
        switch (Property)
        {
            case TrackProperty.Position:
                Target.LocalPosition = Vector3.Lerp(Target.LocalPosition, Sum / Weight, blend);
                break;
            case TrackProperty.Scale:
                Target.LocalScale = Vector3.Lerp(Target.LocalScale, Sum / Weight, blend);
                break;
            case TrackProperty.Rotation:
                var q = Quaternion.Normalize(RotationSum);
                Target.LocalRotation = blend >= 1f ? q : Quaternion.Slerp(Target.LocalRotation, q, blend);
                break;
        }
    }

    public void Reset()
    {
        Sum = Vector3.Zero;
        RotationSum = default;
        Weight = 0f;
    }
}
