using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Rendering.Surfaces;

/// <summary>The details laid over walls and floors: clear where nothing is painted.</summary>
internal static partial class SurfacePainter
{
    private static readonly Color Clear = new(128, 128, 128, 0);

    /// <summary>Branching cracks in plaster: a dark split with a pale lip, thinning out at its ends; they tile.</summary>
    private static Image Cracks(Random rng)
    {
        var img = GenImageColor(S, S, Clear);
        for (int c = 0; c < 3; c++) Crack(ref img, rng, rng.Next(S), rng.Next(S), rng.Next(10, 16), depth: 0);
        return img;
    }

    private static void Crack(ref Image img, Random rng, int x, int y, int steps, int depth)
    {
        double heading = rng.NextDouble() * Math.PI * 2;
        for (int i = 0; i < steps; i++)
        {
            heading += (rng.NextDouble() - 0.5) * 1.1;
            int len = rng.Next(4, 9);
            int nx = x + (int)Math.Round(Math.Cos(heading) * len), ny = y + (int)Math.Round(Math.Sin(heading) * len);
            WrapLine(ref img, x + 1, y + 1, nx + 1, ny + 1, Grey(190, 90));
            WrapLine(ref img, x, y, nx, ny, Grey(34, depth == 0 && i < steps - 3 ? 240 : 170));
            if (depth == 0 && i > 2 && rng.NextDouble() < 0.25) Crack(ref img, rng, nx, ny, rng.Next(3, 6), depth + 1);
            (x, y) = (nx, ny);
        }
    }

    /// <summary>Grime and old stains: soft dark blotches with darker rims where damp dried; they tile.</summary>
    private static Image Grime(Random rng)
    {
        var img = GenImageColor(S, S, Grey(70, 0));
        var mask = Blotches(71, 3f, 70f, -45);
        var patch = GenImageColor(S, S, Grey(70));
        ImageAlphaMask(ref patch, mask);
        ImageDraw(ref img, patch, new Rectangle(0, 0, S, S), new Rectangle(0, 0, S, S), new Color(255, 255, 255, 200));
        UnloadImage(patch);
        UnloadImage(mask);
        for (int i = 0; i < 3; i++)
        {
            int x = rng.Next(S), y = rng.Next(S), r = rng.Next(8, 18);
            for (int ox = -S; ox <= S; ox += S)
                for (int oy = -S; oy <= S; oy += S)
                {
                    ImageDrawCircleLines(ref img, x + ox, y + oy, r, Grey(40, 150));
                    ImageDrawCircleLines(ref img, x + ox, y + oy, r - 1, Grey(60, 90));
                }
        }
        return img;
    }

    /// <summary>Wallpaper torn away: a ragged hole showing the plaster, its edge of curled paper and dirt.</summary>
    private static Image TornWallpaper(Random rng)
    {
        var img = GenImageColor(S, S, Clear);
        var plaster = SeamlessNoise.Perlin(S, S, 10f, 81);
        ImageColorContrast(ref plaster, -55f);
        var shape = GenImageColor(S, S, new Color(0, 0, 0, 255));
        var ragged = SeamlessNoise.Perlin(S, S, 9f, 83);
        for (int y = 0; y < S; y++)
            for (int x = 0; x < S; x++)
            {
                double dx = (x - S / 2.0) / (S * 0.42), dy = (y - S / 2.0) / (S * 0.36);
                double d = Math.Sqrt(dx * dx + dy * dy) + (GetImageColor(ragged, x, y).R - 128) / 255.0 * 1.3;
                if (d < 0.85) ImageDrawPixel(ref shape, x, y, Grey(255));
                else if (d < 0.95) ImageDrawPixel(ref img, x, y, new Color(150, 140, 118, 255));
            }
        ImageAlphaMask(ref plaster, shape);
        ImageDraw(ref img, plaster, new Rectangle(0, 0, S, S), new Rectangle(0, 0, S, S), new Color(255, 255, 255, 255));
        for (int i = 0; i < 5; i++)
        {
            int x = rng.Next(S / 4, S * 3 / 4), y = rng.Next(S / 3, S * 2 / 3);
            ImageDrawLine(ref img, x, y, x + rng.Next(-12, 13), y + rng.Next(8, 20), Grey(70, 160));
        }
        UnloadImage(ragged);
        UnloadImage(shape);
        UnloadImage(plaster);
        return img;
    }

