using System.Numerics;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Play;

/// <summary>The audio sources of a play scene's registry: each plays while enabled; one placed in the house is heard from there.</summary>
internal static class PlaySounds
{
    /// <summary>A source named <paramref name="name"/> under <paramref name="group"/>; at <paramref name="at"/> it is
    /// heard from that place, loud within 2 m and gone beyond 14 m, else everywhere alike.</summary>
    public static AudioSource Source(SceneObject group, string name, AudioClip? clip, bool enabled, float volume, bool loop = true, Vector3? at = null)
    {
        var o = group.Scene.CreateObject(name, group.Transform);
        var a = o.AddComponent<AudioSource>();
        a.Clip = clip;
        a.Loop = loop && clip != null;
        a.Volume = volume;
        if (at is Vector3 p)
        {
            o.Transform.LocalPosition = p;
            a.Spatial = true;
            a.MinDistance = 2f;
            a.MaxDistance = 14f;
        }
        a.Enabled = enabled;
        return a;
    }
}
