using System.Numerics;
using System.Runtime.InteropServices;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Animations;

/// <summary>Reads a track at a time: held before the first key and after the last, linear (slerp for rotations) between.</summary>
public static class TrackSampler
{
    public static Vector3 SampleVector(AnimationTrack track, float time)
    {
        var values = CollectionsMarshal.AsSpan(track.Values);
        int i = Segment(track, time, out float t);
        if (i < 0) return values.Length == 0 ? Vector3.Zero : values[0];
        if (t <= 0f || i + 1 >= values.Length) return values[i];
        return Vector3.Lerp(values[i], values[i + 1], t);
    }

    public static Quaternion SampleRotation(AnimationTrack track, float time)
    {
        var values = CollectionsMarshal.AsSpan(track.Values);
        int i = Segment(track, time, out float t);
        if (i < 0) return values.Length == 0 ? Quaternion.Identity : EulerMath.FromEuler(values[0]);
        var a = EulerMath.FromEuler(values[i]);
        if (t <= 0f || i + 1 >= values.Length) return a;
        return Quaternion.Slerp(a, EulerMath.FromEuler(values[i + 1]), t);
    }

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
        return lo;
    }
}
