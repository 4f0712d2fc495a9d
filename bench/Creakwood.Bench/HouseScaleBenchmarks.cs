using System.Numerics;
using BenchmarkDotNet.Attributes;
using Creakwood.Engine.Core;

namespace Creakwood.Bench;

/// <summary>
/// The navigation bake as the house grows: the default house of 6 x 4 rooms, then 4x and 16x its area. A bake from
/// scratch (a scene load) should grow with the area, and a door swinging (one obstacle turned, the mesh baked again)
/// should cost the same in any house, alone or with an open leaf in every other doorway. Also 1,000 raycasts across
/// the house's walls and furniture.
/// </summary>
[MemoryDiagnoser]
public class HouseScaleBenchmarks
{
    private EngineRuntime _runtime = null!;
    private SceneObject _door = null!;
    private bool _doorOpen;
    private Vector3[] _rayStarts = null!;
    private Vector3[] _rayWays = null!;

    /// <summary>Rooms across and deep.</summary>
    [Params("6x4", "12x8", "24x16")]
    public string Rooms { get; set; } = "6x4";

    [GlobalSetup(Targets = new[] { nameof(BakeFromScratch), nameof(DoorSwing), nameof(Raycasts) })]
    public void Setup() => Setup(leaves: false);

    [GlobalSetup(Target = nameof(DoorSwingAmongLeaves))]
    public void SetupWithLeaves() => Setup(leaves: true);

    private void Setup(bool leaves)
    {
        var parts = Rooms.Split('x');
        int columns = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
        int rows = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        _runtime = new EngineRuntime(seed: 1);
        _runtime.Scenes.Register("House", 0, scene =>
        {
            HouseLayout.Build(scene, columns, rows);
            if (leaves) HouseLayout.OpenLeaves(scene, columns, rows);
            _door = HouseLayout.Obstacle(scene, "Door", new Vector3(0.6f, 1.2f, 0f), new Vector3(1.2f, 2.4f, 0.08f));
            _door.GetComponent<Engine.Navigation.NavObstacle>()!.Moves = true;
        });
        _runtime.LoadSceneNow("House");
        var random = new Random(4);
        _rayStarts = new Vector3[1000];
        _rayWays = new Vector3[1000];
        for (int i = 0; i < _rayStarts.Length; i++)
        {
            _rayStarts[i] = HouseLayout.RandomPoint(random, columns, rows) + new Vector3(0f, 1f, 0f);
            float angle = random.NextSingle() * MathF.Tau;
            _rayWays[i] = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        }
    }

    [Benchmark(Description = "bake the house from scratch")]
    public int BakeFromScratch()
    {
        _runtime.Navigation.Bake(fromScratch: true);
        return _runtime.Navigation.TriangleCount;
    }

    [Benchmark(Description = "a door swings: bake again")]
    public int DoorSwing()
    {
        _doorOpen = !_doorOpen;
        _door.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _doorOpen ? MathF.PI / 2 : 0f);
        _runtime.Navigation.Bake();
        return _runtime.Navigation.LastBakeCutCells;
    }

    [Benchmark(Description = "a door swings among open leaves in every doorway: bake again")]
    public int DoorSwingAmongLeaves() => DoorSwing();

    [Benchmark(Description = "1,000 raycasts of at most 20 units")]
    public int Raycasts()
    {
        int hits = 0;
        for (int i = 0; i < _rayStarts.Length; i++)
        {
            if (_runtime.Physics.Raycast(_rayStarts[i], _rayWays[i], out _, 20f)) hits++;
        }
        return hits;
    }
}
