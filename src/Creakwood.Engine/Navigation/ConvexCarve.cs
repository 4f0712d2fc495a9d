using System.Numerics;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// Cuts a convex footprint (a door leaf grown by the agent radius) out of one triangle, giving the triangles of what is
/// left. The only corners it adds on the triangle's edges are where the footprint's edges cross them, and each is
/// worked out from the footprint's edge and the triangle edge's line alone (the same from either side of the edge), so
/// two triangles sharing an edge get the same corners on it and still share whole edges. A triangle and footprint that
/// meet too nearly (a corner on or next to the other's edge) are not cut here: the caller cuts those by the geometry
/// library. Work lists are the caller's, so a cut makes nothing.
/// </summary>
internal static class ConvexCarve
{
    /// <summary>A corner this close (metres) to the other shape's edge is too near to cut exactly here.</summary>
    private const double Near = 1e-4;

    /// <summary>Twice this area or less is no triangle.</summary>
    private const double Sliver = 1e-7;

    /// <summary>Work lists for one thread's cuts.</summary>
    internal sealed class Buffers
    {
        internal readonly List<Crossing> Crossings = new();
        internal readonly List<int> AlongFootprint = new();
        internal readonly List<Vector2> Polygon = new();
        internal readonly List<int> Ring = new();
        internal readonly bool[] Used = new bool[64];
    }

    internal readonly record struct Crossing(double AlongTriangle, double AlongFootprint, Vector2 Point, bool Entering);

    /// <summary>
    /// Adds the triangles of triangle (a, b, c) (counter-clockwise) less the convex footprint <paramref name="ring"/>
    /// (counter-clockwise, not closed) to <paramref name="corners"/>, three corners each, counter-clockwise. False when
    /// they meet too nearly to cut here; then nothing is added.
    /// </summary>
    public static bool Subtract(Vector2 a, Vector2 b, Vector2 c, IReadOnlyList<Vector2> ring, List<Vector2> corners, Buffers work)
    {
        int n = ring.Count;
        Span<Vector2> tri = stackalloc Vector2[] { a, b, c };

        // Where each corner lies: inside the other shape (1), outside (-1); too near its edge fails.
        int triInside = 0;
        for (int i = 0; i < 3; i++)
        {
            int side = SideOfFootprint(tri[i], ring);
            if (side == 0) return false;
            if (side > 0) triInside++;
        }
        int ringInside = 0;
        for (int j = 0; j < n; j++)
        {
            int side = SideOfTriangle(ring[j], tri);
            if (side == 0) return false;
            if (side > 0) ringInside++;
        }

        var crossings = work.Crossings;
        crossings.Clear();
        for (int i = 0; i < 3; i++)
        {
            var p = tri[i];
            var q = tri[(i + 1) % 3];
            for (int j = 0; j < n; j++)
            {
                var r = ring[j];
                var s = ring[(j + 1) % n];
                double o1 = Cross(p, q, r), o2 = Cross(p, q, s);
                double o3 = Cross(r, s, p), o4 = Cross(r, s, q);
                if (!(o1 * o2 < 0.0 && o3 * o4 < 0.0)) continue;
                var point = CrossingPoint(p, q, r, s);
                double along = AlongSegment(p, q, point);
                double alongRing = AlongSegment(r, s, point);
                if (along <= 0.0 || along >= 1.0 || alongRing <= 0.0 || alongRing >= 1.0) return false;
                crossings.Add(new Crossing(i + along, j + alongRing, point, o4 > 0.0));
            }
        }

        if (crossings.Count == 0)
        {
            if (triInside == 3) return true;
            if (triInside > 0) return false;
            if (ringInside == n) return Hole(tri, ring, corners, work);
            if (ringInside > 0) return false;
            corners.Add(a);
            corners.Add(b);
            corners.Add(c);
            return true;
        }
        return Pieces(tri, ring, corners, work);
    }

