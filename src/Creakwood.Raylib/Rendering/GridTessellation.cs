using System.Numerics;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// Cuts world-space triangles along nested cubic grids, each piece only as finely as its place asks: light worked out
/// at the corners then shades a wall or floor smoothly enough (a lamp's pool stays round) without cutting what lies far
/// from any lamp. A piece that is not fine enough is cut along the grid of the current size, and each part looked at
/// again at half the size. The grids are nested, so pieces of the same size meet at the same points;
/// corners that fall together with the same normal, coordinates and colour are shared.
/// </summary>
public static class GridTessellation
{
    /// <summary>Whether a piece (its corners' positions and normals) is fine enough to keep whole.</summary>
    public delegate bool FineEnough(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals);

    /// <summary>
    /// Returns the geometry of <paramref name="sources"/> cut until each piece is <paramref name="fineEnough"/> (cut at
    /// grids from <paramref name="coarsest"/> halving down to <paramref name="finest"/>), in meshes of 16-bit indices.
    /// </summary>
    public static List<MeshData> Split(IEnumerable<MeshData> sources, FineEnough fineEnough, float coarsest, float finest)
    {
        var output = new Output();
        Span<Corner> triangle = stackalloc Corner[MaxCorners];
        foreach (var src in sources)
        {
            if (src.TexCoords2.Count > 0) throw new ArgumentException("Only world-mapped geometry is cut to the grid.", nameof(sources));
            bool colors = src.Colors.Count == src.VertexCount;
            for (int t = 0; t < src.Indices.Count; t += 3)
            {
                triangle[0] = Corner.Of(src, src.Indices[t], colors);
                triangle[1] = Corner.Of(src, src.Indices[t + 1], colors);
                triangle[2] = Corner.Of(src, src.Indices[t + 2], colors);
                Cut(triangle[..3], coarsest, finest, fineEnough, output, colors);
            }
        }
        output.Meshes.RemoveAll(m => m.Indices.Count == 0);
        return output.Meshes;
    }

    /// <summary>A triangle cut by the six faces of a box has at most nine corners.</summary>
    private const int MaxCorners = 12;

