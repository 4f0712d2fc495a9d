using Creakwood.Engine.Rendering;
using Creakwood.Raylib.Rendering;

namespace Creakwood.Raylib.Tests;

public class EmissionScaleTests
{
    public static TheoryData<Color, Color, bool, float> Cases => new()
    {
        // colour, glow, merges with the glow in its vertices, factor
        { new Color(0.3f, 0.2f, 0.1f), Color.Black, true, 0f },
        // The colour buttons: colour and glow both set to (180, 0, 0) given in 0..255.
        { new Color(180f, 0f, 0f), new Color(180f, 0f, 0f), true, 180f },
        { new Color(0f, 180f, 0f), new Color(0f, 180f, 0f), true, 180f },
        { new Color(0f, 0f, 180f), new Color(0f, 0f, 180f), true, 180f },
        // Paper glowing faintly in its own colour.
        { new Color(0.85f, 0.82f, 0.70f), new Color(0.25f, 0.24f, 0.2f), true, 0.29f },
        // A red button reset to an over-bright red glow while its colour is green: another hue, drawn alone.
        { new Color(0f, 0.78f, 0f), new Color(255f, 0f, 0f), false, 0f },
        // Black that glows cannot carry the glow in its colour.
        { Color.Black, new Color(1f, 1f, 1f), false, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Glow_in_a_things_own_colour_becomes_a_factor_of_that_colour(Color color, Color emission, bool merges, float factor)
    {
        Assert.Equal(merges, EmissionScale.TryOf(color, emission, out var scale));
        Assert.Equal(factor, scale, 0.01f * Math.Max(1f, factor));
    }
}
