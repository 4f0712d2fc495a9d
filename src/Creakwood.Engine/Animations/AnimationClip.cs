using System.Numerics;

namespace Creakwood.Engine.Animations;

public enum WrapMode { Once, Loop, ClampForever, PingPong }

public enum TrackProperty { Position, Rotation, Scale }

/// <summary>Keyframes of one property of the animated object or of a named descendant part.</summary>
public sealed class AnimationTrack
{
    public AnimationTrack(string path, TrackProperty property)
    {
        Path = path;
        Property = property;
    }

    /// <summary>Name of the descendant part ("" = the animated object itself).</summary>
    public string Path { get; }

    public TrackProperty Property { get; }

    /// <summary>
    /// The first key is replaced by the part's own pose when the clip starts, so the clip moves the part from
    /// wherever it stands (a door told to close when it is already closed stays put).
    /// </summary>
    public bool FromCurrent { get; set; }

    /// <summary>Eases in and out of every key (smoothstep between neighbours) instead of moving at a steady rate.</summary>
    public bool Smooth { get; set; }

    /// <summary>Times in seconds, ascending.</summary>
    public List<float> Times { get; } = new();

    /// <summary>Position and scale values; rotations as Euler degrees (x, y, z).</summary>
    public List<Vector3> Values { get; } = new();

    public AnimationTrack Key(float time, Vector3 value)
    {
        Times.Add(time);
        Values.Add(value);
        return this;
    }
}

/// <summary>A named clip of keyframed tracks.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    public WrapMode WrapMode { get; set; }

    public List<AnimationTrack> Tracks { get; } = new();

    /// <summary>Seconds: the last key of any track, or the length set explicitly (whichever is larger).</summary>
    public float Length
    {
        get
        {
            float len = _explicitLength;
            foreach (var t in Tracks)
            {
                if (t.Times.Count > 0) len = MathF.Max(len, t.Times[^1]);
            }
            return len;
        }
        set => _explicitLength = value;
    }

    private float _explicitLength;

    public AnimationTrack Track(string path, TrackProperty property)
    {
        var t = new AnimationTrack(path, property);
        Tracks.Add(t);
        return t;
    }
}
