using Creakwood.Engine.Randomness;
using Creakwood.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Creakwood.Raylib.Rendering.Surfaces;

/// <summary>
/// Paints the tile of each surface with raylib's image generators and drawing. A tile is a detail map around mid
/// grey: the shader multiplies the material's colour by twice the tile, so grey 128 leaves the colour as it is and the
/// pattern lightens or darkens it. Every tile repeats without a seam.
/// </summary>
internal static partial class SurfacePainter
{
    private const int S = SurfaceAtlas.TileSize;

    /// <summary>Mid grey: the colour times one.</summary>
    private static readonly Color Mid = new(128, 128, 128, 255);

    public static Image Paint(SurfaceKind kind)
    {
        var rng = GameRandom.Source(1000 + (int)kind);
        return kind switch
        {
            SurfaceKind.Wallpaper => Wallpaper(rng),
            SurfaceKind.Plaster => Plaster(rng, stained: false),
            SurfaceKind.StainedPlaster => Plaster(rng, stained: true),
            SurfaceKind.FloorBoards => Boards(rng, boards: 8, grainAlongX: true, gap: 2),
            SurfaceKind.DoorWood => Boards(rng, boards: 4, grainAlongX: false, gap: 1),
            SurfaceKind.Wood => Boards(rng, boards: 1, grainAlongX: true, gap: 0),
            SurfaceKind.CrateWood => Crate(rng),
            SurfaceKind.Stone => Stone(rng),
            SurfaceKind.Brick => Brick(rng),
            SurfaceKind.Tiles => Tiles(rng),
            SurfaceKind.Metal => Metal(rng),
            SurfaceKind.Fabric => Fabric(rng),
            SurfaceKind.Ceramic => Ceramic(rng),
            SurfaceKind.Grass => Grass(rng),
            SurfaceKind.Cracks => Cracks(rng),
            SurfaceKind.Grime => Grime(rng),
            SurfaceKind.TornWallpaper => TornWallpaper(rng),
            SurfaceKind.ChildDrawing => ChildDrawing(rng),
            SurfaceKind.Painting => Painting(rng),
            _ => GenImageColor(S, S, Mid),
        };
    }

    /// <summary>Lays <paramref name="layer"/> over <paramref name="dst"/>, tinted, its alpha scaled by the tint's.</summary>
    private static void Over(ref Image dst, Image layer, Color tint)
    {
        var full = new Rectangle(0, 0, S, S);
        ImageDraw(ref dst, layer, full, full, tint);
    }

    /// <summary>Lays a flat colour over <paramref name="dst"/> through <paramref name="mask"/> (bright = more colour).</summary>
    private static void Stain(ref Image dst, Image mask, Color color)
    {
        var layer = GenImageColor(S, S, color);
        ImageAlphaMask(ref layer, mask);
        Over(ref dst, layer, new Color(255, 255, 255, (int)color.A));
        UnloadImage(layer);
    }

    /// <summary>Noise pushed apart into blotches: mostly black, with bright patches.</summary>
    private static Image Blotches(int offset, float scale, float contrast, int brightness)
    {
        var n = SeamlessNoise.Perlin(S, S, scale, offset);
        ImageColorBrightness(ref n, brightness);
        ImageColorContrast(ref n, contrast);
        return n;
    }

    /// <summary>A filled rectangle that wraps around the tile's edges.</summary>
    private static void WrapRect(ref Image dst, int x, int y, int w, int h, Color c)
    {
        for (int ox = -S; ox <= S; ox += S)
            for (int oy = -S; oy <= S; oy += S)
                ImageDrawRectangle(ref dst, x + ox, y + oy, w, h, c);
    }

    /// <summary>A line that wraps around the tile's edges.</summary>
    private static void WrapLine(ref Image dst, int x0, int y0, int x1, int y1, Color c)
    {
        for (int ox = -S; ox <= S; ox += S)
            for (int oy = -S; oy <= S; oy += S)
                ImageDrawLine(ref dst, x0 + ox, y0 + oy, x1 + ox, y1 + oy, c);
    }

    private static Color Grey(int v, int a = 255) => new(v, v, v, a);

    private static Color Jitter(Random rng, Color c, int amount)
    {
        int d = rng.Next(-amount, amount + 1);
        return new Color(Math.Clamp(c.R + d, 0, 255), Math.Clamp(c.G + d, 0, 255), Math.Clamp(c.B + d, 0, 255), c.A);
    }
}
