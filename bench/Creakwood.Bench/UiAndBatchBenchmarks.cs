using System.Numerics;
using BenchmarkDotNet.Attributes;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;
using Creakwood.Raylib.Rendering;

namespace Creakwood.Bench;

/// <summary>
/// The CPU side of a drawn frame, without a window: the UI step of an engine frame on the house's play screen with
/// the mouse over a button, the layout the backend runs before drawing, the check of 519 static renderers for changes,
/// and merging them all (what a scene load, or a recoloured static renderer, costs).
/// </summary>
[MemoryDiagnoser]
public class UiAndBatchBenchmarks
{
    private EngineRuntime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new EngineRuntime(seed: 1);
        _runtime.Scenes.Register(RenderHouse.SceneName, 0, RenderHouse.Build);
        _runtime.LoadSceneNow(RenderHouse.SceneName);
        _runtime.Input.MousePosition = new Vector2(640, 500);
        _runtime.Run(10);
    }

    [Benchmark(Description = "engine frame of the house (UI step included)")]
    public void Frame() => _runtime.Tick(1f / 60f);

    [Benchmark(Description = "UI layout of the play screen")]
    public int Layout()
    {
        _runtime.Ui.Layout();
        return _runtime.Ui.DrawList.Count;
    }

    [Benchmark(Description = "static batch check, nothing changed")]
    public int RefreshStatic()
    {
        _runtime.Rendering.RefreshStaticBatches();
        return _runtime.Rendering.StaticBatches.Count;
    }

    [Benchmark(Description = "merge all static renderers (CPU part of a rebuild)")]
    public int MergeAll()
    {
        int vertices = 0;
        foreach (var batch in _runtime.Rendering.StaticBatches)
            foreach (var cell in StaticChunking.Split(batch.Renderers))
            {
                var items = cell.Select(r => new MergeItem(PrimitiveGeometry.Get(r.Mesh), r.Transform.LocalToWorld, r.Material.Color.ToRaylib()));
                foreach (var m in MeshMerger.Merge(items)) vertices += m.VertexCount;
            }
        return vertices;
    }
}
