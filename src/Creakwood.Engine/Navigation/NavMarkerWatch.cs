using Creakwood.Engine.Core;
using NetTopologySuite.Geometries;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// Reads the floor and obstacle markers for a bake, and keeps track of which of them changed since the last read:
/// the markers say when they start or stop taking part, and a <see cref="TransformWatch"/> on their transforms says
/// which objects moved (themselves or through a parent), were parented anew, or had a collider, a renderer or a
/// marker setting change. A rebake after a door swing so reads that door alone, whatever the size of the house.
/// </summary>
/// <remarks>
/// Every marker is read again, in creation order as before, at a scene load, after a marker came or went, and when
/// a change cannot be taken in place: a footprint that appears or vanishes, an obstacle that starts or stops moving.
/// Main thread only.
/// </remarks>
internal sealed class NavMarkerWatch
{
    private readonly EngineRuntime _runtime;
    private readonly TransformWatch _watch = new();
    private readonly List<NavWalkable> _floors = new();
    private readonly List<NavObstacle> _obstacles = new();
    private bool _cameOrWent = true;
    private int _collect;

    public NavMarkerWatch(EngineRuntime runtime) => _runtime = runtime;

    public void Came(Component marker)
    {
        _watch.Add(marker.Transform);
        _cameOrWent = true;
    }

    public void Went(Component marker)
    {
        _watch.Remove(marker.Transform);
        _cameOrWent = true;
    }

    /// <summary>The bake's input as the markers stand now; <paramref name="everything"/> reads every marker again.</summary>
    public NavMeshBaker.BakeInput Read(float agentRadius, FootprintCache prints, NavMeshBaker.BakeInput? last, bool everything)
    {
        NavMeshBaker.BakeInput? input = null;
        if (!everything && !_cameOrWent && last != null) input = ChangedOnly(agentRadius, prints, last);
        input ??= All(agentRadius, prints, last);
        _watch.ClearChanged();
        return input;
    }

    private NavMeshBaker.BakeInput All(float agentRadius, FootprintCache prints, NavMeshBaker.BakeInput? last)
    {
        _collect++;
        _runtime.FindObjectsOfType(_floors);
        _runtime.FindObjectsOfType(_obstacles);
        var input = NavMeshBaker.Collect(_floors, _obstacles, agentRadius, prints, last, _collect);
        _floors.Clear();
        _obstacles.Clear();
        _cameOrWent = false;
        return input;
    }

    /// <summary>
    /// The last input with the footprints of the changed markers put in their places (a list is copied only when one
    /// of its footprints changed; the doors' list, kept in chunks, copies only the chunks of the doors that moved), or
    /// null when a change needs every marker read again.
    /// </summary>
    private NavMeshBaker.BakeInput? ChangedOnly(float agentRadius, FootprintCache prints, NavMeshBaker.BakeInput last)
    {
        var floors = last.Floors;
        var obstacles = last.Obstacles;
        var moving = last.Moving;
        CellList<Geometry>.Editor? movingEdit = null;
        var movingChanged = new List<int>();
        var changed = _watch.Changed;
        for (int i = 0; i < changed.Count; i++)
        {
            var o = changed[i].SceneObject;
            for (int c = 0; c < o.ComponentCount; c++)
            {
                switch (o.ComponentAt(c))
                {
                    case NavWalkable f when f.IsActiveAndEnabled:
                        if (prints.Of(f) is not { } print || Place(f.Print) is not { } floorSlot) return null;
                        if (!NavMeshBaker.SameFloor(floors[floorSlot], print)) Copied(ref floors, last.Floors)[floorSlot] = print;
                        break;
                    case NavObstacle ob when ob.IsActiveAndEnabled:
                        if (prints.Of(ob) is not { } outline || Place(ob.Print) is not { } slot || ob.Print!.InMoving != ob.Moves) return null;
                        if (ob.Moves)
                        {
                            if (ReferenceEquals(movingEdit != null ? movingEdit[slot] : moving[slot], outline.Outline)) break;
                            movingEdit ??= (last.Moving as CellList<Geometry> ?? CellList<Geometry>.Of(last.Moving)).Edit();
                            movingEdit[slot] = outline.Outline;
                            movingChanged.Add(slot);
                        }
                        else if (!ReferenceEquals(obstacles[slot], outline.Outline)) Copied(ref obstacles, last.Obstacles)[slot] = outline.Outline;
                        break;
                }
            }
        }
        if (movingEdit != null) moving = movingEdit.Done();
        return new NavMeshBaker.BakeInput(floors, obstacles, moving, agentRadius) { MovingChanged = movingChanged, MovingBefore = last.Moving };
    }

    /// <summary>The marker's place in the last read's lists, if the last full read placed it.</summary>
    private int? Place(FootprintCache.Entry? entry) => entry != null && entry.SlotCollect == _collect ? entry.Slot : null;

    /// <summary>The list to write into: a copy of the last input's, made at the first change.</summary>
    private static List<T> Copied<T>(ref List<T> current, List<T> lastList)
    {
        if (ReferenceEquals(current, lastList)) current = new List<T>(lastList);
        return current;
    }
}