    /// <summary>The pieces of the triangle outside the footprint, where their outlines cross: followed and cut into triangles.</summary>
    private static bool Pieces(Span<Vector2> tri, IReadOnlyList<Vector2> ring, List<Vector2> corners, Buffers work)
    {
        var crossings = work.Crossings;
        int count = crossings.Count;
        if (count % 2 != 0 || count > work.Used.Length) return false;
        // A handful of crossings: sorted in place, along the triangle, then their order along the footprint.
        for (int k = 1; k < count; k++)
        {
            var item = crossings[k];
            int m = k - 1;
            for (; m >= 0 && crossings[m].AlongTriangle > item.AlongTriangle; m--) crossings[m + 1] = crossings[m];
            crossings[m + 1] = item;
        }
        var alongRing = work.AlongFootprint;
        alongRing.Clear();
        for (int k = 0; k < count; k++)
        {
            int m = alongRing.Count - 1;
            alongRing.Add(k);
            for (; m >= 0 && crossings[alongRing[m]].AlongFootprint > crossings[k].AlongFootprint; m--) alongRing[m + 1] = alongRing[m];
            alongRing[m + 1] = k;
        }
        Array.Clear(work.Used, 0, count);
        int n = ring.Count;
        int start = corners.Count;

        for (int first = 0; first < count; first++)
        {
            if (work.Used[first] || crossings[first].Entering) continue;
            var polygon = work.Polygon;
            polygon.Clear();
            int at = first;
            for (int guard = 0; ; guard++)
            {
                if (guard > count) return Undo(corners, start);
                // Leaving the footprint: along the triangle to the next crossing, where it enters.
                var leave = crossings[at];
                work.Used[at] = true;
                polygon.Add(leave.Point);
                int enterAt = (at + 1) % count;
                var enter = crossings[enterAt];
                if (!enter.Entering || work.Used[enterAt]) return Undo(corners, start);
                double span = Wrap(enter.AlongTriangle - leave.AlongTriangle, 3.0);
                for (int k = (int)Math.Floor(leave.AlongTriangle) + 1; k - leave.AlongTriangle < span; k++) polygon.Add(tri[k % 3]);
                work.Used[enterAt] = true;
                polygon.Add(enter.Point);
                // Inside the triangle: back along the footprint's outline to the crossing before, where the triangle leaves it.
                int order = alongRing.IndexOf(enterAt);
                int backAt = alongRing[(order - 1 + count) % count];
                var back = crossings[backAt];
                if (back.Entering) return Undo(corners, start);
                double backSpan = Wrap(enter.AlongFootprint - back.AlongFootprint, n);
                for (int k = (int)Math.Floor(enter.AlongFootprint); enter.AlongFootprint - k < backSpan; k--) polygon.Add(ring[((k % n) + n) % n]);
                if (backAt == first) break;
                if (work.Used[backAt]) return Undo(corners, start);
                at = backAt;
            }
            if (!EarClip(polygon, corners, work)) return Undo(corners, start);
        }
        for (int k = 0; k < count; k++)
        {
            if (!work.Used[k]) return Undo(corners, start);
        }
        return true;
    }

    /// <summary>The triangle with the footprint wholly inside it: joined to it by a bridge from a corner that sees one of its corners.</summary>
    private static bool Hole(Span<Vector2> tri, IReadOnlyList<Vector2> ring, List<Vector2> corners, Buffers work)
    {
        int n = ring.Count;
        for (int o = 0; o < 3; o++)
        {
            var from = tri[o];
            int best = -1;
            double bestDistance = double.PositiveInfinity;
            for (int k = 0; k < n; k++)
            {
                // A corner of a convex outline is seen from a point outside one of the two edges meeting there.
                var before = ring[(k - 1 + n) % n];
                var here = ring[k];
                var after = ring[(k + 1) % n];
                if (!(Cross(before, here, from) < 0.0 || Cross(here, after, from) < 0.0)) continue;
                double d = Vector2.DistanceSquared(from, here);
                if (d >= bestDistance) continue;
                bestDistance = d;
                best = k;
            }
            if (best < 0) continue;
            var polygon = work.Polygon;
            polygon.Clear();
            polygon.Add(from);
            polygon.Add(tri[(o + 1) % 3]);
            polygon.Add(tri[(o + 2) % 3]);
            polygon.Add(from);
            // Round the footprint the other way (clockwise), back to where the bridge met it.
            for (int k = 0; k <= n; k++) polygon.Add(ring[((best - k) % n + n) % n]);
            int start = corners.Count;
            if (EarClip(polygon, corners, work)) return true;
            Undo(corners, start);
        }
        return false;
    }

