using System.Numerics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.Union;
using NetTopologySuite.Triangulate.Polygon;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// One square cell of the navigation mesh: the walkable floor inside it (the floors near it shrunk by the agent
/// radius, minus the obstacles that reach into it grown by the radius), cut into triangles. A cell depends only on
/// what lies within a margin of it, so a bake costs the same per cell however large the house, and a moved obstacle
/// re-cuts only the cells its footprint touches.
/// </summary>
internal sealed class NavTile
{
    public static readonly NavTile Empty = new(Array.Empty<Vector2>(), Array.Empty<float>());

    /// <summary>How floors shrink and obstacles grow by the agent radius: mitred, so square furniture stays square.</summary>
    internal static readonly BufferParameters Mitre = new() { JoinStyle = JoinStyle.Mitre };

    private NavTile(Vector2[] corners, float[] heights, NavTile? uncarved = null)
    {
        Corners = corners;
        Heights = heights;
        Uncarved = uncarved ?? this;
    }

    /// <summary>Three corners per triangle, counter-clockwise in the (X, Z) plane.</summary>
    public Vector2[] Corners { get; }

    /// <summary>The floor height of each triangle.</summary>
    public float[] Heights { get; }

    /// <summary>The cell cut without its moving obstacles (this tile itself when none were carved out of it).</summary>
    public NavTile Uncarved { get; }

    /// <summary>A cell as cut before (read back from a bake file): its triangles, and its cut without moving obstacles when it had some.</summary>
    public static NavTile Restore(Vector2[] corners, float[] heights, NavTile? uncarved)
    {
        if (corners.Length != heights.Length * 3) throw new ArgumentException("Three corners a triangle.", nameof(corners));
        return uncarved == null && heights.Length == 0 ? Empty : new NavTile(corners, heights, uncarved);
    }

    /// <summary>The same cell with moving obstacles carved out: these triangles, this tile's uncut ones kept apart.</summary>
    public NavTile WithCarved(Vector2[] corners, float[] heights) => new(corners, heights, Uncarved);

    /// <summary>Cuts the cell <paramref name="cell"/> from the floors and grown obstacles that may reach into it.</summary>
    public static NavTile Build(Envelope cell, IReadOnlyList<Footprint> floors, IReadOnlyList<Geometry> grownObstacles, float agentRadius)
    {
        if (floors.Count == 0) return Empty;
        var factory = floors[0].Outline.Factory;
        Geometry floor = floors.Count == 1 ? floors[0].Outline : CascadedPolygonUnion.Union(floors.Select(f => f.Outline).ToList());
        if (agentRadius > 0f) floor = floor.Buffer(-agentRadius, Mitre);
        Geometry walk = floor.Intersection(factory.ToGeometry(cell));
        if (grownObstacles.Count > 0 && !walk.IsEmpty)
        {
            var cut = grownObstacles.Count == 1 ? grownObstacles[0] : UnaryUnionOp.Union(grownObstacles);
            walk = walk.Difference(cut);
        }
        var polygons = Polygons(walk);
        if (polygons.Count == 0) return Empty;
        return Triangulate(polygons, floors);
    }

    public static List<Polygon> Polygons(Geometry g)
    {
        var result = new List<Polygon>();
        for (int i = 0; i < g.NumGeometries; i++)
        {
            if (g.GetGeometryN(i) is Polygon { IsEmpty: false, Area: > 1e-9 } p) result.Add(p);
        }
        return result;
    }

    private static NavTile Triangulate(List<Polygon> polygons, IReadOnlyList<Footprint> floors)
    {
        var prepared = floors.Select(f => (Geom: PreparedGeometryFactory.Prepare(f.Outline), f.Top)).ToList();
        var factory = polygons[0].Factory;
        var corners = new List<Vector2>();
        var heights = new List<float>();
        AddTriangles(polygons, corners, heights, (x, z) => HeightAt(factory.CreatePoint(new Coordinate(x, z)), prepared));
        return new NavTile(corners.ToArray(), heights.ToArray());
    }

    /// <summary>
    /// Cuts the polygons into constrained Delaunay triangles and adds their corners (counter-clockwise) to
    /// <paramref name="corners"/> and the height at each one's centroid to <paramref name="heights"/>; slivers are dropped.
    /// </summary>
    public static void AddTriangles(List<Polygon> polygons, List<Vector2> corners, List<float> heights, Func<double, double, float> heightAt)
    {
        foreach (var polygon in polygons)
        {
            var triangles = ConstrainedDelaunayTriangulator.Triangulate(polygon);
            for (int i = 0; i < triangles.NumGeometries; i++)
            {
                if (triangles.GetGeometryN(i) is not Polygon tri) continue;
                var c = tri.ExteriorRing.Coordinates;
                if (c.Length < 4) continue;
                var a = new Vector2((float)c[0].X, (float)c[0].Y);
                var b = new Vector2((float)c[1].X, (float)c[1].Y);
                var d = new Vector2((float)c[2].X, (float)c[2].Y);
                float area = NavMeshData.Cross(a, b, d);
                if (MathF.Abs(area) < 1e-7f) continue;
                corners.Add(a);
                if (area > 0f)
                {
                    corners.Add(b);
                    corners.Add(d);
                }
                else
                {
                    corners.Add(d);
                    corners.Add(b);
                }
                heights.Add(heightAt((c[0].X + c[1].X + c[2].X) / 3.0, (c[0].Y + c[1].Y + c[2].Y) / 3.0));
            }
        }
    }

    /// <summary>The top of the highest floor under the point.</summary>
    private static float HeightAt(Point p, List<(IPreparedGeometry Geom, float Top)> floors)
    {
        float best = float.NegativeInfinity;
        foreach (var (geom, top) in floors)
        {
            if (top > best && geom.Covers(p)) best = top;
        }
        if (!float.IsNegativeInfinity(best)) return best;
        // A sliver between floors: take the nearest floor's height.
        double nearest = double.PositiveInfinity;
        foreach (var (geom, top) in floors)
        {
            double d = geom.Geometry.Distance(p);
            if (d < nearest)
            {
                nearest = d;
                best = top;
            }
        }
        return best;
    }
}