    /// <summary>A child's crayon drawing on paper: a house, the family as stick figures, a sun, and something tall and
    /// dark at the side scribbled over hard. Colours at half their brightness, so a white material shows them full.</summary>
    private static Image ChildDrawing(Random rng)
    {
        var img = GenImageColor(S, S, new Color(118, 114, 100, 255));
        ImageDrawRectangle(ref img, 0, 0, S, 2, Grey(100));
        var red = new Color(110, 28, 24, 255);
        var blue = new Color(30, 44, 100, 255);
        var black = new Color(24, 22, 22, 255);
        var yellow = new Color(124, 104, 20, 255);
        // The house.
        Scribble(ref img, rng, 22, 60, 60, 60, red);
        Scribble(ref img, rng, 22, 100, 60, 100, red);
        Scribble(ref img, rng, 22, 60, 22, 100, red);
        Scribble(ref img, rng, 60, 60, 60, 100, red);
        Scribble(ref img, rng, 18, 62, 41, 40, red);
        Scribble(ref img, rng, 41, 40, 64, 62, red);
        ImageDrawRectangle(ref img, 36, 82, 9, 18, black);
        // The sun.
        ImageDrawCircle(ref img, 104, 22, 9, yellow);
        for (int r = 0; r < 8; r++)
        {
            double a = r * Math.PI / 4;
            Scribble(ref img, rng, 104 + (int)(Math.Cos(a) * 12), 22 + (int)(Math.Sin(a) * 12), 104 + (int)(Math.Cos(a) * 18), 22 + (int)(Math.Sin(a) * 18), yellow);
        }
        // The family.
        for (int f = 0; f < 3; f++) Stick(ref img, rng, 74 + f * 12, 106 - (f == 2 ? 0 : 6), f == 2 ? 10 : 14, blue);
        // And the tall one, scribbled over.
        Stick(ref img, rng, 114, 110, 34, black);
        for (int s = 0; s < 14; s++) Scribble(ref img, rng, 104 + rng.Next(0, 6), 70 + rng.Next(0, 40), 120 + rng.Next(0, 6), 72 + rng.Next(0, 40), black);
        ImageDrawCircle(ref img, 112, 78, 1, red);
        ImageDrawCircle(ref img, 117, 78, 1, red);
        return img;
    }

    private static void Stick(ref Image img, Random rng, int x, int feet, int tall, Color c)
    {
        int head = Math.Max(2, tall / 6), neck = feet - tall + head * 2, hip = feet - tall / 3;
        ImageDrawCircleLines(ref img, x, feet - tall + head, head, c);
        Scribble(ref img, rng, x, neck, x, hip, c);
        Scribble(ref img, rng, x, hip, x - tall / 5, feet, c);
        Scribble(ref img, rng, x, hip, x + tall / 5, feet, c);
        Scribble(ref img, rng, x - tall / 4, neck + tall / 8, x + tall / 4, neck + tall / 8, c);
    }

    /// <summary>A crayon stroke: a wobbly line, two strokes side by side.</summary>
    private static void Scribble(ref Image img, Random rng, int x0, int y0, int x1, int y1, Color c)
    {
        ImageDrawLine(ref img, x0, y0, x1 + rng.Next(-1, 2), y1 + rng.Next(-1, 2), c);
        ImageDrawLine(ref img, x0 + 1, y0 + rng.Next(0, 2), x1 + 1, y1, c);
    }

    /// <summary>An old oil painting gone dark: a lone house on a hill under a stormy sky, a lit window, cracked varnish.
    /// At half brightness, like the drawing.</summary>
    private static Image Painting(Random rng)
    {
        var img = GenImageGradientLinear(S, S, 0, new Color(84, 92, 96, 255), new Color(40, 44, 48, 255));
        var clouds = SeamlessNoise.Perlin(S, S, 5f, 91);
        ImageColorContrast(ref clouds, 20f);
        Over(ref img, clouds, new Color(110, 112, 104, 90));
        UnloadImage(clouds);
        for (int x = 0; x < S; x++)
        {
            int hill = (int)(S * 0.68 - Math.Sin(x / (double)S * Math.PI) * S * 0.16);
            ImageDrawRectangle(ref img, x, hill, 1, S - hill, new Color(40, 48, 30, 255));
        }
        ImageDrawRectangle(ref img, 54, 52, 22, 20, new Color(16, 14, 14, 255));
        ImageDrawTriangle(ref img, new System.Numerics.Vector2(50, 53), new System.Numerics.Vector2(80, 53), new System.Numerics.Vector2(65, 38), new Color(14, 12, 12, 255));
        ImageDrawRectangle(ref img, 62, 58, 5, 5, new Color(120, 96, 40, 255));
        ImageDrawRectangle(ref img, 70, 40, 3, 8, new Color(16, 14, 14, 255));
        for (int i = 0; i < 40; i++)
        {
            int x = rng.Next(S), y = rng.Next(S);
            ImageDrawLine(ref img, x, y, x + rng.Next(-5, 6), y + rng.Next(-5, 6), new Color(12, 12, 10, 255));
        }
        return img;
    }

    /// <summary>The picture moved by half a tile both ways, so its middle sits at the tile's corner (see
    /// <see cref="SurfaceAtlas.Picture"/>). Takes the picture and returns the moved one.</summary>
    public static Image Centred(Image picture)
    {
        var moved = GenImageColor(S, S, Clear);
        ImageFormat(ref moved, PixelFormat.UncompressedR8G8B8A8);
        const int h = S / 2;
        foreach (var (sx, sy, dx, dy) in new[] { (0, 0, h, h), (h, 0, 0, h), (0, h, h, 0), (h, h, 0, 0) })
            ImageDraw(ref moved, picture, new Rectangle(sx, sy, h, h), new Rectangle(dx, dy, h, h), new Color(255, 255, 255, 255));
        UnloadImage(picture);
        return moved;
    }
}