    private static void Cut(ReadOnlySpan<Corner> polygon, float size, float finest, FineEnough fineEnough, Output output, bool colors)
    {
        Span<Vector3> positions = stackalloc Vector3[polygon.Length];
        Span<Vector3> normals = stackalloc Vector3[polygon.Length];
        for (int i = 0; i < polygon.Length; i++)
        {
            positions[i] = polygon[i].Position;
            normals[i] = polygon[i].Normal;
        }
        var min = positions[0];
        var max = min;
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var extent = max - min;
        float widest = MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z));
        if (size < finest || widest <= finest || fineEnough(positions, normals))
        {
            output.Polygon(polygon, colors);
            return;
        }
        Span<Corner> a = stackalloc Corner[MaxCorners];
        Span<Corner> b = stackalloc Corner[MaxCorners];
        int x0 = Cell(min.X, size), x1 = Cell(max.X, size);
        int y0 = Cell(min.Y, size), y1 = Cell(max.Y, size);
        int z0 = Cell(min.Z, size), z1 = Cell(max.Z, size);
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                {
                    polygon.CopyTo(a);
                    int n = polygon.Length;
                    n = Clip(a, n, b, 0, x * size, 1f);
                    n = Clip(b, n, a, 0, (x + 1) * size, -1f);
                    n = Clip(a, n, b, 1, y * size, 1f);
                    n = Clip(b, n, a, 1, (y + 1) * size, -1f);
                    n = Clip(a, n, b, 2, z * size, 1f);
                    n = Clip(b, n, a, 2, (z + 1) * size, -1f);
                    if (n >= 3) Cut(a[..n], size * 0.5f, finest, fineEnough, output, colors);
                }
    }

    private static int Cell(float v, float step) => (int)MathF.Floor(v / step);

    /// <summary>Keeps the part of <paramref name="src"/> where coordinate <paramref name="axis"/> lies on the <paramref name="side"/> of <paramref name="at"/>.</summary>
    private static int Clip(Span<Corner> src, int n, Span<Corner> dst, int axis, float at, float side)
    {
        int count = 0;
        for (int i = 0; i < n; i++)
        {
            var p = src[i];
            var q = src[(i + 1) % n];
            float dp = side * (p.Position[axis] - at), dq = side * (q.Position[axis] - at);
            if (dp >= 0) dst[count++] = p;
            if ((dp >= 0) != (dq >= 0))
            {
                // Always cut from the same end, so that the two triangles of an edge get the very same point.
                var cut = Order(p, q) ? Corner.Lerp(p, q, dp / (dp - dq)) : Corner.Lerp(q, p, dq / (dq - dp));
                dst[count++] = cut with { Position = OnPlane(cut.Position, axis, at) };
            }
        }
        return count;
    }

    private static Vector3 OnPlane(Vector3 v, int axis, float at) =>
        axis == 0 ? v with { X = at } : axis == 1 ? v with { Y = at } : v with { Z = at };

    private static bool Order(in Corner p, in Corner q) =>
        p.Position.X != q.Position.X ? p.Position.X < q.Position.X
        : p.Position.Y != q.Position.Y ? p.Position.Y < q.Position.Y
        : p.Position.Z < q.Position.Z;

    private record struct Corner(Vector3 Position, Vector3 Normal, Vector2 Uv, Vector4 Color)
    {
        public static Corner Of(MeshData m, int i, bool colors)
        {
            var c = colors ? m.Colors[i] : default;
            return new Corner(m.Positions[i], m.Normals[i], m.TexCoords[i], new Vector4(c.R, c.G, c.B, c.A));
        }

        public static Corner Lerp(in Corner p, in Corner q, float t) => new(
            Vector3.Lerp(p.Position, q.Position, t),
            Vector3.Lerp(p.Normal, q.Normal, t),
            Vector2.Lerp(p.Uv, q.Uv, t),
            Vector4.Lerp(p.Color, q.Color, t));
    }

    /// <summary>The meshes being written, each corner shared by the polygons that meet at it.</summary>
    private sealed class Output
    {
        public readonly List<MeshData> Meshes = new();
        private readonly Dictionary<(Vector3, Vector3, Vector2, Raylib_cs.Color), int> _shared = new();
        private MeshData? _current;

        public void Polygon(ReadOnlySpan<Corner> corners, bool colors)
        {
            if (_current == null || _current.VertexCount + corners.Length > MeshData.MaxVertices)
            {
                _current = new MeshData();
                Meshes.Add(_current);
                _shared.Clear();
            }
            int first = Add(corners[0], colors), prev = Add(corners[1], colors);
            for (int i = 2; i < corners.Length; i++)
            {
                int next = Add(corners[i], colors);
                if (first != prev && prev != next && next != first)
                {
                    _current.Indices.Add((ushort)first);
                    _current.Indices.Add((ushort)prev);
                    _current.Indices.Add((ushort)next);
                }
                prev = next;
            }
        }

        private int Add(Corner c, bool colors)
        {
            var m = _current!;
            float len = c.Normal.Length();
            var normal = len > 0 ? c.Normal / len : c.Normal;
            var color = colors ? new Raylib_cs.Color((byte)MathF.Round(c.Color.X), (byte)MathF.Round(c.Color.Y), (byte)MathF.Round(c.Color.Z), (byte)MathF.Round(c.Color.W)) : default;
            var key = (c.Position, normal, c.Uv, color);
            if (_shared.TryGetValue(key, out int at)) return at;
            m.Positions.Add(c.Position);
            m.Normals.Add(normal);
            m.TexCoords.Add(c.Uv);
            if (colors) m.Colors.Add(color);
            at = m.VertexCount - 1;
            _shared[key] = at;
            return at;
        }
    }
}
