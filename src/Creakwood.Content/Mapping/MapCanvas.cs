/*
 * Holds an RGB image in one byte array, three bytes a pixel, row by row from the top, and draws
 * into it without blending. Set does the writing and checks nothing: FillQuad clamps its loops to
 * the image, while discs and text go through Plot, which drops pixels outside. Pixels exposes the
 * buffer in the layout that PngWriter.Write takes.
 */
using System.Numerics;

namespace Creakwood.Content.Mapping;

/// <summary>A small software raster for the map: filled convex quads, discs, and text in a 3 x 5 pixel font.</summary>
public sealed class MapCanvas
{
    private readonly byte[] _rgb;

    public MapCanvas(int width, int height, (byte R, byte G, byte B) background)
    {
        Width = width;
        Height = height;
        _rgb = new byte[width * height * 3];
        for (int i = 0; i < width * height; i++) Set(i, background);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// A view of the live buffer, not a copy, so later drawing shows through it.
    /// </summary>
    public ReadOnlySpan<byte> Pixels => _rgb;

    /// <summary>
    /// The position must lie inside the image; unlike Plot, this does no bounds check.
    /// </summary>
    public (byte R, byte G, byte B) Get(int x, int y) => (_rgb[(y * Width + x) * 3], _rgb[(y * Width + x) * 3 + 1], _rgb[(y * Width + x) * 3 + 2]);

    public void Plot(int x, int y, (byte R, byte G, byte B) c)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        Set(y * Width + x, c);
    }

    /// <summary>Fills the convex quad a-b-c-d (pixel coordinates, in order around it).</summary>
    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, (byte R, byte G, byte B) colour)
    {
        int x0 = (int)MathF.Floor(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)));
        int x1 = (int)MathF.Ceiling(MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)));
        int y0 = (int)MathF.Floor(MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)));
        int y1 = (int)MathF.Ceiling(MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        for (int y = Math.Max(0, y0); y <= Math.Min(Height - 1, y1); y++)
        {
            for (int x = Math.Max(0, x0); x <= Math.Min(Width - 1, x1); x++)
            {
                // A pixel is tested at its centre, so it is filled only when that point is inside
                // the quad.
                var p = new Vector2(x + 0.5f, y + 0.5f);
                if (Inside(p, a, b, c, d)) Set(y * Width + x, colour);
            }
        }
    }

    public void FillDisc(Vector2 centre, float radius, (byte R, byte G, byte B) colour)
    {
        for (int y = (int)(centre.Y - radius); y <= (int)(centre.Y + radius); y++)
        {
            for (int x = (int)(centre.X - radius); x <= (int)(centre.X + radius); x++)
            {
                // For radius 3 around (10, 10) the loops span 7 to 13; the corner pixel's centre
                // (7.5, 7.5) has squared distance 12.5, more than 9, and is left out.
                if (Vector2.DistanceSquared(new Vector2(x + 0.5f, y + 0.5f), centre) <= radius * radius) Plot(x, y, colour);
            }
        }
    }

    /// <summary>Writes <paramref name="text"/> with its top-left at (x, y), each font pixel <paramref name="scale"/> pixels.</summary>
    public void Text(int x, int y, string text, int scale, (byte R, byte G, byte B) colour)
    {
        foreach (char ch in text.ToUpperInvariant())
        {
            var rows = MapFont.Glyph(ch);
            for (int row = 0; row < 5; row++)
            {
                for (int col = 0; col < 3; col++)
                {
                    // Bit 2 is the left column and bit 0 the right: a row value of 5 draws the
                    // outer two and leaves the middle empty.
                    if ((rows[row] & (4 >> col)) == 0) continue;
                    for (int sy = 0; sy < scale; sy++)
                    {
                        for (int sx = 0; sx < scale; sx++) Plot(x + col * scale + sx, y + row * scale + sy, colour);
                    }
                }
            }
            // Three glyph columns plus one blank column.
            x += 4 * scale;
        }
    }

    /// <summary>
    /// Leaves out the gap after the last character: five characters at scale 2 give 40 - 2 = 38.
    /// </summary>
    public static int TextWidth(string text, int scale) => text.Length * 4 * scale - scale;

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float s1 = Cross(b - a, p - a), s2 = Cross(c - b, p - b), s3 = Cross(d - c, p - c), s4 = Cross(a - d, p - d);
        // Accepting either sign lets the corners run in either direction; a zero, on an edge,
        // counts as inside.
        return (s1 >= 0 && s2 >= 0 && s3 >= 0 && s4 >= 0) || (s1 <= 0 && s2 <= 0 && s3 <= 0 && s4 <= 0);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private void Set(int index, (byte R, byte G, byte B) c)
    {
        _rgb[index * 3] = c.R;
        _rgb[index * 3 + 1] = c.G;
        _rgb[index * 3 + 2] = c.B;
    }
}
