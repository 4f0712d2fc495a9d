using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Timing;

namespace Creakwood.Bench;

/// <summary>
/// One engine frame of a scene of 2,000 objects (200 rooms of a root, eight props and a walker) with 200 behaviours
/// that move, turn, look at a prop, look up other behaviours, run a delayed call and a routine; furnished, every prop
/// also carries a static box renderer and collider. Reports time and managed bytes per frame; the aim is zero bytes once the scene has warmed up.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private EngineRuntime _runtime = null!;

    [Params(false, true)]
    public bool Furnished { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new EngineRuntime(seed: 1);
        _runtime.Scenes.Register("Bench", 0, scene =>
        {
            for (int room = 0; room < 200; room++)
            {
                var root = scene.CreateObject($"Room {room}");
                root.Transform.Position = new Vector3(room % 20 * 4f, 0f, room / 20 * 4f);
                SceneObject? last = null;
                for (int i = 0; i < 8; i++)
                {
                    last = scene.CreateObject($"Prop {room}.{i}", root.Transform);
                    last.Transform.LocalPosition = new Vector3(i % 3, 0.5f, i / 3);
                    if (!Furnished) continue;
                    last.AddComponent<MeshRenderer>().IsStatic = true;
                    last.AddComponent<BoxCollider>();
                }
                var walker = scene.CreateObject($"Walker {room}", root.Transform).AddComponent<Walker>();
                walker.Target = last!.Transform;
            }
        });
        _runtime.LoadSceneNow("Bench");
        _runtime.Run(120);
    }

    [Benchmark(Description = "engine frame, 2000 objects, 200 behaviours")]
    public void Frame() => _runtime.Tick(1f / 60f);

    private sealed class Walker : Behaviour
    {
        private static readonly WaitForSeconds HalfSecond = new(0.5f);

        public Transform? Target;
        public int Pulses;

        protected override void Start()
        {
            Invoke(nameof(Pulse), 0.25f);
            StartCoroutine(Breathe());
        }

        protected override void Update()
        {
            Transform.Rotate(0f, 30f * Time.DeltaTime, 0f);
            Transform.LocalPosition = new Vector3(1f, 0.5f + 0.1f * MathF.Sin((float)Time.TimeAsDouble), 1f);
        }

        protected override void LateUpdate()
        {
            if (Target.IsAlive()) Transform.LookAt(Target.Position + Vector3.UnitX);
        }

        protected override void FixedUpdate() => Pulses += FindObjectOfType<Walker>() == this ? 1 : 0;

        private void Pulse()
        {
            Pulses++;
            Invoke(nameof(Pulse), 0.25f);
        }

        private IEnumerator Breathe()
        {
            while (true)
            {
                Pulses++;
                yield return HalfSecond;
            }
        }
    }
}
