namespace Creakwood.Engine.Rendering;

/// <summary>
/// The look of a material's surface: the pattern the renderer lays over its colour, mapped in metres on the object's
/// own faces so that it never stretches. <see cref="Plain"/> keeps the colour exactly as set. The kinds from
/// <see cref="Cracks"/> on are see-through details laid over a wall or floor (their pattern's clear parts show what is
/// behind): give their material an alpha just under 1 so they are drawn after what they lie on.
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
    Cracks,
    Grime,
    TornWallpaper,
    ChildDrawing,
    Painting,
}
