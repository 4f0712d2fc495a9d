using EngineColor = Creakwood.Engine.Rendering.Color;

namespace Creakwood.Raylib.Rendering;

/// <summary>Engine colours (floats 0..1) to raylib's bytes and shader vectors.</summary>
public static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>The display's gamma, which the lighting shader writes its colours in.</summary>
    public const float DisplayGamma = 2.2f;

    /// <summary>A linear scene colour as the lighting shader writes it to the screen, for the background.</summary>
    public static Raylib_cs.Color ToDisplay(this EngineColor c) =>
        new EngineColor(Encode(c.R), Encode(c.G), Encode(c.B), c.A).ToRaylib();

    private static float Encode(float v) => MathF.Pow(Math.Max(0f, v), 1f / DisplayGamma);

    public static System.Numerics.Vector3 ToVector3(this EngineColor c) => new(c.R, c.G, c.B);

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);
}
