/*
 * Places chapter 3's loose furniture and lamps in one pass, under a "Furniture" and a "Lamps"
 * group. Positions are fixed coordinates in the house, with y as the height. Most pieces are only
 * scenery, but the note, the store shelf, the workbench and the old switches are also stored in
 * the shared parts, so this has to run before Chap3Wiring.Wire.
 */
using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Engine.Core;

namespace Creakwood.Content.Chap3;

/// <summary>The furniture and the few weak lamps of chapter 3's rooms: the house is dark, the torch shows the way.</summary>
internal static class Chap3Rooms
{
    public static void Build(HouseKit kit, Chap3Parts parts, Transform root)
    {
        var p = kit.Palette;
        var f = kit.Group("Furniture", root).Transform;
        kit.Bed("Bed", f, new Vector3(1.2f, 0f, 1.6f));
        kit.Table("Bedside table", f, new Vector3(2.4f, 0f, 0.6f), 0.6f, 0.5f);
        // Lies at the bedside table's x and z, so the table, the note and the bedside lamp have to
        // be moved together.
        var note = kit.Block("Bedside note", f, new Vector3(2.4f, 0.8f, 0.6f), new Vector3(0.2f, 0.01f, 0.28f), p.Paper, solid: false, isStatic: false);
        parts.Devices[Chap3DeviceIndex.BedsideNote] = note;
        kit.Shelf("Bedroom shelf", f, new Vector3(5.6f, 0f, 5.2f), 1f, 90f);

        kit.Counter("Kitchen counter", f, new Vector3(16f, 0f, 0.5f), 3f);
        // Chap3SetPieces lays the fourth fire's cloth over this table at the same x and z, 0.85
        // up; move one and the other must follow.
        kit.Table("Kitchen table", f, new Vector3(15f, 0f, 3.2f), 1.4f, 0.8f);
        kit.Chair("Kitchen chair", f, new Vector3(15f, 0f, 4.1f));
        kit.Stool("Kitchen stool", f, new Vector3(13.2f, 0f, 1.4f));

        kit.Shelf("Corridor shelf", f, new Vector3(11.6f, 0f, 11f), 1f, -90f);
        // Three old light switches by the hall door (the start-up hides two of them).
        for (int i = 0; i < 3; i++)
        {
            // The step of 0.18 against a width of 0.1 leaves gaps of 0.08: the switches stand at x
            // 7.9, 8.08 and 8.26.
            parts.OldSwitches.Add(kit.Block("Old switch " + i, f, new Vector3(7.9f + i * 0.18f, 1.3f, 6.12f), new Vector3(0.1f, 0.14f, 0.03f), p.Brass,
                solid: false, isStatic: false));
        }

        parts.Devices[Chap3DeviceIndex.StoreShelf] = kit.Shelf("Store shelf", f, new Vector3(17.6f, 0f, 8f), 1.4f, -90f);
        kit.Table("Store table", f, new Vector3(15f, 0f, 10.8f), 1.2f, 0.7f);
        kit.Barrel("Store barrel", f, new Vector3(13f, 0f, 11.2f));

        parts.Devices[Chap3DeviceIndex.Workbench] = kit.Table("Workbench", f, new Vector3(3f, 0f, 16.8f), 2.2f, 0.8f);
        kit.Shelf("Workshop shelf", f, new Vector3(0.4f, 0f, 13f), 1.2f, 90f);

        kit.Table("Lighter shelf", f, new Vector3(17.3f, 0f, 17.4f), 0.8f, 0.5f);
        // Scenery only, apart from the barrel trap: these stand near z 17.3, clear of the rolling
        // barrel's path along z 15.
        kit.Barrel("Cellar barrel", f, new Vector3(7f, 0f, 17.3f));
        kit.Barrel("Cellar barrel 2", f, new Vector3(7.7f, 0f, 17.4f));
        kit.Shelf("Study shelf", f, new Vector3(23.6f, 0f, 16f), 1.4f, -90f);
        kit.Chair("Study chair", f, new Vector3(21.8f, 0f, 15.2f), 180f);

        var lamps = kit.Group("Lamps", root).Transform;
        // Ceiling lamps are given with y 0, while wall and table lamps state their own height.
        kit.CeilingLamp("Hall lamp", lamps, new Vector3(9f, 0f, 1.5f), 6f, 0.45f);
        kit.TableLamp("Bedside lamp", lamps, new Vector3(2.6f, 0.79f, 0.5f), 3.5f, 0.5f);
        kit.WallLamp("Kitchen lamp", lamps, new Vector3(17.85f, 2.1f, 3f), 4.5f);
        kit.WallLamp("Store lamp", lamps, new Vector3(12.2f, 2.1f, 7f), 3.5f);
        kit.WallLamp("Workshop lamp", lamps, new Vector3(5.85f, 2.1f, 17f), 4f);
        kit.CeilingLamp("Cellar lamp", lamps, new Vector3(13f, 0f, 15f), 6f, 0.4f);
        // Stands on the study desk, which Chap3SetPieces builds in its final scene.
        kit.TableLamp("Study lamp", lamps, new Vector3(21.1f, 0.79f, 14.2f), 4f, 0.6f);
        kit.WallLamp("Kennel lamp", lamps, new Vector3(0.15f, 2.1f, 7.2f), 4f);
    }
}
