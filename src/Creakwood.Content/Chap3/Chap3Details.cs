/*
 * Hangs fixed wear under one group of the house, each piece placed by hand against the walls,
 * floors and corners of the room grid.
 */
using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Chap3;

/// <summary>The chapter 3 house's wear: cracks, grime, old blood, cobwebs, a painting and chains, clear of the chain's
/// objects, fires and marks.</summary>
internal static class Chap3Details
{
    /// <summary>
    /// The way a piece faces, out from its surface into the room; north is negative Z.
    /// </summary>
    private static readonly Vector3 East = Vector3.UnitX, West = -Vector3.UnitX, South = Vector3.UnitZ, North = -Vector3.UnitZ, Up = Vector3.UnitY;

    public static void Build(HouseKit kit, Transform house)
    {
        var g = kit.Group("Details", house).Transform;
        kit.Cracks("Bedroom cracks", g, new Vector3(0.1f, 2.1f, 4f), East, 1.1f, 15f);
        kit.Cobweb("Bedroom cobweb", g, new Vector3(0.1f, 3f, 0.1f), South, cornerOnLeft: true);
        // The wall is at z = 6, so 5.9 is on the hall's side; its doorway spans x 8.4 to 9.6,
        // which 10.6 clears.
        kit.TornPaper("Hall torn paper", g, new Vector3(10.6f, 1.5f, 5.9f), North);
        kit.Stain("Kitchen grime", g, new Vector3(17.9f, 1.6f, 4.6f), West, 1.4f, 1f);
        kit.Stain("Kennel old blood", g, new Vector3(2.5f, 0f, 10f), Up, 1.2f, 0.9f, blood: true);
        kit.Chain("Cellar chain", g, new Vector3(15.5f, 2.98f, 16.5f), 0.8f);
        // To someone facing this south wall, the corner at x = 18 is on the left.
        kit.Cobweb("Cellar cobweb", g, new Vector3(17.9f, 3f, 17.9f), North, cornerOnLeft: true);
        kit.Stain("Cellar wet floor", g, new Vector3(15f, 0f, 14.5f), Up, 1.6f, 1.2f);
        kit.Painting("Study painting", g, new Vector3(20f, 1.7f, 17.9f), North);
        kit.Chain("Workshop chain", g, new Vector3(0.16f, 2.4f, 17f), 1.3f);
    }
}
