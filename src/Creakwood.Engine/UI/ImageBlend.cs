using Creakwood.Engine.Rendering;

namespace Creakwood.Engine.UI;

/// <summary>
/// How an image's colour meets what is drawn under it. <see cref="Over"/> paints the colour over it by its alpha.
/// <see cref="Multiply"/> scales what is under it by the colour (white leaves it, black blacks it out; the colour's
/// alpha is not used, the group fade is): a full-screen fade whose colour runs from clear white to opaque black then
/// darkens the view exactly as a black veil of the same alpha would, with no grey in between.
/// </summary>
public enum ImageBlend { Over, Multiply }

public static class ImageBlends
{
    /// <summary>What a <see cref="ImageBlend.Multiply"/> image of <paramref name="colour"/> in a group faded to
    /// <paramref name="fade"/> scales what is under it by: its colour, towards white as the group fades out.</summary>
    public static Color MultiplyScale(Color colour, float fade)
    {
        float a = Math.Clamp(fade, 0f, 1f);
        return new Color(1f + (colour.R - 1f) * a, 1f + (colour.G - 1f) * a, 1f + (colour.B - 1f) * a);
    }

    /// <summary>The colour seen where <paramref name="image"/>, in a group faded to <paramref name="fade"/>, is drawn
    /// over <paramref name="under"/>.</summary>
    public static Color Seen(Image image, float fade, Color under)
    {
        var c = image.Color;
        if (image.Blend == ImageBlend.Multiply)
        {
            var s = MultiplyScale(c, fade);
            return new Color(under.R * s.R, under.G * s.G, under.B * s.B);
        }
        float a = Math.Clamp(c.A * fade, 0f, 1f);
        return new Color(under.R + (c.R - under.R) * a, under.G + (c.G - under.G) * a, under.B + (c.B - under.B) * a);
    }
}
