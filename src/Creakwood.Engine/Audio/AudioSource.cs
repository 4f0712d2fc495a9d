using Creakwood.Engine.Core;

namespace Creakwood.Engine.Audio;

/// <summary>
/// Plays a clip at the object's position. An enabled source plays its clip (looping where set); disabling it stops
/// it. <see cref="PlayOneShot"/> plays another clip once over whatever is playing.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Starts the clip when the source becomes enabled (the default for the game's sources).</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Fades with the distance to the listener between <see cref="MinDistance"/> and <see cref="MaxDistance"/>.</summary>
    public bool Spatial { get; set; }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 25f;

    /// <summary>Whether the main clip is playing (state kept with or without an audio device).</summary>
    public bool IsPlaying { get; internal set; }

    /// <summary>Seconds into the main clip.</summary>
    public float Time { get; internal set; }

    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        Time = 0f;
        IsPlaying = true;
        Runtime.Audio.Started(this);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Runtime.Audio.Stopped(this);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled) return;
        Runtime.Audio.OneShot(this, clip, volumeScale);
    }

    protected internal override void OnComponentEnabled()
    {
        Runtime.Audio.Add(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnComponentDisabled()
    {
        Stop();
        Runtime.Audio.Remove(this);
    }
}
