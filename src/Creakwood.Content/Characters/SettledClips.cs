using System.Collections.Concurrent;
using Creakwood.Engine.Animations;

namespace Creakwood.Content.Characters;

/// <summary>
/// Clips settled on the floor, made once per rig shape and motion and shared by every figure of that shape in the
/// process: settling poses the rig for every key, which was most of the cost of building a scene with figures. A
/// clip is never changed once made (a state keeps its own wrap mode and speed), so sharing it changes nothing a
/// player sees. A rig of another shape, another motion or another pelvis gets clips of its own.
/// </summary>
internal static class SettledClips
{
    private readonly record struct Key(RigShape Shape, string Name, WrapMode Wrap, float Length, Delegate Motion, string Pelvis, float Variant);

    /// <summary>The game has a few figures with a few clips each; past this many something makes new shapes each load.</summary>
    private const int MostKept = 1024;

    private static readonly ConcurrentDictionary<Key, AnimationClip> s_clips = new();

    /// <summary>
    /// The clip <paramref name="build"/> makes for a rig of this shape, from the store when a rig of the same shape
    /// made it with the same motion. <paramref name="variant"/> is whatever else the motion's keys depend on.
    /// </summary>
    public static AnimationClip Get(RigShape shape, string name, WrapMode wrap, float length, Delegate motion, string pelvis, float variant,
        Func<AnimationClip> build)
    {
        var key = new Key(shape, name, wrap, length, motion, pelvis, variant);
        if (s_clips.TryGetValue(key, out var clip)) return clip;
        clip = build();
        if (s_clips.Count >= MostKept) s_clips.Clear();
        return s_clips.GetOrAdd(key, clip);
    }
}
