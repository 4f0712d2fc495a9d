using System.Numerics;
using BenchmarkDotNet.Attributes;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;

namespace Creakwood.Bench;

/// <summary>
/// A door of the chapter 1 house ("Levels") swinging open or shut and the navigation baked again, as the game does
/// after each swing (on the main thread here): its time and managed bytes, the door swings' share of a play frame.
/// </summary>
[MemoryDiagnoser]
public class LevelsDoorSwingBenchmarks
{
    private EngineRuntime _runtime = null!;
    private readonly List<Transform> _doors = new();
    private int _next;
    private bool _open;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = LevelsPlayHarness.NewRuntime(out _);
        _runtime.LoadSceneNow("Levels");
        var obstacles = new List<NavObstacle>();
        _runtime.FindObjectsOfType(obstacles);
        foreach (var o in obstacles)
        {
            if (o.Moves) _doors.Add(o.Transform);
        }
        if (_doors.Count == 0) throw new InvalidOperationException("Levels has no moving door leaves.");
    }

    [Benchmark(Description = "a Levels door swings: bake again")]
    public int DoorSwing()
    {
        // Each door in turn, opened on one round and shut on the next.
        var door = _doors[_next];
        if (++_next == _doors.Count)
        {
            _next = 0;
            _open = !_open;
        }
        door.LocalEulerAngles = new Vector3(0f, _open ? 0f : 90f, 0f);
        _runtime.Navigation.Bake();
        return _runtime.Navigation.LastBakeCutCells;
    }
}
