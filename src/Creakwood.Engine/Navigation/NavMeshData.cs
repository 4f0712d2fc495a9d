using System.Numerics;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// The joined navigation mesh: counter-clockwise triangles in the floor plane (world X, Z), each with a height, their
/// neighbours across each edge, connected regions, and a grid for point queries, made of the cells' meshes
/// (<see cref="NavCellMesh"/>). Each cell's triangles live in a block of slots kept in cell order, with room to grow,
/// so that a cell made again (a door swing) is written over its own block and linked to its neighbours along its
/// borders only; the rest of the mesh is not touched. A triangle's number is its slot: slots left free by a cell that
/// lost triangles are never reached. Queries allocate nothing. Main thread only: a rebake's cells are made on a worker
/// and taken in here.
/// </summary>
internal sealed class NavMeshData
{
    private readonly Vector2 _origin;
    private readonly float _cellSize;
    private readonly float _square;
    private readonly int _cols, _rows;
    private readonly NavCellMesh[] _cells;
    private readonly int[] _start;
    private readonly int[] _count;
    private readonly int[] _capacity;
    private readonly List<int> _changed = new();
    private Vector2[] _corners = Array.Empty<Vector2>();
    private int[] _neighbours = Array.Empty<int>();
    private float[] _heights = Array.Empty<float>();
    private int[] _cellOf = Array.Empty<int>();
    private int[] _visited = Array.Empty<int>();
    private int _visitStamp;
    private readonly int[] _pieceStart;
    private int[] _region = Array.Empty<int>();

    /// <summary>For each cell, the pairs of its pieces and the next cell's (towards higher x, then higher z) that a linked edge joins.</summary>
    private readonly List<(int Mine, int Next)>[] _eastJoins;
    private readonly List<(int Mine, int Next)>[] _northJoins;

    /// <summary>The cells taken in last, to tell a rebake made from them from one made from others.</summary>
    private IReadOnlyList<NavCellMesh> _takenIn;

    /// <summary>The mesh of <paramref name="cells"/>, a grid of <paramref name="cols"/> x <paramref name="rows"/> cells from <paramref name="origin"/>.</summary>
    public NavMeshData(Vector2 origin, int cols, int rows, float cellSize, IReadOnlyList<NavCellMesh> cells)
    {
        if (cells.Count != cols * rows) throw new ArgumentException("The cells do not fill the grid.", nameof(cells));
        _origin = origin;
        _cols = cols;
        _rows = rows;
        _cellSize = cellSize;
        _square = cellSize / NavCellMesh.GridSide;
        _cells = cells.ToArray();
        _start = new int[_cells.Length];
        _count = new int[_cells.Length];
        _capacity = new int[_cells.Length];
        _pieceStart = new int[_cells.Length + 1];
        _eastJoins = new List<(int, int)>[_cells.Length];
        _northJoins = new List<(int, int)>[_cells.Length];
        for (int i = 0; i < _cells.Length; i++)
        {
            _eastJoins[i] = new List<(int, int)>();
            _northJoins[i] = new List<(int, int)>();
        }
        _takenIn = cells;
        Layout();
    }

    /// <summary>Triangles of the mesh.</summary>
    public int TriangleCount { get; private set; }

    /// <summary>Slots for triangles, used or free: triangle numbers are below it.</summary>
    public int SlotCount => _heights.Length;

    /// <summary>The triangle across each edge (triangle * 3 + k; edge k runs from corner k to corner k + 1), or -1 at the mesh's border.</summary>
    public int[] Neighbours => _neighbours;

    public float[] Heights => _heights;

    public float Area
    {
        get
        {
            float sum = 0f;
            foreach (var cell in _cells) sum += cell.Area;
            return sum;
        }
    }

    public Vector2 Corner(int tri, int k) => _corners[tri * 3 + k];

    /// <summary>Whether slot <paramref name="tri"/> holds a triangle of the mesh (a free slot is never reached).</summary>
    public bool IsLive(int tri) => _cellOf[tri] >= 0;

    /// <summary>Triangles with the same region are connected.</summary>
    public int RegionOf(int tri)
    {
        int cell = _cellOf[tri];
        return _region[_pieceStart[cell] + _cells[cell].Pieces[tri - _start[cell]]];
    }

    /// <summary>Whether this mesh is laid out on the grid of cells given.</summary>
    public bool OnGrid(Vector2 origin, int cols, int rows, float cellSize) =>
        origin == _origin && cols == _cols && rows == _rows && cellSize == _cellSize;

