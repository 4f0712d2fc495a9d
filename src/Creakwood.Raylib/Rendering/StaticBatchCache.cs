using Creakwood.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Rendering;

/// <summary>The GPU meshes of the merged static batches, rebuilt only when a batch's signature changes.</summary>
internal sealed class StaticBatchCache : IDisposable
{
    private readonly Dictionary<StaticBatchKey, Entry> _entries = new();
    private readonly HashSet<StaticBatchKey> _seen = new();

    /// <summary>Brings the cache in line with <paramref name="batches"/>; returns the meshes per batch.</summary>
    public IReadOnlyList<(StaticBatchKey Key, List<Mesh> Meshes)> Sync(IReadOnlyList<StaticBatch> batches)
    {
        _seen.Clear();
        var result = new List<(StaticBatchKey, List<Mesh>)>(batches.Count);
        foreach (var batch in batches)
        {
            _seen.Add(batch.Key);
            if (!_entries.TryGetValue(batch.Key, out var entry) || entry.Signature != batch.Signature)
            {
                if (entry != null) Unload(entry);
                entry = new Entry(batch.Signature, Build(batch));
                _entries[batch.Key] = entry;
            }
            result.Add((batch.Key, entry.Meshes));
        }
        foreach (var gone in _entries.Keys.Where(k => !_seen.Contains(k)).ToList())
        {
            Unload(_entries[gone]);
            _entries.Remove(gone);
        }
        return result;
    }

    private static List<Mesh> Build(StaticBatch batch)
    {
        var items = batch.Renderers.Select(r =>
            new MergeItem(PrimitiveGeometry.Get(r.Mesh), r.Transform.LocalToWorld, r.Material.Color.ToRaylib()));
        return MeshMerger.Merge(items).Select(GpuMesh.Upload).ToList();
    }

    private static void Unload(Entry e)
    {
        foreach (var m in e.Meshes) UnloadMesh(m);
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Unload(e);
        _entries.Clear();
    }

    private sealed record Entry(long Signature, List<Mesh> Meshes);
}
