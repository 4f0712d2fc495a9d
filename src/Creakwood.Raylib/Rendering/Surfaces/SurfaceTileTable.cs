using System.Numerics;
using Creakwood.Engine.Rendering;

namespace Creakwood.Raylib.Rendering.Surfaces;

/// <summary>
/// The shader's table of surfaces, by surface number: the tile's top-left corner in texture coordinates (x, y), its
/// width in texture coordinates (z) and tiles per metre (w).
/// </summary>
public static class SurfaceTileTable
{
    public static Vector4[] Build()
    {
        var table = new Vector4[SurfaceAtlas.Slots];
        const float extent = (float)SurfaceAtlas.TileSize / SurfaceAtlas.Size;
        for (int i = 0; i < table.Length; i++)
        {
            var kind = Enum.IsDefined((SurfaceKind)i) ? (SurfaceKind)i : SurfaceKind.Plain;
            var (x, y) = SurfaceAtlas.TileOrigin(kind);
            table[i] = new Vector4(x / (float)SurfaceAtlas.Size, y / (float)SurfaceAtlas.Size, extent, 1f / SurfaceAtlas.TileMetres(kind));
        }
        return table;
    }
}
