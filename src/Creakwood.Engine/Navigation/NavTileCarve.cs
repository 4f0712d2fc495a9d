using System.Numerics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Union;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// Cuts moving obstacles (door leaves) out of a cell's finished triangles: only the triangles a footprint overlaps (or
/// touches) are cut again; every other triangle is kept as it is. A convex footprint is clipped out of each triangle it
/// overlaps (<see cref="ConvexCarve"/>), footprint after footprint; when one meets a triangle too nearly for that (or is
/// not convex), the cell's overlapped triangles are instead joined and cut by the geometry library. Either way the
/// kept triangles still share whole edges with the new ones. A bake from scratch and a re-cut after a door swing both
/// carve the same static triangles the same way, so they give the same mesh.
/// </summary>
internal static class NavTileCarve
{
    /// <summary>Closer than this counts as touching: such a triangle is cut again rather than left with a corner on its edge.</summary>
    private const float TouchMargin = 1e-4f;

    /// <summary>The static cut of a cell with the grown moving footprints near it taken out.</summary>
    public static NavTile Carve(NavTile cut, IReadOnlyList<Geometry> moving, GeometryFactory factory)
    {
        if (moving.Count == 0 || cut.Heights.Length == 0) return cut;
        return Clipped(cut, moving) ?? ByOverlay(cut, moving, factory);
    }

    /// <summary>Work lists of the clipping, kept per thread (carving runs on the main thread and on rebake workers).</summary>
    private sealed class ClipLists
    {
        public List<Vector2> Corners = new();
        public List<float> Heights = new();
        public List<Vector2> NextCorners = new();
        public List<float> NextHeights = new();
        public readonly List<Vector2> Ring = new();
        public readonly ConvexCarve.Buffers Work = new();
    }

    [ThreadStatic]
    private static ClipLists? s_clip;

    /// <summary>The cut with each footprint clipped out of the triangles it overlaps, or null when one cannot be clipped here.</summary>
    private static NavTile? Clipped(NavTile cut, IReadOnlyList<Geometry> moving)
    {
        var w = s_clip ??= new ClipLists();
        w.Corners.Clear();
        w.Heights.Clear();
        w.Corners.AddRange(cut.Corners);
        w.Heights.AddRange(cut.Heights);
        bool any = false;
        foreach (var obstacle in moving)
        {
            if (obstacle is not Polygon { NumInteriorRings: 0 } polygon) return null;
            var ring = polygon.ExteriorRing.Coordinates;
            if (!ConvexRing(ring, w.Ring)) return null;
            w.NextCorners.Clear();
            w.NextHeights.Clear();
            for (int t = 0; t < w.Heights.Count; t++)
            {
                var a = w.Corners[t * 3];
                var b = w.Corners[t * 3 + 1];
                var d = w.Corners[t * 3 + 2];
                int before = w.NextCorners.Count;
                if (!Overlaps(a, b, d, ring))
                {
                    w.NextCorners.Add(a);
                    w.NextCorners.Add(b);
                    w.NextCorners.Add(d);
                }
                else
                {
                    any = true;
                    if (!ConvexCarve.Subtract(a, b, d, w.Ring, w.NextCorners, w.Work)) return null;
                }
                for (int k = before; k < w.NextCorners.Count; k += 3) w.NextHeights.Add(w.Heights[t]);
            }
            (w.Corners, w.NextCorners) = (w.NextCorners, w.Corners);
            (w.Heights, w.NextHeights) = (w.NextHeights, w.Heights);
        }
        return any ? cut.WithCarved(w.Corners.ToArray(), w.Heights.ToArray()) : cut;
    }

    /// <summary>
    /// The closed ring as its corners counter-clockwise, without the repeated last one and corners in a line; false when
    /// it is not convex.
    /// </summary>
    private static bool ConvexRing(Coordinate[] closed, List<Vector2> ring)
    {
        ring.Clear();
        for (int i = 0; i < closed.Length - 1; i++)
        {
            var p = new Vector2((float)closed[i].X, (float)closed[i].Y);
            if (ring.Count == 0 || ring[^1] != p) ring.Add(p);
        }
        if (ring.Count > 1 && ring[0] == ring[^1]) ring.RemoveAt(ring.Count - 1);
        double area = 0.0;
        for (int i = 0; i < ring.Count; i++) area += NavMeshData.Cross(Vector2.Zero, ring[i], ring[(i + 1) % ring.Count]);
        if (area < 0.0) ring.Reverse();
        for (int i = 0; i < ring.Count && ring.Count >= 3;)
        {
            int n = ring.Count;
            float turn = NavMeshData.Cross(ring[(i - 1 + n) % n], ring[i], ring[(i + 1) % n]);
            if (turn < 0f) return false;
            if (turn < 1e-9f) ring.RemoveAt(i);
            else i++;
        }
        return ring.Count >= 3;
    }

