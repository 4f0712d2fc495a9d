/*
 * Setup builds a seeded room, then holds the move and look inputs constant, so the player keeps
 * walking and turning without a script. Frame advances the whole engine by one 1/50 s tick, and
 * each call continues from the state the last one left. The 300 warm-up frames come after the
 * inputs are set, so walking is under way before timing starts.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Player;
using Creakwood.Engine.Rendering;

namespace Creakwood.Bench;

/// <summary>
/// One engine frame with physics in play: the player walking in circles through a room of 200 static boxes,
/// 20 trigger volumes and 10 loose crates. Reports time and managed bytes per frame (the aim is zero).
/// </summary>
[MemoryDiagnoser]
public class PlayerStepBenchmarks
{
    private EngineRuntime _runtime = null!;
    private FirstPersonController _player = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new EngineRuntime(seed: 1);
        var random = new Random(9);
        _runtime.Scenes.Register("Room", 0, scene =>
        {
            var floor = scene.CreateObject("Floor");
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);
            for (int i = 0; i < 200; i++)
            {
                var box = scene.CreateObject($"Box {i}");
                box.Transform.Position = new Vector3(random.NextSingle() * 50f - 25f, 0.5f, random.NextSingle() * 50f - 25f);
                box.AddComponent<BoxCollider>();
            }
            for (int i = 0; i < 20; i++)
            {
                var area = scene.CreateObject($"Area {i}");
                // Lays a grid of 5 by 4: the remainder picks x from -8 to 8 and the integer
                // quotient picks z from -8 to 4. For i = 7 that is x = 0, z = -4. Volumes 3 wide
                // at a spacing of 4 leave gaps of 1, so the player can enter and leave them.
                area.Transform.Position = new Vector3(i % 5 * 4f - 8f, 1f, i / 5 * 4f - 8f);
                var c = area.AddComponent<BoxCollider>();
                c.Size = new Vector3(3, 2, 3);
                c.IsTrigger = true;
            }
            for (int i = 0; i < 10; i++)
            {
                var crate = scene.CreateObject($"Crate {i}");
                // The crates start with their undersides at 0.2, above the floor's top at 0.
                crate.Transform.Position = new Vector3(i * 1.5f - 7f, 0.5f, 12f);
                crate.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
                crate.AddComponent<Rigidbody>();
            }
            var player = scene.CreateObject("Player");
            player.Tag = "Player";
            player.Transform.Position = new Vector3(0, 0.9f, 0);
            var eyes = scene.CreateObject("Camera", player.Transform);
            eyes.Transform.LocalPosition = new Vector3(0, 0.7f, 0);
            eyes.AddComponent<Camera>();
            _player = player.AddComponent<FirstPersonController>();
        });
        _runtime.LoadSceneNow("Room");
        _runtime.Input.MoveAxis = new Vector2(0f, 1f);
        // Has to follow the scene load, which assigns _player.
        _player.m_MouseLook.loolAxis = new Vector2(0.5f, 0f);
        _runtime.Run(300);
    }

    [Benchmark(Description = "engine frame, walking player, 200 boxes, 20 triggers, 10 crates")]
    public void Frame() => _runtime.Tick(1f / 50f);
}
