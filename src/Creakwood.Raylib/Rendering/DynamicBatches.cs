using System.Numerics;
using System.Runtime.InteropServices;
using Creakwood.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// The moving renderers in view, merged again every frame into one mesh per cell of the ground grid: a door with its
/// planks and handle, a character's thirty parts, the keys on a table become a single draw call. Each keeps its
/// pattern on its own axes and its glow in its vertices. The GPU meshes are kept and refilled, grown when needed.
/// </summary>
internal sealed unsafe class DynamicBatches : IDisposable
{
    private readonly List<Slot> _slots = new();
    private readonly Dictionary<(int, int), Slot> _open = new();
    private int _used;

    /// <summary>A merged mesh of one frame, ready to draw, and where it lies.</summary>
    public sealed class Slot
    {
        public MeshData Data { get; } = new();
        public Mesh Gpu;
        public int Capacity;
        public Bounds Bounds = Bounds.Empty;
    }

    /// <summary>Starts a frame: every slot empty.</summary>
    public void Begin()
    {
        _open.Clear();
        for (int i = 0; i < _used; i++)
        {
            _slots[i].Data.Clear();
            _slots[i].Bounds = Bounds.Empty;
        }
        _used = 0;
    }

    /// <summary>Adds an opaque renderer; false when it cannot be merged (it glows in another hue than its colour).</summary>
    public bool TryAdd(MeshRenderer r, Bounds bounds)
    {
        if (!EmissionScale.TryOf(r.Material.Color, r.Material.EmissionColor, out var scale)) return false;
        var item = StaticBatchCache.Item(r, bounds, scale, local: true);
        var c = bounds.Center / StaticChunking.CellSize;
        var cell = ((int)MathF.Floor(c.X), (int)MathF.Floor(c.Z));
        if (!_open.TryGetValue(cell, out var slot) || !MeshMerger.Fits(slot.Data, item)) _open[cell] = slot = Take();
        MeshMerger.Append(slot.Data, item);
        slot.Bounds = slot.Bounds.Union(bounds);
        return true;
    }

    /// <summary>Adds a skinned body posed by <paramref name="bodies"/>, lying in <paramref name="bounds"/>.</summary>
    public void AddSkinned(SkinnedMeshRenderer body, Bounds bounds, SkinnedBodies bodies)
    {
        var c = bounds.Center / StaticChunking.CellSize;
        var cell = ((int)MathF.Floor(c.X), (int)MathF.Floor(c.Z));
        if (!_open.TryGetValue(cell, out var slot) || slot.Data.VertexCount + body.Mesh.VertexCount > MeshData.MaxVertices) _open[cell] = slot = Take();
        bodies.Append(body, slot.Data);
        slot.Bounds = slot.Bounds.Union(bounds);
    }

    /// <summary>Uploads the frame's meshes; returns the slots filled this frame.</summary>
    public IEnumerable<Slot> Finish()
    {
        for (int i = 0; i < _used; i++)
        {
            Upload(_slots[i]);
            yield return _slots[i];
        }
    }

    /// <summary>The slot's mesh as filled this frame, to draw.</summary>
    public static Mesh Drawable(Slot slot)
    {
        var m = slot.Gpu;
        m.VertexCount = slot.Data.VertexCount;
        m.TriangleCount = slot.Data.TriangleCount;
        return m;
    }

    private Slot Take()
    {
        if (_used == _slots.Count) _slots.Add(new Slot());
        return _slots[_used++];
    }

    private static void Upload(Slot slot)
    {
        var d = slot.Data;
        if (d.VertexCount > slot.Capacity || d.Indices.Count > slot.Capacity * 6)
        {
            if (slot.Capacity > 0) UnloadMesh(slot.Gpu);
            int capacity = 1024;
            while (capacity < d.VertexCount || capacity * 6 < d.Indices.Count) capacity *= 2;
            capacity = Math.Min(capacity, MeshData.MaxVertices);
            var mesh = new Mesh(capacity, capacity * 2);
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocTexCoords();
            mesh.AllocTexCoords2();
            mesh.AllocColors();
            mesh.AllocIndices();
            UploadMesh(ref mesh, true);
            // The arrays only gave the buffers their size: every frame writes the buffers straight from the batch.
            GpuMesh.LetGoOfCpuCopy(ref mesh);
            slot.Gpu = mesh;
            slot.Capacity = capacity;
        }
        Update(slot.Gpu, 0, CollectionsMarshal.AsSpan(d.Positions));
        Update(slot.Gpu, 1, CollectionsMarshal.AsSpan(d.TexCoords));
        Update(slot.Gpu, 2, CollectionsMarshal.AsSpan(d.Normals));
        Update(slot.Gpu, 3, CollectionsMarshal.AsSpan(d.Colors));
        Update(slot.Gpu, 5, CollectionsMarshal.AsSpan(d.TexCoords2));
        Update(slot.Gpu, 6, CollectionsMarshal.AsSpan(d.Indices));
    }

    /// <summary>Writes <paramref name="data"/> at the start of the mesh's buffer <paramref name="index"/> (raylib's buffer order).</summary>
    private static void Update<T>(Mesh mesh, int index, Span<T> data) where T : unmanaged
    {
        if (data.Length == 0) return;
        fixed (T* p = data) UpdateMeshBuffer(mesh, index, p, data.Length * sizeof(T), 0);
    }

    public void Dispose()
    {
        foreach (var s in _slots)
            if (s.Capacity > 0) UnloadMesh(s.Gpu);
        _slots.Clear();
    }
}
