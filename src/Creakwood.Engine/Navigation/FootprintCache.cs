using System.Numerics;
using Creakwood.Engine.Core;
using NetTopologySuite.Geometries;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// The footprints of the last bake by object, kept while an object neither moves nor changes its bounds: a rebake
/// after a door swing outlines only the door again, and hands the other footprints on as the same geometry, which
/// the cells compare first. Main thread only.
/// </summary>
internal sealed class FootprintCache
{
    private sealed class Entry
    {
        public Matrix4x4 World;
        public Vector3 Min, Max;
        public Footprint? Print;
        public int Pass;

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

    private readonly Dictionary<SceneObject, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<SceneObject> _gone = new();
    private readonly GeometryFactory _factory = new();
    private int _pass;

    /// <summary>Starts a bake's collection: objects not asked for until <see cref="EndPass"/> are forgotten.</summary>
    public void BeginPass() => _pass++;

    public Footprint? Of(SceneObject o)
    {
        if (!Footprint.LocalBox(o, out var min, out var max)) return null;
        var t = o.Transform;
        if (!_entries.TryGetValue(o, out var entry))
        {
            entry = new Entry();
            _entries[o] = entry;
        }
        else if (entry.Min == min && entry.Max == max && entry.SameChain(t))
        {
            // Nothing on the way to the root was touched: the house's walls and furniture cost no matrix at a door swing.
            entry.Pass = _pass;
            return entry.Print;
        }
        var world = t.LocalToWorld;
        entry.KeepChain(t);
        if (entry.Print != null && entry.World == world && entry.Min == min && entry.Max == max)
        {
            entry.Pass = _pass;
            return entry.Print;
        }
        entry.World = world;
        entry.Min = min;
        entry.Max = max;
        entry.Print = Footprint.Of(world, min, max, _factory);
        entry.Pass = _pass;
        return entry.Print;
    }

    public void EndPass()
    {
        _gone.Clear();
        foreach (var (o, entry) in _entries)
        {
            if (entry.Pass != _pass) _gone.Add(o);
        }
        foreach (var o in _gone) _entries.Remove(o);
    }

    public void Clear() => _entries.Clear();
}
