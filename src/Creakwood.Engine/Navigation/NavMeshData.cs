using System.Numerics;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// A baked navigation mesh: counter-clockwise triangles in the floor plane (world X, Z), each with a height, their
/// neighbours across each edge, connected regions, and a grid for point queries. Queries allocate nothing.
/// </summary>
internal sealed class NavMeshData
{
    public readonly Vector2[] Vertices;

    /// <summary>Three vertex indices per triangle; edge k runs from vertex k to vertex k + 1.</summary>
    public readonly int[] Triangles;

    /// <summary>The triangle across each edge, or -1 at the mesh's border.</summary>
    public readonly int[] Neighbours;

    public readonly float[] Heights;

    /// <summary>Triangles with the same region number are connected.</summary>
    public readonly int[] Regions;

    private readonly float _cellSize;
    private readonly Vector2 _gridMin;
    private readonly int _cols, _rows;
    private readonly int[] _cellStart;
    private readonly int[] _cellItems;
    private readonly int[] _visited;
    private int _visitStamp;

    public NavMeshData(Vector2[] vertices, int[] triangles, float[] heights, float cellSize = 2f)
    {
        Vertices = vertices;
        Triangles = triangles;
        Heights = heights;
        Neighbours = BuildNeighbours(triangles, vertices.Length);
        Regions = BuildRegions(Neighbours, TriangleCount);
        _visited = new int[TriangleCount];
        _cellSize = cellSize;

        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }
        if (vertices.Length == 0) min = max = Vector2.Zero;
        _gridMin = min;
        _cols = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize) + 1);
        _rows = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cellSize) + 1);
        (_cellStart, _cellItems) = BuildGrid();
    }

    public int TriangleCount => Triangles.Length / 3;

    public Vector2 Corner(int tri, int k) => Vertices[Triangles[tri * 3 + k]];

    public float Area => SumArea();

    /// <summary>The triangle containing <paramref name="p"/> (on its edges counts), or -1.</summary>
    public int FindTriangle(Vector2 p)
    {
        if (!CellOf(p, out int cx, out int cy)) return -1;
        int cell = cy * _cols + cx;
        for (int i = _cellStart[cell]; i < _cellStart[cell + 1]; i++)
        {
            int t = _cellItems[i];
            if (Contains(t, p)) return t;
        }
        return -1;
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
        if (inside >= 0 && MathF.Abs(Heights[inside] - p.Y) <= maxDistance)
        {
            tri = inside;
            point = new Vector3(q.X, Heights[inside], q.Y);
            return true;
        }

        float best = maxDistance * maxDistance;
        bool found = false;
        if (++_visitStamp == int.MaxValue)
        {
            Array.Clear(_visited);
            _visitStamp = 1;
        }
        int ccx = (int)MathF.Floor((q.X - _gridMin.X) / _cellSize);
        int ccy = (int)MathF.Floor((q.Y - _gridMin.Y) / _cellSize);
        int maxRing = (int)MathF.Min(MathF.Ceiling(maxDistance / _cellSize) + 1, Math.Max(_cols, _rows) + Math.Abs(ccx) + Math.Abs(ccy));
        for (int ring = 0; ring <= maxRing; ring++)
        {
            float ringMin = (ring - 1) * _cellSize;
            if (ringMin > 0f && ringMin * ringMin > best) break;
            for (int cy = ccy - ring; cy <= ccy + ring; cy++)
            {
                if (cy < 0 || cy >= _rows) continue;
                bool edgeRow = cy == ccy - ring || cy == ccy + ring;
                int step = edgeRow ? 1 : 2 * ring;
                for (int cx = ccx - ring; cx <= ccx + ring; cx += Math.Max(step, 1))
                {
                    if (cx < 0 || cx >= _cols) continue;
                    int cell = cy * _cols + cx;
                    for (int i = _cellStart[cell]; i < _cellStart[cell + 1]; i++)
                    {
                        int t = _cellItems[i];
                        if (_visited[t] == _visitStamp) continue;
                        _visited[t] = _visitStamp;
                        var c = ClosestOnTriangle(t, q);
                        float dy = Heights[t] - p.Y;
                        float d2 = Vector2.DistanceSquared(c, q) + dy * dy;
                        if (d2 > best) continue;
                        best = d2;
                        found = true;
                        tri = t;
                        point = new Vector3(c.X, Heights[t], c.Y);
                    }
                }
            }
        }
        return found;
    }

    public bool Contains(int tri, Vector2 p)
    {
        const float eps = 1e-4f;
        var a = Corner(tri, 0);
        var b = Corner(tri, 1);
        var c = Corner(tri, 2);
        return Cross(a, b, p) >= -eps && Cross(b, c, p) >= -eps && Cross(c, a, p) >= -eps;
    }

    public Vector2 ClosestOnTriangle(int tri, Vector2 p)
    {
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
        if (len2 < 1e-12f) return a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    private bool CellOf(Vector2 p, out int cx, out int cy)
    {
        cx = (int)MathF.Floor((p.X - _gridMin.X) / _cellSize);
        cy = (int)MathF.Floor((p.Y - _gridMin.Y) / _cellSize);
        return cx >= 0 && cy >= 0 && cx < _cols && cy < _rows;
    }

    /// <summary>The triangles over each grid cell, in triangle order, as one array with each cell's start (cell i: start[i] to start[i + 1]).</summary>
    private (int[] Start, int[] Items) BuildGrid()
    {
        var start = new int[_cols * _rows + 1];
        ForEachCellOfEachTriangle((_, cell) => start[cell + 1]++);
        for (int i = 0; i < _cols * _rows; i++) start[i + 1] += start[i];
        var items = new int[start[^1]];
        var next = (int[])start.Clone();
        ForEachCellOfEachTriangle((t, cell) => items[next[cell]++] = t);
        return (start, items);
    }

    private void ForEachCellOfEachTriangle(Action<int, int> visit)
    {
        for (int t = 0; t < TriangleCount; t++)
        {
            var a = Corner(t, 0);
            var b = Corner(t, 1);
            var c = Corner(t, 2);
            var lo = Vector2.Min(a, Vector2.Min(b, c));
            var hi = Vector2.Max(a, Vector2.Max(b, c));
            int x0 = Math.Max(0, (int)MathF.Floor((lo.X - _gridMin.X) / _cellSize));
            int y0 = Math.Max(0, (int)MathF.Floor((lo.Y - _gridMin.Y) / _cellSize));
            int x1 = Math.Min(_cols - 1, (int)MathF.Floor((hi.X - _gridMin.X) / _cellSize));
            int y1 = Math.Min(_rows - 1, (int)MathF.Floor((hi.Y - _gridMin.Y) / _cellSize));
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                    visit(t, y * _cols + x);
        }
    }

    /// <summary>
    /// The triangle across each edge: the first other triangle, in triangle order, with the same two corners. Found
    /// through the triangles round the edge's first corner, so that nothing but arrays is made.
    /// </summary>
    private static int[] BuildNeighbours(int[] tris, int vertexCount)
    {
        var n = new int[tris.Length];
        Array.Fill(n, -1);
        var start = new int[vertexCount + 1];
        foreach (int v in tris) start[v + 1]++;
        for (int v = 0; v < vertexCount; v++) start[v + 1] += start[v];
        var around = new int[tris.Length];
        var next = (int[])start.Clone();
        for (int i = 0; i < tris.Length; i++) around[next[tris[i]]++] = i / 3;
        for (int i = 0; i < tris.Length; i++)
        {
            if (n[i] >= 0) continue;
            int t = i / 3;
            int a = tris[i];
            int b = tris[t * 3 + (i % 3 + 1) % 3];
            for (int j = start[a]; j < start[a + 1]; j++)
            {
                int u = around[j];
                if (u == t) continue;
                int edge = EdgeOf(tris, u, a, b);
                if (edge < 0) continue;
                n[i] = u;
                n[u * 3 + edge] = t;
                break;
            }
        }
        return n;
    }

    /// <summary>The edge of triangle <paramref name="t"/> joining corners a and b (either way round), or -1.</summary>
    private static int EdgeOf(int[] tris, int t, int a, int b)
    {
        for (int k = 0; k < 3; k++)
        {
            int p = tris[t * 3 + k], q = tris[t * 3 + (k + 1) % 3];
            if ((p == a && q == b) || (p == b && q == a)) return k;
        }
        return -1;
    }

    private static int[] BuildRegions(int[] neighbours, int count)
    {
        var region = new int[count];
        Array.Fill(region, -1);
        var stack = new int[count];
        int next = 0;
        for (int s = 0; s < count; s++)
        {
            if (region[s] >= 0) continue;
            region[s] = next;
            int top = 0;
            stack[top++] = s;
            while (top > 0)
            {
                int t = stack[--top];
                for (int k = 0; k < 3; k++)
                {
                    int u = neighbours[t * 3 + k];
                    if (u < 0 || region[u] >= 0) continue;
                    region[u] = next;
                    stack[top++] = u;
                }
            }
            next++;
        }
        return region;
    }

    private float SumArea()
    {
        float sum = 0f;
        for (int t = 0; t < TriangleCount; t++) sum += Cross(Corner(t, 0), Corner(t, 1), Corner(t, 2)) * 0.5f;
        return sum;
    }
}
