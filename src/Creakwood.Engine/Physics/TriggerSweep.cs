using Jitter2.LinearMath;

namespace Creakwood.Engine.Physics;

/// <summary>
/// The broad phase between trigger volumes: a grid on the ground plane, cells about as large as a volume. Each volume
/// is listed in the cells its bounds cover, the list is sorted by cell, and only volumes sharing a cell are compared;
/// a pair is kept in one cell only (the one holding the corner where their overlap starts), so it comes out once.
/// The cost grows as n log n with the volumes at a constant density, not with the volumes in a strip of the house as
/// a sweep along one axis does. A volume that would cover very many cells (far larger than the rest) is compared with
/// every other instead. The pairs come out ordered by first index, then second, as a loop over every pair would meet
/// them. Buffers are kept between steps: a step allocates nothing once they have grown.
/// </summary>
internal sealed class TriggerSweep
{
    /// <summary>A volume covering more cells than this is compared with all the others.</summary>
    private const int MostCells = 64;

    private JBoundingBox[] _boxes = new JBoundingBox[16];
    private long[] _entries = new long[64];
    private int[] _large = new int[16];
    private bool[] _isLarge = new bool[16];
    private readonly List<long> _pairs = new();
    private int _count;
    private int _next;

    /// <summary>Starts a step with room for <paramref name="count"/> volumes.</summary>
    public void Begin(int count)
    {
        if (_boxes.Length < count)
        {
            int size = Math.Max(count, _boxes.Length * 2);
            _boxes = new JBoundingBox[size];
            _large = new int[size];
            _isLarge = new bool[size];
        }
        _count = count;
    }

    public void SetBox(int index, in JBoundingBox box) => _boxes[index] = box;

    public ref readonly JBoundingBox BoxOf(int index) => ref _boxes[index];

    /// <summary>Finds every pair of volumes whose bounds overlap (touching counts).</summary>
    public void Sweep()
    {
        _pairs.Clear();
        _next = 0;
        if (_count < 2) return;
        // The grid: from the volumes' lowest corner, cells the size of an average volume.
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue, extent = 0f;
        int finite = 0;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var b = ref _boxes[i];
            if (!Finite(b)) continue;
            finite++;
            minX = MathF.Min(minX, b.Min.X);
            minZ = MathF.Min(minZ, b.Min.Z);
            maxX = MathF.Max(maxX, b.Max.X);
            maxZ = MathF.Max(maxZ, b.Max.Z);
            extent += MathF.Max(b.Max.X - b.Min.X, b.Max.Z - b.Min.Z);
        }
        float cell = MathF.Max(finite > 0 ? extent / finite : 1f, 1e-3f);
        // Few enough cells across that a cell's number fits in 31 bits.
        while ((maxX - minX) / cell * ((maxZ - minZ) / cell) > 1e9f) cell *= 2f;
        long columns = Math.Max(1, (long)((maxX - minX) / cell) + 1);

        int entries = 0, large = 0;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var b = ref _boxes[i];
            if (!Finite(b))
            {
                _isLarge[i] = true;
                _large[large++] = i;
                continue;
            }
            long x0 = (long)((b.Min.X - minX) / cell), x1 = (long)((b.Max.X - minX) / cell);
            long z0 = (long)((b.Min.Z - minZ) / cell), z1 = (long)((b.Max.Z - minZ) / cell);
            if ((x1 - x0 + 1) * (z1 - z0 + 1) > MostCells)
            {
                _isLarge[i] = true;
                _large[large++] = i;
                continue;
            }
            for (long z = z0; z <= z1; z++)
                for (long x = x0; x <= x1; x++)
                {
                    if (entries == _entries.Length) Array.Resize(ref _entries, entries * 2);
                    _entries[entries++] = ((z * columns + x) << 32) | (uint)i;
                }
        }
        Array.Sort(_entries, 0, entries);
        for (int start = 0; start < entries;)
        {
            long cellId = _entries[start] >> 32;
            int end = start + 1;
            while (end < entries && _entries[end] >> 32 == cellId) end++;
            for (int s = start; s < end; s++)
            {
                int a = (int)(uint)_entries[s];
                ref readonly var box = ref _boxes[a];
                for (int u = s + 1; u < end; u++)
                {
                    int b = (int)(uint)_entries[u];
                    ref readonly var other = ref _boxes[b];
                    if (!Overlap(box, other)) continue;
                    // Only the cell where the overlap's lowest corner lies keeps the pair.
                    long ox = (long)((MathF.Max(box.Min.X, other.Min.X) - minX) / cell);
                    long oz = (long)((MathF.Max(box.Min.Z, other.Min.Z) - minZ) / cell);
                    if (oz * columns + ox != cellId) continue;
                    _pairs.Add(((long)a << 32) | (uint)b);
                }
            }
            start = end;
        }
        for (int l = 0; l < large; l++)
        {
            int a = _large[l];
            for (int b = 0; b < _count; b++)
            {
                // A pair of two large volumes is kept by the one with the lower index.
                if (b == a || (_isLarge[b] && b < a) || !Overlap(_boxes[a], _boxes[b])) continue;
                _pairs.Add(a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a);
            }
        }
        for (int l = 0; l < large; l++) _isLarge[_large[l]] = false;
        _pairs.Sort();
    }

    private static bool Overlap(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y && a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

    private static bool Finite(in JBoundingBox b) =>
        float.IsFinite(b.Min.X) && float.IsFinite(b.Min.Z) && float.IsFinite(b.Max.X) && float.IsFinite(b.Max.Z);

    /// <summary>The next candidate partner after <paramref name="first"/> of the pairs that start with it, in order.</summary>
    public bool NextPartner(int first, out int second)
    {
        while (_next < _pairs.Count && (int)(_pairs[_next] >> 32) < first) _next++;
        if (_next < _pairs.Count && (int)(_pairs[_next] >> 32) == first)
        {
            second = (int)(uint)_pairs[_next++];
            return true;
        }
        second = -1;
        return false;
    }
}
