/*
 * Lays wear and decoration over the rooms of the house. Build makes one group and hands it to the
 * room methods, which place their pieces in it through the kit; their order does not matter, as
 * none uses another's result. A position and a facing decide where each wall or floor piece lies,
 * and the facing points away from the surface into the room. No piece is stored in the level's
 * parts, so the wiring does not reach them.
 */
using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Levels;

/// <summary>
/// What each room of the house has been through: cracked and torn walls, grime, old blood, cobwebs in the corners,
/// a dark painting in the corridor, the child's drawings in the nursery, chains in the jail and the cellar. All of it
/// lies flat on walls and floors, clear of every object and cue of the chains.
/// </summary>
internal static class HouseDetails
{
    /// <summary>
    /// z grows to the south, so North is minus z. These are facings, not sides of a room: a piece
    /// on the wall at the high z end takes North, one on a floor takes Up.
    /// </summary>
    private static readonly Vector3 East = Vector3.UnitX, West = -Vector3.UnitX, South = Vector3.UnitZ, North = -Vector3.UnitZ, Up = Vector3.UnitY;

    public static void Build(HouseKit kit, Transform common)
    {
        // The parent is the common house and not a chapter's set, so switching a chapter off
        // leaves the details in place.
        var g = kit.Group("Details", common).Transform;
        Bedroom(kit, g);
        CorridorAndJail(kit, g);
        HallAndKitchen(kit, g);
        CellarAndCage(kit, g);
        Wing(kit, g);
    }

    private static void Bedroom(HouseKit kit, Transform g)
    {
        kit.Cracks("Bedroom cracks", g, new Vector3(2.3f, 2.1f, 5.9f), North, 1.1f);
        kit.TornPaper("Bedroom torn paper", g, new Vector3(0.1f, 1.8f, 0.9f), East);
        // The corner is left or right as seen by someone looking at the wall. This wall faces
        // North, so the viewer looks south with high x on the left, and x 5.9 is the left corner.
        // The high x corner of a wall facing South takes false, as in the corridor.
        kit.Cobweb("Bedroom cobweb", g, new Vector3(5.9f, 3f, 5.9f), North, cornerOnLeft: true);
        kit.Stain("Bedroom floor stain", g, new Vector3(4.8f, 0f, 4.4f), Up, 1.2f, 0.9f);
    }

    private static void CorridorAndJail(HouseKit kit, Transform g)
    {
        kit.TornPaper("Corridor torn paper", g, new Vector3(8.5f, 1.4f, 1.9f), South);
        kit.Painting("Corridor painting", g, new Vector3(15.8f, 1.65f, 1.9f), South);
        kit.Cracks("Corridor cracks", g, new Vector3(21f, 2.2f, 1.9f), South, 1f, 30f);
        kit.Cobweb("Corridor cobweb", g, new Vector3(23.9f, 3f, 1.9f), South, cornerOnLeft: false);

        kit.Chain("Jail chain 1", g, new Vector3(7.16f, 2.5f, 8.6f), 1.5f);
        kit.Chain("Jail chain 2", g, new Vector3(7.16f, 2.5f, 9.2f), 1.1f);
        kit.Stain("Jail old blood", g, new Vector3(8.4f, 0f, 8.9f), Up, 1f, 0.8f, blood: true);
        kit.Cobweb("Jail cobweb", g, new Vector3(12.9f, 3f, 9.9f), North, cornerOnLeft: true);
    }

    private static void HallAndKitchen(HouseKit kit, Transform g)
    {
        kit.Cracks("Hall cracks", g, new Vector3(15.2f, 2.2f, 15.9f), North, 1f);
        // Lies on the floor by the fireplace, whose sound LevelsAudio puts at x 13.8, z 12; move
        // the two together.
        kit.Stain("Hall ash", g, new Vector3(14.2f, 0f, 12f), Up, 0.7f, 1.4f);
        kit.Cobweb("Hall cobweb", g, new Vector3(13.1f, 3f, 4.3f), East, cornerOnLeft: false);
        kit.Stain("Kitchen grime", g, new Vector3(16f, 1.7f, 23.9f), North, 2f, 1.1f);
        kit.Stain("Kitchen floor stain", g, new Vector3(20f, 0f, 18.2f), Up, 1.5f, 1f);
    }

    private static void CellarAndCage(HouseKit kit, Transform g)
    {
        // High enough to walk under.
        kit.Chain("Cellar chain 1", g, new Vector3(-7.5f, 2.98f, 19f), 0.8f);
        kit.Chain("Cellar chain 2", g, new Vector3(-3f, 2.98f, 17.5f), 0.7f);
        kit.Chain("Cellar wall chain", g, new Vector3(-7.6f, 2.2f, 23.86f), 1.6f);
        kit.Cobweb("Cellar cobweb", g, new Vector3(-9.9f, 3f, 14.1f), South, cornerOnLeft: true);
        kit.Stain("Cellar wet floor", g, new Vector3(-5f, 0f, 19f), Up, 2f, 1.5f);
        kit.Stain("Cage old blood", g, new Vector3(-14.5f, 0f, 17.2f), Up, 1.2f, 1f, blood: true);
    }

    private static void Wing(HouseKit kit, Transform g)
    {
        // The drawings hang on three walls, x 33.9 facing West, z 23.9 facing North and x 24.1
        // facing East, at heights of 1.1 to 1.3, lower than the paintings at 1.65 and 1.7.
        kit.Drawing("Nursery drawing 1", g, new Vector3(33.9f, 1.25f, 16.7f), West, 4f);
        kit.Drawing("Nursery drawing 2", g, new Vector3(33.9f, 1.1f, 17.4f), West, -7f);
        kit.Drawing("Nursery drawing 3", g, new Vector3(31f, 1.3f, 23.9f), North, 3f);
        kit.Drawing("Nursery drawing 4", g, new Vector3(32.1f, 1.15f, 23.9f), North, -5f);
        kit.Drawing("Nursery drawing 5", g, new Vector3(24.1f, 1.2f, 18.6f), East, 6f);
        kit.Cobweb("Nursery cobweb", g, new Vector3(24.1f, 3f, 16.1f), East, cornerOnLeft: false);
        kit.Painting("Glow room painting", g, new Vector3(32f, 1.7f, 4.3f), South);
        kit.Stain("Sleeper's old blood", g, new Vector3(44.5f, 0f, 13.5f), Up, 1.3f, 1f, blood: true);
        kit.Cracks("Sleeper's cracks", g, new Vector3(45.5f, 2.2f, 10.1f), South, 1.2f, -20f);
        kit.Cobweb("Baby's room cobweb", g, new Vector3(47.9f, 3f, 23.9f), North, cornerOnLeft: true);
        kit.Stain("Store grime", g, new Vector3(44f, 0f, 6.5f), Up, 1.6f, 1.2f);
    }
}
