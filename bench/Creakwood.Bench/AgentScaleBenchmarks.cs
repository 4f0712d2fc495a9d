using BenchmarkDotNet.Attributes;
using Creakwood.Engine.Core;
using Creakwood.Engine.Navigation;

namespace Creakwood.Bench;

/// <summary>
/// One frame of many wandering agents in a house of 12 x 8 rooms (each sent to a new random point when it arrives):
/// the frame should grow with the agents, and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class AgentScaleBenchmarks
{
    private const int Columns = 12, Rows = 8;
    private EngineRuntime _runtime = null!;
    private readonly List<NavMeshAgent> _walkers = new();
    private GoalRing _goals = null!;

    [Params(50, 200, 800)]
    public int Agents { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new EngineRuntime(seed: 1);
        var random = new Random(5);
        _runtime.Scenes.Register("House", 0, scene =>
        {
            HouseLayout.Build(scene, Columns, Rows);
            for (int i = 0; i < Agents; i++)
            {
                var o = scene.CreateObject($"Walker {i}");
                o.Transform.Position = HouseLayout.RandomPoint(random, Columns, Rows);
                _walkers.Add(o.AddComponent<NavMeshAgent>());
            }
        });
        _runtime.LoadSceneNow("House");
        _goals = new GoalRing(Enumerable.Range(0, 4096).Select(_ => HouseLayout.RandomPoint(random, Columns, Rows)).ToArray());
        for (int i = 0; i < 600; i++) Frame();
    }

    [Benchmark(Description = "one frame of wandering agents")]
    public void Frame()
    {
        foreach (var w in _walkers)
        {
            if (!w.HasPath) w.SetDestination(_goals.Next());
        }
        _runtime.Navigation.Update(1f / 60f);
    }

    /// <summary>Fixed random goals handed out in turn.</summary>
    private sealed class GoalRing(System.Numerics.Vector3[] points)
    {
        private int _next;

        public System.Numerics.Vector3 Next()
        {
            var p = points[_next];
            _next = (_next + 1) % points.Length;
            return p;
        }
    }
}
