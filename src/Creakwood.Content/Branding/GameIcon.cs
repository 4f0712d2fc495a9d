using System.Numerics;

namespace Creakwood.Content.Branding;

/// <summary>
/// The game's icon, painted in code at any size: a crooked house against a moonlit night, one window lit. The
/// release build turns it into the PNG, .ico and .icns files of the downloads.
/// </summary>
public static class GameIcon
{
    /// <summary>Samples per pixel along each axis: enough for clean edges at 16 pixels.</summary>
    private const int Samples = 4;

    private static readonly Vector3 SkyTop = new(0.05f, 0.06f, 0.16f);
    private static readonly Vector3 SkyLow = new(0.20f, 0.16f, 0.30f);
    private static readonly Vector3 Moon = new(0.93f, 0.90f, 0.78f);
    private static readonly Vector3 House = new(0.02f, 0.02f, 0.03f);
    private static readonly Vector3 Window = new(1.00f, 0.70f, 0.25f);

    /// <summary>The icon as <paramref name="size"/> x <paramref name="size"/> pixels, row by row from the top, 4 bytes (R, G, B, A) each.</summary>
    public static byte[] Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var colour = Vector3.Zero;
                float alpha = 0f;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        var p = new Vector2((x + (sx + 0.5f) / Samples) / size, (y + (sy + 0.5f) / Samples) / size);
                        if (!InsideTile(p)) continue;
                        colour += ColourAt(p);
                        alpha += 1f;
                    }
                }
                int at = (y * size + x) * 4;
                if (alpha > 0f) colour /= alpha;
                pixels[at] = ToByte(colour.X);
                pixels[at + 1] = ToByte(colour.Y);
                pixels[at + 2] = ToByte(colour.Z);
                pixels[at + 3] = ToByte(alpha / (Samples * Samples));
            }
        }
        return pixels;
    }

    /// <summary>A square with rounded corners, the shape desktops expect of an application icon.</summary>
    private static bool InsideTile(Vector2 p)
    {
        const float margin = 0.03f, radius = 0.18f;
        var q = Vector2.Abs(p - new Vector2(0.5f)) - new Vector2(0.5f - margin - radius);
        return Vector2.Max(q, Vector2.Zero).Length() <= radius;
    }

    /// <param name="p">0 to 1 across and down the icon.</param>
    private static Vector3 ColourAt(Vector2 p)
    {
        if (InHouse(p)) return InWindow(p) ? Window : House;
        var moonCentre = new Vector2(0.70f, 0.28f);
        float moon = Vector2.Distance(p, moonCentre);
        // The moon's lit side: a disc with a second disc taken out of it.
        if (moon < 0.14f && Vector2.Distance(p, moonCentre + new Vector2(-0.07f, -0.03f)) > 0.12f) return Moon;
        var sky = Vector3.Lerp(SkyTop, SkyLow, p.Y);
        // A faint glow round the moon.
        return sky + (Moon - sky) * MathF.Max(0f, 0.25f - moon) * 1.2f;
    }

    /// <summary>The house: a leaning body with a gabled roof and a chimney, standing on the ground along the bottom.</summary>
    private static bool InHouse(Vector2 p)
    {
        if (p.Y > 0.86f) return true;
        // The whole house leans a little to the right as it rises.
        float lean = (0.86f - p.Y) * 0.08f;
        float x = p.X - lean;
        bool body = x > 0.16f && x < 0.62f && p.Y > 0.50f;
        // The roof: a triangle from the eaves at y 0.52 up to the ridge at (0.39, 0.28).
        float roofHalfWidth = (p.Y - 0.28f) / 0.24f * 0.29f;
        bool roof = p.Y >= 0.28f && p.Y <= 0.52f && MathF.Abs(x - 0.39f) <= roofHalfWidth;
        bool chimney = x > 0.50f && x < 0.56f && p.Y > 0.30f && p.Y < 0.45f;
        return body || roof || chimney;
    }

    private static bool InWindow(Vector2 p)
    {
        float x = p.X - (0.86f - p.Y) * 0.08f;
        bool pane = x > 0.24f && x < 0.36f && p.Y > 0.58f && p.Y < 0.72f;
        // The window's cross bars stay dark.
        bool bar = MathF.Abs(x - 0.30f) < 0.008f || MathF.Abs(p.Y - 0.65f) < 0.008f;
        return pane && !bar;
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
