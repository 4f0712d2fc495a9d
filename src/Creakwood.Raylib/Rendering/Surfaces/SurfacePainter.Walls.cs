/*
 * Paints the wallpaper and plaster details that Paint selects by surface kind. Wallpaper is drawn
 * as a regular pattern and then aged with grain and damp, while plaster starts from flattened
 * noise and gains cracks, plus damp and drips when stained. Order matters, since each layer blends
 * over what is already there. The caller unloads the returned image; the layers made on the way
 * are unloaded here.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Rendering.Surfaces;

internal static partial class SurfacePainter
{
    /// <summary>Old striped wallpaper with a small motif, faded and blotched with damp.</summary>
    private static Image Wallpaper(Random rng)
    {
        var img = GenImageColor(S, S, Grey(124));
        const int stripe = 32;
        for (int x = 0; x < S; x += stripe)
        {
            ImageDrawRectangle(ref img, x + 4, 0, 12, S, new Color(138, 134, 116, 255));
            ImageDrawRectangle(ref img, x + 3, 0, 1, S, Grey(100));
            ImageDrawRectangle(ref img, x + 16, 0, 1, S, Grey(100));
            for (int y = 0; y < S; y += 16)
            {
                // Every other stripe drops its motif by half the 16-pixel step. S holds four
                // stripes, an even number, so the alternation carries on across the side seam.
                int cy = y + ((x / stripe) % 2 == 0 ? 0 : 8);
                ImageDrawCircle(ref img, x + 24, cy, 2, new Color(112, 108, 100, 255));
                ImageDrawPixel(ref img, x + 10, cy + 4, new Color(150, 146, 126, 255));
            }
        }
        var grain = SeamlessNoise.Perlin(S, S, 24f, 3);
        Over(ref img, grain, Grey(255, 40));
        var damp = Blotches(5, 3f, 40f, -30);
        Stain(ref img, damp, new Color(60, 52, 36, 150));
        UnloadImage(grain);
        UnloadImage(damp);
        return img;
    }

    /// <summary>Lime plaster, uneven; stained plaster adds damp patches, mould and drips running down.</summary>
    private static Image Plaster(Random rng, bool stained)
    {
        var img = SeamlessNoise.Perlin(S, S, 6f, stained ? 11 : 7);
        ImageColorContrast(ref img, -60f);
        var fine = SeamlessNoise.Perlin(S, S, 40f, 9);
        Over(ref img, fine, Grey(255, 50));
        UnloadImage(fine);
        for (int i = 0; i < 3; i++)
        {
            int x = rng.Next(S), y = rng.Next(S);
            for (int step = 0; step < 6; step++)
            {
                int nx = x + rng.Next(-9, 10), ny = y + rng.Next(4, 12);
                // The crack's position is not wrapped between steps. Six steps move it at most 66
                // pixels down and 54 sideways, which the copies WrapLine draws one tile away still
                // cover.
                WrapLine(ref img, x, y, nx, ny, Grey(88));
                (x, y) = (nx, ny);
            }
        }
        if (stained)
        {
            var damp = Blotches(13, 2.5f, 50f, -20);
            Stain(ref img, damp, new Color(46, 52, 30, 190));
            UnloadImage(damp);
            for (int i = 0; i < 7; i++)
            {
                var drip = GenImageGradientLinear(S, S, 0, new Color(255, 255, 255, 255), new Color(0, 0, 0, 255));
                var streak = GenImageColor(S, S, new Color(0, 0, 0, 0));
                // Inside the tile, clear of its top and bottom edges, so the drips do not cut off at a seam.
                int x = rng.Next(S), w = rng.Next(2, 5), top = rng.Next(4, S / 2), len = rng.Next(S / 4, S - top - 4);
                // Only the sides can need wrapping here: a strip 4 wide at x = 126 continues in
                // columns 0 and 1.
                WrapRect(ref streak, x, top, w, len, new Color(255, 255, 255, 255));
                // The streak's brightness becomes the drip's alpha, so only the strip is drawn.
                // The gradient stays in its colour, which the tint turns from brown at the tile's
                // top to black at its bottom.
                ImageAlphaMask(ref drip, streak);
                Over(ref img, drip, new Color(40, 36, 24, 90));
                UnloadImage(drip);
                UnloadImage(streak);
            }
        }
        // Shifts the finished tile as a whole, cracks and stains included, so stained plaster
        // comes out darker and clean plaster slightly lighter.
        ImageColorBrightness(ref img, stained ? -8 : 4);
        return img;
    }
}
