namespace Creakwood.Engine.Audio;

/// <summary>Mono PCM samples in -1..1 at a sample rate; made in code, never loaded from files.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate, bool isMusic = false)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        IsMusic = isMusic;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>Music follows the music volume; everything else the master volume only.</summary>
    public bool IsMusic { get; }

    public float Length => SampleRate == 0 ? 0 : (float)Samples.Length / SampleRate;
}
