using Creakwood.Engine.Core;

namespace Creakwood.Engine.Audio;

/// <summary>A clip sounding now: a playing source's own clip, or a one-shot still under way.</summary>
/// <param name="Loudness">How loud the scene plays it where the listener is (the source's volume and fade, faded with the
/// distance for a spatial source), before the player's volume settings: 0 beyond a spatial source's reach.</param>
public readonly record struct SoundingClip(AudioSource Source, AudioClip Clip, bool Looping, float Loudness);

public sealed partial class AudioSystem
{
    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with every clip sounding this frame, with or without a device:
    /// what the game plays, for presentations that show it (captions). Allocates nothing once the list has grown.
    /// </summary>
    public void CollectSounding(List<SoundingClip> into)
    {
        into.Clear();
        var listener = Listener;
        foreach (var s in _sources)
        {
            if (!s.IsPlaying || s.Clip == null) continue;
            into.Add(new SoundingClip(s, s.Clip, s.Loop, Loudness(s, s.Volume, listener)));
        }
        foreach (var shot in _playingOneShots)
        {
            into.Add(new SoundingClip(shot.Source, shot.Clip, false, Loudness(shot.Source, shot.Source.Volume * shot.Scale, listener)));
        }
    }

    private static float Loudness(AudioSource s, float volume, Transform? listener) =>
        Math.Clamp(volume, 0f, 1f) * s.Fade * ListenerFade(s, listener);
}
