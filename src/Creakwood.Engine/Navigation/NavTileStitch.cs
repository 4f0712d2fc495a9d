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

    /// <summary>
    /// Work lists of a join, kept per thread (joins run on the main thread and on rebake workers), so that joining a
    /// cell again makes only the cell's own arrays.
    /// </summary>
    private sealed class Scratch
    {
        public readonly Dictionary<int, List<float>> LinesX = new();
        public readonly Dictionary<int, List<float>> LinesZ = new();
        public readonly Stack<List<float>> FreeLines = new();
        public readonly Dictionary<(long, long), int> VertexIndex = new();
        public readonly List<Vector2> Vertices = new();
        public readonly List<int> Triangles = new();
        public readonly List<float> Heights = new();
        public readonly Stack<(Vector2 A, Vector2 B, Vector2 C)> Work = new();
        public readonly List<float> Inside = new();
        public readonly List<float> SideA = new();
        public readonly List<float> SideB = new();

        public void Reset()
        {
            foreach (var l in LinesX.Values) FreeLines.Push(l);
            foreach (var l in LinesZ.Values) FreeLines.Push(l);
            LinesX.Clear();
            LinesZ.Clear();
            VertexIndex.Clear();
            Vertices.Clear();
            Triangles.Clear();
            Heights.Clear();
            Work.Clear();
        }

        public List<float> Line(Dictionary<int, List<float>> lines, int line)
        {
            if (lines.TryGetValue(line, out var l)) return l;
            l = FreeLines.Count > 0 ? FreeLines.Pop() : new List<float>();
            l.Clear();
            lines[line] = l;
            return l;
        }
    }

    [ThreadStatic]
    private static Scratch? s_scratch;

    /// <summary>The joined mesh of cell <paramref name="cell"/> of the grid of <paramref name="tiles"/> (row by row).</summary>
    public static NavCellMesh Cell(IReadOnlyList<NavTile> tiles, int cell, int cols, int rows, Vector2 origin, float cellSize)
    {
        var tile = tiles[cell];
        if (tile.Heights.Length == 0) return NavCellMesh.Empty;
        var scratch = s_scratch ??= new Scratch();
        scratch.Reset();
        int column = cell % cols, row = cell / cols;
        AddBorderCorners(tile, origin, cellSize, scratch);
        if (column > 0) AddBorderCorners(tiles[cell - 1], origin, cellSize, scratch);
        if (column < cols - 1) AddBorderCorners(tiles[cell + 1], origin, cellSize, scratch);
        if (row > 0) AddBorderCorners(tiles[cell - cols], origin, cellSize, scratch);
        if (row < rows - 1) AddBorderCorners(tiles[cell + cols], origin, cellSize, scratch);
        foreach (var l in scratch.LinesX.Values) l.Sort();
        foreach (var l in scratch.LinesZ.Values) l.Sort();

        int total = tile.Heights.Length;
        var vertexIndex = scratch.VertexIndex;
        var vertices = scratch.Vertices;
        var triangles = scratch.Triangles;
        var triangleHeights = scratch.Heights;
        var work = scratch.Work;
        for (int t = 0; t < total; t++)
        {
            work.Push((OnBorder(tile.Corners[t * 3], origin, cellSize), OnBorder(tile.Corners[t * 3 + 1], origin, cellSize),
                OnBorder(tile.Corners[t * 3 + 2], origin, cellSize)));
            while (work.Count > 0)
            {
                var (a, b, c) = work.Pop();
                if (SplitOnce(a, b, c, scratch, origin, cellSize)) continue;
                int ia = Index(a), ib = Index(b), ic = Index(c);
                if (ia == ib || ib == ic || ia == ic) continue;
                if (MathF.Abs(NavMeshData.Cross(vertices[ia], vertices[ib], vertices[ic])) < 1e-7f) continue;
                triangles.Add(ia);
                triangles.Add(ib);
                triangles.Add(ic);
                triangleHeights.Add(tile.Heights[t]);
            }
        }
        return NavCellMesh.Build(vertices, triangles, triangleHeights, column, row, origin, cellSize, new BorderFinder(origin, cellSize, column, row));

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

    /// <summary>Tells which border of one cell an edge lies along, and its ends' keys along it.</summary>
    internal readonly record struct BorderFinder(Vector2 Origin, float CellSize, int Column, int Row)
    {
        public (int Side, long A, long B) SideOf(Vector2 p, Vector2 q)
        {
            if (p.X == q.X && LineOf(p.X, Origin.X, CellSize) is int lx && (lx == Column || lx == Column + 1))
                return (lx == Column ? NavCellMesh.West : NavCellMesh.East, KeyOf(p.Y), KeyOf(q.Y));
            if (p.Y == q.Y && LineOf(p.Y, Origin.Y, CellSize) is int lz && (lz == Row || lz == Row + 1))
                return (lz == Row ? NavCellMesh.South : NavCellMesh.North, KeyOf(p.X), KeyOf(q.X));
            return (-1, 0, 0);
        }
    }

    /// <summary>
    /// Whether two cuts of cell (<paramref name="column"/>, <paramref name="row"/>) have the same corners on its border
    /// <paramref name="side"/>: if so the cell across that border is joined the same way with either.
    /// </summary>
    public static bool SameOnBorder(NavTile a, NavTile b, int side, int column, int row, Vector2 origin, float cellSize)
    {
        if (ReferenceEquals(a, b)) return true;
        var scratch = s_scratch ??= new Scratch();
        BorderValues(a, side, column, row, origin, cellSize, scratch.SideA);
        BorderValues(b, side, column, row, origin, cellSize, scratch.SideB);
        if (scratch.SideA.Count != scratch.SideB.Count) return false;
        for (int i = 0; i < scratch.SideA.Count; i++)
        {
            if (scratch.SideA[i] != scratch.SideB[i]) return false;
        }
        return true;
    }

    /// <summary>The distinct coordinates along the border of the tile's corners lying on it, sorted.</summary>
    private static void BorderValues(NavTile tile, int side, int column, int row, Vector2 origin, float cellSize, List<float> values)
    {
        values.Clear();
        bool alongZ = side is NavCellMesh.West or NavCellMesh.East;
        int line = side switch { NavCellMesh.West => column, NavCellMesh.East => column + 1, NavCellMesh.South => row, _ => row + 1 };
        foreach (var corner in tile.Corners)
        {
            var p = OnBorder(corner, origin, cellSize);
            if (alongZ ? LineOf(p.X, origin.X, cellSize) == line : LineOf(p.Y, origin.Y, cellSize) == line) values.Add(alongZ ? p.Y : p.X);
        }
        values.Sort();
        int kept = 0;
        for (int i = 0; i < values.Count; i++)
        {
            if (kept > 0 && values[kept - 1] == values[i]) continue;
            values[kept++] = values[i];
        }
        values.RemoveRange(kept, values.Count - kept);
    }

    private static void AddBorderCorners(NavTile tile, Vector2 origin, float cellSize, Scratch scratch)
    {
        foreach (var corner in tile.Corners)
        {
            var p = OnBorder(corner, origin, cellSize);
            if (LineOf(p.X, origin.X, cellSize) is int lx) scratch.Line(scratch.LinesX, lx).Add(p.Y);
            if (LineOf(p.Y, origin.Y, cellSize) is int lz) scratch.Line(scratch.LinesZ, lz).Add(p.X);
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
    private static bool SplitOnce(Vector2 a, Vector2 b, Vector2 c, Scratch scratch, Vector2 origin, float cellSize)
    {
        for (int k = 0; k < 3; k++)
        {
            var (p, q, r) = k switch { 0 => (a, b, c), 1 => (b, c, a), _ => (c, a, b) };
            var inside = scratch.Inside;
            bool alongZ = false;
            bool split = false;
            if (p.X == q.X && LineOf(p.X, origin.X, cellSize) is int lx && scratch.LinesX.TryGetValue(lx, out var onX))
            {
                split = Between(onX, p.Y, q.Y, inside);
                alongZ = true;
            }
            else if (p.Y == q.Y && LineOf(p.Y, origin.Y, cellSize) is int lz && scratch.LinesZ.TryGetValue(lz, out var onZ))
            {
                split = Between(onZ, p.X, q.X, inside);
            }
            if (!split) continue;
            // Walk from p to q through the inside corners.
            if ((alongZ ? q.Y < p.Y : q.X < p.X)) inside.Reverse();
            var from = p;
            foreach (float v in inside)
            {
                var to = alongZ ? new Vector2(p.X, v) : new Vector2(v, p.Y);
                scratch.Work.Push((from, to, r));
                from = to;
            }
            scratch.Work.Push((from, q, r));
            return true;
        }
        return false;
    }

    /// <summary>
    /// Fills <paramref name="result"/> with the sorted values strictly between two ends (by more than the snap distance),
    /// ascending; false when there are none.
    /// </summary>
    private static bool Between(List<float> sorted, float end1, float end2, List<float> result)
    {
        result.Clear();
        float lo = MathF.Min(end1, end2) + Snap, hi = MathF.Max(end1, end2) - Snap;
        if (lo >= hi) return false;
        int i = sorted.BinarySearch(lo);
        if (i < 0) i = ~i;
        float last = float.NaN;
        for (; i < sorted.Count && sorted[i] <= hi; i++)
        {
            if (sorted[i] - last <= Snap) continue;
            last = sorted[i];
            result.Add(sorted[i]);
        }
        return result.Count > 0;
    }
}
