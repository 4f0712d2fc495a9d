using System.Diagnostics;
using Creakwood.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Raylib_cs.Color;

namespace Creakwood.Raylib.Rendering.Surfaces;

/// <summary>Paints every surface's tile into one atlas picture (CPU only: safe off the window's thread).</summary>
public static class SurfaceAtlasImage
{
    /// <summary>The atlas, and how long painting it took. The caller unloads the image.</summary>
    public static Image Build(out TimeSpan took)
    {
        var clock = Stopwatch.StartNew();
        // Clear to begin with, so that a see-through tile drawn onto it keeps its clear parts.
        var atlas = GenImageColor(SurfaceAtlas.Size, SurfaceAtlas.Size, new Color(128, 128, 128, 0));
        var tile = new Rectangle(0, 0, SurfaceAtlas.TileSize, SurfaceAtlas.TileSize);
        foreach (var kind in Enum.GetValues<SurfaceKind>())
        {
            var painted = SurfacePainter.Paint(kind);
            ImageFormat(ref painted, PixelFormat.UncompressedR8G8B8A8);
            // Fully opaque, but for the see-through details: elsewhere the tile's alpha must not show through the atlas
            // or tint the material's.
            if (!SurfaceAtlas.SeeThrough(kind)) ImageAlphaClear(ref painted, new Color(0, 0, 0, 0), -1f);
            if (SurfaceAtlas.Picture(kind)) painted = SurfacePainter.Centred(painted);
            var (x, y) = SurfaceAtlas.TileOrigin(kind);
            ImageDraw(ref atlas, painted, tile, new Rectangle(x, y, SurfaceAtlas.TileSize, SurfaceAtlas.TileSize), Color.White);
            UnloadImage(painted);
        }
        took = clock.Elapsed;
        return atlas;
    }
}