    /// <summary>
    /// Takes in the cells of a rebake on the same grid: each cell that is not the very one it holds is written over its
    /// block and linked again along its borders; when one no longer fits its block, all are laid out again. A rebake
    /// made from the cells taken in last names the cells it made again (<paramref name="rejoined"/>, from
    /// <paramref name="madeFrom"/>), and only those are looked at; otherwise every cell is compared.
    /// </summary>
    public void Update(IReadOnlyList<NavCellMesh> cells, IReadOnlyList<NavCellMesh>? madeFrom = null, IReadOnlyCollection<int>? rejoined = null)
    {
        if (cells.Count != _cells.Length) throw new ArgumentException("The cells do not fill the grid.", nameof(cells));
        if (ReferenceEquals(cells, _takenIn)) return;
        bool fromLast = rejoined != null && ReferenceEquals(madeFrom, _takenIn);
        _takenIn = cells;
        _changed.Clear();
        bool fits = true;
        if (fromLast)
        {
            foreach (int i in rejoined!) Take(i);
        }
        else
        {
            for (int i = 0; i < _cells.Length; i++) Take(i);
        }
        if (_changed.Count == 0) return;
        if (!fits)
        {
            Layout();
            return;
        }
        foreach (int cell in _changed) Write(cell);
        foreach (int cell in _changed) LinkAround(cell);
        BuildRegions();

        void Take(int i)
        {
            if (ReferenceEquals(_cells[i], cells[i])) return;
            _cells[i] = cells[i];
            _changed.Add(i);
            fits &= cells[i].TriangleCount <= _capacity[i];
        }
    }

    /// <summary>Gives every cell a block with room to grow, in cell order, and writes and links them all.</summary>
    private void Layout()
    {
        int slots = 0;
        for (int i = 0; i < _cells.Length; i++)
        {
            int n = _cells[i].TriangleCount;
            // A door carved out of a cell adds a few triangles to it.
            _capacity[i] = n == 0 ? 0 : n + 16 + n / 4;
            _start[i] = slots;
            _count[i] = 0;
            slots += _capacity[i];
        }
        _corners = new Vector2[slots * 3];
        _neighbours = new int[slots * 3];
        _heights = new float[slots];
        _cellOf = new int[slots];
        _visited = new int[slots];
        _visitStamp = 0;
        Array.Fill(_neighbours, -1);
        Array.Fill(_cellOf, -1);
        TriangleCount = 0;
        for (int i = 0; i < _cells.Length; i++) Write(i);
        for (int i = 0; i < _cells.Length; i++)
        {
            if (i % _cols < _cols - 1) Link(i, NavCellMesh.East, i + 1, NavCellMesh.West);
            if (i / _cols < _rows - 1) Link(i, NavCellMesh.North, i + _cols, NavCellMesh.South);
        }
        BuildRegions();
    }

    /// <summary>Writes a cell's triangles over its block, linked inside the cell only; slots it no longer fills are freed.</summary>
    private void Write(int cell)
    {
        var mesh = _cells[cell];
        int start = _start[cell];
        int old = _count[cell];
        for (int t = start; t < start + old; t++)
        {
            _cellOf[t] = -1;
            _neighbours[t * 3] = _neighbours[t * 3 + 1] = _neighbours[t * 3 + 2] = -1;
        }
        int n = mesh.TriangleCount;
        Array.Copy(mesh.Corners, 0, _corners, start * 3, n * 3);
        Array.Copy(mesh.Heights, 0, _heights, start, n);
        for (int i = 0; i < n * 3; i++)
        {
            int link = mesh.Links[i];
            _neighbours[start * 3 + i] = link < 0 ? -1 : start + link;
        }
        for (int t = start; t < start + n; t++) _cellOf[t] = cell;
        _count[cell] = n;
        TriangleCount += n - old;
    }

    /// <summary>Links a cell again with its four neighbours along the borders they share.</summary>
    private void LinkAround(int cell)
    {
        int column = cell % _cols, row = cell / _cols;
        if (column > 0) Link(cell, NavCellMesh.West, cell - 1, NavCellMesh.East);
        if (column < _cols - 1) Link(cell, NavCellMesh.East, cell + 1, NavCellMesh.West);
        if (row > 0) Link(cell, NavCellMesh.South, cell - _cols, NavCellMesh.North);
        if (row < _rows - 1) Link(cell, NavCellMesh.North, cell + _cols, NavCellMesh.South);
    }

