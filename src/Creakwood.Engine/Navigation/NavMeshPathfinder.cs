using System.Numerics;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// Shortest paths over a <see cref="NavMeshData"/>: A* over triangles (through edge midpoints), then the funnel
/// (string pulling) over the corridor's portals. Buffers are kept between queries, so after the first few a query
/// allocates nothing.
/// </summary>
internal sealed class NavMeshPathfinder
{
    private readonly NavMeshData _mesh;
    private float[] _cost;
    private int[] _parent;
    private Vector2[] _entry;
    private int[] _seen;
    private int[] _closed;
    private readonly MinHeap _open;
    private readonly List<int> _corridor;
    private Vector2[] _left;
    private Vector2[] _right;
    private float[] _portalHeight;
    private int _generation;

    public NavMeshPathfinder(NavMeshData mesh)
    {
        _mesh = mesh;
        int n = mesh.SlotCount;
        _cost = new float[n];
        _parent = new int[n];
        _entry = new Vector2[n];
        _seen = new int[n];
        _closed = new int[n];
        _open = new MinHeap(Math.Max(16, n * 3));
        _corridor = new List<int>();
        _left = new Vector2[16];
        _right = new Vector2[16];
        _portalHeight = new float[16];
    }

    /// <summary>
    /// The search over <paramref name="mesh"/> with <paramref name="previous"/>'s buffers, which are large enough; the
    /// previous search must not be used again.
    /// </summary>
    private NavMeshPathfinder(NavMeshData mesh, NavMeshPathfinder previous)
    {
        _mesh = mesh;
        _cost = previous._cost;
        _parent = previous._parent;
        _entry = previous._entry;
        _seen = previous._seen;
        _closed = previous._closed;
        _open = previous._open;
        _corridor = previous._corridor;
        _left = previous._left;
        _right = previous._right;
        _portalHeight = previous._portalHeight;
        // Marks left by earlier searches are all older than the next search's.
        _generation = previous._generation;
    }

    /// <summary>The search over <paramref name="mesh"/>, taking over this one's buffers when they are large enough.</summary>
    public NavMeshPathfinder For(NavMeshData mesh) =>
        mesh.SlotCount <= _cost.Length ? new NavMeshPathfinder(mesh, this) : new NavMeshPathfinder(mesh);

    /// <summary>Grows the buffers to the mesh's slots: a rebake taken into the mesh may have laid it out larger.</summary>
    private void FitMesh()
    {
        int n = _mesh.SlotCount;
        if (_cost.Length >= n) return;
        _cost = new float[n];
        _parent = new int[n];
        _entry = new Vector2[n];
        _seen = new int[n];
        _closed = new int[n];
        _generation = 0;
    }

    /// <summary>Fills <paramref name="corners"/> with the path from start to goal (both on the mesh); false when unconnected.</summary>
    public bool FindPath(Vector3 start, int startTri, Vector3 goal, int goalTri, List<Vector3> corners)
    {
        corners.Clear();
        if (_mesh.RegionOf(startTri) != _mesh.RegionOf(goalTri)) return false;
        FitMesh();
        var s = new Vector2(start.X, start.Z);
        var g = new Vector2(goal.X, goal.Z);
        if (!Search(s, startTri, g, goalTri)) return false;
        TrimEnds(s, g);
        BuildPortals(start, goal);
        Funnel(corners);
        Straighten(corners);
        return true;
    }

    /// <summary>
    /// Drops each turning corner whose neighbours see each other over the mesh: the search crosses triangles through
    /// estimated entry points, so its corridor may bend round a corner the straight way misses.
    /// </summary>
    private void Straighten(List<Vector3> corners)
    {
        int kept = 1;
        for (int i = 1; i < corners.Count - 1; i++)
        {
            if (WalkableLine(corners[kept - 1], corners[i + 1])) continue;
            corners[kept++] = corners[i];
        }
        if (corners.Count > 1) corners[kept++] = corners[^1];
        if (kept < corners.Count) corners.RemoveRange(kept, corners.Count - kept);
    }

