using static Creakwood.Content.Sounds.Synth;

namespace Creakwood.Content.Sounds;

/// <summary>
/// A sine that starts <paramref name="sweep"/> Hz above <paramref name="floor"/> and falls to it with the time
/// constant <paramref name="fall"/>: the low thump under steps, blows and breaks. Read once a sample, in order.
/// </summary>
internal sealed class FallingTone(float floor, float sweep, float fall)
{
    private float _phase;

    /// <summary>The tone at time <paramref name="t"/>, the sample after the last one read.</summary>
    public float Next(float t)
    {
        _phase += Tau * (floor + sweep * Decay(t, fall)) / SampleRate;
        return MathF.Sin(_phase);
    }
}
