using System.Numerics;
using Creakwood.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// A merged piece of static geometry: its GPU meshes, where it lies, the glow given to the whole draw (merged
/// opaque geometry carries its glow in its vertices instead, and has none here) and the lamps baked into it.
/// </summary>
internal sealed record StaticChunk(List<Mesh> Meshes, Bounds Bounds, Vector3 Emission, bool Translucent, BakedLamp[] Lamps);

/// <summary>
/// The GPU meshes of the static renderers, rebuilt only when a batch changes. Everything opaque that glows in its own
/// colour (or not at all) is merged together, cell by cell, whatever batch it came in; what is left (see-through,
/// or glowing in another hue) is merged per batch. The static lights that shine then are baked into it
/// (<see cref="LampBake"/>). The merging and cutting run on a worker: a frame that shows the picture waits for them,
/// a hidden one (the black frames of a load) does not, so a load's merge is spent behind black. The baking follows on
/// workers and no frame waits for it.
/// </summary>
internal sealed class StaticBatchCache : IDisposable
{
    private readonly List<(StaticBatchKey Key, long Signature)> _built = new();
    private readonly List<(StaticBatchKey Key, long Signature)> _wanted = new();
    private readonly List<StaticChunk> _chunks = new();
    private Task<List<Group>>? _pending;
    private Task<List<Group>>? _baking;

    /// <summary>Merged pieces of one kind (one glow, see-through or not), ready to upload.</summary>
    private sealed record Group(List<LampBake.LitPiece> Pieces, Vector3 Emission, bool Translucent);

    /// <summary>What a group is made from, read from the renderers on the main thread.</summary>
    private sealed record GroupSource(List<MergeItem> Items, Vector3 Emission, bool Translucent);

    /// <summary>
    /// Brings the cache in line with <paramref name="batches"/>, baking in the static ones of <paramref name="lights"/>
    /// when it merges anew; returns every chunk. With <paramref name="hidden"/> (nothing of this frame will be seen) a
    /// merge still running is not waited for and no chunk is returned. The lamps are baked after the merge, on
    /// workers: until they are, the merged chunks are drawn with every light per pixel, which looks the same.
    /// </summary>
    public IReadOnlyList<StaticChunk> Sync(IReadOnlyList<StaticBatch> batches, IReadOnlyList<Light> lights, bool hidden = false)
    {
        _wanted.Clear();
        foreach (var b in batches) _wanted.Add((b.Key, b.Signature));
        if (!_wanted.SequenceEqual(_built))
        {
            _built.Clear();
            _built.AddRange(_wanted);
            var sources = Sources(batches);
            var lamps = Lamps(lights);
            // A merge or bake still running for older batches is left to finish; its result is never taken.
            var merged = Task.Run(() => sources.Select(g =>
                new Group(CellSplit.Split(MeshMerger.Merge(g.Items)).Select(Unbaked).ToList(), g.Emission, g.Translucent)).ToList());
            _pending = merged;
            _baking = lamps.Count == 0 ? null : merged.ContinueWith(t => t.Result.Select(g =>
                g with { Pieces = LampBake.Bake(g.Pieces.Select(p => new CellSplit.Piece(p.Meshes, p.Bounds)).ToList(), lamps) }).ToList(),
                TaskContinuationOptions.OnlyOnRanToCompletion);
        }
        if (_pending != null)
        {
            if (hidden && !_pending.IsCompleted) return Array.Empty<StaticChunk>();
            var groups = _pending.GetAwaiter().GetResult();
            _pending = null;
            Upload(groups);
        }
        if (_baking is { IsCompleted: true } baking)
        {
            _baking = null;
            Upload(baking.GetAwaiter().GetResult());
            // The merge and the bake leave megabytes of large arrays behind, and the geometry is merged again at every
            // change of a batch: a collection beside the game (it does not stop the frame) finds them before the next.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
        return _chunks;
    }

    private static LampBake.LitPiece Unbaked(CellSplit.Piece piece) => new(piece.Meshes, piece.Bounds, Array.Empty<BakedLamp>());

    private void Upload(List<Group> groups)
    {
        Unload();
        foreach (var g in groups)
            foreach (var piece in g.Pieces)
                _chunks.Add(new StaticChunk(piece.Meshes.Select(GpuMesh.Upload).ToList(), piece.Bounds, g.Emission, g.Translucent, piece.Lamps));
    }

    /// <summary>The static lights that give light, as they hang now (read on the main thread).</summary>
    private static List<BakedLamp> Lamps(IReadOnlyList<Light> lights)
    {
        var lamps = new List<BakedLamp>();
        foreach (var l in lights)
            if (l.IsStatic && l.Intensity > 0f && l.Range > 0f) lamps.Add(BakedLamp.Of(l));
        return lamps;
    }

    private static List<GroupSource> Sources(IReadOnlyList<StaticBatch> batches)
    {
        var sources = new List<GroupSource>();
        var together = new List<MergeItem>();
        foreach (var batch in batches)
        {
            var alone = new List<MergeItem>();
            foreach (var r in batch.Renderers)
            {
                if (!batch.Key.Translucent && EmissionScale.TryOf(r.Material.Color, batch.Key.Emission, out var scale)) together.Add(Item(r, StaticChunking.WorldBounds(r), scale, local: false));
                else alone.Add(Item(r, StaticChunking.WorldBounds(r), 0f, local: false));
            }
            if (alone.Count > 0) sources.Add(new GroupSource(alone, batch.Key.Emission.ToVector3(), batch.Key.Translucent));
        }
        sources.Add(new GroupSource(together, Vector3.Zero, false));
        return sources;
    }

    /// <summary>
    /// A renderer as a merge item, at the level of detail its size needs; <paramref name="worldBounds"/> is its
    /// <see cref="StaticChunking.WorldBounds"/>, which the caller has already worked out.
    /// </summary>
    public static MergeItem Item(MeshRenderer r, Bounds worldBounds, float emissionScale, bool local)
    {
        var extent = worldBounds.Max - worldBounds.Min;
        var mesh = PrimitiveGeometry.Get(r.Mesh, PrimitiveGeometry.DetailFor(MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z))));
        return new MergeItem(mesh, r.Transform.LocalToWorld, r.Material.Color.ToRaylib(), r.Material.Surface, emissionScale, local ? r.Transform.LossyScale : null);
    }

    private void Unload()
    {
        foreach (var c in _chunks)
            foreach (var m in c.Meshes) UnloadMesh(m);
        _chunks.Clear();
    }

    public void Dispose() => Unload();
}
