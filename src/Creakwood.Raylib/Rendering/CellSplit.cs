using System.Numerics;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// Cuts merged world-space geometry along a square grid on the ground plane, so that each piece has tight bounds: a
/// long floor or wall no longer stretches its draw over the whole house and with it the lights the draw is shaded
/// with. Triangles inside one cell are kept whole (their corners shared as before); a triangle across cell borders is
/// clipped into each cell it covers, its corners' normals, colours and coordinates interpolated, so the picture is
/// the same.
/// </summary>
public static class CellSplit
{
    /// <summary>The side of a cell in metres: small enough that a cell is reached by a room's own lamps and few more.</summary>
    public const float Size = 4f;

    /// <summary>One cell's share of the geometry: its meshes (16-bit indices each) and where they lie.</summary>
    public sealed record Piece(List<MeshData> Meshes, Bounds Bounds);

    public static List<Piece> Split(IEnumerable<MeshData> sources, float size = Size)
    {
        var cells = new Dictionary<(int, int), CellBuilder>();
        var order = new List<CellBuilder>();
        Span<Corner> polygon = stackalloc Corner[10];
        Span<Corner> scratch = stackalloc Corner[10];
        foreach (var src in sources)
        {
            foreach (var c in order) c.Remap.Clear();
            bool uv2 = src.TexCoords2.Count == src.VertexCount && src.VertexCount > 0;
            bool colors = src.Colors.Count == src.VertexCount;
            for (int t = 0; t < src.Indices.Count; t += 3)
            {
                int a = src.Indices[t], b = src.Indices[t + 1], c = src.Indices[t + 2];
                Vector3 pa = src.Positions[a], pb = src.Positions[b], pc = src.Positions[c];
                int x0 = Cell(MathF.Min(pa.X, MathF.Min(pb.X, pc.X)), size), x1 = Cell(MathF.Max(pa.X, MathF.Max(pb.X, pc.X)), size);
                int z0 = Cell(MathF.Min(pa.Z, MathF.Min(pb.Z, pc.Z)), size), z1 = Cell(MathF.Max(pa.Z, MathF.Max(pb.Z, pc.Z)), size);
                if (x0 == x1 && z0 == z1)
                {
                    var cell = Get(cells, order, x0, z0);
                    var dst = cell.Room(3);
                    dst.Indices.Add((ushort)cell.Share(src, a, uv2, colors));
                    dst.Indices.Add((ushort)cell.Share(src, b, uv2, colors));
                    dst.Indices.Add((ushort)cell.Share(src, c, uv2, colors));
                    continue;
                }
                for (int x = x0; x <= x1; x++)
                    for (int z = z0; z <= z1; z++)
                    {
                        polygon[0] = Corner.Of(src, a, uv2, colors);
                        polygon[1] = Corner.Of(src, b, uv2, colors);
                        polygon[2] = Corner.Of(src, c, uv2, colors);
                        int n = 3;
                        n = Clip(polygon, n, scratch, 0, x * size, 1f);
                        n = Clip(scratch, n, polygon, 0, (x + 1) * size, -1f);
                        n = Clip(polygon, n, scratch, 2, z * size, 1f);
                        n = Clip(scratch, n, polygon, 2, (z + 1) * size, -1f);
                        if (n < 3) continue;
                        var cell = Get(cells, order, x, z);
                        var dst = cell.Room(n);
                        int first = cell.Add(polygon[0], uv2, colors);
                        int prev = cell.Add(polygon[1], uv2, colors);
                        for (int i = 2; i < n; i++)
                        {
                            int next = cell.Add(polygon[i], uv2, colors);
                            dst.Indices.Add((ushort)first);
                            dst.Indices.Add((ushort)prev);
                            dst.Indices.Add((ushort)next);
                            prev = next;
                        }
                    }
            }
        }
        var pieces = new List<Piece>(order.Count);
        foreach (var c in order)
        {
            c.Meshes.RemoveAll(m => m.Indices.Count == 0);
            if (c.Meshes.Count > 0) pieces.Add(new Piece(c.Meshes, c.Bounds));
        }
        return pieces;
    }

