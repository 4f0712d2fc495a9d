/*
 * Setup scatters seeded boxes, runs a few frames and precomputes the rays, so the timed methods do
 * no random or trigonometric work. The two bulk raycast benchmarks share Cast and differ only in
 * the distance limit they pass. OneRaycast repeats the first ray, and Step advances physics alone
 * on the same scene.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;

namespace Creakwood.Bench;

/// <summary>
/// Raycasts against 500 static boxes scattered over a 60 x 60 area, 10,000 per operation along fixed random
/// horizontal rays, with and without a maximum distance; and one raycast, for its managed bytes (the aim is zero).
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private EngineRuntime _runtime = null!;
    private Vector3[] _origins = null!;
    private Vector3[] _directions = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new EngineRuntime(seed: 1);
        var random = new Random(11);
        _runtime.Scenes.Register("Boxes", 0, scene =>
        {
            for (int i = 0; i < 500; i++)
            {
                var box = scene.CreateObject($"Box {i}");
                box.Transform.Position = new Vector3(random.NextSingle() * 60f - 30f, random.NextSingle() * 3f, random.NextSingle() * 60f - 30f);
                box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.Tau);
                // Heights run from 0.5 to 1.5 and boxes turn only about y, so a ray at y = 1.5 can
                // meet a box only if its centre lies within half its height: a centre at 1.2 with
                // height 1 spans 0.7 to 1.7 and can be hit.
                box.AddComponent<BoxCollider>().Size = new Vector3(0.5f + random.NextSingle() * 2f, 0.5f + random.NextSingle(), 0.5f + random.NextSingle() * 2f);
            }
        });
        _runtime.LoadSceneNow("Boxes");
        _runtime.Run(3);
        _origins = new Vector3[10_000];
        _directions = new Vector3[10_000];
        for (int i = 0; i < _origins.Length; i++)
        {
            _origins[i] = new Vector3(random.NextSingle() * 60f - 30f, 1.5f, random.NextSingle() * 60f - 30f);
            float a = random.NextSingle() * MathF.Tau;
            // Cosine and sine of one angle give a unit vector, so a limit of 5 means 5 world
            // units.
            _directions[i] = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
        }
    }

    [Benchmark(Description = "10,000 raycasts vs 500 static boxes, unlimited")]
    public int RaycastsUnlimited() => Cast(float.PositiveInfinity);

    [Benchmark(Description = "10,000 raycasts vs 500 static boxes, max 5 (look-at reach)")]
    public int RaycastsReach() => Cast(5f);

    [Benchmark(Description = "one raycast, max 20")]
    public bool OneRaycast() => _runtime.Physics.Raycast(_origins[0], _directions[0], out _, 20f);

    [Benchmark(Description = "physics step, 500 static boxes")]
    public void Step() => _runtime.Physics.Step(0.02f);

    private int Cast(float max)
    {
        int hits = 0;
        var physics = _runtime.Physics;
        for (int i = 0; i < _origins.Length; i++)
        {
            if (physics.Raycast(_origins[i], _directions[i], out _, max)) hits++;
        }
        // Returning the count keeps the raycasts' results in use.
        return hits;
    }
}
