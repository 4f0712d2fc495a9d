using Creakwood.Engine.Core;

namespace Creakwood.Content.Levels;

/// <summary>
/// Chapter 2's hint targets, entries 17 and on of the hint list (entry 17 stands on the first glow button not yet
/// pressed). The hint shows entry key stage + offset; the offset starts at 11 and moves as the chapter goes (12 after the glow room, 13 once door 11 is open; 15, 16, 17, 18 through
/// the first visit to the cage and 21 after its door breaks; 8 more for the second visit, 14 more for the third), so
/// each entry is the thing to find at the step that reads it. Entry 21 is the golden key copy in play: the game puts
/// the copy each visit brings back there.
/// </summary>
internal static class Chapter2Hints
{
    public const int First = 17;

    public static IReadOnlyList<SceneObject> Targets(LevelsParts parts)
    {
        var doors = parts.Doors;
        var copies = parts.GoldenKeyCopies;
        var byEntry = new Dictionary<int, SceneObject>
        {
            [17] = parts.Chapter2HintTargets[0],
            [18] = parts.Chapter2HintTargets[1],
            [19] = parts.Chapter2HintTargets[2],
            [20] = doors[DoorIndex.StoreToSleeperRoom],
            [21] = copies[0],
            [22] = doors[DoorIndex.GoldRoomToBabyRoom],
        };
        // The visits to the cage: entries from 23, 37 and 57 on.
        int[] visitStarts = { 23, 37, 57 };
        for (int v = 0; v < 3; v++)
        {
            int at = visitStarts[v];
            var switches = parts.GlowSwitchSets[v];
            byEntry[at] = switches[0];
            byEntry[at + 1] = parts.JailDoors[v];
            byEntry[at + 2] = switches[2];
            byEntry[at + 3] = parts.JailBars[v];
            for (int k = 4; k <= 6; k++) byEntry[at + k] = copies[v + 1];
            byEntry[at + 7] = doors[DoorIndex.GoldRoomToBabyRoom];
        }
        var list = new List<SceneObject>();
        for (int entry = First; entry <= byEntry.Keys.Max(); entry++) list.Add(byEntry.TryGetValue(entry, out var o) ? o : parts.GoalCube);
        return list;
    }
}
