using Creakwood.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// One drawn frame before the UI: the 3D view into a scene target at the internal resolution, then the post-process
/// pass that scales it up to the whole window. The UI is drawn afterwards, at the window's own resolution. There are
/// two scene targets, used in turn: the next frame's view can be drawn into one while the rasteriser still reads the
/// other for the frame before (a rasteriser that finds its picture's target still being read waits for the reading).
/// </summary>
internal sealed class FramePipeline : IDisposable
{
    private readonly SceneRenderer _scene = new();
    private readonly SceneTarget[] _targets = [new(), new()];
    private readonly PostProcess _post = new();

    /// <summary>Which of <see cref="_targets"/> holds the view drawn last.</summary>
    private int _current;

    /// <summary>The 3D view already in the scene target for the next frame (its render scale and size), with its draw calls.</summary>
    private (float Scale, int Width, int Height, int Calls)? _ahead;

    /// <summary>
    /// Draws the 3D view and its post-process into the current frame, writing where their time went into
    /// <paramref name="timings"/>; returns the draw calls. A <paramref name="hidden"/> frame (wholly covered by black,
    /// as the frames of a load are) draws no 3D at all and only readies the next shown one. The 3D view drawn ahead
    /// for this frame (<see cref="DrawSceneAhead"/>) is used when it was drawn at this size.
    /// </summary>
    public int Draw(RenderState state, float renderScale, FrameTimings timings, bool hidden = false)
    {
        var ahead = _ahead;
        _ahead = null;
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
        int calls = ahead is { } a && (a.Scale, a.Width, a.Height) == (renderScale, width, height)
            ? a.Calls
            : DrawScene(state, width, height, timings);
        long clock = System.Diagnostics.Stopwatch.GetTimestamp();
        _post.Draw(Target, screenWidth, screenHeight, fbWidth, fbHeight, (float)GetTime(), state.VignetteClosing);
        timings.Post = FrameTimings.Since(ref clock);
        return calls + 1;
    }

    /// <summary>
    /// Draws the next frame's 3D view into the scene target before the frame itself: while the rasteriser (a CPU one)
    /// still works on the frame before, the window's thread finds, merges and hands over the next one's geometry, and
    /// the rasteriser takes it on as soon as it is free. The next <see cref="Draw"/> then only adds the post-process.
    /// </summary>
    public void DrawSceneAhead(RenderState state, float renderScale, FrameTimings timings)
    {
        var (width, height) = InternalResolution.For(GetRenderWidth(), GetRenderHeight(), renderScale);
        int calls = DrawScene(state, width, height, timings);
        _ahead = (renderScale, width, height, calls);
    }

    private SceneTarget Target => _targets[_current];

    private int DrawScene(RenderState state, int width, int height, FrameTimings timings)
    {
        _current ^= 1;
        Target.EnsureSize(width, height);
        BeginTextureMode(Target.Texture);
        int calls = _scene.Draw(state, width / (float)height, GetTime(), timings);
        EndTextureMode();
        return calls;
    }

    /// <summary>Starts what the first shown frame of <paramref name="state"/> needs made (the static merge) on a worker, drawing nothing.</summary>
    public void Ready(RenderState state) => _scene.Prepare(state);

    public void Dispose()
    {
        _post.Dispose();
        foreach (var t in _targets) t.Dispose();
        _scene.Dispose();
    }
}