    /// <summary>
    /// Whether the straight way between two points at one height stays on the mesh: walks from the triangle under
    /// <paramref name="from"/> across the edges the way crosses, and fails at an edge with nothing beyond it.
    /// </summary>
    private bool WalkableLine(Vector3 from, Vector3 to)
    {
        var a = new Vector2(from.X, from.Z);
        var b = new Vector2(to.X, to.Z);
        if (MathF.Abs(from.Y - to.Y) > 0.05f) return false;
        int t = _mesh.FindTriangle(a);
        int previous = -1;
        for (int steps = 0; t >= 0 && steps < _mesh.TriangleCount; steps++)
        {
            if (_mesh.Contains(t, b)) return true;
            int next = -1;
            for (int k = 0; k < 3; k++)
            {
                int u = _mesh.Neighbours[t * 3 + k];
                if (u == previous && u >= 0) continue;
                var p = _mesh.Corner(t, k);
                var q = _mesh.Corner(t, (k + 1) % 3);
                // The way leaves over this edge: the end lies beyond it, and the edge's corners lie on both sides of the way.
                if (NavMeshData.Cross(p, q, b) >= 0f) continue;
                float sp = NavMeshData.Cross(a, b, p), sq = NavMeshData.Cross(a, b, q);
                if ((sp > 0f && sq > 0f) || (sp < 0f && sq < 0f)) continue;
                next = u;
                if (u >= 0) break;
            }
            previous = t;
            t = next;
        }
        return false;
    }

    private bool Search(Vector2 start, int startTri, Vector2 goal, int goalTri)
    {
        if (++_generation == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _generation = 1;
        }
        int gen = _generation;
        _open.Clear();
        _cost[startTri] = 0f;
        _parent[startTri] = -1;
        _entry[startTri] = start;
        _seen[startTri] = gen;
        _open.Push(Vector2.Distance(start, goal), startTri);
        while (_open.TryPop(out int t))
        {
            if (_closed[t] == gen) continue;
            _closed[t] = gen;
            if (t == goalTri) break;
            for (int k = 0; k < 3; k++)
            {
                int u = _mesh.Neighbours[t * 3 + k];
                if (u < 0 || _closed[u] == gen) continue;
                var mid = EntryPoint(_mesh.Corner(t, k), _mesh.Corner(t, (k + 1) % 3), _entry[t], goal);
                float g = _cost[t] + Vector2.Distance(_entry[t], mid);
                if (_seen[u] == gen && g >= _cost[u]) continue;
                _seen[u] = gen;
                _cost[u] = g;
                _parent[u] = t;
                _entry[u] = mid;
                _open.Push(g + Vector2.Distance(mid, goal), u);
            }
        }
        if (_closed[goalTri] != gen) return false;
        _corridor.Clear();
        for (int t = goalTri; t >= 0; t = _parent[t]) _corridor.Add(t);
        _corridor.Reverse();
        return true;
    }

    /// <summary>
    /// Where the search enters a triangle over edge a-b: where the straight way from the last entry to the goal
    /// crosses the edge, else the edge's end nearer to that way (kept off the very corner). Entering at the edge's
    /// middle instead would make a long edge look longer to cross than it is and choose winding corridors.
    /// </summary>
    private static Vector2 EntryPoint(Vector2 a, Vector2 b, Vector2 from, Vector2 goal)
    {
        var ab = b - a;
        var way = goal - from;
        float denom = ab.X * way.Y - ab.Y * way.X;
        float t;
        if (MathF.Abs(denom) > 1e-9f)
        {
            var af = from - a;
            t = (af.X * way.Y - af.Y * way.X) / denom;
        }
        else t = 0.5f;
        return a + ab * Math.Clamp(t, 0.05f, 0.95f);
    }

    /// <summary>
    /// An end lying on the edge between its triangle and the next one lies in both: the corridor starts (or ends) in
    /// the next one, so that no portal passes through an end, which would give the funnel no width.
    /// </summary>
    private void TrimEnds(Vector2 start, Vector2 goal)
    {
        int head = 0;
        while (_corridor.Count - head > 1 && OnSharedEdge(_corridor[head], _corridor[head + 1], start)) head++;
        if (head > 0) _corridor.RemoveRange(0, head);
        while (_corridor.Count > 1 && OnSharedEdge(_corridor[^1], _corridor[^2], goal)) _corridor.RemoveAt(_corridor.Count - 1);
    }

