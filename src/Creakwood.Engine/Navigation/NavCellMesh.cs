using System.Numerics;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// One cell's part of the joined navigation mesh (<see cref="NavMeshData"/>): its triangles once their border edges are
/// split where the next cells' corners lie on them, each triangle's neighbours inside the cell, its connected pieces,
/// the edges lying on its four borders (linked to the next cell's by the joined mesh), and the triangles over each
/// square of its point grid. Immutable and made from the cell and its four neighbours only, so a door swing makes
/// again only the cells it touched and their neighbours.
/// </summary>
internal sealed class NavCellMesh
{
    /// <summary>The point grid has this many squares along each side of a cell.</summary>
    public const int GridSide = 3;

    /// <summary>The sides of a cell, in the order of <see cref="Sides"/>: towards lower x, higher x, lower z, higher z.</summary>
    public const int West = 0, East = 1, South = 2, North = 3;

    public static readonly NavCellMesh Empty = new(Array.Empty<Vector2>(), Array.Empty<float>(), Array.Empty<int>(), Array.Empty<int>(), 0,
        new[] { Array.Empty<BorderEdge>(), Array.Empty<BorderEdge>(), Array.Empty<BorderEdge>(), Array.Empty<BorderEdge>() },
        new int[GridSide * GridSide + 1], Array.Empty<int>(), 0f);

    private NavCellMesh(Vector2[] corners, float[] heights, int[] links, int[] pieces, int pieceCount, BorderEdge[][] sides,
        int[] gridStart, int[] gridItems, float area)
    {
        Corners = corners;
        Heights = heights;
        Links = links;
        Pieces = pieces;
        PieceCount = pieceCount;
        Sides = sides;
        GridStart = gridStart;
        GridItems = gridItems;
        Area = area;
    }

    /// <summary>Three corners per triangle, counter-clockwise in the (X, Z) plane; edge k runs from corner k to corner k + 1.</summary>
    public Vector2[] Corners { get; }

    public float[] Heights { get; }

    /// <summary>For each triangle edge, the triangle of this cell across it, or -1 (a border of the mesh or of the cell).</summary>
    public int[] Links { get; }

    /// <summary>The connected piece of the cell each triangle belongs to (0 to <see cref="PieceCount"/> - 1).</summary>
    public int[] Pieces { get; }

    public int PieceCount { get; }

    /// <summary>The edges lying on each border of the cell (by side), to be linked with the next cell's.</summary>
    public BorderEdge[][] Sides { get; }

    /// <summary>Grid square s (row by row, <see cref="GridSide"/> a row) lists GridItems[GridStart[s]] to GridItems[GridStart[s + 1] - 1].</summary>
    public int[] GridStart { get; }

    /// <summary>The triangles over each grid square, in triangle order.</summary>
    public int[] GridItems { get; }

    /// <summary>The walkable area of the cell's triangles.</summary>
    public float Area { get; }

    public int TriangleCount => Heights.Length;

    /// <summary>An edge (triangle * 3 + k) on a cell border, with the keys of its two ends along the border, lower first.</summary>
    internal readonly record struct BorderEdge(int Edge, long Low, long High);

