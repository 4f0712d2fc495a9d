namespace Creakwood.Engine.Rendering;

/// <summary>
/// How the house's linear colours become screen values: the display gamma of 2.2, times the player's brightness
/// (1 is the picture as made; more lifts the dark parts, less sinks them).
/// </summary>
public static class DisplayGamma
{
    public const float Standard = 2.2f;

    /// <summary>The power a linear colour is raised to on the screen at <paramref name="brightness"/>.</summary>
    public static float Exponent(float brightness) => 1f / (Standard * (brightness > 0f && float.IsFinite(brightness) ? brightness : 1f));

    /// <summary>The screen value (0 to 1) of a linear value at <paramref name="brightness"/>.</summary>
    public static float Encode(float linear, float brightness) => MathF.Pow(Math.Max(0f, linear), Exponent(brightness));
}
