using Creakwood.Engine.Rendering;

namespace Creakwood.Raylib.Rendering.Surfaces;

/// <summary>
/// Where each surface's tile lies in the one texture all surfaces share (so that merged geometry of many surfaces is
/// still one draw call), and how many metres one tile covers on a face.
/// </summary>
public static class SurfaceAtlas
{
    public const int TileSize = 128;

    public const int Columns = 5;

    public const int Size = TileSize * Columns;

    /// <summary>The number of tiles the shader's tables hold (its <c>SURFACES</c>, which must be the same).</summary>
    public const int Slots = Columns * Columns;

    /// <summary>Metres of a face one tile covers, by surface.</summary>
    public static float TileMetres(SurfaceKind kind) => kind switch
    {
        SurfaceKind.Wallpaper => 1f,
        SurfaceKind.Plaster or SurfaceKind.StainedPlaster => 2f,
        SurfaceKind.FloorBoards => 2f,
        SurfaceKind.Stone => 2f,
        SurfaceKind.DoorWood => 1f,
        SurfaceKind.Metal => 0.5f,
        SurfaceKind.Fabric => 0.3f,
        SurfaceKind.Brick => 1f,
        SurfaceKind.Tiles => 1f,
        SurfaceKind.Wood => 1f,
        SurfaceKind.CrateWood => 0.7f,
        SurfaceKind.Ceramic => 0.5f,
        SurfaceKind.Grass => 2f,
        SurfaceKind.Cracks => 1.2f,
        SurfaceKind.Grime => 1.5f,
        SurfaceKind.TornWallpaper => 1f,
        SurfaceKind.ChildDrawing => 0.4f,
        SurfaceKind.Painting => 0.6f,
        _ => 1f,
    };

    /// <summary>Whether a surface's tile has clear parts (a detail laid over something else) rather than being solid.</summary>
    public static bool SeeThrough(SurfaceKind kind) => kind is SurfaceKind.Cracks or SurfaceKind.Grime or SurfaceKind.TornWallpaper;

    /// <summary>
    /// Whether a surface's tile is one picture, painted shifted by half a tile both ways: a face one tile across then
    /// shows it whole and centred when its centre lies on the tile grid, which a moving renderer's own axes always do
    /// (and a static one's world position does when placed on a whole number of tiles).
    /// </summary>
    public static bool Picture(SurfaceKind kind) => kind is SurfaceKind.ChildDrawing or SurfaceKind.Painting;

    /// <summary>The top-left pixel of a surface's tile.</summary>
    public static (int X, int Y) TileOrigin(SurfaceKind kind)
    {
        int slot = (int)kind;
        if (slot < 0 || slot >= Slots) slot = 0;
        return (slot % Columns * TileSize, slot / Columns * TileSize);
    }
}
