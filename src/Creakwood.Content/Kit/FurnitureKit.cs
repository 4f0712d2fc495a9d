/*
 * Builds household furniture out of primitive blocks, hung under one group object that goes back
 * to the caller. A builder first calls Placed, which sets the group's position and yaw, then adds
 * parts through HouseKit.Block, measured in metres from the group's origin at floor level. Parts
 * left solid get a collider and join the kit's Obstacles list, since their undersides lie below
 * HouseKit.ObstacleReach; parts passed solid: false are only drawn. The class keeps no state of
 * its own, and its materials come from the kit's palette.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Kit;

/// <summary>
/// Furniture built from boxes: each piece's main block is solid, static and an obstacle to walkers; its other parts
/// (legs, rails, books, blankets) are static decoration without colliders, merged with the house per material.
/// </summary>
public static class FurnitureKit
{
    /// <summary>
    /// The front is local -Z, where the drawer sits. Width and depth must stay above 0.14, because
    /// the aprons are cut 0.14 shorter than the top.
    /// </summary>
    public static SceneObject Table(this HouseKit kit, string name, Transform? parent, Vector3 at, float width = 1.4f, float depth = 0.8f, float yaw = 0f)
    {
        var g = Placed(kit, name, parent, at, yaw);
        var m = kit.Palette.Furniture;
        var dark = kit.Palette.FrameWood;
        kit.Block("top", g.Transform, new Vector3(0f, 0.76f, 0f), new Vector3(width, 0.06f, depth), m);
        kit.Block("top edge", g.Transform, new Vector3(0f, 0.725f, 0f), new Vector3(width - 0.03f, 0.02f, depth - 0.03f), dark, solid: false);
        // Leg centres sit 0.06 in from the top's edge: a width of 1.4 gives lx = 0.64, so a leg
        // ends at 0.675 and its wider foot at 0.685, both under the top's 0.7.
        float lx = width / 2f - 0.06f, lz = depth / 2f - 0.06f;
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -lx : lx, z = i < 2 ? -lz : lz;
            kit.Block("leg " + i, g.Transform, new Vector3(x, 0.365f, z), new Vector3(0.07f, 0.73f, 0.07f), m, solid: false);
            kit.Block("foot " + i, g.Transform, new Vector3(x, 0.03f, z), new Vector3(0.09f, 0.06f, 0.09f), dark, solid: false);
        }
        // The apron under the top, with a drawer in one long side.
        kit.Block("apron front", g.Transform, new Vector3(0f, 0.64f, -lz), new Vector3(width - 0.14f, 0.12f, 0.03f), dark, solid: false);
        kit.Block("apron back", g.Transform, new Vector3(0f, 0.64f, lz), new Vector3(width - 0.14f, 0.12f, 0.03f), dark, solid: false);
        kit.Block("apron left", g.Transform, new Vector3(-lx, 0.64f, 0f), new Vector3(0.03f, 0.12f, depth - 0.14f), dark, solid: false);
        kit.Block("apron right", g.Transform, new Vector3(lx, 0.64f, 0f), new Vector3(0.03f, 0.12f, depth - 0.14f), dark, solid: false);
        // Each layer stands further out so that no faces coincide: with lz = 0.34 the fronts of
        // apron, drawer and knob lie at -0.355, -0.365 and -0.39, still under the top's edge at
        // -0.4.
        kit.Block("drawer", g.Transform, new Vector3(0f, 0.64f, -lz - 0.01f), new Vector3(MathF.Min(0.5f, width * 0.35f), 0.09f, 0.03f), m, solid: false);
        kit.Block("drawer knob", g.Transform, new Vector3(0f, 0.64f, -lz - 0.035f), new Vector3(0.03f, 0.03f, 0.03f), kit.Palette.Brass, solid: false);
        return g;
    }

    /// <summary>
    /// The sitter faces local -Z, as the back stands at z = 0.22. Seat and back are both solid, and
    /// the back's underside at 0.93 is below ObstacleReach, so one chair adds two obstacles.
    /// </summary>
    public static SceneObject Chair(this HouseKit kit, string name, Transform? parent, Vector3 at, float yaw = 0f)
    {
        var g = Placed(kit, name, parent, at, yaw);
        var m = kit.Palette.Furniture;
        var dark = kit.Palette.FrameWood;
        kit.Block("seat", g.Transform, new Vector3(0f, 0.45f, 0f), new Vector3(0.48f, 0.06f, 0.48f), m);
        kit.Block("back", g.Transform, new Vector3(0f, 0.98f, 0.22f), new Vector3(0.48f, 0.1f, 0.05f), m);
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.2f : 0.2f, z = i < 2 ? -0.2f : 0.2f;
            kit.Block("leg " + i, g.Transform, new Vector3(x, 0.21f, z), new Vector3(0.05f, 0.42f, 0.05f), dark, solid: false);
        }
        kit.Block("back post left", g.Transform, new Vector3(-0.215f, 0.74f, 0.22f), new Vector3(0.05f, 0.56f, 0.05f), dark, solid: false);
        kit.Block("back post right", g.Transform, new Vector3(0.215f, 0.74f, 0.22f), new Vector3(0.05f, 0.56f, 0.05f), dark, solid: false);
        for (int i = 0; i < 3; i++)
        {
            kit.Block("spindle " + i, g.Transform, new Vector3(-0.1f + 0.1f * i, 0.7f, 0.22f), new Vector3(0.03f, 0.46f, 0.03f), dark, solid: false);
        }
        kit.Block("stretcher", g.Transform, new Vector3(0f, 0.15f, 0f), new Vector3(0.4f, 0.03f, 0.03f), dark, solid: false);
        return g;
    }

    /// <summary>
    /// The head is at local -Z and the length runs along Z. Frame and headboard are the solid
    /// parts; the footboard and posts have no collider.
    /// </summary>
    public static SceneObject Bed(this HouseKit kit, string name, Transform? parent, Vector3 at, float yaw = 0f)
    {
        var g = Placed(kit, name, parent, at, yaw);
        var p = kit.Palette;
        kit.Block("frame", g.Transform, new Vector3(0f, 0.25f, 0f), new Vector3(1.0f, 0.5f, 2.0f), p.Furniture);
        kit.Block("mattress", g.Transform, new Vector3(0f, 0.55f, 0.05f), new Vector3(0.95f, 0.12f, 1.85f), p.Linen, solid: false);
        kit.Block("pillow", g.Transform, new Vector3(0f, 0.66f, -0.75f), new Vector3(0.6f, 0.1f, 0.3f), p.Linen, solid: false);
        // A blanket over the foot two thirds, hanging down the sides, with the sheet turned over its top edge.
        kit.Block("blanket", g.Transform, new Vector3(0f, 0.5f, 0.33f), new Vector3(1.04f, 0.26f, 1.3f), p.Fabric, solid: false);
        // At 1.045 wide the fold passes the 1.04 blanket by 0.0025 on each side, and its top is
        // 0.015 higher, so the two never share a plane and flicker.
        kit.Block("sheet fold", g.Transform, new Vector3(0f, 0.63f, -0.33f), new Vector3(1.045f, 0.03f, 0.12f), p.Linen, solid: false);
        kit.Block("headboard", g.Transform, new Vector3(0f, 0.7f, -1.0f), new Vector3(1.0f, 1.1f, 0.08f), p.FrameWood);
        kit.Block("headboard rail", g.Transform, new Vector3(0f, 1.22f, -1.0f), new Vector3(1.1f, 0.07f, 0.12f), p.Furniture, solid: false);
        kit.Block("footboard", g.Transform, new Vector3(0f, 0.42f, 1.0f), new Vector3(1.0f, 0.5f, 0.06f), p.FrameWood, solid: false);
        foreach (float x in new[] { -0.52f, 0.52f })
        {
            kit.Block("head post", g.Transform, new Vector3(x, 0.68f, -1.0f), new Vector3(0.08f, 1.36f, 0.08f), p.Furniture, solid: false);
            kit.Block("foot post", g.Transform, new Vector3(x, 0.4f, 1.0f), new Vector3(0.08f, 0.8f, 0.08f), p.Furniture, solid: false);
        }
        return g;
    }

    /// <summary>
    /// The books face local -Z. The body is one full block, not a hollow case, so boards and books
    /// are thin parts set against its front face at z = -0.2.
    /// </summary>
    public static SceneObject Shelf(this HouseKit kit, string name, Transform? parent, Vector3 at, float width = 1.2f, float yaw = 0f)
    {
        var g = Placed(kit, name, parent, at, yaw);
        var m = kit.Palette.Furniture;
        var dark = kit.Palette.FrameWood;
        kit.Block("body", g.Transform, new Vector3(0f, 0.9f, 0f), new Vector3(width, 1.8f, 0.4f), m);
        // The open front: sides, shelf boards and a cornice standing a little proud of the body, books between.
        kit.Block("side left", g.Transform, new Vector3(-width / 2f + 0.025f, 0.9f, -0.21f), new Vector3(0.05f, 1.8f, 0.06f), dark, solid: false);
        kit.Block("side right", g.Transform, new Vector3(width / 2f - 0.025f, 0.9f, -0.21f), new Vector3(0.05f, 1.8f, 0.06f), dark, solid: false);
        kit.Block("cornice", g.Transform, new Vector3(0f, 1.82f, -0.01f), new Vector3(width + 0.06f, 0.06f, 0.46f), dark, solid: false);
        Material[] spines = { kit.Palette.Fabric, kit.Palette.Linen, kit.Palette.CrateWood, kit.Palette.Fabric, kit.Palette.FrameWood };
        for (int level = 0; level < 4; level++)
        {
            float y = 0.08f + level * 0.45f;
            kit.Block("board " + level, g.Transform, new Vector3(0f, y, -0.22f), new Vector3(width - 0.08f, 0.04f, 0.08f), dark, solid: false);
            // The top board, at 1.43, stays empty: the tallest book, 0.36, would end at 1.81,
            // above the body's top at 1.8. Between two boards 0.41 is free.
            if (level == 3) continue;
            float x = -width / 2f + 0.09f;
            // x is the left edge of the next book, and both branches below must advance it or the
            // loop would not end. The widest book is 0.1, so one begun just under the limit still
            // ends 0.02 short of the body's edge. A shelf 0.21 wide or less gets no books.
            for (int b = 0; x < width / 2f - 0.12f; b++)
            {
                float w = 0.05f + 0.025f * ((level + b * 3) % 3);
                // One of four heights from 0.24 to 0.36: level 1, book 0 gives 2 % 4 = 2, so 0.32.
                // Nothing is random, so equal widths give equal shelves.
                float h = 0.24f + 0.04f * ((level * 2 + b) % 4);
                if ((level + b) % 7 == 6)
                {
                    x += 0.08f; // a gap, as a used shelf has
                    continue;
                }
                kit.Block($"book {level}.{b}", g.Transform, new Vector3(x + w / 2f, y + 0.02f + h / 2f, -0.225f), new Vector3(w, h, 0.05f),
                    spines[(level + b) % spines.Length], solid: false);
                x += w + 0.006f;
            }
        }
        return g;
    }

    public static SceneObject Counter(this HouseKit kit, string name, Transform? parent, Vector3 at, float width, float yaw = 0f)
    {
        var g = Placed(kit, name, parent, at, yaw);
        kit.Block("cabinet", g.Transform, new Vector3(0f, 0.45f, 0f), new Vector3(width, 0.9f, 0.6f), kit.Palette.Furniture);
        kit.Block("worktop", g.Transform, new Vector3(0f, 0.92f, 0f), new Vector3(width + 0.04f, 0.04f, 0.64f), kit.Palette.FloorStone, solid: false);
        kit.Block("plinth", g.Transform, new Vector3(0f, 0.05f, 0f), new Vector3(width - 0.04f, 0.1f, 0.62f), kit.Palette.FrameWood, solid: false);
        // Cupboard doors on both long faces, so the counter reads from either side it is seen from.
        int doors = Math.Max(1, (int)MathF.Round(width / 0.6f));
        // About one door per 0.6 m, and at least one, so a narrow counter does not divide by zero
        // here. A width of 2 gives 3 doors of 0.667, centred at -0.667, 0 and 0.667.
        float doorWidth = width / doors;
        for (int i = 0; i < doors; i++)
        {
            float x = -width / 2f + doorWidth * (i + 0.5f);
            // One block right through the cabinet makes the doors of both faces: 0.625 deep
            // against 0.6, it stands out 0.0125 on each. The knob below works the same way at
            // 0.66.
            kit.Block("door " + i, g.Transform, new Vector3(x, 0.5f, 0f), new Vector3(doorWidth - 0.06f, 0.66f, 0.625f), kit.Palette.FrameWood, solid: false);
            kit.Block("knob " + i, g.Transform, new Vector3(x + doorWidth * 0.3f, 0.72f, 0f), new Vector3(0.03f, 0.03f, 0.66f), kit.Palette.Brass, solid: false);
        }
        return g;
    }

    public static SceneObject Stool(this HouseKit kit, string name, Transform? parent, Vector3 at)
    {
        var g = Placed(kit, name, parent, at, 0f);
        kit.Block("seat", g.Transform, new Vector3(0f, 0.6f, 0f), new Vector3(0.4f, 0.05f, 0.4f), kit.Palette.Furniture);
        kit.Block("leg", g.Transform, new Vector3(0f, 0.29f, 0f), new Vector3(0.12f, 0.58f, 0.12f), kit.Palette.FrameWood, solid: false);
        kit.Block("foot", g.Transform, new Vector3(0f, 0.02f, 0f), new Vector3(0.32f, 0.04f, 0.32f), kit.Palette.FrameWood, solid: false);
        kit.Block("foot rest", g.Transform, new Vector3(0f, 0.22f, 0f), new Vector3(0.3f, 0.03f, 0.05f), kit.Palette.FrameWood, solid: false);
        return g;
    }

    public static SceneObject Barrel(this HouseKit kit, string name, Transform? parent, Vector3 at)
    {
        var g = Placed(kit, name, parent, at, 0f);
        // The mesh also decides the collider: for a cylinder, Block adds a capsule of height 1
        // instead of a box.
        kit.Block("staves", g.Transform, new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 1.0f, 0.6f), kit.Palette.CrateWood, mesh: PrimitiveMesh.Cylinder);
        kit.Block("belly", g.Transform, new Vector3(0f, 0.5f, 0f), new Vector3(0.64f, 0.6f, 0.64f), kit.Palette.CrateWood, solid: false, mesh: PrimitiveMesh.Cylinder);
        foreach (float y in new[] { 0.1f, 0.9f })
        {
            // The hoops, 0.62 across, are wider than the staves but narrower than the 0.64 belly,
            // which spans 0.2 to 0.8; they show because they sit below and above it.
            kit.Block("hoop", g.Transform, new Vector3(0f, y, 0f), new Vector3(0.62f, 0.05f, 0.62f), kit.Palette.Iron, solid: false, mesh: PrimitiveMesh.Cylinder);
        }
        kit.Block("lid", g.Transform, new Vector3(0f, 0.995f, 0f), new Vector3(0.54f, 0.02f, 0.54f), kit.Palette.FrameWood, solid: false, mesh: PrimitiveMesh.Cylinder);
        return g;
    }

    /// <summary>
    /// Position and yaw (degrees about Y) go on the group, so parts can be given in unturned local
    /// coordinates. Block checks obstacle height in those coordinates too: a piece raised through
    /// at.Y counts as an obstacle just as it would on the floor.
    /// </summary>
    private static SceneObject Placed(HouseKit kit, string name, Transform? parent, Vector3 at, float yaw)
    {
        var g = kit.Group(name, parent, at);
        g.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return g;
    }
}
