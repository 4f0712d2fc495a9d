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

    private static readonly ConcurrentDictionary<Key, Lazy<AnimationClip>> s_clips = new();

    /// <summary>
    /// The clip <paramref name="build"/> makes for a rig of this shape, from the store when a rig of the same shape
    /// made it with the same motion (from the figure cache when a start before made it), or made once however many
    /// threads ask for it at the same moment: the others wait for that one, and get its error if it fails.
    /// <paramref name="variant"/> is whatever else the motion's keys depend on.
    /// </summary>
    public static AnimationClip Get(RigShape shape, string name, WrapMode wrap, float length, Delegate motion, string pelvis, float variant,
        Func<AnimationClip> build)
    {
        var key = new Key(shape, name, wrap, length, motion, pelvis, variant);
        if (!s_clips.TryGetValue(key, out var clip))
        {
            if (s_clips.Count >= MostKept) s_clips.Clear();
            var cache = FigureBodies.Cache;
            clip = s_clips.GetOrAdd(key, new Lazy<AnimationClip>(
                () => cache != null ? cache.Clip(shape, name, wrap, length, motion, pelvis, variant, build) : build(),
                LazyThreadSafetyMode.ExecutionAndPublication));
        }
        try
        {
            return clip.Value;
        }
        catch
        {
            // Those waiting now get the error; whoever asks later tries again.
            s_clips.TryRemove(new KeyValuePair<Key, Lazy<AnimationClip>>(key, clip));
            throw;
        }
    }
}
