using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;
using Creakwood.Engine.Scenes;

namespace Creakwood.Engine.Tests.Navigation;

/// <summary>
/// A scene's first bake kept in a folder: a later process with the same house reads it and cuts no cell; a house
/// that changed, or a file that was damaged, is baked again, gives what a fresh bake gives and is written anew; a
/// mesh read from the file swings its door as a fresh one does.
/// </summary>
public sealed class BakeFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "creakwood-bake-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private sealed class Layout
    {
        public Vector3 Crate = new(3f, 0.5f, 3f);
        public float Radius = 0.4f;
    }

    private static readonly Dictionary<string, Action<Layout>> Changes = new()
    {
        ["nothing"] = _ => { },
        ["a crate moved"] = l => l.Crate = new Vector3(-4f, 0.5f, -5f),
        ["a wider agent"] = l => l.Radius = 0.6f,
    };

    private static readonly Dictionary<string, Action<string>> Damage = new()
    {
        ["none"] = _ => { },
        ["a byte changed"] = path =>
        {
            var bytes = File.ReadAllBytes(path);
            bytes[bytes.Length / 2] ^= 0x40;
            File.WriteAllBytes(path, bytes);
        },
        ["cut short"] = path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]),
        ["emptied"] = path => File.WriteAllBytes(path, Array.Empty<byte>()),
        ["garbage"] = path => File.WriteAllText(path, "not a bake at all, but long enough to have a closing checksum's room in it"),
    };

    public static TheoryData<string, string, bool> Cases => new()
    {
        { "nothing", "none", true },
        { "a crate moved", "none", false },
        { "a wider agent", "none", false },
        { "nothing", "a byte changed", false },
        { "nothing", "cut short", false },
        { "nothing", "emptied", false },
        { "nothing", "garbage", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_later_process_reads_the_bake_only_when_the_file_is_whole_and_made_from_the_same_house(string change, string damage, bool read)
    {
        var layout = new Layout();
        var first = Runtime(layout, _folder);
        first.LoadSceneNow("House");
        await first.Navigation.PendingBakeWrite!;
        var file = Assert.Single(Directory.GetFiles(_folder));
        Damage[damage](file);
        Changes[change](layout);

        var later = Runtime(layout, _folder);
        later.LoadSceneNow("House");
        var fresh = Runtime(layout, null);
        fresh.LoadSceneNow("House");

        if (read) Assert.Equal(0, later.Navigation.LastBakeCutCells);
        else Assert.True(later.Navigation.LastBakeCutCells > 0, $"{change}, {damage}: the file was trusted");
        AssertSameMesh(fresh, later, $"{change}, {damage}");
        if (damage != "none") Assert.Contains(later.Log.Entries, e => e.Message.Contains("damaged", StringComparison.Ordinal));

        // What was baked again is written anew: the next process reads it.
        if (later.Navigation.PendingBakeWrite is { } write) await write;
        var third = Runtime(layout, _folder);
        third.LoadSceneNow("House");
        Assert.Equal(0, third.Navigation.LastBakeCutCells);
        AssertSameMesh(fresh, third, $"{change}, {damage}, read back");
    }

    [Fact]
    public async Task A_folder_that_cannot_be_written_costs_the_load_nothing_but_a_line_in_the_log()
    {
        // The folder's place is taken by a file: no bake file can be made there.
        File.WriteAllText(_folder, "in the way");
        try
        {
            var layout = new Layout();
            var rt = Runtime(layout, Path.Combine(_folder, "navigation"));
            rt.LoadSceneNow("House");
            await rt.Navigation.PendingBakeWrite!;
            var fresh = Runtime(layout, null);
            fresh.LoadSceneNow("House");
            AssertSameMesh(fresh, rt, "unwritable folder");
            Assert.Contains(rt.Log.Entries, e => e.Message.Contains("could not be kept", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(_folder);
        }
    }

    [Fact]
    public async Task A_mesh_read_from_the_file_swings_its_door_as_a_fresh_bake_does()
    {
        var layout = new Layout();
        var first = Runtime(layout, _folder);
        first.LoadSceneNow("House");
        await first.Navigation.PendingBakeWrite!;
        var read = Runtime(layout, _folder);
        read.LoadSceneNow("House");
        Assert.Equal(0, read.Navigation.LastBakeCutCells);
        var fresh = Runtime(layout, null);
        fresh.LoadSceneNow("House");

        foreach (var rt in new[] { read, fresh })
        {
            var door = rt.FindObjectsOfType<NavObstacle>().Single(o => o.Moves).Transform;
            door.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
            rt.Navigation.Bake();
        }
        Assert.True(read.Navigation.LastBakeCutCells > 0);
        AssertSameMesh(fresh, read, "after the swing");
    }

    private static void AssertSameMesh(EngineRuntime expected, EngineRuntime actual, string what)
    {
        Assert.Equal(expected.Navigation.TriangleCount, actual.Navigation.TriangleCount);
        Assert.Equal(expected.Navigation.WalkableArea, actual.Navigation.WalkableArea, 3);
        var points = new[] { new Vector3(-9, 0, -9), new Vector3(9, 0, 9), new Vector3(0, 0, 5), new Vector3(0, 0, -5), new Vector3(-9, 0, 9) };
        foreach (var a in points)
            foreach (var b in points)
            {
                if (a == b) continue;
                var wanted = new List<Vector3>();
                var got = new List<Vector3>();
                Assert.Equal(expected.Navigation.CalculatePath(a, b, wanted), actual.Navigation.CalculatePath(a, b, got));
                Assert.Equal(wanted.Count, got.Count);
                for (int i = 0; i < got.Count; i++)
                    Assert.True(Vector3.Distance(wanted[i], got[i]) < 1e-4f, $"{what}: from {a} to {b}, corner {i} at {got[i]} instead of {wanted[i]}");
            }
    }

    private static EngineRuntime Runtime(Layout layout, string? folder)
    {
        var rt = new EngineRuntime(3);
        rt.Navigation.BakeFolder = folder;
        rt.Navigation.AgentRadius = layout.Radius;
        rt.Scenes.Register("House", 0, s => Build(s, layout));
        return rt;
    }

    private static void Build(Scene s, Layout layout)
    {
        NavFixture.Floor(s, "Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        NavFixture.Obstacle(s, "Wall", new Vector3(-3.5f, 1, 0), new Vector3(13, 2, 0.4f));
        NavFixture.Obstacle(s, "Crate", layout.Crate, Vector3.One);
        var door = NavFixture.Obstacle(s, "Door", new Vector3(3.5f, 1, 0), new Vector3(1.2f, 2, 0.1f));
        door.GetComponent<NavObstacle>()!.Moves = true;
    }
}
