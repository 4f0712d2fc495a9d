using System.Numerics;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// Joins the triangles of the cells into one mesh. Corners on a cell border are put exactly on it and corners that
/// fall together are merged; a border edge of one cell that has corners of the next cell inside it is split at them,
/// so that the triangles on both sides share whole edges and paths cross from cell to cell.
/// </summary>
internal static class NavTileStitch
{
    /// <summary>Corners closer than this to a cell border lie on it; closer than this to each other are one.</summary>
    private const float Snap = 1e-4f;

    public static NavMeshData Merge(IReadOnlyList<NavTile> tiles, Vector2 origin, float cellSize)
    {
        int total = 0;
        foreach (var tile in tiles) total += tile.Heights.Length;
        var corners = new List<Vector2>(total * 3);
        var heights = new List<float>(total);
        foreach (var tile in tiles)
        {
            for (int i = 0; i < tile.Corners.Length; i++) corners.Add(OnBorder(tile.Corners[i], origin, cellSize));
            heights.AddRange(tile.Heights);
        }
        var onLines = BorderCorners(corners, origin, cellSize);

        // Sized from the cells' triangles: a mesh has about half as many corners as triangles, and border splits add a few.
        var vertexIndex = new Dictionary<(long, long), int>(total);
        var vertices = new List<Vector2>(total);
        var triangles = new List<int>(total * 3 + 48);
        var triangleHeights = new List<float>(total + 16);
        var work = new Stack<(Vector2 A, Vector2 B, Vector2 C)>();
        for (int t = 0; t < heights.Count; t++)
        {
            work.Push((corners[t * 3], corners[t * 3 + 1], corners[t * 3 + 2]));
            while (work.Count > 0)
            {
                var (a, b, c) = work.Pop();
                if (SplitOnce(a, b, c, onLines, origin, cellSize, work)) continue;
                int ia = Index(a), ib = Index(b), ic = Index(c);
                if (ia == ib || ib == ic || ia == ic) continue;
                if (MathF.Abs(NavMeshData.Cross(vertices[ia], vertices[ib], vertices[ic])) < 1e-7f) continue;
                triangles.Add(ia);
                triangles.Add(ib);
                triangles.Add(ic);
                triangleHeights.Add(heights[t]);
            }
        }
        return new NavMeshData(vertices.ToArray(), triangles.ToArray(), triangleHeights.ToArray());

        int Index(Vector2 p)
        {
            var key = Key(p);
            if (vertexIndex.TryGetValue(key, out int idx)) return idx;
            idx = vertices.Count;
            vertices.Add(p);
            vertexIndex[key] = idx;
            return idx;
        }
    }

    private static (long, long) Key(Vector2 p) => ((long)MathF.Round(p.X / Snap), (long)MathF.Round(p.Y / Snap));

    /// <summary>Moves a corner lying (within the snap distance) on a cell border exactly onto it.</summary>
    private static Vector2 OnBorder(Vector2 p, Vector2 origin, float cellSize) =>
        new(SnapToLine(p.X, origin.X, cellSize), SnapToLine(p.Y, origin.Y, cellSize));

    private static float SnapToLine(float v, float origin, float cellSize)
    {
        float line = origin + MathF.Round((v - origin) / cellSize) * cellSize;
        return MathF.Abs(v - line) <= Snap ? line : v;
    }

    /// <summary>Line number of a coordinate exactly on a cell border, or null.</summary>
    private static int? LineOf(float v, float origin, float cellSize)
    {
        int n = (int)MathF.Round((v - origin) / cellSize);
        return origin + n * cellSize == v ? n : null;
    }

    /// <summary>For each border line (X lines, then Z lines), the other coordinate of every corner on it, sorted.</summary>
    private static (Dictionary<int, List<float>> X, Dictionary<int, List<float>> Z) BorderCorners(List<Vector2> corners, Vector2 origin, float cellSize)
    {
        var xs = new Dictionary<int, List<float>>();
        var zs = new Dictionary<int, List<float>>();
        foreach (var p in corners)
        {
            if (LineOf(p.X, origin.X, cellSize) is int lx) (xs.TryGetValue(lx, out var l) ? l : xs[lx] = new List<float>()).Add(p.Y);
            if (LineOf(p.Y, origin.Y, cellSize) is int lz) (zs.TryGetValue(lz, out var l) ? l : zs[lz] = new List<float>()).Add(p.X);
        }
        foreach (var l in xs.Values) l.Sort();
        foreach (var l in zs.Values) l.Sort();
        return (xs, zs);
    }

    /// <summary>
    /// When an edge of the triangle lies on a border line with other corners inside it, pushes the fan of triangles
    /// that splits it at those corners (counter-clockwise, like the triangle) and returns true.
    /// </summary>
    private static bool SplitOnce(Vector2 a, Vector2 b, Vector2 c, (Dictionary<int, List<float>> X, Dictionary<int, List<float>> Z) lines,
        Vector2 origin, float cellSize, Stack<(Vector2, Vector2, Vector2)> work)
    {
        for (int k = 0; k < 3; k++)
        {
            var (p, q, r) = k switch { 0 => (a, b, c), 1 => (b, c, a), _ => (c, a, b) };
            List<float>? inside = null;
            bool alongZ = false;
            if (p.X == q.X && LineOf(p.X, origin.X, cellSize) is int lx && lines.X.TryGetValue(lx, out var onX))
            {
                inside = Between(onX, p.Y, q.Y);
                alongZ = true;
            }
            else if (p.Y == q.Y && LineOf(p.Y, origin.Y, cellSize) is int lz && lines.Z.TryGetValue(lz, out var onZ))
            {
                inside = Between(onZ, p.X, q.X);
            }
            if (inside == null) continue;
            // Walk from p to q through the inside corners.
            if ((alongZ ? q.Y < p.Y : q.X < p.X)) inside.Reverse();
            var from = p;
            foreach (float v in inside)
            {
                var to = alongZ ? new Vector2(p.X, v) : new Vector2(v, p.Y);
                work.Push((from, to, r));
                from = to;
            }
            work.Push((from, q, r));
            return true;
        }
        return false;
    }

    /// <summary>The sorted values strictly between two ends (by more than the snap distance), ascending; null when none.</summary>
    private static List<float>? Between(List<float> sorted, float end1, float end2)
    {
        float lo = MathF.Min(end1, end2) + Snap, hi = MathF.Max(end1, end2) - Snap;
        if (lo >= hi) return null;
        int i = sorted.BinarySearch(lo);
        if (i < 0) i = ~i;
        List<float>? result = null;
        float last = float.NaN;
        for (; i < sorted.Count && sorted[i] <= hi; i++)
        {
            if (sorted[i] - last <= Snap) continue;
            last = sorted[i];
            (result ??= new List<float>()).Add(sorted[i]);
        }
        return result;
    }
}
