using System.Numerics;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// Joins a cell's triangles to the next cells' (<see cref="NavCellMesh"/>). Corners on a cell border are put exactly
/// on it and corners that fall together are merged; a border edge that has corners of the next cell inside it is split
/// at them, so that the triangles on both sides share whole edges and paths cross from cell to cell. A cell's join
/// reads only the cell and its four neighbours.
/// </summary>
internal static class NavTileStitch
{
    /// <summary>Corners closer than this to a cell border lie on it; closer than this to each other are one.</summary>
    private const float Snap = 1e-4f;

    /// <summary>The joined mesh of every cell.</summary>
    public static NavCellMesh[] All(IReadOnlyList<NavTile> tiles, int cols, int rows, Vector2 origin, float cellSize)
    {
        var joined = new NavCellMesh[tiles.Count];
        for (int i = 0; i < joined.Length; i++) joined[i] = Cell(tiles, i, cols, rows, origin, cellSize);
        return joined;
    }

    /// <summary>The joined mesh of cell <paramref name="cell"/> of the grid of <paramref name="tiles"/> (row by row).</summary>
    public static NavCellMesh Cell(IReadOnlyList<NavTile> tiles, int cell, int cols, int rows, Vector2 origin, float cellSize)
    {
        var tile = tiles[cell];
        if (tile.Heights.Length == 0) return NavCellMesh.Empty;
        int column = cell % cols, row = cell / cols;
        var onLines = (X: new Dictionary<int, List<float>>(), Z: new Dictionary<int, List<float>>());
        AddBorderCorners(tile, origin, cellSize, onLines);
        if (column > 0) AddBorderCorners(tiles[cell - 1], origin, cellSize, onLines);
        if (column < cols - 1) AddBorderCorners(tiles[cell + 1], origin, cellSize, onLines);
        if (row > 0) AddBorderCorners(tiles[cell - cols], origin, cellSize, onLines);
        if (row < rows - 1) AddBorderCorners(tiles[cell + cols], origin, cellSize, onLines);
        foreach (var l in onLines.X.Values) l.Sort();
        foreach (var l in onLines.Z.Values) l.Sort();

        // A cell's mesh has about half as many corners as triangles, and border splits add a few.
        int total = tile.Heights.Length;
        var vertexIndex = new Dictionary<(long, long), int>(total);
        var vertices = new List<Vector2>(total);
        var triangles = new List<int>(total * 3 + 48);
        var triangleHeights = new List<float>(total + 16);
        var work = new Stack<(Vector2 A, Vector2 B, Vector2 C)>();
        for (int t = 0; t < total; t++)
        {
            work.Push((OnBorder(tile.Corners[t * 3], origin, cellSize), OnBorder(tile.Corners[t * 3 + 1], origin, cellSize),
                OnBorder(tile.Corners[t * 3 + 2], origin, cellSize)));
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
                triangleHeights.Add(tile.Heights[t]);
            }
        }
        return NavCellMesh.Build(vertices, triangles, triangleHeights, column, row, origin, cellSize, SideOf);

        int Index(Vector2 p)
        {
            var key = Key(p);
            if (vertexIndex.TryGetValue(key, out int idx)) return idx;
            idx = vertices.Count;
            vertices.Add(p);
            vertexIndex[key] = idx;
            return idx;
        }

        // Which border of this cell the edge p to q lies along, and its ends' keys along it.
        (int, long, long) SideOf(Vector2 p, Vector2 q)
        {
            if (p.X == q.X && LineOf(p.X, origin.X, cellSize) is int lx && (lx == column || lx == column + 1))
                return (lx == column ? NavCellMesh.West : NavCellMesh.East, KeyOf(p.Y), KeyOf(q.Y));
            if (p.Y == q.Y && LineOf(p.Y, origin.Y, cellSize) is int lz && (lz == row || lz == row + 1))
                return (lz == row ? NavCellMesh.South : NavCellMesh.North, KeyOf(p.X), KeyOf(q.X));
            return (-1, 0, 0);
        }
    }

    private static void AddBorderCorners(NavTile tile, Vector2 origin, float cellSize, (Dictionary<int, List<float>> X, Dictionary<int, List<float>> Z) lines)
    {
        foreach (var corner in tile.Corners)
        {
            var p = OnBorder(corner, origin, cellSize);
            if (LineOf(p.X, origin.X, cellSize) is int lx) (lines.X.TryGetValue(lx, out var l) ? l : lines.X[lx] = new List<float>()).Add(p.Y);
            if (LineOf(p.Y, origin.Y, cellSize) is int lz) (lines.Z.TryGetValue(lz, out var l) ? l : lines.Z[lz] = new List<float>()).Add(p.X);
        }
    }

    private static long KeyOf(float v) => (long)MathF.Round(v / Snap);

    private static (long, long) Key(Vector2 p) => (KeyOf(p.X), KeyOf(p.Y));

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
