/*
 * Paints the metal, cloth, pottery and grass details that Paint selects by surface kind. Each
 * starts from a base that already tiles, either flattened noise or a fine check, and adds marks
 * that keep the edges matching: wrapped lines, full-width rows or tiling noise. The caller unloads
 * the returned image; the masks and overlays are unloaded here.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Rendering.Surfaces;

internal static partial class SurfacePainter
{
    /// <summary>Worn iron: fine mottling, rust patches and a few bright scratches.</summary>
    private static Image Metal(Random rng)
    {
        var img = SeamlessNoise.Perlin(S, S, 16f, 51);
        // Negative contrast pulls the noise towards mid grey, so the material's own colour
        // dominates; raylib squares the factor, so -50 keeps a quarter of the variation.
        ImageColorContrast(ref img, -50f);
        var rust = Blotches(53, 4f, 60f, -40);
        Stain(ref img, rust, new Color(150, 84, 44, 170));
        UnloadImage(rust);
        for (int i = 0; i < 6; i++)
        {
            int x = rng.Next(S), y = rng.Next(S);
            WrapLine(ref img, x, y, x + rng.Next(-20, 21), y + rng.Next(-6, 7), Grey(168));
        }
        return img;
    }

    /// <summary>Woven cloth: a two-thread weave with slubs and faded patches.</summary>
    private static Image Fabric(Random rng)
    {
        // The check repeats every 4 pixels, which divides S, so it tiles without folding.
        var img = GenImageChecked(S, S, 2, 2, Grey(140), Grey(116));
        for (int i = 0; i < 10; i++)
        {
            int y = rng.Next(S);
            ImageDrawRectangle(ref img, 0, y, S, 1, Grey(rng.Next(104, 150)));
        }
        var fade = SeamlessNoise.Perlin(S, S, 4f, 61);
        ImageColorContrast(ref fade, -40f);
        Over(ref img, fade, Grey(255, 90));
        UnloadImage(fade);
        return img;
    }

    /// <summary>Glazed pottery: smooth, with a crackle of fine dark lines.</summary>
    private static Image Ceramic(Random rng)
    {
        _ = rng;
        var img = SeamlessNoise.Perlin(S, S, 3f, 71);
        ImageColorContrast(ref img, -75f);
        var crackle = SeamlessNoise.Cellular(S, S, 24);
        ImageColorContrast(ref crackle, 60f);
        // Cellular noise is dark at cell centres and brighter away from them, so the stain gathers
        // along the borders between cells.
        Stain(ref img, crackle, new Color(70, 60, 50, 60));
        UnloadImage(crackle);
        return img;
    }

    /// <summary>Rough grass: mottled green with short blades.</summary>
    private static Image Grass(Random rng)
    {
        var img = SeamlessNoise.Perlin(S, S, 8f, 81);
        ImageColorContrast(ref img, -30f);
        for (int i = 0; i < 220; i++)
        {
            int x = rng.Next(S), y = rng.Next(S);
            // Image y grows downwards, so subtracting makes blades rise 2 to 5 pixels. Only greys
            // are drawn; the green has to come from the material's colour.
            WrapLine(ref img, x, y, x + rng.Next(-2, 3), y - rng.Next(2, 6), rng.Next(2) == 0 ? Grey(160) : Grey(92));
        }
        return img;
    }
}
