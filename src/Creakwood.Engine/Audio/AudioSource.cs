using Creakwood.Engine.Core;

namespace Creakwood.Engine.Audio;

/// <summary>
/// Plays a clip at the object's position. An enabled source plays its clip (looping where set); disabling it stops
/// it and its one-shots. <see cref="PlayOneShot"/> plays another clip once over whatever is playing.
/// </summary>
/// <remarks>Sound runs on real time: a paused game keeps its music. The state is kept with or without a device.</remarks>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;

    /// <summary>Changing the clip of a playing source stops it.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value == _clip) return;
            Stop();
            _clip = value;
        }
    }

    public float Volume { get; set; } = 1f;

    /// <summary>
    /// A share of <see cref="Volume"/> (0 to 1) set by whatever makes the music follow the play, kept apart from the
    /// volume the scene gives the source: a faded source keeps playing, unheard and uncaptioned at 0.
    /// </summary>
    public float Fade
    {
        get => _fade;
        set => _fade = Math.Clamp(value, 0f, 1f);
    }

    private float _fade = 1f;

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

    /// <summary>The device voice of the main clip (-1: none).</summary>
    internal int Voice { get; set; } = -1;

    /// <summary>The volume last sent to the device for <see cref="Voice"/>.</summary>
    internal float SentVolume { get; set; }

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

    protected internal override void OnCopiedFrom(Component source, CopyMap map)
    {
        // The copy starts silent; its own enable starts its own voice.
        IsPlaying = false;
        Time = 0f;
        Voice = -1;
    }
}
