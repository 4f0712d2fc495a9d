using Creakwood.Engine.Rendering;
using EngineColor = Creakwood.Engine.Rendering.Color;

namespace Creakwood.Raylib.Rendering;

/// <summary>Engine colours (floats 0..1) to raylib's bytes and shader vectors.</summary>
public static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>A linear scene colour as the lighting shader writes it to the screen at <paramref name="brightness"/>, for the background.</summary>
    public static Raylib_cs.Color ToDisplay(this EngineColor c, float brightness) => new EngineColor(
        DisplayGamma.Encode(c.R, brightness), DisplayGamma.Encode(c.G, brightness), DisplayGamma.Encode(c.B, brightness), c.A).ToRaylib();

    public static System.Numerics.Vector3 ToVector3(this EngineColor c) => new(c.R, c.G, c.B);

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);
}
