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
        var world = o.Transform.LocalToWorld;
        if (!_entries.TryGetValue(o, out var entry))
        {
            entry = new Entry();
            _entries[o] = entry;
        }
        else if (entry.World == world && entry.Min == min && entry.Max == max)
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
