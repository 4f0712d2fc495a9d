using System.Numerics;
using BenchmarkDotNet.Attributes;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;

namespace Creakwood.Bench;

/// <summary>
/// One physics step (one engine frame of 0.02 s) with many trigger volumes: a grid of 1 m static volumes over a floor,
/// 40 small bodies rolling through them and 40 volumes carried by bodies. Only volumes whose bounds overlap are tested,
/// so the step should grow with the volumes, not with their pairs.
/// </summary>
[MemoryDiagnoser]
public class TriggerScaleBenchmarks
{
    private EngineRuntime _runtime = null!;

    [Params(1000, 5000, 20000)]
    public int Volumes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new EngineRuntime(seed: 1);
        var random = new Random(9);
        int side = (int)MathF.Ceiling(MathF.Sqrt(Volumes));
        _runtime.Scenes.Register("Triggers", 0, scene =>
        {
            Box(scene, "Floor", new Vector3(side, -0.5f, side), new Vector3(side * 2f + 4f, 1f, side * 2f + 4f), trigger: false, body: false);
            for (int i = 0; i < Volumes; i++)
                Box(scene, $"Volume {i}", new Vector3(i % side * 2f + 1f, 0.5f, i / side * 2f + 1f), Vector3.One, trigger: true, body: false);
            for (int i = 0; i < 80; i++)
            {
                var o = Box(scene, $"Mover {i}", new Vector3(random.NextSingle() * side * 2f, 0.3f, random.NextSingle() * side * 2f), new Vector3(0.4f), trigger: i % 2 == 0, body: true);
                var rb = o.GetComponent<Rigidbody>()!;
                rb.UseGravity = false;
                rb.Velocity = new Vector3(random.NextSingle() * 4f - 2f, 0f, random.NextSingle() * 4f - 2f);
            }
        });
        _runtime.LoadSceneNow("Triggers");
        _runtime.Run(50, 0.02f);
    }

    private static SceneObject Box(Engine.Scenes.Scene scene, string name, Vector3 position, Vector3 size, bool trigger, bool body)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        var c = o.AddComponent<BoxCollider>();
        c.Size = size;
        c.IsTrigger = trigger;
        if (body) o.AddComponent<Rigidbody>();
        return o;
    }

    [Benchmark(Description = "one physics step with trigger volumes")]
    public void Step() => _runtime.Tick(0.02f);
}
