using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Scenes;

namespace Creakwood.Engine.Tests.Navigation;

/// <summary>
/// A scene loaded again starts from the mesh of its last load: when nothing changed it cuts no cell and walks the
/// same paths as a fresh bake; when its floors, obstacles or the agent radius changed it gives what a fresh bake of
/// the new scene gives, never the old mesh.
/// </summary>
public class LoadBakeTests
{
    /// <summary>The house's layout, read each time the scene builds.</summary>
    private sealed class Layout
    {
        public Vector3 Crate = new(3f, 0.5f, 3f);
        public bool SecondCrate;
        public bool Wall = true;
        public float FloorSize = 20f;
        public float Radius = 0.4f;
    }

    private static readonly Dictionary<string, Action<Layout>> Changes = new()
    {
        ["nothing"] = _ => { },
        ["a crate moved"] = l => l.Crate = new Vector3(-4f, 0.5f, -5f),
        ["a crate more"] = l => l.SecondCrate = true,
        ["the wall gone"] = l => l.Wall = false,
        ["a larger floor"] = l => l.FloorSize = 24f,
        ["a wider agent"] = l => l.Radius = 0.6f,
    };

    public static TheoryData<string, bool> Cases => new()
    {
        { "nothing", true },
        { "a crate moved", false },
        { "a crate more", false },
        { "the wall gone", false },
        { "a larger floor", false },
        { "a wider agent", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_scene_loaded_again_reuses_its_mesh_only_where_nothing_changed(string change, bool reused)
    {
        var layout = new Layout();
        var rt = Runtime(layout);
        rt.LoadSceneNow("House");
        rt.LoadSceneNow("Elsewhere");
        Changes[change](layout);
        rt.Navigation.AgentRadius = layout.Radius;
        rt.LoadSceneNow("House");

        var fresh = Runtime(layout);
        fresh.Navigation.AgentRadius = layout.Radius;
        fresh.LoadSceneNow("House");

        if (reused) Assert.Equal(0, rt.Navigation.LastBakeCutCells);
        else Assert.True(rt.Navigation.LastBakeCutCells > 0, $"{change}: the last load's mesh was taken as it was");
        Assert.Equal(fresh.Navigation.TriangleCount, rt.Navigation.TriangleCount);
        Assert.Equal(fresh.Navigation.WalkableArea, rt.Navigation.WalkableArea, 3);
        foreach (var (from, to) in Queries(layout.FloorSize))
        {
            var expected = new List<Vector3>();
            var corners = new List<Vector3>();
            Assert.Equal(fresh.Navigation.CalculatePath(from, to, expected), rt.Navigation.CalculatePath(from, to, corners));
            Assert.Equal(expected.Count, corners.Count);
            for (int i = 0; i < corners.Count; i++)
                Assert.True(Vector3.Distance(expected[i], corners[i]) < 1e-4f, $"{change}: from {from} to {to}, corner {i} at {corners[i]} instead of {expected[i]}");
        }
    }

    /// <summary>Paths between points all over the floor, across the wall's line and round both crates' places.</summary>
    private static IEnumerable<(Vector3, Vector3)> Queries(float floorSize)
    {
        float h = floorSize / 2f - 1f;
        var points = new[] { new Vector3(-h, 0, -h), new Vector3(h, 0, h), new Vector3(0, 0, 5), new Vector3(0, 0, -5), new Vector3(3f, 0, 1.5f), new Vector3(-h, 0, h) };
        foreach (var a in points)
            foreach (var b in points)
                if (a != b) yield return (a, b);
    }

    private static EngineRuntime Runtime(Layout layout)
    {
        var rt = new EngineRuntime(3);
        rt.Scenes.Register("House", 0, s => Build(s, layout));
        rt.Scenes.Register("Elsewhere", 1, s => NavFixture.Floor(s, "Yard", new Vector3(40f, -0.5f, 0f), new Vector3(8f, 1f, 8f)));
        return rt;
    }

    private static void Build(Scene s, Layout layout)
    {
        NavFixture.Floor(s, "Floor", new Vector3(0, -0.5f, 0), new Vector3(layout.FloorSize, 1, layout.FloorSize));
        if (layout.Wall) NavFixture.Obstacle(s, "Wall", new Vector3(0, 1, 0), new Vector3(12, 2, 0.4f));
        NavFixture.Obstacle(s, "Crate", layout.Crate, Vector3.One);
        if (layout.SecondCrate) NavFixture.Obstacle(s, "Crate 2", new Vector3(-3f, 0.5f, 6f), new Vector3(2f, 1f, 1f));
    }
}
