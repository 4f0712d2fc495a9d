using System.Numerics;
using Creakwood.Content.Sounds;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Play;

/// <summary>The audio sources of a play scene's registry: each plays while enabled; one placed in the house is heard from there.</summary>
internal static class PlaySounds
{
    /// <summary>A source named <paramref name="name"/> under <paramref name="group"/>; at <paramref name="at"/> it is
    /// heard from that place within its <paramref name="earshot"/> (<see cref="Earshot.Carrying"/> unless told), else
    /// everywhere alike.</summary>
    public static AudioSource Source(SceneObject group, string name, AudioClip? clip, bool enabled, float volume, bool loop = true, Vector3? at = null,
        Earshot? earshot = null)
    {
        var o = group.Scene.CreateObject(name, group.Transform);
        var a = o.AddComponent<AudioSource>();
        a.Clip = clip;
        a.Loop = loop && clip != null;
        a.Volume = volume;
        if (at is Vector3 p)
        {
            o.Transform.LocalPosition = p;
            (earshot ?? Earshot.Carrying).Apply(a);
        }
        a.Enabled = enabled;
        return a;
    }
}
