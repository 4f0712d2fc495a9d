namespace Creakwood.Content.Sounds;

/// <summary>
/// A state-variable filter (trapezoidal form): low, band and high outputs at once, stable while its cut-off moves,
/// which the swept whooshes and the voice formants need.
/// </summary>
internal struct Svf
{
    private float _a1, _a2, _a3, _k, _ic1, _ic2;

    public static Svf Create(float cutoff, float q)
    {
        var f = new Svf();
        f.Tune(cutoff, q);
        return f;
    }

    public void Tune(float cutoff, float q)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10f, Synth.SampleRate * 0.45f) / Synth.SampleRate);
        _k = 1f / q;
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Low { get; private set; }

    public float Band { get; private set; }

    public float High { get; private set; }

    public float Process(float x)
    {
        float v3 = x - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = x - _k * v1 - v2;
        return v2;
    }
}
