using Creakwood.Engine.Core;
using NetTopologySuite.Geometries;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// Bakes the navigation mesh: the union of the walkable floors shrunk by the agent radius, minus the obstacles grown
/// by it (mitred, so square furniture stays square), cut cell by cell (<see cref="NavTileSet"/>) into constrained
/// Delaunay triangles.
/// </summary>
internal static class NavMeshBaker
{
    /// <summary>
    /// What a bake needs of the scene, read on the main thread; <see cref="Build"/> may then run on any thread.
    /// <paramref name="Moving"/> are the obstacles marked as moving, carved out of the cut cells.
    /// </summary>
    /// <remarks>
    /// After a door swing <paramref name="Moving"/> is kept in chunks (<see cref="CellList{T}"/>): the swing's copy
    /// with the door replaced copies one chunk, not the list of every door of the house.
    /// </remarks>
    internal sealed record BakeInput(List<Footprint> Floors, List<Geometry> Obstacles, IReadOnlyList<Geometry> Moving, float AgentRadius)
    {
        /// <summary>
        /// When known, the places where <see cref="Moving"/> may differ from the list <see cref="MovingBefore"/> (the
        /// same length): a rebake from a set baked of that list looks at these alone, not at every door of the house.
        /// </summary>
        public List<int>? MovingChanged { get; init; }

        public IReadOnlyList<Geometry>? MovingBefore { get; init; }
    }

    /// <summary>
    /// The footprints of the floors and obstacles as they stand now (reads transforms: main thread only). A list whose
    /// footprints are all the very ones of <paramref name="last"/>'s is that list itself, so that a door swing makes no
    /// new list of the house's walls and furniture.
    /// </summary>
    /// <remarks>Each footprint's entry learns its place in the lists, under the number <paramref name="collect"/>.</remarks>
    public static BakeInput Collect(List<NavWalkable> floors, List<NavObstacle> obstacles, float agentRadius, FootprintCache prints, BakeInput? last, int collect)
    {
        var floorPrints = new SameAsLast<Footprint>(last?.Floors);
        foreach (var f in floors)
        {
            if (!f.Enabled || prints.Of(f) is not { } fp) continue;
            Place(f.Print!, floorPrints.Count, false, collect);
            floorPrints.Add(fp);
        }
        var obstaclePrints = new SameAsLast<Geometry>(last?.Obstacles);
        var movingPrints = new SameAsLast<Geometry>(last?.Moving as List<Geometry>);
        foreach (var o in obstacles)
        {
            if (!o.Enabled || prints.Of(o) is not { } fp) continue;
            Place(o.Print!, o.Moves ? movingPrints.Count : obstaclePrints.Count, o.Moves, collect);
            if (o.Moves) movingPrints.Add(fp.Outline);
            else obstaclePrints.Add(fp.Outline);
        }
        return new BakeInput(floorPrints.Result(), obstaclePrints.Result(), movingPrints.Result(), agentRadius);
    }

    private static void Place(FootprintCache.Entry entry, int slot, bool moving, int collect)
    {
        entry.Slot = slot;
        entry.InMoving = moving;
        entry.SlotCollect = collect;
    }

    /// <summary>
    /// A list being filled that stays the last bake's list while each item added is the very item it had at that
    /// place, and is made only at the first difference.
    /// </summary>
    private struct SameAsLast<T>
    {
        private readonly List<T>? _last;
        private List<T>? _made;
        private int _count;

        public SameAsLast(List<T>? last)
        {
            _last = last;
            _made = null;
            _count = 0;
        }

        public void Add(T item)
        {
            if (_made == null && _last != null && _count < _last.Count && Same(_last[_count], item))
            {
                _count++;
                return;
            }
            if (_made == null)
            {
                _made = new List<T>(Math.Max(_count + 1, _last?.Count ?? 0));
                for (int i = 0; i < _count; i++) _made.Add(_last![i]);
            }
            _made.Add(item);
            _count++;
        }

        public readonly int Count => _count;

        public readonly List<T> Result() =>
            _made ?? (_last != null && _count == _last.Count ? _last : _last?.GetRange(0, _count) ?? new List<T>());

        private static bool Same(T a, T b) => a switch
        {
            Footprint fa when b is Footprint fb => SameFloor(fa, fb),
            _ => ReferenceEquals(a, b),
        };
    }

    /// <summary>The same floor footprint as a list of the last bake holds: the very outline, at the same heights.</summary>
    public static bool SameFloor(Footprint a, Footprint b) => ReferenceEquals(a.Outline, b.Outline) && a.Bottom == b.Bottom && a.Top == b.Top;

    /// <summary>The geometry work of a bake: touches no scene object, so it can run off the main thread.</summary>
    public static NavMeshData Build(BakeInput input) => NavTileSet.Build(input).NewMesh();

    /// <summary>
    /// Bakes a small fixed house on a worker thread and throws the mesh away: the geometry library's code is compiled
    /// and its types set up while the main thread builds the first scene, which then bakes without that wait.
    /// </summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        var factory = new GeometryFactory();
        Footprint Rect(double x0, double z0, double x1, double z1) => new(factory.ToGeometry(new Envelope(x0, x1, z0, z1)), -0.1f, 0f);
        var floors = new List<Footprint> { Rect(0, 0, 6, 4), Rect(6, 1, 9, 3), Rect(9, 0, 13, 4) };
        var obstacles = new List<Geometry> { Rect(2, 1, 3, 2).Outline, Rect(10, 2, 11, 3).Outline };
        Build(new BakeInput(floors, obstacles, new List<Geometry> { Rect(4, 2.5, 5.2, 2.6).Outline }, 0.4f));
    });
}
