using System.Numerics;
using Creakwood.Engine.Rendering;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// A lamp as it hung when its light was baked into the static geometry: where, which way, how far and how wide it
/// shone. Its strength (colour, intensity, flicker, on or off) is not baked: the shader multiplies the baked weights by
/// the lamp's strength of the frame. Once the lamp moves or changes its reach it is no longer the lamp that was baked,
/// and it is lit per pixel like any other light.
/// </summary>
public sealed class BakedLamp
{
    private BakedLamp(Light light, Vector3 position, Vector3 forward, long chainVersion)
    {
        Light = light;
        Position = position;
        Kind = light.Kind;
        Range = light.Range;
        SpotAngle = light.SpotAngle;
        IsSpot = light.Kind == LightKind.Spot;
        float half = Math.Clamp(light.SpotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f;
        Direction = IsSpot ? Vector3.Normalize(forward) : Vector3.Zero;
        CosOuter = MathF.Cos(half);
        CosInner = MathF.Cos(half * 0.7f);
        Strength = light.Intensity * MathF.Max(light.Color.R, MathF.Max(light.Color.G, light.Color.B));
        _chainVersion = chainVersion;
    }

    private readonly long _chainVersion;

    public Light Light { get; }

    public Vector3 Position { get; }

    public LightKind Kind { get; }

    public float Range { get; }

    public float SpotAngle { get; }

    public bool IsSpot { get; }

    /// <summary>A spot's direction; zero for a point light.</summary>
    public Vector3 Direction { get; }

    public float CosOuter { get; }

    public float CosInner { get; }

    /// <summary>How bright the lamp was at its centre when baked, to rank the lamps of a cell.</summary>
    public float Strength { get; }

    /// <summary>The lamp as it is now; call on the main thread.</summary>
    public static BakedLamp Of(Light light) => new(light, light.Transform.Position, light.Transform.Forward, ChainVersion(light));

    /// <summary>True while the light still hangs where it was baked and reaches as far and as wide.</summary>
    public bool StillHolds() =>
        ChainVersion(Light) == _chainVersion && Light.Kind == Kind && Light.Range == Range && Light.SpotAngle == SpotAngle;

    /// <summary>
    /// The colour the baked weights are multiplied by at <paramref name="time"/>: the lamp's colour, intensity and
    /// flicker then; nothing once it is switched off or gone, or no longer hangs as it was baked (it is then lit per
    /// pixel, if at all).
    /// </summary>
    public Vector3 Shining(double time) =>
        Light.IsActiveAndEnabled && StillHolds() ? LightStrength.Now(Light, time) : Vector3.Zero;

    /// <summary>
    /// How much of the lamp's light a surface at <paramref name="point"/> facing <paramref name="normal"/> takes, as the
    /// lighting shader's diffuse term has it: the angle, the smooth fall to the end of the range, a spot's cone.
    /// </summary>
    public float Weight(Vector3 point, Vector3 normal)
    {
        var toLight = Position - point;
        float d = toLight.Length();
        var l = toLight / MathF.Max(d, 0.0001f);
        float fall = Math.Clamp(1f - d / Range, 0f, 1f);
        float k = fall * fall;
        if (IsSpot) k *= SmoothStep(CosOuter, CosInner, Vector3.Dot(-l, Direction));
        float nl = Vector3.Dot(normal, l);
        return nl > 0f && k > 0f ? nl * k : 0f;
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Every change of the light's transform or of one it hangs from adds to this.</summary>
    private static long ChainVersion(Light light)
    {
        long versions = 0;
        for (var t = light.Transform; t != null; t = t.Parent) versions += t.Version;
        return versions;
    }
}