    /// <summary>
    /// The cut with the triangles the footprints overlap joined and cut again by the geometry library: for footprints
    /// that meet a triangle too nearly to clip.
    /// </summary>
    private static NavTile ByOverlay(NavTile cut, IReadOnlyList<Geometry> moving, GeometryFactory factory)
    {
        var hit = new bool[cut.Heights.Length];
        int hits = 0;
        foreach (var obstacle in moving)
        {
            var ring = Ring(obstacle);
            for (int t = 0; t < hit.Length; t++)
            {
                if (hit[t] || !Overlaps(cut.Corners[t * 3], cut.Corners[t * 3 + 1], cut.Corners[t * 3 + 2], ring)) continue;
                hit[t] = true;
                hits++;
            }
        }
        if (hits == 0) return cut;

        var corners = new List<Vector2>(cut.Corners.Length + 24);
        var heights = new List<float>(cut.Heights.Length + 8);
        var region = new List<Geometry>(hits);
        var regionTriangles = new List<int>(hits);
        for (int t = 0; t < hit.Length; t++)
        {
            if (hit[t])
            {
                region.Add(Triangle(cut.Corners, t, factory));
                regionTriangles.Add(t);
                continue;
            }
            corners.Add(cut.Corners[t * 3]);
            corners.Add(cut.Corners[t * 3 + 1]);
            corners.Add(cut.Corners[t * 3 + 2]);
            heights.Add(cut.Heights[t]);
        }
        var holes = moving.Count == 1 ? moving[0] : UnaryUnionOp.Union(moving);
        var walk = UnaryUnionOp.Union(region).Difference(holes);
        NavTile.AddTriangles(NavTile.Polygons(walk), corners, heights, (x, z) => HeightUnder(new Vector2((float)x, (float)z), cut, regionTriangles));
        return cut.WithCarved(corners.ToArray(), heights.ToArray());
    }

    private static Coordinate[] Ring(Geometry obstacle) =>
        obstacle is Polygon p ? p.ExteriorRing.Coordinates : obstacle.ConvexHull().Coordinates;

    private static Polygon Triangle(Vector2[] c, int t, GeometryFactory factory)
    {
        var a = c[t * 3];
        return factory.CreatePolygon(new[]
        {
            new Coordinate(a.X, a.Y), new Coordinate(c[t * 3 + 1].X, c[t * 3 + 1].Y), new Coordinate(c[t * 3 + 2].X, c[t * 3 + 2].Y),
            new Coordinate(a.X, a.Y),
        });
    }

    /// <summary>
    /// Whether the triangle (a, b, d) and the convex footprint overlap or come within the touch margin: no
    /// edge of either separates them (the footprint's ring is closed, its last point repeating the first).
    /// </summary>
    private static bool Overlaps(Vector2 a, Vector2 b, Vector2 d, Coordinate[] ring)
    {
        int n = ring.Length - 1;
        float minX = MathF.Min(a.X, MathF.Min(b.X, d.X)), maxX = MathF.Max(a.X, MathF.Max(b.X, d.X));
        float minY = MathF.Min(a.Y, MathF.Min(b.Y, d.Y)), maxY = MathF.Max(a.Y, MathF.Max(b.Y, d.Y));
        float rMinX = float.PositiveInfinity, rMaxX = float.NegativeInfinity, rMinY = float.PositiveInfinity, rMaxY = float.NegativeInfinity;
        for (int i = 0; i < n; i++)
        {
            rMinX = MathF.Min(rMinX, (float)ring[i].X);
            rMaxX = MathF.Max(rMaxX, (float)ring[i].X);
            rMinY = MathF.Min(rMinY, (float)ring[i].Y);
            rMaxY = MathF.Max(rMaxY, (float)ring[i].Y);
        }
        if (rMinX > maxX + TouchMargin || rMaxX < minX - TouchMargin || rMinY > maxY + TouchMargin || rMaxY < minY - TouchMargin) return false;
        if (Separates(a, b, ring, n) || Separates(b, d, ring, n) || Separates(d, a, ring, n)) return false;
        float winding = 0f;
        for (int i = 0; i < n; i++) winding += (float)(ring[i].X * ring[i + 1].Y - ring[i + 1].X * ring[i].Y);
        float side = winding >= 0f ? 1f : -1f;
        for (int i = 0; i < n; i++)
        {
            var p = new Vector2((float)ring[i].X, (float)ring[i].Y);
            var q = new Vector2((float)ring[i + 1].X, (float)ring[i + 1].Y);
            if (SeparatesTriangle(p, q, side, a, b, d)) return false;
        }
        return true;
    }

    /// <summary>The triangle's edge p to q (counter-clockwise) has every ring point beyond the margin on its outer side.</summary>
    private static bool Separates(Vector2 p, Vector2 q, Coordinate[] ring, int n)
    {
        float len = Vector2.Distance(p, q);
        if (len < 1e-9f) return false;
        for (int i = 0; i < n; i++)
        {
            if (NavMeshData.Cross(p, q, new Vector2((float)ring[i].X, (float)ring[i].Y)) / len > -TouchMargin) return false;
        }
        return true;
    }

    /// <summary>
    /// The footprint's edge p to q has all three corners beyond the margin on its outer side: the right for a
    /// counter-clockwise ring (<paramref name="side"/> 1), the left for a clockwise one (-1).
    /// </summary>
    private static bool SeparatesTriangle(Vector2 p, Vector2 q, float side, Vector2 a, Vector2 b, Vector2 d)
    {
        float len = Vector2.Distance(p, q);
        if (len < 1e-9f) return false;
        float limit = -TouchMargin * len;
        return side * NavMeshData.Cross(p, q, a) < limit && side * NavMeshData.Cross(p, q, b) < limit && side * NavMeshData.Cross(p, q, d) < limit;
    }

    /// <summary>The height of the cut region's triangle under the point, else of the nearest one.</summary>
    private static float HeightUnder(Vector2 p, NavTile cut, List<int> region)
    {
        float best = float.PositiveInfinity;
        float height = cut.Heights[region[0]];
        foreach (int t in region)
        {
            var a = cut.Corners[t * 3];
            var b = cut.Corners[t * 3 + 1];
            var c = cut.Corners[t * 3 + 2];
            float outside = MathF.Max(0f, -MathF.Min(NavMeshData.Cross(a, b, p), MathF.Min(NavMeshData.Cross(b, c, p), NavMeshData.Cross(c, a, p))));
            if (outside < best)
            {
                best = outside;
                height = cut.Heights[t];
            }
        }
        return height;
    }
}
