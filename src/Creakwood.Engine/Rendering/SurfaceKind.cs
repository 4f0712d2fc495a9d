namespace Creakwood.Engine.Rendering;

/// <summary>
/// The look of a material's surface: the pattern the renderer lays over its colour, mapped in metres on the object's
/// own faces so that it never stretches. <see cref="Plain"/> keeps the colour exactly as set.
/// </summary>
public enum SurfaceKind
{
    Plain,
    Wallpaper,
    Plaster,
    StainedPlaster,
    FloorBoards,
    Stone,
    DoorWood,
    Metal,
    Fabric,
    Brick,
    Tiles,
    Wood,
    CrateWood,
    Ceramic,
    Grass,
}
