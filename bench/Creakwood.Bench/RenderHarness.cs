using Creakwood.Engine.Core;
using Creakwood.Raylib.Window;

namespace Creakwood.Bench;

/// <summary>
/// The frame-time harness: runs the house scene in a 1280 x 720 window, uncapped, and prints frames per second,
/// frame times and draw calls per frame. <c>render [frames] [screenshot.png]</c>; run it under a display (xvfb-run on a
/// server). The machine's load is printed too: the renderer on a CPU rasteriser shares the cores with everything else.
/// </summary>
internal static class RenderHarness
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 1200;
        var runtime = new EngineRuntime(1);
        runtime.Scenes.Register(RenderHouse.SceneName, 0, RenderHouse.Build);
        runtime.LoadSceneNow(RenderHouse.SceneName);
        var recorder = runtime.ActiveScene!.CreateObject("Frame Recorder").AddComponent<FrameRecorder>();
        var screenshot = args.Length > 1 ? args[1] : null;
        var window = new RaylibWindow(new WindowOptions { Frames = frames, VSync = false, ScreenshotPath = screenshot });
        var cpuBefore = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        int code = window.Run(runtime);
        var cpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;
        if (code != 0) return code;

        var times = recorder.FrameMilliseconds.Skip(Math.Min(120, frames / 4)).ToArray();
        Array.Sort(times);
        double mean = times.Average();
        var r = runtime.Rendering;
        Console.WriteLine($"static renderers: {r.StaticBatches.Sum(b => b.Renderers.Count)} in {r.StaticBatches.Count} batches " +
                          $"of {r.StaticBatches.Sum(b => Raylib.Rendering.StaticChunking.Split(b.Renderers).Count)} cells; " +
                          $"moving renderers: {r.DynamicRenderers.Count}; lights: {r.Lights.Count}; UI items: {runtime.Ui.DrawList.Count}");
        Console.WriteLine($"frames measured: {times.Length}; mean FPS: {1000.0 / mean:0}; frame ms mean {mean:0.00}, " +
                          $"median {times[times.Length / 2]:0.00}, p95 {times[(int)(times.Length * 0.95)]:0.00}, worst {times[^1]:0.00}");
        var calls = recorder.DrawCalls.Skip(1).ToArray();
        Console.WriteLine($"draw calls per frame: mean {calls.Average():0}, least {calls.Min()}, most {calls.Max()}");
        // CPU time of all threads (the rasteriser's too) per frame: steadier than wall time on a busy machine.
        Console.WriteLine($"CPU time per frame, all threads: {cpu.TotalMilliseconds / frames:0.0} ms");
        if (File.Exists("/proc/loadavg")) Console.WriteLine($"load average (1, 5, 15 min): {string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3))} on {Environment.ProcessorCount} cores");
        return 0;
    }

    /// <summary>Records the real length of every frame and the draw calls of the frame drawn before it.</summary>
    private sealed class FrameRecorder : Behaviour
    {
        public List<double> FrameMilliseconds { get; } = new();

        public List<int> DrawCalls { get; } = new();

        protected override void Update()
        {
            FrameMilliseconds.Add(Time.UnscaledDeltaTime * 1000.0);
            DrawCalls.Add(Runtime.Rendering.DrawCalls);
        }
    }
}