    /// <summary>
    /// Links the edges of cell <paramref name="a"/>'s side <paramref name="sideA"/> with those of cell <paramref name="b"/>'s
    /// facing side that join the same two corners: each to the first such edge, in triangle order.
    /// </summary>
    private void Link(int a, int sideA, int b, int sideB)
    {
        var edgesA = _cells[a].Sides[sideA];
        var edgesB = _cells[b].Sides[sideB];
        int startA = _start[a] * 3, startB = _start[b] * 3;
        bool aFirst = sideA is NavCellMesh.East or NavCellMesh.North;
        var joins = (sideA is NavCellMesh.East or NavCellMesh.West ? _eastJoins : _northJoins)[aFirst ? a : b];
        joins.Clear();
        foreach (var e in edgesB) _neighbours[startB + e.Edge] = -1;
        foreach (var e in edgesA)
        {
            int across = -1;
            foreach (var f in edgesB)
            {
                if (f.Low != e.Low || f.High != e.High) continue;
                across = f.Edge;
                break;
            }
            if (across < 0)
            {
                _neighbours[startA + e.Edge] = -1;
                continue;
            }
            _neighbours[startA + e.Edge] = _start[b] + across / 3;
            _neighbours[startB + across] = _start[a] + e.Edge / 3;
            int pieceA = _cells[a].Pieces[e.Edge / 3], pieceB = _cells[b].Pieces[across / 3];
            var join = aFirst ? (pieceA, pieceB) : (pieceB, pieceA);
            if (!joins.Contains(join)) joins.Add(join);
        }
    }

    /// <summary>
    /// Numbers the regions: the cells' pieces, joined where linked edges cross a border. Works over the pieces (a few a
    /// cell) and the pairs of them that meet across each border, not over triangles or edges.
    /// </summary>
    private void BuildRegions()
    {
        for (int i = 0; i < _cells.Length; i++) _pieceStart[i + 1] = _pieceStart[i] + _cells[i].PieceCount;
        int pieces = _pieceStart[^1];
        if (_region.Length < pieces) _region = new int[pieces + pieces / 4];
        for (int p = 0; p < pieces; p++) _region[p] = p;
        for (int i = 0; i < _cells.Length; i++)
        {
            foreach (var (mine, next) in _eastJoins[i]) Union(_pieceStart[i] + mine, _pieceStart[i + 1] + next);
            foreach (var (mine, next) in _northJoins[i]) Union(_pieceStart[i] + mine, _pieceStart[i + _cols] + next);
        }
        for (int p = 0; p < pieces; p++) _region[p] = Root(p);
    }

    private int Root(int p)
    {
        while (_region[p] != p)
        {
            _region[p] = _region[_region[p]];
            p = _region[p];
        }
        return p;
    }

    private void Union(int p, int q)
    {
        p = Root(p);
        q = Root(q);
        if (p == q) return;
        if (p < q) _region[q] = p;
        else _region[p] = q;
    }

    /// <summary>The triangle containing <paramref name="p"/> (on its edges counts), or -1.</summary>
    public int FindTriangle(Vector2 p)
    {
        int gx = NavCellMesh.SquareOf(p.X, _origin.X, _square);
        int gz = NavCellMesh.SquareOf(p.Y, _origin.Y, _square);
        if (gx < 0 || gz < 0 || gx >= _cols * NavCellMesh.GridSide || gz >= _rows * NavCellMesh.GridSide) return -1;
        var (mesh, start, from, to) = Square(gx, gz);
        for (int i = from; i < to; i++)
        {
            int t = start + mesh.GridItems[i];
            if (Contains(t, p)) return t;
        }
        return -1;
    }

    /// <summary>
    /// Where the triangles of the whole mesh's grid square (<paramref name="gx"/>, <paramref name="gz"/>) are listed:
    /// the cell that holds the square, that cell's first triangle number, and the square's range in its list.
    /// </summary>
    private (NavCellMesh Mesh, int Start, int From, int To) Square(int gx, int gz)
    {
        int cell = gz / NavCellMesh.GridSide * _cols + gx / NavCellMesh.GridSide;
        var mesh = _cells[cell];
        int square = gz % NavCellMesh.GridSide * NavCellMesh.GridSide + gx % NavCellMesh.GridSide;
        return (mesh, _start[cell], mesh.GridStart[square], mesh.GridStart[square + 1]);
    }

