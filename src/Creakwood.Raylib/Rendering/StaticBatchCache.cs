using Creakwood.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Rendering;

/// <summary>A merged piece of one static batch: its GPU meshes and where it lies.</summary>
internal sealed record StaticChunk(StaticBatchKey Key, List<Mesh> Meshes, Bounds Bounds);

/// <summary>The GPU meshes of the merged static batches, rebuilt only when a batch's signature changes.</summary>
internal sealed class StaticBatchCache : IDisposable
{
    private readonly Dictionary<StaticBatchKey, Entry> _entries = new();
    private readonly HashSet<StaticBatchKey> _seen = new();
    private readonly List<StaticChunk> _chunks = new();

    /// <summary>Brings the cache in line with <paramref name="batches"/>; returns every chunk of every batch.</summary>
    public IReadOnlyList<StaticChunk> Sync(IReadOnlyList<StaticBatch> batches)
    {
        _seen.Clear();
        _chunks.Clear();
        foreach (var batch in batches)
        {
            _seen.Add(batch.Key);
            if (!_entries.TryGetValue(batch.Key, out var entry) || entry.Signature != batch.Signature)
            {
                if (entry != null) Unload(entry);
                entry = new Entry(batch.Signature, Build(batch));
                _entries[batch.Key] = entry;
            }
            _chunks.AddRange(entry.Chunks);
        }
        if (_entries.Count == _seen.Count) return _chunks;
        foreach (var gone in _entries.Keys.Where(k => !_seen.Contains(k)).ToList())
        {
            Unload(_entries[gone]);
            _entries.Remove(gone);
        }
        return _chunks;
    }

    private static List<StaticChunk> Build(StaticBatch batch)
    {
        var chunks = new List<StaticChunk>();
        foreach (var cell in StaticChunking.Split(batch.Renderers))
        {
            var bounds = Bounds.Empty;
            foreach (var r in cell) bounds = bounds.Union(StaticChunking.WorldBounds(r));
            var items = cell.Select(r =>
                new MergeItem(PrimitiveGeometry.Get(r.Mesh), r.Transform.LocalToWorld, r.Material.Color.ToRaylib(), r.Material.Surface));
            chunks.Add(new StaticChunk(batch.Key, MeshMerger.Merge(items).Select(GpuMesh.Upload).ToList(), bounds));
        }
        return chunks;
    }

    private static void Unload(Entry e)
    {
        foreach (var c in e.Chunks)
        foreach (var m in c.Meshes) UnloadMesh(m);
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Unload(e);
        _entries.Clear();
    }

    private sealed record Entry(long Signature, List<StaticChunk> Chunks);
}
