using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Rendering.Surfaces;

/// <summary>
/// raylib's noise generators made to tile: a picture twice the size is folded onto itself, its four quarters blended
/// with gradient masks so that each edge meets the opposite one.
/// </summary>
internal static class SeamlessNoise
{
    /// <summary>Perlin noise of <paramref name="width"/> x <paramref name="height"/> that tiles; larger scale, finer noise.</summary>
    public static Image Perlin(int width, int height, float scale, int offset)
    {
        var big = GenImagePerlinNoise(width * 2, height * 2, offset * 97, offset * 57, scale * 2f);
        return Fold(big, width, height);
    }

    /// <summary>Cellular noise that tiles: cells of about <paramref name="cell"/> pixels.</summary>
    public static Image Cellular(int width, int height, int cell)
    {
        var big = GenImageCellular(width * 2, height * 2, cell);
        return Fold(big, width, height);
    }

    /// <summary>Folds <paramref name="big"/> (2w x 2h, unloaded here) into a w x h tile with matching edges.</summary>
    private static Image Fold(Image big, int w, int h)
    {
        // With fx = x / w, fy = y / h the tile is (1-fy)((1-fx) D + fx C) + fy((1-fx) B + fx A), A..D the quarters
        // top-left, top-right, bottom-left, bottom-right: its left edge then continues its right one, and so on.
        var a = Quarter(big, 0, 0, w, h);
        var b = Quarter(big, w, 0, w, h);
        var c = Quarter(big, 0, h, w, h);
        var d = Quarter(big, w, h, w, h);
        UnloadImage(big);
        var across = GenImageGradientLinear(w, h, 90, Color.Black, Color.White);
        var down = GenImageGradientLinear(w, h, 0, Color.Black, Color.White);
        ImageAlphaMask(ref c, across);
        ImageAlphaMask(ref a, across);
        var full = new Rectangle(0, 0, w, h);
        ImageDraw(ref d, c, full, full, Color.White);
        ImageDraw(ref b, a, full, full, Color.White);
        ImageAlphaMask(ref b, down);
        ImageDraw(ref d, b, full, full, Color.White);
        foreach (var img in new[] { a, b, c, across, down }) UnloadImage(img);
        ImageFormat(ref d, PixelFormat.UncompressedR8G8B8A8);
        return d;
    }

    private static Image Quarter(Image big, int x, int y, int w, int h)
    {
        var q = ImageFromImage(big, new Rectangle(x, y, w, h));
        ImageFormat(ref q, PixelFormat.UncompressedR8G8B8A8);
        return q;
    }
}