    /// <summary>
    /// The point of the mesh nearest to <paramref name="p"/> (3D distance, the mesh at each triangle's height) within
    /// <paramref name="maxDistance"/>; false when there is none.
    /// </summary>
    public bool Nearest(Vector3 p, float maxDistance, out Vector3 point, out int tri)
    {
        point = default;
        tri = -1;
        if (TriangleCount == 0 || !(maxDistance >= 0f)) return false;
        var q = new Vector2(p.X, p.Z);
        int inside = FindTriangle(q);
        if (inside >= 0 && MathF.Abs(_heights[inside] - p.Y) <= maxDistance)
        {
            tri = inside;
            point = new Vector3(q.X, _heights[inside], q.Y);
            return true;
        }

        float best = maxDistance * maxDistance;
        bool found = false;
        if (++_visitStamp == int.MaxValue)
        {
            Array.Clear(_visited);
            _visitStamp = 1;
        }
        int gridCols = _cols * NavCellMesh.GridSide, gridRows = _rows * NavCellMesh.GridSide;
        int ccx = NavCellMesh.SquareOf(q.X, _origin.X, _square);
        int ccy = NavCellMesh.SquareOf(q.Y, _origin.Y, _square);
        int maxRing = (int)MathF.Min(MathF.Ceiling(maxDistance / _square) + 1, Math.Max(gridCols, gridRows) + Math.Abs(ccx) + Math.Abs(ccy));
        for (int ring = 0; ring <= maxRing; ring++)
        {
            float ringMin = (ring - 1) * _square;
            if (ringMin > 0f && ringMin * ringMin > best) break;
            for (int cy = ccy - ring; cy <= ccy + ring; cy++)
            {
                if (cy < 0 || cy >= gridRows) continue;
                bool edgeRow = cy == ccy - ring || cy == ccy + ring;
                int step = edgeRow ? 1 : 2 * ring;
                for (int cx = ccx - ring; cx <= ccx + ring; cx += Math.Max(step, 1))
                {
                    if (cx < 0 || cx >= gridCols) continue;
                    var (mesh, start, from, to) = Square(cx, cy);
                    for (int i = from; i < to; i++)
                    {
                        int t = start + mesh.GridItems[i];
                        if (_visited[t] == _visitStamp) continue;
                        _visited[t] = _visitStamp;
                        var c = ClosestOnTriangle(t, q);
                        float dy = _heights[t] - p.Y;
                        float d2 = Vector2.DistanceSquared(c, q) + dy * dy;
                        if (d2 > best) continue;
                        best = d2;
                        found = true;
                        tri = t;
                        point = new Vector3(c.X, _heights[t], c.Y);
                    }
                }
            }
        }
        return found;
    }

    public bool Contains(int tri, Vector2 p)
    {
        // Compared with twice an area, not a distance: along an edge of length 2 it lets points
        // lie about 0.00005 outside.
        const float eps = 1e-4f;
        var a = Corner(tri, 0);
        var b = Corner(tri, 1);
        var c = Corner(tri, 2);
        return Cross(a, b, p) >= -eps && Cross(b, c, p) >= -eps && Cross(c, a, p) >= -eps;
    }

    public Vector2 ClosestOnTriangle(int tri, Vector2 p)
    {
        // An inside point is its own answer; otherwise the nearest point lies on one of the three
        // edges.
        if (Contains(tri, p)) return p;
        var a = Corner(tri, 0);
        var b = Corner(tri, 1);
        var c = Corner(tri, 2);
        var best = ClosestOnSegment(a, b, p);
        var bc = ClosestOnSegment(b, c, p);
        if (Vector2.DistanceSquared(bc, p) < Vector2.DistanceSquared(best, p)) best = bc;
        var ca = ClosestOnSegment(c, a, p);
        if (Vector2.DistanceSquared(ca, p) < Vector2.DistanceSquared(best, p)) best = ca;
        return best;
    }

    /// <summary>Twice the signed area of (a, b, p): positive when p lies left of a to b.</summary>
    public static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // An edge this short is treated as a point, which avoids dividing by almost zero.
        if (len2 < 1e-12f) return a;
        // Clamping keeps the result on the segment: from (0,0) to (4,0), the point (6,3) gives 24
        // / 16 = 1.5, cut to 1, so the end (4,0).
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }
}
