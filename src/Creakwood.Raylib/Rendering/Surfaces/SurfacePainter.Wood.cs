using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Rendering.Surfaces;

internal static partial class SurfacePainter
{
    /// <summary>
    /// Boards side by side, each of its own shade, with grain running along them and dark gaps between; floor boards
    /// run along the tile's width with staggered butt joints, door boards stand upright.
    /// </summary>
    private static Image Boards(Random rng, int boards, bool grainAlongX, int gap)
    {
        var img = Grain(rng.Next(100), grainAlongX, coarse: boards > 1);
        int width = S / boards;
        for (int i = 0; i < boards && boards > 1; i++)
        {
            var shade = GenImageColor(S, S, new Color(0, 0, 0, 0));
            int v = rng.Next(0, 2) == 0 ? 0 : 255;
            if (grainAlongX) ImageDrawRectangle(ref shade, 0, i * width, S, width, new Color(v, v, v, 255));
            else ImageDrawRectangle(ref shade, i * width, 0, width, S, new Color(v, v, v, 255));
            Over(ref img, shade, Grey(255, rng.Next(10, 36)));
            UnloadImage(shade);
            if (gap <= 0) continue;
            if (grainAlongX)
            {
                ImageDrawRectangle(ref img, 0, i * width, S, gap, Grey(52));
                int joint = rng.Next(S);
                ImageDrawRectangle(ref img, joint, i * width, 1, width, Grey(70));
                ImageDrawPixel(ref img, (joint + 5) % S, i * width + width / 2, Grey(60));
                ImageDrawPixel(ref img, (joint + S - 5) % S, i * width + width / 2, Grey(60));
            }
            else
            {
                ImageDrawRectangle(ref img, i * width, 0, gap, S, Grey(60));
            }
        }
        if (boards > 1)
        {
            var wear = Blotches(31 + boards, 3f, 30f, -40);
            Stain(ref img, wear, new Color(40, 30, 20, 110));
            UnloadImage(wear);
        }
        return img;
    }

    /// <summary>A crate's side: four slats with gaps, a nail at each end.</summary>
    private static Image Crate(Random rng)
    {
        var img = Boards(rng, boards: 4, grainAlongX: true, gap: 3);
        for (int i = 0; i < 4; i++)
        {
            int y = i * (S / 4) + S / 8;
            ImageDrawCircle(ref img, 8, y, 2, Grey(60));
            ImageDrawCircle(ref img, S - 9, y, 2, Grey(60));
        }
        return img;
    }

    /// <summary>Wood grain: noise stretched along the grain, with dark rings pulled out of it.</summary>
    private static Image Grain(int offset, bool alongX, bool coarse)
    {
        int across = coarse ? 64 : 48;
        int w = alongX ? 8 : across, h = alongX ? across : 8;
        var small = SeamlessNoise.Perlin(w, h, 4f, offset);
        var streaks = Stretched(small, w, h);
        UnloadImage(small);
        ImageColorContrast(ref streaks, -35f);
        var knots = SeamlessNoise.Perlin(S, S, 5f, offset + 1);
        ImageColorContrast(ref knots, -70f);
        Over(ref streaks, knots, Grey(255, 70));
        UnloadImage(knots);
        return streaks;
    }

    /// <summary>
    /// A small tiling picture scaled up to a tile that still tiles: scaled as a 3 x 3 block of copies, so the edges
    /// are smoothed towards their real neighbours, and the middle copy cut out.
    /// </summary>
    private static Image Stretched(Image small, int w, int h)
    {
        var block = GenImageColor(w * 3, h * 3, Mid);
        var whole = new Rectangle(0, 0, w, h);
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                ImageDraw(ref block, small, whole, new Rectangle(i * w, j * h, w, h), Color.White);
        ImageResize(ref block, S * 3, S * 3);
        var tile = ImageFromImage(block, new Rectangle(S, S, S, S));
        UnloadImage(block);
        return tile;
    }
}
