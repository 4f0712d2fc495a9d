using System.Numerics;
using System.Runtime.InteropServices;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Animations;

/// <summary>Reads a track at a time: held before the first key and after the last, linear (slerp for rotations) between.</summary>
public static class TrackSampler
{
    /// <param name="firstKey">Replaces the value of the first key (a pose recorded when the clip started).</param>
    public static Vector3 SampleVector(AnimationTrack track, float time, Vector3? firstKey = null)
    {
        int i = Segment(track, time, out float t);
        if (i < 0) return firstKey ?? Vector3.Zero;
        var a = Value(track, i, firstKey);
        if (t <= 0f || i + 1 >= track.Values.Count) return a;
        return Vector3.Lerp(a, Value(track, i + 1, firstKey), t);
    }

    /// <param name="firstKey">Replaces the value of the first key, as Euler degrees.</param>
    public static Quaternion SampleRotation(AnimationTrack track, float time, Vector3? firstKey = null)
    {
        int i = Segment(track, time, out float t);
        if (i < 0) return firstKey is { } f ? EulerMath.FromEuler(f) : Quaternion.Identity;
        var a = EulerMath.FromEuler(Value(track, i, firstKey));
        if (t <= 0f || i + 1 >= track.Values.Count) return a;
        return Quaternion.Slerp(a, EulerMath.FromEuler(Value(track, i + 1, firstKey)), t);
    }

    private static Vector3 Value(AnimationTrack track, int key, Vector3? firstKey) =>
        key == 0 && firstKey is { } f ? f : CollectionsMarshal.AsSpan(track.Values)[key];

    /// <summary>Index of the key at or before <paramref name="time"/> (-1 before the first) and the fraction to the next.</summary>
    private static int Segment(AnimationTrack track, float time, out float fraction)
    {
        var times = CollectionsMarshal.AsSpan(track.Times);
        fraction = 0f;
        if (times.Length == 0 || time <= times[0]) return times.Length == 0 ? -1 : 0;
        if (time >= times[^1]) return times.Length - 1;
        int lo = 0, hi = times.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid;
        }
        float span = times[hi] - times[lo];
        fraction = span <= 0f ? 1f : (time - times[lo]) / span;
        if (track.Smooth) fraction = fraction * fraction * (3f - 2f * fraction);
        return lo;
    }
}
