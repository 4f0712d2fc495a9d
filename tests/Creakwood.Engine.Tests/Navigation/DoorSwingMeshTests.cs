/*
 * Compares a mesh updated through one or more door swings with one baked from nothing in the final
 * pose. Room builds and loads the scene, and Swung takes it through the poses with a bake after
 * each, so later rebakes start from the result of earlier ones. Triangle slots can differ between
 * two equal meshes, so Live lists the slots in use and Ordinals turns a slot into its place in
 * that list before anything is compared. Other tests look for cracks between triangles, check the
 * area against the geometry library and probe the point lookup.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Physics;
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Buffer;

namespace Creakwood.Engine.Tests.Navigation;

/// <summary>
/// A door swing takes only the cells it touched into the joined mesh: what comes out is the mesh a bake from scratch
/// gives with the doors already in their new poses, triangle for triangle, neighbour for neighbour, and with the same
/// regions, areas, point lookups and paths.
/// </summary>
public class DoorSwingMeshTests
{
    // The 20 x 20 floor centred on the origin is cut in 6 m cells from (-10.37, -10.37): cell borders run at x and z = -4.37, 1.63, 7.63.
    public static readonly TheoryData<string, float[], float[][], float> Swings = new()
    {
        { "inside one cell", new[] { -2.5f, -1.5f }, new[] { new[] { 0f }, new[] { 90f } }, 0.06f },
        { "hinged on a cell border", new[] { 1.63f, -1f }, new[] { new[] { 0f }, new[] { 90f } }, 0.06f },
        { "leaf across a cell border", new[] { 1.63f, -1f }, new[] { new[] { 90f }, new[] { 180f } }, 0.06f },
        { "at a cell corner", new[] { 1.2f, 1.2f }, new[] { new[] { 45f }, new[] { 135f } }, 0.06f },
        { "two doors in one cell", new[] { -3.5f, -3f, -1f, -2.5f }, new[] { new[] { 0f, 0f }, new[] { 90f, -90f } }, 0.06f },
        { "swinging back", new[] { 1.63f, -1f }, new[] { new[] { 0f }, new[] { 90f }, new[] { 0f } }, 0.06f },
        { "two doors, one after the other", new[] { 1.63f, -1f, -4.37f, 4f }, new[] { new[] { 0f, 0f }, new[] { 90f, 0f }, new[] { 90f, 60f } }, 0.06f },
        // As thick as the wall stub and shut against its end: their grown outlines share edges and corners, which the
        // clipping leaves to the geometry library.
        { "flush with a wall's end", new[] { 1.53f, -2.5f }, new[] { new[] { -90f }, new[] { 0f }, new[] { -90f } }, 0.2f },
    };

    /// <summary>
    /// Each ordered pair of these points is queried, including a point with itself. Several lie
    /// close to the doors and to the cell borders.
    /// </summary>
    private static readonly Vector3[] Ends =
    {
        new(-8f, 0, -8f), new(8f, 0, 8f), new(2.1f, 0, -0.4f), new(1.2f, 0, -2.2f), new(-2f, 0, -0.5f), new(1.6f, 0, 1.7f),
        new(-4.4f, 0, 4.6f), new(-3f, 0, -2f), new(9f, 0, -9f),
    };

    /// <summary>The floor, a crate and a wall stub near the doors, and a door leaf hinged at each (x, z) pair at its yaw.</summary>
    private static (EngineRuntime Rt, SceneObject[] Doors) Room(float[] hinges, float[] yaws, float thickness = 0.06f)
    {
        // The number of yaws sets the number of doors, and hinges must hold two values, x then z,
        // for each of them. The array is filled while the scene loads, so it is complete only
        // after LoadSceneNow.
        var doors = new SceneObject[yaws.Length];
        var rt = new EngineRuntime(3);
        rt.Scenes.Register("Doors", 0, s =>
        {
            NavFixture.Floor(s, "Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            NavFixture.Obstacle(s, "Crate", new Vector3(3.5f, 0.5f, 0.5f), new Vector3(0.8f, 1, 0.8f));
            // The stub is centred on the cell border x = 1.63 and ends at z = -2.5, so its hole is
            // split between cells beside the doors that swing there.
            NavFixture.Obstacle(s, "Wall stub", new Vector3(1.63f, 1, -4f), new Vector3(0.2f, 2, 3f));
            for (int i = 0; i < yaws.Length; i++)
            {
                var door = s.CreateObject($"Door {i}");
                door.Transform.Position = new Vector3(hinges[i * 2], 0, hinges[i * 2 + 1]);
                door.Transform.LocalEulerAngles = new Vector3(0, yaws[i], 0);
                var box = door.AddComponent<BoxCollider>();
                // The box begins at the object's origin and runs 1.2 m along its local x, which
                // makes the origin the hinge.
                box.Center = new Vector3(0.6f, 1.1f, 0);
                box.Size = new Vector3(1.2f, 2.2f, thickness);
                door.AddComponent<NavObstacle>().Moves = true;
                doors[i] = door;
            }
        });
        rt.LoadSceneNow("Doors");
        return (rt, doors);
    }

    private static EngineRuntime Swung(float[] hinges, float[][] poses, float thickness = 0.06f)
    {
        // Loading bakes the first pose, so the loop below starts at the second.
        var (rt, doors) = Room(hinges, poses[0], thickness);
        foreach (var pose in poses.Skip(1))
        {
            for (int i = 0; i < doors.Length; i++) doors[i].Transform.LocalEulerAngles = new Vector3(0, pose[i], 0);
            rt.Navigation.Bake();
            // A grown leaf is 2 m long against cells of 6 m, hence the limit of four cells a door.
            // Zero would mean that the bake missed the swing.
            Assert.InRange(rt.Navigation.LastBakeCutCells, 1, 4 * doors.Length);
        }
        return rt;
    }

    [Theory]
    [MemberData(nameof(Swings))]
    public void A_swung_mesh_is_the_mesh_of_a_fresh_bake_in_the_new_pose(string where, float[] hinges, float[][] poses, float thickness)
    {
        var swung = Swung(hinges, poses, thickness).Navigation;
        // The fresh room is loaded with the doors already in the last pose, so its mesh has never
        // been through a rebake.
        var fresh = Room(hinges, poses[^1], thickness).Rt.Navigation;
        var a = swung.Mesh!;
        var b = fresh.Mesh!;

        // From here on the i-th live triangle of one mesh is held against the i-th of the other,
        // so the order of the triangles must agree as well as their shapes.
        var liveA = Live(a);
        var liveB = Live(b);
        Assert.True(liveA.Count == liveB.Count, where);
        Assert.Equal(fresh.WalkableArea, swung.WalkableArea);
        var ordinalA = Ordinals(a, liveA);
        var ordinalB = Ordinals(b, liveB);
        // Maps a region number of the fresh mesh to the one that the swung mesh uses for the same
        // triangles.
        var regions = new Dictionary<int, int>();
        for (int i = 0; i < liveA.Count; i++)
        {
            int ta = liveA[i], tb = liveB[i];
            Assert.Equal(b.Heights[tb], a.Heights[ta]);
            for (int k = 0; k < 3; k++)
            {
                Assert.Equal(b.Corner(tb, k), a.Corner(ta, k));
                int na = a.Neighbours[ta * 3 + k], nb = b.Neighbours[tb * 3 + k];
                // A negative neighbour means an open edge. Others are compared by ordinal: with
                // live slots 0, 2 and 5, a neighbour in slot 5 counts as triangle 2.
                Assert.Equal(nb < 0 ? -1 : ordinalB[nb], na < 0 ? -1 : ordinalA[na]);
            }
            // Regions may be numbered differently, but must split the triangles the same way.
            if (regions.TryGetValue(b.RegionOf(tb), out int region)) Assert.Equal(region, a.RegionOf(ta));
            else regions[b.RegionOf(tb)] = a.RegionOf(ta);
        }
        // The loop shows only that each fresh region maps to a single swung one. Distinct values
        // rule out two fresh regions having been merged into one.
        Assert.Equal(regions.Count, regions.Values.Distinct().Count());

        // The walkable floor ends at 9.6, so the grid from -9.9 also asks for points off the mesh,
        // where both lookups must find nothing.
        for (float x = -9.9f; x < 10f; x += 0.37f)
            for (float z = -9.9f; z < 10f; z += 0.41f)
            {
                int ta = a.FindTriangle(new Vector2(x, z)), tb = b.FindTriangle(new Vector2(x, z));
                // Both lookups must choose the same triangle, not merely one that contains the
                // point.
                Assert.Equal(tb < 0 ? -1 : ordinalB[tb], ta < 0 ? -1 : ordinalA[ta]);
            }

        var pa = new List<Vector3>();
        var pb = new List<Vector3>();
        foreach (var from in Ends)
            foreach (var to in Ends)
            {
                Assert.Equal(fresh.CalculatePath(from, to, pb), swung.CalculatePath(from, to, pa));
                Assert.Equal(pb, pa);
            }
    }

    [Theory]
    [MemberData(nameof(Swings))]
    public void After_a_swing_every_edge_inside_the_floor_is_shared_and_every_triangle_is_found_by_its_points(string where, float[] hinges, float[][] poses,
        float thickness)
    {
        var mesh = Swung(hinges, poses, thickness).Navigation.Mesh!;
        var live = Live(mesh);

        Assert.True(Cracks(mesh).Count == 0, $"{where}: open edges lie on each other: {string.Join(", ", Cracks(mesh))}");

        foreach (int t in live)
        {
            // The mean of the corners lies inside its triangle, so a lookup that still holds stale
            // entries for a re-cut cell fails here.
            var centre = (mesh.Corner(t, 0) + mesh.Corner(t, 1) + mesh.Corner(t, 2)) / 3f;
            int found = mesh.FindTriangle(centre);
            Assert.True(found >= 0 && mesh.Contains(found, centre), $"{where}: nothing found at {centre}");
        }
    }

    [Theory]
    [InlineData(-2.5f, -1.5f)]
    [InlineData(1.63f, -1f)]
    [InlineData(1.2f, 1.2f)]
    [InlineData(1.53f, -2.5f)]
    public void A_door_swung_round_a_full_turn_leaves_the_floor_less_every_grown_footprint_and_no_crack(float x, float z)
    {
        var (rt, doors) = Room(new[] { x, z }, new[] { 0f });
        var factory = new GeometryFactory();
        // Mitred joins keep the corners of the grown boxes square. Rounded ones would leave about
        // 0.14 square metres more floor around each box, far over the 1e-3 allowed below.
        var mitre = new BufferParameters { JoinStyle = JoinStyle.Mitre };
        // One runtime goes through all 24 poses, so an error left by one rebake is carried into
        // the next. The first pass repeats the loaded pose and has nothing to change.
        for (float yaw = 0f; yaw < 360f; yaw += 15f)
        {
            doors[0].Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            rt.Navigation.Bake();

            // The same walkable area worked out whole by the geometry library: the floor shrunk, less every obstacle grown.
            var outlines = new List<Geometry>();
            foreach (var o in rt.FindObjectsOfType<NavObstacle>()) outlines.Add(Outline(o.SceneObject, factory).Buffer(0.4, mitre));
            var floor = Outline(rt.FindIncludingInactive("Floor")!, factory).Buffer(-0.4, mitre);
            // The outlines are united first, so floor covered by both the door and the stub is
            // taken off only once.
            double expected = floor.Difference(NetTopologySuite.Operation.Union.UnaryUnionOp.Union(outlines)).Area;
            Assert.True(Math.Abs(expected - rt.Navigation.WalkableArea) < 1e-3, $"yaw {yaw}: {rt.Navigation.WalkableArea} against {expected}");
            Assert.Empty(Cracks(rt.Navigation.Mesh!));
        }
    }

    [Fact]
    public void The_point_lookup_finds_the_floor_a_door_left_and_not_the_floor_it_now_covers()
    {
        var (rt, doors) = Room(new[] { 1.63f, -1f }, new[] { 0f });
        var nav = rt.Navigation;
        // Shut (yaw 0) the leaf runs along x from the hinge; turned -90 it runs along z.
        var underShut = new Vector3(2.3f, 0, -1f);
        // The shut leaf reaches z = -0.57 once grown, which leaves this point 0.27 m clear of it.
        // With the door turned, the leaf covers x 1.2 to 2.06, and the other point at x = 2.3 is
        // free by 0.24 m.
        var underOpen = new Vector3(1.63f, 0, -0.3f);
        Assert.False(nav.SamplePosition(underShut, out _, 0.05f, NavigationSystem.DefaultArea));
        Assert.True(nav.SamplePosition(underOpen, out _, 0.05f, NavigationSystem.DefaultArea));

        doors[0].Transform.LocalEulerAngles = new Vector3(0, -90f, 0);
        nav.Bake();

        Assert.True(nav.SamplePosition(underShut, out var hit, 0.05f, NavigationSystem.DefaultArea));
        // A distance of zero shows that the point itself is on the mesh again, not just near it.
        Assert.Equal(0f, hit.Distance, 4);
        Assert.False(nav.SamplePosition(underOpen, out _, 0.05f, NavigationSystem.DefaultArea));
    }

    /// <summary>
    /// Pairs of unlinked edges that run along each other: cracks a path cannot cross, where two triangles should have
    /// shared an edge.
    /// </summary>
    private static List<string> Cracks(NavMeshData mesh)
    {
        // Collects the edges without a neighbour. Those round the floor and the holes belong here
        // too and are no cracks, because no other triangle's edge runs along them.
        var open = new List<(Vector2 P, Vector2 Q, int Tri)>();
        foreach (int t in Live(mesh))
        {
            for (int k = 0; k < 3; k++)
            {
                // Edge k runs from corner k to the next one, and the remainder brings the third
                // edge back to corner 0.
                if (mesh.Neighbours[t * 3 + k] < 0) open.Add((mesh.Corner(t, k), mesh.Corner(t, (k + 1) % 3), t));
            }
        }
        var cracks = new List<string>();
        foreach (var e in open)
        {
            foreach (var f in open)
            {
                // Both loops visit the whole list, so one crack is reported twice, once from each
                // side. That does no harm where the tests only ask for none.
                if (f.Tri != e.Tri && Overlapping(e.P, e.Q, f.P, f.Q)) cracks.Add($"{e.P}-{e.Q} and {f.P}-{f.Q}");
            }
        }
        return cracks;
    }

    /// <summary>An object's box collider seen from above, as the navigation outlines it.</summary>
    private static Geometry Outline(SceneObject o, GeometryFactory factory)
    {
        var box = o.GetComponent<BoxCollider>()!;
        var world = o.Transform.LocalToWorld;
        var corners = new Coordinate[8];
        for (int i = 0; i < 8; i++)
        {
            // The three lowest bits of i choose the side on x, y and z: i = 5 gives +x, -y, +z.
            // Counting from 0 to 7 reaches all eight corners.
            var local = box.Center + box.Size * 0.5f * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            var w = Vector3.Transform(local, world);
            corners[i] = new Coordinate(w.X, w.Z);
        }
        // Dropping the height puts the corners of an upright box on top of each other in pairs,
        // and the hull reduces them to one outline whatever the yaw.
        return factory.CreateMultiPointFromCoords(corners).ConvexHull();
    }

    private static List<int> Live(NavMeshData mesh)
    {
        // Slots are walked in rising order, which fixes the order that the mesh comparison depends
        // on. The count is checked against the mesh's own total.
        var live = new List<int>();
        for (int t = 0; t < mesh.SlotCount; t++)
        {
            if (mesh.IsLive(t)) live.Add(t);
        }
        Assert.Equal(mesh.TriangleCount, live.Count);
        return live;
    }

    private static Dictionary<int, int> Ordinals(NavMeshData mesh, List<int> live)
    {
        // The inverse of the live list: from a slot to its position. Looking up a slot that is not
        // live throws, so a neighbour link to a dead triangle fails the test.
        var ordinal = new Dictionary<int, int>();
        for (int i = 0; i < live.Count; i++) ordinal[live[i]] = i;
        return ordinal;
    }

    /// <summary>Two segments on one line sharing more than a point.</summary>
    private static bool Overlapping(Vector2 p, Vector2 q, Vector2 r, Vector2 s)
    {
        var d = q - p;
        float len = d.Length();
        // An edge of almost no length has no direction to compare with and would bring the
        // divisions below close to zero.
        if (len < 1e-6f) return false;
        // Cross equals the length of pq times the distance from its line, so scaling the limit by
        // len allows each end of the other edge to be 1e-5 m off the line.
        if (MathF.Abs(NavMeshData.Cross(p, q, r)) > 1e-5f * len || MathF.Abs(NavMeshData.Cross(p, q, s)) > 1e-5f * len) return false;
        float a = Vector2.Dot(r - p, d) / len, b = Vector2.Dot(s - p, d) / len;
        // Measures the common stretch along pq. With p = 0, q = 4, r = 3 and s = 6 on one line it
        // is 4 - 3 = 1, an overlap. With r = 4 it is 0, and edges that only meet at an end do not
        // count.
        return MathF.Min(MathF.Max(a, b), len) - MathF.Max(MathF.Min(a, b), 0f) > 1e-3f;
    }
}
