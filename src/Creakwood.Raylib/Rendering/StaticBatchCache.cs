using System.Numerics;
using Creakwood.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// A merged piece of static geometry: its GPU meshes, where it lies, and the glow given to the whole draw (merged
/// opaque geometry carries its glow in its vertices instead, and has none here).
/// </summary>
internal sealed record StaticChunk(List<Mesh> Meshes, Bounds Bounds, Vector3 Emission, bool Translucent);

/// <summary>
/// The GPU meshes of the static renderers, rebuilt only when a batch changes. Everything opaque that glows in its own
/// colour (or not at all) is merged together, cell by cell, whatever batch it came in; what is left (see-through,
/// or glowing in another hue) is merged per batch.
/// </summary>
internal sealed class StaticBatchCache : IDisposable
{
    private readonly List<(StaticBatchKey Key, long Signature)> _built = new();
    private readonly List<(StaticBatchKey Key, long Signature)> _wanted = new();
    private readonly List<StaticChunk> _chunks = new();

    /// <summary>Brings the cache in line with <paramref name="batches"/>; returns every chunk.</summary>
    public IReadOnlyList<StaticChunk> Sync(IReadOnlyList<StaticBatch> batches)
    {
        _wanted.Clear();
        foreach (var b in batches) _wanted.Add((b.Key, b.Signature));
        if (_wanted.SequenceEqual(_built)) return _chunks;
        Unload();
        _built.Clear();
        _built.AddRange(_wanted);
        var together = new List<(MeshRenderer Renderer, float Scale)>();
        foreach (var batch in batches)
        {
            var alone = new List<(MeshRenderer, float)>();
            foreach (var r in batch.Renderers)
            {
                if (!batch.Key.Translucent && EmissionScale.TryOf(r.Material.Color, batch.Key.Emission, out var scale)) together.Add((r, scale));
                else alone.Add((r, 0f));
            }
            if (alone.Count > 0) Build(alone, batch.Key.Emission.ToVector3(), batch.Key.Translucent);
        }
        Build(together, Vector3.Zero, translucent: false);
        return _chunks;
    }

    private void Build(List<(MeshRenderer Renderer, float Scale)> members, Vector3 emission, bool translucent)
    {
        var items = new List<MergeItem>(members.Count);
        foreach (var (r, scale) in members) items.Add(Item(r, StaticChunking.WorldBounds(r), scale, local: false));
        foreach (var piece in CellSplit.Split(MeshMerger.Merge(items)))
            _chunks.Add(new StaticChunk(piece.Meshes.Select(GpuMesh.Upload).ToList(), piece.Bounds, emission, translucent));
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
