using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Kit;

/// <summary>
/// The shared surfaces of one built scene. Static geometry that shares a material is merged into one draw call,
/// so the house uses few of them; objects whose colour the game changes (glow buttons) get their own. A surface kind
/// gives each its pattern (wood, wallpaper, stone...); the glowing and the coloured-by-the-game ones stay plain.
/// </summary>
public sealed class Palette
{
    public Material FloorBoards { get; } = new(new Color(0.34f, 0.24f, 0.16f), "floor boards") { Surface = SurfaceKind.FloorBoards };
    public Material FloorStone { get; } = new(new Color(0.32f, 0.31f, 0.30f), "floor stone") { Surface = SurfaceKind.Stone };
    public Material FloorTiles { get; } = new(new Color(0.45f, 0.44f, 0.40f), "floor tiles") { Surface = SurfaceKind.Tiles };
    public Material Wallpaper { get; } = new(new Color(0.42f, 0.36f, 0.30f), "wallpaper") { Surface = SurfaceKind.Wallpaper };
    public Material Plaster { get; } = new(new Color(0.55f, 0.52f, 0.47f), "plaster") { Surface = SurfaceKind.Plaster };
    public Material Brick { get; } = new(new Color(0.40f, 0.22f, 0.18f), "brick") { Surface = SurfaceKind.Brick };
    public Material Ceiling { get; } = new(new Color(0.30f, 0.28f, 0.26f), "ceiling") { Surface = SurfaceKind.StainedPlaster };
    public Material DoorWood { get; } = new(new Color(0.36f, 0.20f, 0.10f), "door wood") { Surface = SurfaceKind.DoorWood };
    public Material FrameWood { get; } = new(new Color(0.22f, 0.13f, 0.07f), "frame wood") { Surface = SurfaceKind.Wood };
    public Material Iron { get; } = new(new Color(0.25f, 0.26f, 0.28f), "iron") { Surface = SurfaceKind.Metal };
    public Material Furniture { get; } = new(new Color(0.30f, 0.19f, 0.11f), "furniture") { Surface = SurfaceKind.Wood };
    public Material Fabric { get; } = new(new Color(0.35f, 0.12f, 0.12f), "fabric") { Surface = SurfaceKind.Fabric };
    public Material Linen { get; } = new(new Color(0.70f, 0.68f, 0.62f), "linen") { Surface = SurfaceKind.Fabric };
    public Material CrateWood { get; } = new(new Color(0.50f, 0.36f, 0.20f), "crate wood") { Surface = SurfaceKind.CrateWood };
    public Material Pottery { get; } = new(new Color(0.62f, 0.42f, 0.30f), "pottery") { Surface = SurfaceKind.Ceramic };
    public Material Paper { get; } = new(new Color(0.85f, 0.82f, 0.70f), "paper") { EmissionColor = new Color(0.25f, 0.24f, 0.2f) };
    public Material Brass { get; } = new(new Color(0.85f, 0.66f, 0.20f), "brass") { Surface = SurfaceKind.Metal, EmissionColor = new Color(0.35f, 0.27f, 0.06f) };
    public Material GoldenBrass { get; } = new(new Color(1f, 0.82f, 0.25f), "golden brass") { EmissionColor = new Color(0.6f, 0.45f, 0.1f) };
    /// <summary>A lampshade lit from inside: cloth that glows warm, dimmer than the bulb.</summary>
    public Material Lampshade { get; } = new(new Color(0.78f, 0.6f, 0.38f), "lampshade") { Surface = SurfaceKind.Fabric, EmissionColor = new Color(0.42f, 0.28f, 0.12f) };

    /// <summary>The dark metal of a ceiling lamp's shade, seen from the side.</summary>
    public Material ShadeMetal { get; } = new(new Color(0.16f, 0.15f, 0.13f), "shade metal") { Surface = SurfaceKind.Metal };

    /// <summary>A bare bulb or a candle's flame core: white-hot.</summary>
    public Material Bulb { get; } = new(new Color(1f, 0.95f, 0.8f), "bulb") { EmissionColor = new Color(1f, 0.92f, 0.7f) };

    /// <summary>The outer tongues of a flame.</summary>
    public Material Flame { get; } = new(new Color(1f, 0.45f, 0.1f), "flame") { EmissionColor = new Color(1f, 0.42f, 0.08f) };

    /// <summary>The yellow heart of a flame.</summary>
    public Material FlameCore { get; } = new(new Color(1f, 0.8f, 0.3f), "flame core") { EmissionColor = new Color(1f, 0.75f, 0.25f) };

    /// <summary>Embers under a fire, glowing a dull red.</summary>
    public Material Embers { get; } = new(new Color(0.5f, 0.12f, 0.04f), "embers") { Surface = SurfaceKind.Stone, EmissionColor = new Color(0.55f, 0.12f, 0.02f) };

    public Material Wax { get; } = new(new Color(0.85f, 0.8f, 0.68f), "wax") { EmissionColor = new Color(0.12f, 0.09f, 0.05f) };

    public Material Soot { get; } = new(new Color(0.07f, 0.06f, 0.06f), "soot") { Surface = SurfaceKind.Stone };

    // The details over walls and floors are see-through: an alpha just under 1 draws them after what they lie on.
    public Material Cracks { get; } = new(new Color(0.5f, 0.48f, 0.45f, 0.99f), "cracks") { Surface = SurfaceKind.Cracks };

    public Material Grime { get; } = new(new Color(0.42f, 0.36f, 0.28f, 0.99f), "grime") { Surface = SurfaceKind.Grime };

    /// <summary>Old blood, dried nearly black.</summary>
    public Material OldBlood { get; } = new(new Color(0.42f, 0.05f, 0.03f, 0.99f), "old blood") { Surface = SurfaceKind.Grime };

    /// <summary>Cobweb threads: dusty grey, catching a little light.</summary>
    public Material Cobweb { get; } = new(new Color(0.55f, 0.55f, 0.52f), "cobweb") { EmissionColor = new Color(0.06f, 0.06f, 0.06f) };

    /// <summary>Where the wallpaper is torn away: the plaster under it.</summary>
    public Material TornWallpaper { get; } = new(new Color(0.55f, 0.5f, 0.42f, 0.99f), "torn wallpaper") { Surface = SurfaceKind.TornWallpaper };

    /// <summary>Pictures keep their own colours (white leaves them as painted).</summary>
    public Material ChildDrawing { get; } = new(new Color(1f, 1f, 1f), "child's drawing") { Surface = SurfaceKind.ChildDrawing };

    public Material OilPainting { get; } = new(new Color(1f, 1f, 1f), "oil painting") { Surface = SurfaceKind.Painting };

    public Material LampGlow { get; } = new(new Color(1f, 0.85f, 0.55f), "lamp glow") { EmissionColor = new Color(1f, 0.8f, 0.45f) };
    public Material Grass { get; } = new(new Color(0.16f, 0.26f, 0.12f), "grass") { Surface = SurfaceKind.Grass };
    public Material Fence { get; } = new(new Color(0.38f, 0.30f, 0.22f), "fence") { Surface = SurfaceKind.Wood };
    public Material Skin { get; } = new(new Color(0.80f, 0.62f, 0.50f), "skin");
    /// <summary>The hint's marker: see-through, so that the thing it marks shows through it.</summary>
    public Material Marker { get; } = new(new Color(0.3f, 1f, 0.5f, 0.35f), "hint marker") { EmissionColor = new Color(0.1f, 0.45f, 0.2f) };
}