    private static int Cell(float v, float size) => (int)MathF.Floor(v / size);

    private static CellBuilder Get(Dictionary<(int, int), CellBuilder> cells, List<CellBuilder> order, int x, int z)
    {
        if (!cells.TryGetValue((x, z), out var cell))
        {
            cells[(x, z)] = cell = new CellBuilder();
            order.Add(cell);
        }
        return cell;
    }

    /// <summary>
    /// Keeps the part of <paramref name="src"/> on the inner side of the plane where coordinate <paramref name="axis"/>
    /// (0 x, 2 z) equals <paramref name="at"/>; <paramref name="side"/> 1 keeps the larger values, -1 the smaller.
    /// </summary>
    private static int Clip(Span<Corner> src, int n, Span<Corner> dst, int axis, float at, float side)
    {
        int count = 0;
        for (int i = 0; i < n; i++)
        {
            var p = src[i];
            var q = src[(i + 1) % n];
            float dp = side * (Axis(p.Position, axis) - at), dq = side * (Axis(q.Position, axis) - at);
            if (dp >= 0) dst[count++] = p;
            if ((dp >= 0) != (dq >= 0)) dst[count++] = Corner.Lerp(p, q, dp / (dp - dq));
        }
        return count;
    }

    private static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : v.Z;

    private readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 Uv, Vector2 Uv2, Vector4 Color)
    {
        public static Corner Of(MeshData m, int i, bool uv2, bool colors)
        {
            var c = colors ? m.Colors[i] : default;
            return new Corner(m.Positions[i], m.Normals[i], m.TexCoords[i], uv2 ? m.TexCoords2[i] : default, new Vector4(c.R, c.G, c.B, c.A));
        }

        public static Corner Lerp(Corner p, Corner q, float t) => new(
            Vector3.Lerp(p.Position, q.Position, t),
            Vector3.Lerp(p.Normal, q.Normal, t),
            Vector2.Lerp(p.Uv, q.Uv, t),
            Vector2.Lerp(p.Uv2, q.Uv2, t),
            Vector4.Lerp(p.Color, q.Color, t));
    }

    private sealed class CellBuilder
    {
        public readonly List<MeshData> Meshes = new();
        public readonly Dictionary<int, int> Remap = new();
        public Bounds Bounds = Bounds.Empty;
        private MeshData? _current;

        /// <summary>The mesh to add up to <paramref name="corners"/> new corners to, starting a new one when it is full.</summary>
        public MeshData Room(int corners)
        {
            if (_current == null || _current.VertexCount + corners > MeshData.MaxVertices)
            {
                _current = new MeshData();
                Meshes.Add(_current);
                Remap.Clear();
            }
            return _current;
        }

        /// <summary>The source corner <paramref name="i"/> in this cell's mesh, added the first time it is met.</summary>
        public int Share(MeshData src, int i, bool uv2, bool colors)
        {
            if (Remap.TryGetValue(i, out int at)) return at;
            at = Add(Corner.Of(src, i, uv2, colors), uv2, colors);
            Remap[i] = at;
            return at;
        }

        public int Add(Corner c, bool uv2, bool colors)
        {
            var m = _current!;
            float len = c.Normal.Length();
            m.Positions.Add(c.Position);
            m.Normals.Add(len > 0 ? c.Normal / len : c.Normal);
            m.TexCoords.Add(c.Uv);
            if (uv2) m.TexCoords2.Add(c.Uv2);
            if (colors) m.Colors.Add(new Raylib_cs.Color((byte)MathF.Round(c.Color.X), (byte)MathF.Round(c.Color.Y), (byte)MathF.Round(c.Color.Z), (byte)MathF.Round(c.Color.W)));
            Bounds = new Bounds(Vector3.Min(Bounds.Min, c.Position), Vector3.Max(Bounds.Max, c.Position));
            return m.VertexCount - 1;
        }
    }
}
