/*
 * Paints repeating masonry tiles, each starting as an S x S image filled with its joint colour.
 * Blocks are drawn a pixel inside their cells, so the fill stays visible between them, and noise
 * or blotches then go over the whole. The noise and blotch images are unloaded here, while the
 * finished image is left to the caller.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Rendering.Surfaces;

internal static partial class SurfacePainter
{
    /// <summary>Cellar flagstones: rows of uneven slabs, each its own grey, in dark mortar, pitted.</summary>
    private static Image Stone(Random rng)
    {
        var img = GenImageColor(S, S, Grey(70));
        const int rows = 4;
        int h = S / rows;
        for (int r = 0; r < rows; r++)
        {
            int x = rng.Next(S / 4);
            int start = x;
            while (x < start + S)
            {
                int w = rng.Next(S / 5, S / 3);
                // A remainder under S / 8 joins this slab, so a row spans exactly S without
                // slivers: with S = 128, slabs are 25 to 41 wide and the last 16 to 56.
                if (x + w > start + S - S / 8) w = start + S - x;
                WrapRect(ref img, x + 1, r * h + 1, w - 2, h - 2, Jitter(rng, Grey(128), 14));
                x += w;
            }
        }
        var pits = SeamlessNoise.Cellular(S, S, 16);
        ImageColorInvert(ref pits);
        ImageColorContrast(ref pits, 20f);
        Over(ref img, pits, Grey(255, 60));
        var grain = SeamlessNoise.Perlin(S, S, 20f, 41);
        Over(ref img, grain, Grey(255, 60));
        UnloadImage(pits);
        UnloadImage(grain);
        return img;
    }

    /// <summary>Bricks in stretcher bond, each its own shade, in pale mortar.</summary>
    private static Image Brick(Random rng)
    {
        var img = GenImageColor(S, S, Grey(170));
        const int rows = 8, perRow = 4;
        int h = S / rows, w = S / perRow;
        // Odd rows shift by half a brick, so their last one crosses the right edge and must wrap;
        // the even row count keeps the bond staggered where tiles repeat vertically.
        for (int r = 0; r < rows; r++)
            for (int i = 0; i < perRow; i++)
                WrapRect(ref img, i * w + (r % 2) * (w / 2) + 1, r * h + 1, w - 2, h - 2, Jitter(rng, Grey(122), 16));
        var grain = SeamlessNoise.Perlin(S, S, 24f, 43);
        Over(ref img, grain, Grey(255, 70));
        var soot = Blotches(44, 3f, 40f, -30);
        Stain(ref img, soot, new Color(30, 26, 22, 120));
        UnloadImage(grain);
        UnloadImage(soot);
        return img;
    }

    /// <summary>Square floor tiles in grout, a few of them cracked.</summary>
    private static Image Tiles(Random rng)
    {
        var img = GenImageColor(S, S, Grey(92));
        const int n = 4;
        int t = S / n;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                ImageDrawRectangle(ref img, x * t + 1, y * t + 1, t - 2, t - 2, Jitter(rng, Grey((x + y) % 2 == 0 ? 136 : 124), 6));
                // Both ends stay within this square's own face, so a crack never crosses the
                // grout.
                if (rng.Next(5) == 0) ImageDrawLine(ref img, x * t + rng.Next(2, t - 2), y * t + 1, x * t + rng.Next(2, t - 2), y * t + t - 2, Grey(96));
            }
        var grime = Blotches(47, 3f, 30f, -40);
        Stain(ref img, grime, new Color(50, 44, 34, 110));
        UnloadImage(grime);
        return img;
    }
}
