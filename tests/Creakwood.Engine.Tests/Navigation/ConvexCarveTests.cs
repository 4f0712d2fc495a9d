/*
 * Checks ConvexCarve.Subtract, which cuts a convex ring out of one triangle and writes the rest as
 * a flat list, three corners to a triangle. The geometry library works out the expected shape
 * independently, and the tests compare areas and positions with it. Two further rules are covered:
 * neighbouring triangles must get identical cut points on their common edge, and a refused cut
 * returns false with an empty list. Coordinates are (x, z) stored in a Vector2, so Y here is the
 * world's z.
 */
using System.Numerics;
using Creakwood.Engine.Navigation;
using NetTopologySuite.Geometries;

namespace Creakwood.Engine.Tests.Navigation;

/// <summary>A convex footprint clipped out of triangles: what is left, and the edges two triangles share.</summary>
public class ConvexCarveTests
{
    private static readonly GeometryFactory Factory = new();

    /// <summary>A door leaf grown by the agent radius: a 2 x 0.88 m box turned by <paramref name="yaw"/> degrees about its centre.</summary>
    private static Vector2[] Leaf(float x, float z, float yaw)
    {
        float c = MathF.Cos(yaw * MathF.PI / 180f), s = MathF.Sin(yaw * MathF.PI / 180f);
        var ring = new Vector2[4];
        var half = new[] { new Vector2(-1f, -0.44f), new Vector2(1f, -0.44f), new Vector2(1f, 0.44f), new Vector2(-1f, 0.44f) };
        // Turns each corner about the origin and then shifts it to (x, z). At yaw 90 the corner
        // (-1, -0.44) becomes (0.44, -1). The turn keeps the ring counter-clockwise.
        for (int i = 0; i < 4; i++) ring[i] = new Vector2(x + half[i].X * c - half[i].Y * s, z + half[i].X * s + half[i].Y * c);
        return ring;
    }

    /// <summary>
    /// Each row is a case name, the footprint's centre and its yaw. The first removes the leaf's
    /// whole 1.76 from the triangle's area of 28, while the last must give back all 28.
    /// </summary>
    public static readonly TheoryData<string, float, float, float> Footprints = new()
    {
        { "wholly inside the triangle", 3f, 2f, 10f },
        { "across one edge", 3f, -0.2f, 5f },
        { "across a corner", -0.3f, 0.1f, 30f },
        { "near the top corner, turned", 1.5f, 3.5f, 60f },
        { "through the middle, turned across", 3f, 1.6f, 80f },
        { "beside it, not touching", 12f, 12f, 0f },
    };

    [Theory]
    [MemberData(nameof(Footprints))]
    public void What_is_left_of_a_triangle_is_the_triangle_less_the_footprint(string where, float x, float z, float yaw)
    {
        var a = new Vector2(0f, 0f);
        var b = new Vector2(8f, 0f);
        var c = new Vector2(2f, 7f);
        var ring = Leaf(x, z, yaw);
        var corners = new List<Vector2>();

        // True means that the cut was made and the list holds the result, also when the footprint
        // misses the triangle and the whole of it has to come back.
        Assert.True(ConvexCarve.Subtract(a, b, c, ring, corners, new ConvexCarve.Buffers()), where);

        var expected = Polygon(a, b, c).Difference(Polygon(ring));
        double area = 0.0;
        for (int t = 0; t < corners.Count; t += 3)
        {
            // Cross gives twice the signed area, positive for counter-clockwise corners. A strict
            // comparison also rejects triangles with no area.
            float twice = NavMeshData.Cross(corners[t], corners[t + 1], corners[t + 2]);
            Assert.True(twice > 0f, $"{where}: triangle {t / 3} is not counter-clockwise");
            area += twice / 2.0;
            var centre = (corners[t] + corners[t + 1] + corners[t + 2]) / 3f;
            Assert.False(Polygon(ring).Contains(Factory.CreatePoint(new Coordinate(centre.X, centre.Y))), $"{where}: a triangle inside the footprint");
            // The 1e-4 margin absorbs float rounding of cut points that lie on the triangle's own
            // edges.
            Assert.True(Polygon(a, b, c).Buffer(1e-4).Contains(Polygon(corners[t], corners[t + 1], corners[t + 2])), $"{where}: a triangle outside the first");
        }
        // The checks above place each triangle singly. The sum is what exposes a gap or an overlap
        // between them.
        Assert.Equal(expected.Area, area, 3);
    }

