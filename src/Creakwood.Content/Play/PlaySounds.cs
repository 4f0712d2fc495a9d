using System.Numerics;
using Creakwood.Engine.Audio;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Play;

/// <summary>The audio sources of a play scene's registry: each plays while enabled; one placed in the house is heard from there.</summary>
internal static class PlaySounds
{
    /// <summary>A placed source is loud within this (metres) and fades to nothing at its reach.</summary>
    public const float HeardFull = 2f;

    /// <summary>The reach of a placed sound: a growl, a cry or snoring carries through the rooms round it.</summary>
    public const float CarriesTo = 14f;

    /// <summary>The reach of a place's own steady noise (a fire crackling): heard on coming near it, not across the house.</summary>
    public const float AmbientTo = 7f;

    /// <summary>Full loudness of a steady noise this near.</summary>
    public const float AmbientFull = 1.5f;

    /// <summary>A source named <paramref name="name"/> under <paramref name="group"/>; at <paramref name="at"/> it is
    /// heard from that place, loud within <see cref="HeardFull"/> and gone beyond <see cref="CarriesTo"/> (or within
    /// earshot only, for an <paramref name="ambient"/> noise), else everywhere alike.</summary>
    public static AudioSource Source(SceneObject group, string name, AudioClip? clip, bool enabled, float volume, bool loop = true, Vector3? at = null,
        bool ambient = false)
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
            a.MinDistance = ambient ? AmbientFull : HeardFull;
            a.MaxDistance = ambient ? AmbientTo : CarriesTo;
        }
        a.Enabled = enabled;
        return a;
    }
}