    /// <summary>
    /// The cell (<paramref name="column"/>, <paramref name="row"/>) of a grid starting at <paramref name="origin"/>, from its
    /// triangles as corner indices into <paramref name="vertices"/>; <paramref name="borders"/> tells for an edge's two ends
    /// which side of the cell it lies on (-1 for none) and the keys of its ends along that side.
    /// The lists are the caller's work lists: they are copied.
    /// </summary>
    public static NavCellMesh Build(List<Vector2> vertices, List<int> triangles, List<float> heights, int column, int row, Vector2 origin,
        float cellSize, NavTileStitch.BorderFinder borders)
    {
        int count = heights.Count;
        if (count == 0) return Empty;
        var tris = triangles.ToArray();
        var corners = new Vector2[tris.Length];
        for (int i = 0; i < tris.Length; i++) corners[i] = vertices[tris[i]];
        var links = BuildLinks(tris, vertices.Count);
        var pieces = new int[count];
        int pieceCount = BuildPieces(links, pieces);

        var sideLists = new List<BorderEdge>?[4];
        for (int i = 0; i < tris.Length; i++)
        {
            if (links[i] >= 0) continue;
            var (side, a, b) = borders.SideOf(corners[i], corners[i / 3 * 3 + (i % 3 + 1) % 3]);
            if (side < 0) continue;
            (sideLists[side] ??= new List<BorderEdge>()).Add(new BorderEdge(i, Math.Min(a, b), Math.Max(a, b)));
        }
        var sides = new BorderEdge[4][];
        for (int s = 0; s < 4; s++) sides[s] = sideLists[s]?.ToArray() ?? Array.Empty<BorderEdge>();

        float square = cellSize / GridSide;
        var gridStart = new int[GridSide * GridSide + 1];
        ForEachSquare(corners, count, column, row, origin, square, (_, s) => gridStart[s + 1]++);
        for (int s = 0; s < GridSide * GridSide; s++) gridStart[s + 1] += gridStart[s];
        var gridItems = new int[gridStart[^1]];
        var next = (int[])gridStart.Clone();
        ForEachSquare(corners, count, column, row, origin, square, (t, s) => gridItems[next[s]++] = t);

        float area = 0f;
        for (int t = 0; t < count; t++) area += NavMeshData.Cross(corners[t * 3], corners[t * 3 + 1], corners[t * 3 + 2]) * 0.5f;
        return new NavCellMesh(corners, heights.ToArray(), links, pieces, pieceCount, sides, gridStart, gridItems, area);
    }

    /// <summary>The grid square of the whole mesh's point grid a coordinate falls in (squares of <paramref name="square"/> from the origin).</summary>
    public static int SquareOf(float v, float origin, float square) => (int)MathF.Floor((v - origin) / square);

    private static void ForEachSquare(Vector2[] corners, int count, int column, int row, Vector2 origin, float square, Action<int, int> visit)
    {
        for (int t = 0; t < count; t++)
        {
            var a = corners[t * 3];
            var b = corners[t * 3 + 1];
            var c = corners[t * 3 + 2];
            var lo = Vector2.Min(a, Vector2.Min(b, c));
            var hi = Vector2.Max(a, Vector2.Max(b, c));
            int x0 = Local(SquareOf(lo.X, origin.X, square), column), x1 = Local(SquareOf(hi.X, origin.X, square), column);
            int z0 = Local(SquareOf(lo.Y, origin.Y, square), row), z1 = Local(SquareOf(hi.Y, origin.Y, square), row);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                    visit(t, z * GridSide + x);
        }
    }

    /// <summary>A square of the whole grid as a square of this cell, held inside the cell.</summary>
    private static int Local(int square, int cell) => Math.Clamp(square - cell * GridSide, 0, GridSide - 1);

    /// <summary>
    /// The triangle across each edge: the first other triangle, in triangle order, with the same two corners. Found
    /// through the triangles round the edge's first corner, so that nothing but arrays is made.
    /// </summary>
    private static int[] BuildLinks(int[] tris, int vertexCount)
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

    private static int BuildPieces(int[] links, int[] piece)
    {
        int count = piece.Length;
        Array.Fill(piece, -1);
        var stack = new int[count];
        int next = 0;
        for (int s = 0; s < count; s++)
        {
            if (piece[s] >= 0) continue;
            piece[s] = next;
            int top = 0;
            stack[top++] = s;
            while (top > 0)
            {
                int t = stack[--top];
                for (int k = 0; k < 3; k++)
                {
                    int u = links[t * 3 + k];
                    if (u < 0 || piece[u] >= 0) continue;
                    piece[u] = next;
                    stack[top++] = u;
                }
            }
            next++;
        }
        return next;
    }
}