    private bool OnSharedEdge(int t, int u, Vector2 p)
    {
        for (int k = 0; k < 3; k++)
        {
            if (_mesh.Neighbours[t * 3 + k] != u) continue;
            var a = _mesh.Corner(t, k);
            var b = _mesh.Corner(t, (k + 1) % 3);
            var ab = b - a;
            float len = ab.Length();
            if (len < 1e-6f || MathF.Abs(NavMeshData.Cross(a, b, p)) > 1e-4f * len) return false;
            float along = Vector2.Dot(p - a, ab);
            return along >= 0f && along <= len * len;
        }
        return false;
    }

    /// <summary>Portal i is the edge crossed from corridor triangle i - 1 to i, as seen facing the way: left, right.</summary>
    private void BuildPortals(Vector3 start, Vector3 goal)
    {
        int count = _corridor.Count + 1;
        if (_left.Length < count)
        {
            int size = Math.Max(count, _left.Length * 2);
            _left = new Vector2[size];
            _right = new Vector2[size];
            _portalHeight = new float[size];
        }
        var s = new Vector2(start.X, start.Z);
        _left[0] = _right[0] = s;
        _portalHeight[0] = start.Y;
        for (int i = 1; i < _corridor.Count; i++)
        {
            int t = _corridor[i - 1];
            int u = _corridor[i];
            int k = 0;
            while (k < 2 && _mesh.Neighbours[t * 3 + k] != u) k++;
            // Triangles are counter-clockwise: leaving through edge a -> b, b lies to the left.
            _right[i] = _mesh.Corner(t, k);
            _left[i] = _mesh.Corner(t, (k + 1) % 3);
            _portalHeight[i] = _mesh.Heights[t];
        }
        var g = new Vector2(goal.X, goal.Z);
        _left[count - 1] = _right[count - 1] = g;
        _portalHeight[count - 1] = goal.Y;
    }

    /// <summary>The simple stupid funnel: tighten the funnel portal by portal; a side crossing over makes a corner.</summary>
    private void Funnel(List<Vector3> corners)
    {
        int count = _corridor.Count + 1;
        var apex = _left[0];
        var left = _left[0];
        var right = _right[0];
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        corners.Add(new Vector3(apex.X, _portalHeight[0], apex.Y));
        for (int i = 1; i < count; i++)
        {
            var l = _left[i];
            var r = _right[i];
            if (NavMeshData.Cross(apex, right, r) >= 0f)
            {
                if (apex == right || NavMeshData.Cross(apex, left, r) < 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    apex = left;
                    apexIndex = leftIndex;
                    AddCorner(corners, apex, _portalHeight[apexIndex]);
                    left = right = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
            if (NavMeshData.Cross(apex, left, l) <= 0f)
            {
                if (apex == left || NavMeshData.Cross(apex, right, l) > 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    apexIndex = rightIndex;
                    AddCorner(corners, apex, _portalHeight[apexIndex]);
                    left = right = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }
        AddCorner(corners, _left[count - 1], _portalHeight[count - 1]);
    }

    private static void AddCorner(List<Vector3> corners, Vector2 p, float height)
    {
        var c = new Vector3(p.X, height, p.Y);
        if (corners.Count > 0 && Vector3.DistanceSquared(corners[^1], c) < 1e-10f) return;
        // A corner on the straight line between its neighbours (a path along a cell border) is no turn.
        if (corners.Count > 1 && OnSegment(corners[^2], c, corners[^1])) corners[^1] = c;
        else corners.Add(c);
    }

    private static bool OnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var ap = new Vector2(p.X - a.X, p.Z - a.Z);
        float len = ab.Length();
        if (len < 1e-6f || MathF.Abs(a.Y - p.Y) > 1e-3f || MathF.Abs(b.Y - p.Y) > 1e-3f) return false;
        float along = Vector2.Dot(ap, ab);
        return MathF.Abs(ab.X * ap.Y - ab.Y * ap.X) <= 1e-4f * len && along > 0f && along < len * len;
    }
}
