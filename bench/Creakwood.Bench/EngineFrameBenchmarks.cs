using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Creakwood.Engine.Core;
using Creakwood.Engine.Timing;

namespace Creakwood.Bench;

/// <summary>
/// One engine frame of a scene of 2,000 objects (200 rooms of ten) with 200 behaviours that move, turn, look up
/// other objects, run a delayed call and a routine. Reports time and managed bytes per frame; the aim is zero bytes
/// once the scene has warmed up.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private EngineRuntime _runtime = null!;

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
                for (int i = 0; i < 9; i++) last = scene.CreateObject($"Prop {room}.{i}", root.Transform);
                var walker = root.AddComponent<Walker>();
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
            if (Target.IsAlive()) Target.LocalPosition += new Vector3(0f, 0.01f * Time.DeltaTime, 0f);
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
