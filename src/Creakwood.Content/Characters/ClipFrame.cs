using System.Numerics;
using Creakwood.Engine.Animations;

namespace Creakwood.Content.Characters;

/// <summary>The pose of some parts at one moment of a clip, written by a motion function.</summary>
internal sealed class ClipFrame
{
    internal readonly List<(string Part, TrackProperty Property, Vector3 Value)> Values = new();

    /// <summary>Local rotation of a part as Euler degrees (x pitch, y yaw, z roll).</summary>
    public ClipFrame Rotate(string part, Vector3 degrees)
    {
        Values.Add((part, TrackProperty.Rotation, degrees));
        return this;
    }

    public ClipFrame Rotate(string part, float x, float y = 0f, float z = 0f) => Rotate(part, new Vector3(x, y, z));

    public ClipFrame Move(string part, Vector3 localPosition)
    {
        Values.Add((part, TrackProperty.Position, localPosition));
        return this;
    }

    public ClipFrame Scale(string part, Vector3 localScale)
    {
        Values.Add((part, TrackProperty.Scale, localScale));
        return this;
    }
}

/// <summary>
/// Builds a clip by sampling a motion function of time into keys (many keys, so that turns beyond 180 degrees and
/// curved motions survive linear and slerp interpolation). A looping motion must be periodic in the length.
/// </summary>
internal static class SampledClip
{
    public static AnimationClip Build(string name, WrapMode wrap, float length, Action<float, ClipFrame> motion, float keysPerSecond = 24f)
    {
        var clip = new AnimationClip(name, wrap);
        var tracks = new Dictionary<(string, TrackProperty), AnimationTrack>();
        int steps = Math.Max(2, (int)MathF.Ceiling(length * keysPerSecond));
        var frame = new ClipFrame();
        for (int i = 0; i <= steps; i++)
        {
            float t = length * i / steps;
            frame.Values.Clear();
            motion(t, frame);
            foreach (var (part, property, value) in frame.Values)
            {
                if (!tracks.TryGetValue((part, property), out var track)) tracks[(part, property)] = track = clip.Track(part, property);
                track.Key(t, value);
            }
        }
        clip.Length = length;
        return clip;
    }

    /// <summary>Smooth 0..1 between <paramref name="start"/> and <paramref name="end"/> (ease in and out).</summary>
    public static float Ease(float t, float start, float end)
    {
        float x = Math.Clamp((t - start) / (end - start), 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    public static float Wave(float t, float period, float phase = 0f) => MathF.Sin(MathF.Tau * t / period + phase);
}