    [Theory]
    [InlineData("across the shared edge", 4f, 0.3f, 70f)]
    [InlineData("along the shared edge", 4f, 0.1f, 0f)]
    [InlineData("across its middle, turned", 4.5f, -0.5f, 110f)]
    public void Two_triangles_cut_by_one_footprint_share_the_same_corners_on_their_edge(string where, float x, float z, float yaw)
    {
        // Two triangles sharing the edge (0, 0) to (8, 0), one above it and one below.
        var p = new Vector2(0f, 0f);
        var q = new Vector2(8f, 0f);
        var above = new Vector2(3f, 6f);
        var below = new Vector2(5f, -6f);
        var ring = Leaf(x, z, yaw);
        var top = new List<Vector2>();
        var bottom = new List<Vector2>();
        // Both calls use the same buffers, so nothing left from the first cut may leak into the
        // second.
        var work = new ConvexCarve.Buffers();

        Assert.True(ConvexCarve.Subtract(p, q, above, ring, top, work), where);
        // The shared edge is passed from q to p to keep this triangle counter-clockwise too. The
        // cut points must not depend on the direction in which the edge is walked.
        Assert.True(ConvexCarve.Subtract(q, p, below, ring, bottom, work), where);

        // Compared exactly, because corners differing by one rounding step would not be the same
        // point when triangles are joined along the edge.
        Assert.Equal(OnShared(bottom), OnShared(top));
        // The two triangles cover 48 together and the leaf lies wholly within them, so 46.24
        // remains in each case.
        Assert.Equal(Polygon(p, q, above).Union(Polygon(q, p, below)).Difference(Polygon(ring)).Area, Area(top) + Area(bottom), 3);
    }

    [Fact]
    public void A_footprint_with_a_corner_on_the_triangles_edge_is_left_to_the_geometry_library()
    {
        // The diamond's lowest corner (4, 0) lies exactly on the edge from (0, 0) to (8, 0),
        // neither inside nor outside the triangle.
        var ring = new[] { new Vector2(4f, 0f), new Vector2(5f, 1f), new Vector2(4f, 2f), new Vector2(3f, 1f) };
        var corners = new List<Vector2>();
        Assert.False(ConvexCarve.Subtract(new Vector2(0f, 0f), new Vector2(8f, 0f), new Vector2(2f, 7f), ring, corners, new ConvexCarve.Buffers()));
        Assert.Empty(corners);
    }

    /// <summary>The corners lying on the line z = 0 inside the shared edge, sorted.</summary>
    private static List<float> OnShared(List<Vector2> corners) =>
        corners.Where(v => v.Y == 0f && v.X > 0f && v.X < 8f).Select(v => v.X).Distinct().OrderBy(v => v).ToList();

    private static double Area(List<Vector2> corners)
    {
        // The areas are signed, so a clockwise triangle would lower the sum and make the
        // comparison fail.
        double area = 0.0;
        for (int t = 0; t < corners.Count; t += 3) area += NavMeshData.Cross(corners[t], corners[t + 1], corners[t + 2]) / 2.0;
        return area;
    }

    private static Polygon Polygon(params Vector2[] points)
    {
        // The first point is repeated at the end because the library accepts only closed rings.
        var coords = points.Select(v => new Coordinate(v.X, v.Y)).Append(new Coordinate(points[0].X, points[0].Y)).ToArray();
        return Factory.CreatePolygon(coords);
    }
}
