using Creakwood.Engine.Rendering;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// Merged geometry carries its glow as a factor of its own colour (one number per vertex). That holds for materials
/// that glow in their own colour, as nearly all do: lamp shades, brass, paper, glow buttons (colour and glow equal).
/// </summary>
public static class EmissionScale
{
    /// <summary>How far off, as a share of the brightest glow channel, the colour times the factor may be.</summary>
    public const float Tolerance = 0.1f;

    /// <summary>
    /// The factor that turns the colour as drawn (each channel at most 1) into the glow, or false when the glow is of
    /// another hue or the colour too dark to carry it. No glow gives 0.
    /// </summary>
    public static bool TryOf(Color color, Color emission, out float scale)
    {
        scale = 0f;
        float er = Math.Max(0f, emission.R), eg = Math.Max(0f, emission.G), eb = Math.Max(0f, emission.B);
        float peak = Math.Max(er, Math.Max(eg, eb));
        if (peak <= 0f) return true;
        float cr = Math.Clamp(color.R, 0f, 1f), cg = Math.Clamp(color.G, 0f, 1f), cb = Math.Clamp(color.B, 0f, 1f);
        float colorLuma = 0.2126f * cr + 0.7152f * cg + 0.0722f * cb;
        if (colorLuma < 0.02f) return false;
        scale = (0.2126f * er + 0.7152f * eg + 0.0722f * eb) / colorLuma;
        float off = Math.Max(Math.Abs(cr * scale - er), Math.Max(Math.Abs(cg * scale - eg), Math.Abs(cb * scale - eb)));
        if (off <= Tolerance * peak) return true;
        scale = 0f;
        return false;
    }
}
