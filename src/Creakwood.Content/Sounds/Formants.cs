namespace Creakwood.Content.Sounds;

/// <summary>Three resonances over a voiced source: what makes a tone sound like an "a", a "wa" or a bark.</summary>
internal struct Formants
{
    private Svf _f1, _f2, _f3;
    private float _g2, _g3;

    public Formants(float f1, float f2, float f3, float q = 6f)
    {
        _f1 = Svf.Create(f1, q);
        _f2 = Svf.Create(f2, q);
        _f3 = Svf.Create(f3, q);
        _g2 = 0.6f;
        _g3 = 0.3f;
    }

    /// <summary>Moves the resonances (a vowel changing while it sounds).</summary>
    public void Tune(float f1, float f2, float f3, float q = 6f)
    {
        _f1.Tune(f1, q);
        _f2.Tune(f2, q);
        _f3.Tune(f3, q);
    }

    public float Process(float x)
    {
        _f1.Process(x);
        _f2.Process(x);
        _f3.Process(x);
        return _f1.Band + _g2 * _f2.Band + _g3 * _f3.Band;
    }
}
