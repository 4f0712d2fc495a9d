namespace Creakwood.Engine.Audio;

/// <summary>The sound device as the audio system sees it; the presentation backend implements it.</summary>
/// <remarks>Called on the main loop only. The audio system only starts voices while <see cref="IsReady"/> is true.</remarks>
public interface IAudioOutput
{
    bool IsReady { get; }

    /// <summary>Starts a voice; the handle identifies it in later calls.</summary>
    int Start(AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void Stop(int voice);

    bool IsPlaying(int voice);

    /// <summary>Once per frame, after the audio state was sent (streams refill, finished voices are released).</summary>
    void Update() { }
}
