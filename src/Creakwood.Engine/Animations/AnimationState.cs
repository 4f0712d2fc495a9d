namespace Creakwood.Engine.Animations;

/// <summary>The playing state of one clip on one animation component: time, speed, weight, wrap mode.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip)
    {
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    /// <summary>Seconds into the clip. A negative <see cref="Speed"/> runs it backwards from here.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Length <= 0 ? 0 : Time / Length;
        set => Time = value * Length;
    }

    /// <summary>1 = normal speed; negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Playing: time advances and the clip is applied.</summary>
    public bool Enabled { get; set; }

    /// <summary>0..1, blended during a cross-fade.</summary>
    public float Weight { get; set; }

    /// <summary>This state's wrap mode, starting as the clip's; changing it leaves the shared clip alone.</summary>
    public WrapMode WrapMode { get; set; }

    internal float FadeTarget { get; set; }

    internal float FadeRate { get; set; }

    internal bool StopWhenFaded { get; set; }

    /// <summary>Set when the clip starts: the next sample first records the pose of its start-from-current tracks.</summary>
    internal bool CaptureStart { get; set; }

    /// <summary>Per track, the part's pose recorded at the start (rotations as Euler degrees), for start-from-current tracks.</summary>
    internal System.Numerics.Vector3[]? StartValues { get; set; }

    /// <summary>Channel index of each track of the clip on the owning component (-1: its part is missing).</summary>
    internal int[]? Bindings { get; set; }
}
