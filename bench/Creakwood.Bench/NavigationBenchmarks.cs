/*
 * Setup builds one seeded house scene with a planner agent and 50 walkers, then draws 1,000 start
 * and goal points. The benchmarks share that runtime: PathQueries moves only the planner, while
 * AgentsFrame sends the walkers through the same goal list. Setup has to run first, as it fills
 * the agents and arrays they read.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;

namespace Creakwood.Bench;

/// <summary>
/// Navigation on a house-sized mesh (<see cref="HouseLayout"/>): the bake, 1,000 path queries between fixed random
/// points, and one frame of 50 wandering agents (each sent to a new point when it arrives), for time and managed
/// bytes (the aim is zero per agent step).
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private EngineRuntime _runtime = null!;
    private NavMeshAgent _planner = null!;
    private readonly List<NavMeshAgent> _walkers = new();
    private Vector3[] _starts = null!;
    private Vector3[] _goals = null!;
    private int _nextGoal;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new EngineRuntime(seed: 1);
        // One generator feeds the walker positions and then the starts and goals, so changing the
        // number of walkers changes the queries too.
        var random = new Random(5);
        _runtime.Scenes.Register("House", 0, scene =>
        {
            HouseLayout.Build(scene);
            _planner = scene.CreateObject("Planner").AddComponent<NavMeshAgent>();
            for (int i = 0; i < 50; i++)
            {
                var o = scene.CreateObject($"Walker {i}");
                o.Transform.Position = HouseLayout.RandomPoint(random);
                _walkers.Add(o.AddComponent<NavMeshAgent>());
            }
        });
        _runtime.LoadSceneNow("House");
        _starts = new Vector3[1000];
        _goals = new Vector3[1000];
        for (int i = 0; i < 1000; i++)
        {
            _starts[i] = HouseLayout.RandomPoint(random);
            _goals[i] = HouseLayout.RandomPoint(random);
        }
        // Needs the goals filled above. At 1/60 s a frame this is 10 s of walking, so timing does
        // not begin with every walker asking for its first path.
        for (int i = 0; i < 600; i++) AgentsFrame();
    }

    [Benchmark(Description = "bake the house mesh from scratch")]
    public int Bake()
    {
        _runtime.Navigation.Bake(fromScratch: true);
        return _runtime.Navigation.TriangleCount;
    }

    [Benchmark(Description = "1,000 path queries on the house mesh")]
    public int PathQueries()
    {
        int found = 0;
        var t = _planner.Transform;
        for (int i = 0; i < _starts.Length; i++)
        {
            t.Position = _starts[i];
            if (_planner.SetDestination(_goals[i])) found++;
        }
        return found;
    }

    [Benchmark(Description = "one frame of 50 wandering agents")]
    public void AgentsFrame()
    {
        foreach (var w in _walkers)
        {
            if (w.HasPath) continue;
            w.SetDestination(_goals[_nextGoal]);
            // Advances whatever SetDestination returned, so a walker still without a path next
            // frame gets another goal; index 999 wraps to 0.
            _nextGoal = (_nextGoal + 1) % _goals.Length;
        }
        _runtime.Navigation.Update(1f / 60f);
    }
}
