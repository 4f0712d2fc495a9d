namespace Creakwood.Engine.Audio;

/// <summary>
/// Mono PCM samples in -1..1 at a sample rate; made in code, never loaded from files. A clip may be rendered later
/// than it is made: its length is known at once, its samples on first need or when <see cref="Render"/> runs (on any
/// thread), so start-up need not wait for sound synthesis and a run without a sound device never does it.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples, int sampleRate, bool isMusic = false)
        : this(name, samples.Length, sampleRate, isMusic, new Lazy<float[]>(samples))
    {
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="render"/> makes when first needed.</summary>
    public AudioClip(string name, int sampleCount, int sampleRate, Func<float[]> render, bool isMusic = false)
        : this(name, sampleCount, sampleRate, isMusic, new Lazy<float[]>(() => Checked(name, sampleCount, render()), LazyThreadSafetyMode.ExecutionAndPublication))
    {
    }

    private AudioClip(string name, int sampleCount, int sampleRate, bool isMusic, Lazy<float[]> samples)
    {
        Name = name;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
        IsMusic = isMusic;
        _samples = samples;
    }

    public string Name { get; }

    /// <summary>The samples, rendered now if they are not yet (waits for a render running on another thread).</summary>
    public float[] Samples => _samples.Value;

    public int SampleCount { get; }

    /// <summary>True once the samples exist: reading them costs nothing.</summary>
    public bool IsRendered => _samples.IsValueCreated;

    public int SampleRate { get; }

    /// <summary>Music follows the music volume; everything else the master volume only.</summary>
    public bool IsMusic { get; }

    public float Length => SampleRate == 0 ? 0 : (float)SampleCount / SampleRate;

    /// <summary>Renders the samples if nobody has yet.</summary>
    public void Render() => _ = _samples.Value;

    private static float[] Checked(string name, int sampleCount, float[] samples) =>
        samples.Length == sampleCount
            ? samples
            : throw new InvalidOperationException($"Clip '{name}' rendered {samples.Length} samples, {sampleCount} were declared.");
}