    /// <summary>
    /// Cuts a counter-clockwise polygon (it may touch itself where a bridge runs to a hole) into triangles by cutting
    /// off ears: corners whose triangle turns left and holds no other corner of the polygon. Slivers are dropped.
    /// </summary>
    private static bool EarClip(List<Vector2> polygon, List<Vector2> corners, Buffers work)
    {
        var ring = work.Ring;
        ring.Clear();
        for (int i = 0; i < polygon.Count; i++)
        {
            // Corners that fall together (a crossing on a corner's place) would make an ear of nothing.
            if (ring.Count > 0 && polygon[ring[^1]] == polygon[i]) continue;
            ring.Add(i);
        }
        if (ring.Count > 1 && polygon[ring[0]] == polygon[ring[^1]]) ring.RemoveAt(ring.Count - 1);
        while (ring.Count > 3)
        {
            bool cut = false;
            int m = ring.Count;
            for (int i = 0; i < m && !cut; i++)
            {
                var p = polygon[ring[(i - 1 + m) % m]];
                var q = polygon[ring[i]];
                var r = polygon[ring[(i + 1) % m]];
                if (Cross(p, q, r) <= Sliver) continue;
                bool empty = true;
                for (int k = 0; k < m && empty; k++)
                {
                    var v = polygon[ring[k]];
                    if (v == p || v == q || v == r) continue;
                    if (Cross(p, q, v) >= 0.0 && Cross(q, r, v) >= 0.0 && Cross(r, p, v) >= 0.0) empty = false;
                }
                if (!empty) continue;
                corners.Add(p);
                corners.Add(q);
                corners.Add(r);
                ring.RemoveAt(i);
                cut = true;
            }
            if (cut) continue;
            // What is left may be only corners in a line.
            for (int i = 0; i < m; i++)
            {
                if (Math.Abs(Cross(polygon[ring[(i - 1 + m) % m]], polygon[ring[i]], polygon[ring[(i + 1) % m]])) > Sliver) return false;
            }
            return true;
        }
        if (ring.Count == 3 && Cross(polygon[ring[0]], polygon[ring[1]], polygon[ring[2]]) > Sliver)
        {
            corners.Add(polygon[ring[0]]);
            corners.Add(polygon[ring[1]]);
            corners.Add(polygon[ring[2]]);
        }
        return true;
    }

    private static bool Undo(List<Vector2> corners, int start)
    {
        corners.RemoveRange(start, corners.Count - start);
        return false;
    }

    /// <summary>Inside the footprint beyond the margin (1), outside beyond it (-1), or on its edge (0).</summary>
    private static int SideOfFootprint(Vector2 p, IReadOnlyList<Vector2> ring)
    {
        int n = ring.Count;
        bool inside = true;
        bool near = false;
        for (int j = 0; j < n; j++)
        {
            double d = Distance(ring[j], ring[(j + 1) % n], p);
            if (d < -Near) return -1;
            if (d <= Near) near = true;
            inside &= d > Near;
        }
        return near ? 0 : inside ? 1 : -1;
    }

    /// <summary>Inside the triangle beyond the margin (1), outside beyond it (-1), or on its edge (0).</summary>
    private static int SideOfTriangle(Vector2 p, Span<Vector2> tri)
    {
        bool near = false;
        for (int i = 0; i < 3; i++)
        {
            double d = Distance(tri[i], tri[(i + 1) % 3], p);
            if (d < -Near) return -1;
            if (d <= Near) near = true;
        }
        return near ? 0 : 1;
    }

    /// <summary>
    /// Where the footprint's edge r to s crosses the line of the triangle's edge p to q, worked out along r to s from the
    /// line alone: an edge along x or z by its one coordinate, any other by its ends taken in a fixed order.
    /// </summary>
    private static Vector2 CrossingPoint(Vector2 p, Vector2 q, Vector2 r, Vector2 s)
    {
        double t;
        if (p.X == q.X) t = (p.X - (double)r.X) / ((double)s.X - r.X);
        else if (p.Y == q.Y) t = (p.Y - (double)r.Y) / ((double)s.Y - r.Y);
        else
        {
            var (lo, hi) = p.X < q.X || (p.X == q.X && p.Y < q.Y) ? (p, q) : (q, p);
            double dr = Cross(lo, hi, r), ds = Cross(lo, hi, s);
            t = dr / (dr - ds);
        }
        double x = r.X + t * ((double)s.X - r.X);
        double y = r.Y + t * ((double)s.Y - r.Y);
        if (p.X == q.X) x = p.X;
        else if (p.Y == q.Y) y = p.Y;
        return new Vector2((float)x, (float)y);
    }

    /// <summary>How far along p to q the point lies, 0 at p and 1 at q.</summary>
    private static double AlongSegment(Vector2 p, Vector2 q, Vector2 point)
    {
        double dx = (double)q.X - p.X, dy = (double)q.Y - p.Y;
        return ((point.X - (double)p.X) * dx + (point.Y - (double)p.Y) * dy) / (dx * dx + dy * dy);
    }

    private static double Wrap(double v, double period)
    {
        double w = v % period;
        return w < 0.0 ? w + period : w;
    }

    /// <summary>Twice the signed area of (a, b, p), in doubles.</summary>
    private static double Cross(Vector2 a, Vector2 b, Vector2 p) =>
        ((double)b.X - a.X) * ((double)p.Y - a.Y) - ((double)b.Y - a.Y) * ((double)p.X - a.X);

    /// <summary>Signed distance of p from the line a to b: positive on its left.</summary>
    private static double Distance(Vector2 a, Vector2 b, Vector2 p)
    {
        double len = Math.Sqrt(((double)b.X - a.X) * ((double)b.X - a.X) + ((double)b.Y - a.Y) * ((double)b.Y - a.Y));
        return len < 1e-12 ? 0.0 : Cross(a, b, p) / len;
    }
}
