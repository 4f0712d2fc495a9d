using System.Numerics;
using Creakwood.Engine.Core;
using NetTopologySuite.Geometries;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// The footprints of the last bake by object, kept while an object neither moves nor changes its bounds: a rebake
/// after a door swing outlines only the door again, and hands the other footprints on as the same geometry, which
/// the cells compare first. Each marker holds its own entry, so reading an unchanged obstacle costs no lookup. Main
/// thread only.
/// </summary>
internal sealed class FootprintCache
{
    /// <summary>One object's footprint as last read, held by its marker.</summary>
    internal sealed class Entry
    {
        public FootprintCache? Cache;
        public int Generation;
        public Matrix4x4 World;
        public Vector3 Min, Max;
        public Footprint? Print;

        /// <summary>Where <see cref="Print"/> stands in the input of the collect numbered <see cref="SlotCollect"/>, and in which list.</summary>
        public int Slot;
        public int SlotCollect;
        public bool InMoving;

        /// <summary>The object's transform and its parents, with the versions they had when <see cref="World"/> was read.</summary>
        public Transform[] Chain = Array.Empty<Transform>();
        public int[] Versions = Array.Empty<int>();

        /// <summary>Whether no transform on the way to the root changed or was parented anew since the world was read.</summary>
        public bool SameChain(Transform t)
        {
            int i = 0;
            for (var x = t; x != null; x = x.Parent, i++)
            {
                if (i >= Chain.Length || !ReferenceEquals(Chain[i], x) || Versions[i] != x.Version) return false;
            }
            return i == Chain.Length;
        }

        public void KeepChain(Transform t)
        {
            int depth = 0;
            for (var x = t; x != null; x = x.Parent) depth++;
            if (Chain.Length != depth)
            {
                Chain = new Transform[depth];
                Versions = new int[depth];
            }
            int i = 0;
            for (var x = t; x != null; x = x.Parent, i++)
            {
                Chain[i] = x;
                Versions[i] = x.Version;
            }
        }
    }

    private readonly GeometryFactory _factory = new();
    private int _generation;

    public Footprint? Of(NavWalkable floor) => Of(floor.SceneObject, ref floor.Print);

    public Footprint? Of(NavObstacle obstacle) => Of(obstacle.SceneObject, ref obstacle.Print);

    private Footprint? Of(SceneObject o, ref Entry? held)
    {
        if (!Footprint.LocalBox(o, out var min, out var max)) return null;
        var t = o.Transform;
        if (held is not { } entry || !ReferenceEquals(entry.Cache, this) || entry.Generation != _generation)
        {
            entry = new Entry { Cache = this, Generation = _generation };
            held = entry;
        }
        else if (entry.Min == min && entry.Max == max && entry.SameChain(t))
        {
            // Nothing on the way to the root was touched: the house's walls and furniture cost no matrix at a door swing.
            return entry.Print;
        }
        var world = t.LocalToWorld;
        entry.KeepChain(t);
        if (entry.Print != null && entry.World == world && entry.Min == min && entry.Max == max) return entry.Print;
        entry.World = world;
        entry.Min = min;
        entry.Max = max;
        entry.Print = Footprint.Of(world, min, max, _factory);
        return entry.Print;
    }

    /// <summary>Forgets every footprint: the next bake (a scene's load) outlines every object anew.</summary>
    public void Clear() => _generation++;
}
