using System.Numerics;
using Creakwood.Engine.Core;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.Union;
using NetTopologySuite.Triangulate.Polygon;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// Bakes the navigation mesh: the union of the walkable floors shrunk by the agent radius, minus the obstacles grown
/// by it (mitred, so square furniture stays square), cut into constrained Delaunay triangles.
/// </summary>
internal static class NavMeshBaker
{
    private static readonly BufferParameters Mitre = new() { JoinStyle = JoinStyle.Mitre };

    /// <summary>What a bake needs of the scene, read on the main thread; <see cref="Build"/> may then run on any thread.</summary>
    internal sealed record BakeInput(List<Footprint> Floors, List<Geometry> Obstacles, float AgentRadius);

    public static NavMeshData Bake(IEnumerable<SceneObject> floors, IEnumerable<SceneObject> obstacles, float agentRadius) =>
        Build(Collect(floors, obstacles, agentRadius));

    /// <summary>The footprints of the floors and obstacles as they stand now (reads transforms: main thread only).</summary>
    public static BakeInput Collect(IEnumerable<SceneObject> floors, IEnumerable<SceneObject> obstacles, float agentRadius)
    {
        var factory = new GeometryFactory();
        var floorPrints = new List<Footprint>();
        foreach (var f in floors)
        {
            if (Footprint.Of(f, factory) is { } fp) floorPrints.Add(fp);
        }
        var obstaclePrints = new List<Geometry>();
        foreach (var o in obstacles)
        {
            if (Footprint.Of(o, factory) is { } fp) obstaclePrints.Add(fp.Outline);
        }
        return new BakeInput(floorPrints, obstaclePrints, agentRadius);
    }

    /// <summary>The geometry work of a bake: touches no scene object, so it can run off the main thread.</summary>
    public static NavMeshData Build(BakeInput input)
    {
        float agentRadius = input.AgentRadius;
        var floorPrints = input.Floors;
        if (floorPrints.Count == 0) return Empty();
        var obstaclePrints = input.Obstacles.Select(o => o.Buffer(agentRadius, Mitre)).ToList();

        Geometry walk = CascadedPolygonUnion.Union(floorPrints.Select(f => f.Outline).ToList());
        if (agentRadius > 0f) walk = walk.Buffer(-agentRadius, Mitre);
        if (obstaclePrints.Count > 0) walk = walk.Difference(UnaryUnionOp.Union(obstaclePrints));
        if (walk.IsEmpty) return Empty();

        return Triangulate(walk, floorPrints);
    }

    /// <summary>
    /// Bakes a small fixed house on a worker thread and throws the mesh away: the geometry library's code is compiled
    /// and its types set up while the main thread builds the first scene, which then bakes without that wait.
    /// </summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        var factory = new GeometryFactory();
        Footprint Rect(double x0, double z0, double x1, double z1) => new(factory.ToGeometry(new Envelope(x0, x1, z0, z1)), -0.1f, 0f);
        var floors = new List<Footprint> { Rect(0, 0, 6, 4), Rect(6, 1, 9, 3), Rect(9, 0, 13, 4) };
        var obstacles = new List<Geometry> { Rect(2, 1, 3, 2).Outline, Rect(10, 2, 11, 3).Outline };
        Build(new BakeInput(floors, obstacles, 0.4f));
    });

    private static NavMeshData Empty() => new(Array.Empty<Vector2>(), Array.Empty<int>(), Array.Empty<float>());

    private static NavMeshData Triangulate(Geometry walk, List<Footprint> floors)
    {
        var prepared = floors.Select(f => (Geom: PreparedGeometryFactory.Prepare(f.Outline), f.Top)).ToList();
        var vertexIndex = new Dictionary<(double, double), int>();
        var vertices = new List<Vector2>();
        var tris = new List<int>();
        var heights = new List<float>();
        var triangles = ConstrainedDelaunayTriangulator.Triangulate(walk);
        var gf = walk.Factory;
        for (int i = 0; i < triangles.NumGeometries; i++)
        {
            if (triangles.GetGeometryN(i) is not Polygon tri) continue;
            var c = tri.ExteriorRing.Coordinates;
            if (c.Length < 4) continue;
            int a = Index(c[0]), b = Index(c[1]), d = Index(c[2]);
            if (a == b || b == d || a == d) continue;
            var pa = vertices[a];
            var pb = vertices[b];
            var pd = vertices[d];
            float area = NavMeshData.Cross(pa, pb, pd);
            if (MathF.Abs(area) < 1e-7f) continue;
            // Counter-clockwise in the (X, Z) plane, so that the interior lies left of every edge.
            if (area > 0f) tris.AddRange(new[] { a, b, d });
            else tris.AddRange(new[] { a, d, b });
            var centroid = gf.CreatePoint(new Coordinate((pa.X + pb.X + pd.X) / 3.0, (pa.Y + pb.Y + pd.Y) / 3.0));
            heights.Add(HeightAt(centroid, prepared));
        }
        return new NavMeshData(vertices.ToArray(), tris.ToArray(), heights.ToArray());

        int Index(Coordinate p)
        {
            var key = (p.X, p.Y);
            if (vertexIndex.TryGetValue(key, out int idx)) return idx;
            idx = vertices.Count;
            vertices.Add(new Vector2((float)p.X, (float)p.Y));
            vertexIndex[key] = idx;
            return idx;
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
        if (float.IsNegativeInfinity(best))
        {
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
        }
        return best;
    }
}
