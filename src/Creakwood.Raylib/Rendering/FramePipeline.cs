using Creakwood.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// One drawn frame before the UI: the 3D view into the scene target at the internal resolution, then the post-process
/// pass that scales it up to the whole window. The UI is drawn afterwards, at the window's own resolution.
/// </summary>
internal sealed class FramePipeline : IDisposable
{
    private readonly SceneRenderer _scene = new();
    private readonly SceneTarget _target = new();
    private readonly PostProcess _post = new();

    /// <summary>
    /// Draws the 3D view and its post-process into the current frame, writing where their time went into
    /// <paramref name="timings"/>; returns the draw calls. A <paramref name="hidden"/> frame (wholly covered by black,
    /// as the frames of a load are) draws no 3D at all and only readies the next shown one.
    /// </summary>
    public int Draw(RenderState state, float renderScale, FrameTimings timings, bool hidden = false)
    {
        if (hidden)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            _scene.Prepare(state);
            timings.StaticSync = FrameTimings.Since(ref start);
            timings.Cull = timings.Upload = timings.Draw3D = timings.Post = 0;
            ClearBackground(Raylib_cs.Color.Black);
            return 0;
        }
        int screenWidth = GetScreenWidth(), screenHeight = GetScreenHeight();
        int fbWidth = GetRenderWidth(), fbHeight = GetRenderHeight();
        var (width, height) = InternalResolution.For(fbWidth, fbHeight, renderScale);
        _target.EnsureSize(width, height);
        BeginTextureMode(_target.Texture);
        double time = GetTime();
        int calls = _scene.Draw(state, width / (float)height, time, timings);
        EndTextureMode();
        long clock = System.Diagnostics.Stopwatch.GetTimestamp();
        _post.Draw(_target, screenWidth, screenHeight, fbWidth, fbHeight, (float)time, state.VignetteClosing);
        timings.Post = FrameTimings.Since(ref clock);
        return calls + 1;
    }

    /// <summary>
    /// Finds and merges what the next frame's 3D view shows, ahead of drawing it: work for the CPU alone, done while the
    /// rasteriser finishes the frame before. A draw at another size or with another camera finds it again.
    /// </summary>
    public void CullNext(RenderState state, float renderScale, FrameTimings timings)
    {
        var (width, height) = InternalResolution.For(GetRenderWidth(), GetRenderHeight(), renderScale);
        _scene.Cull(state, width / (float)height, timings);
    }

    /// <summary>Starts what the first shown frame of <paramref name="state"/> needs made (the static merge) on a worker, drawing nothing.</summary>
    public void Ready(RenderState state) => _scene.Prepare(state);

    public void Dispose()
    {
        _post.Dispose();
        _target.Dispose();
        _scene.Dispose();
    }
}
