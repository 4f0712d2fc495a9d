using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Kit;

/// <summary>
/// Moves a fire's tongues like particles: each rises from its place at the base, thinning and shrinking as it goes,
/// and starts again at the base, all on their own beats and swaying, so the flame never holds a shape.
/// </summary>
public sealed class FlameDance : Behaviour
{
    /// <summary>The tongues, each an object whose rest place and size are its start values.</summary>
    public readonly List<Transform> tongues = new();

    /// <summary>How far (metres) a tongue rises before it starts again.</summary>
    public float rise = 0.4f;

    /// <summary>Rises a second, roughly (each tongue a little off it).</summary>
    public float pace = 1.6f;

    private Vector3[] _rest = [];
    private Vector3[] _size = [];

    protected override void Start()
    {
        _rest = new Vector3[tongues.Count];
        _size = new Vector3[tongues.Count];
        for (int i = 0; i < tongues.Count; i++)
        {
            _rest[i] = tongues[i].LocalPosition;
            _size[i] = tongues[i].LocalScale;
        }
    }

    protected override void Update()
    {
        // Kept small, so float sines stay smooth however long the game runs.
        float t = (float)(Time.TimeAsDouble % 1000.0);
        for (int i = 0; i < tongues.Count && i < _rest.Length; i++)
        {
            if (!tongues[i].IsAlive()) continue;
            float own = 0.8f + 0.45f * Fraction(i * 0.618f);
            float phase = Fraction(t * pace * own + i * 0.37f);
            float sway = MathF.Sin(t * 6.3f + i * 1.7f) * 0.025f + MathF.Sin(t * 11.1f + i) * 0.012f;
            float left = 1f - phase;
            tongues[i].LocalPosition = _rest[i] + new Vector3(sway, rise * phase * phase, sway * 0.6f);
            float thin = 0.35f + 0.65f * MathF.Sqrt(left);
            tongues[i].LocalScale = new Vector3(_size[i].X * thin, _size[i].Y * (0.55f + 0.6f * left), _size[i].Z * thin);
        }
    }

    private static float Fraction(float v) => v - MathF.Floor(v);
}
