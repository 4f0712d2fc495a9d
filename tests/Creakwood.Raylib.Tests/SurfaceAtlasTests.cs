using Creakwood.Engine.Rendering;
using Creakwood.Raylib.Rendering.Surfaces;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Creakwood.Raylib.Tests;

/// <summary>The painted surfaces, read back from the atlas image (painting needs no window).</summary>
public sealed class SurfaceAtlasTests : IDisposable
{
    private readonly Image _atlas = SurfaceAtlasImage.Build(out _);

    public void Dispose() => UnloadImage(_atlas);

    /// <summary>The surfaces that cover a face and repeat across it.</summary>
    public static TheoryData<SurfaceKind> Patterned => new(Enum.GetValues<SurfaceKind>()
        .Where(k => k != SurfaceKind.Plain && !SurfaceAtlas.SeeThrough(k) && !SurfaceAtlas.Picture(k)));

    public static TheoryData<SurfaceKind> SeeThrough => new(Enum.GetValues<SurfaceKind>().Where(SurfaceAtlas.SeeThrough));

    public static TheoryData<SurfaceKind> SolidPictures => new(Enum.GetValues<SurfaceKind>().Where(k => SurfaceAtlas.Picture(k) && !SurfaceAtlas.SeeThrough(k)));

    private Color Texel(SurfaceKind kind, int x, int y)
    {
        var (ox, oy) = SurfaceAtlas.TileOrigin(kind);
        return GetImageColor(_atlas, ox + x, oy + y);
    }

    private static float Luma(Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    /// <summary>The brightness of every other texel of <paramref name="kind"/>'s tile, each checked to be opaque.</summary>
    private List<float> OpaqueLumas(SurfaceKind kind)
    {
        const int n = SurfaceAtlas.TileSize;
        var lumas = new List<float>();
        for (int y = 0; y < n; y += 2)
            for (int x = 0; x < n; x += 2)
            {
                var c = Texel(kind, x, y);
                Assert.Equal(255, c.A);
                lumas.Add(Luma(c));
            }
        return lumas;
    }

    private static double Spread(List<float> lumas, float mean) => Math.Sqrt(lumas.Average(l => (l - mean) * (l - mean)));

    [Fact]
    public void A_plain_surface_is_mid_grey_everywhere_so_its_colour_is_drawn_exactly_as_set()
    {
        const int n = SurfaceAtlas.TileSize;
        for (int y = 0; y < n; y += 7)
            for (int x = 0; x < n; x += 7)
                Assert.Equal(new Color(128, 128, 128, 255), Texel(SurfaceKind.Plain, x, y));
    }

    [Theory]
    [MemberData(nameof(Patterned))]
    public void A_patterned_surface_shows_a_pattern_around_mid_grey(SurfaceKind kind)
    {
        var lumas = OpaqueLumas(kind);
        float mean = lumas.Average();
        double spread = Spread(lumas, mean);
        // Around mid grey, so that the material's colour keeps its brightness; with a visible pattern on it.
        Assert.InRange(mean, 85f, 160f);
        Assert.True(spread > 4, $"{kind} is nearly flat (spread {spread:0.0})");
    }

    [Theory]
    [MemberData(nameof(Patterned))]
    public void A_surface_repeats_without_a_seam(SurfaceKind kind)
    {
        // Across the tile's edges, neighbouring texels differ no more than neighbours inside the tile do at the same
        // place of the patterns (boards, bricks and tiles repeat every 32 texels or a part of 32).
        const int n = SurfaceAtlas.TileSize;
        double Line(Func<int, (int X0, int Y0, int X1, int Y1)> pair)
        {
            double sum = 0;
            for (int a = 0; a < n; a++)
            {
                var (x0, y0, x1, y1) = pair(a);
                sum += Math.Abs(Luma(Texel(kind, x0, y0)) - Luma(Texel(kind, x1, y1)));
            }
            return sum / n;
        }
        double across = (Line(a => (0, a, n - 1, a)) + Line(a => (a, 0, a, n - 1))) / 2;
        double inside = new[] { 32, 64, 96 }.Max(b => (Line(a => (b, a, b - 1, a)) + Line(a => (a, b, a, b - 1))) / 2);
        Assert.True(across <= inside * 1.5 + 1, $"{kind}: {across:0.0} per texel across the edges against {inside:0.0} inside");
    }

    [Theory]
    [MemberData(nameof(SeeThrough))]
    public void A_detail_laid_over_a_wall_is_clear_where_nothing_is_painted_and_shows_where_it_is(SurfaceKind kind)
    {
        const int n = SurfaceAtlas.TileSize;
        int clear = 0, painted = 0;
        for (int y = 0; y < n; y += 2)
            for (int x = 0; x < n; x += 2)
            {
                byte a = Texel(kind, x, y).A;
                if (a == 0) clear++;
                else if (a > 60) painted++;
            }
        int all = n / 2 * (n / 2);
        Assert.True(clear > all / 5, $"{kind} covers what it lies on ({clear} of {all} texels clear)");
        Assert.True(painted > all / 50, $"{kind} shows almost nothing ({painted} of {all} texels painted)");
    }

    [Theory]
    [MemberData(nameof(SolidPictures))]
    public void A_picture_is_solid_and_not_a_flat_colour(SurfaceKind kind)
    {
        var lumas = OpaqueLumas(kind);
        Assert.True(Spread(lumas, lumas.Average()) > 8, $"{kind} shows no picture");
    }
}
