using System.Numerics;
using Creakwood.Engine.Rendering;
using Creakwood.Raylib.Rendering.Surfaces;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Creakwood.Engine.Rendering.Color;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// Draws the active camera's view of the renderers with the house lighting. What the camera cannot see is skipped;
/// so is what lies wholly past the end of the fog; the moving renderers and bent bodies in view are merged per cell of the ground grid; opaque things are drawn near to far (merged
/// static chunks, merged moving ones, single renderers) so hidden surfaces are not shaded, then see-through things far
/// to near, then the halos of what glows. With no camera the frame is black.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly LightingShader _shader = new();
    private readonly SurfaceTextures _surfaces = new();
    private Raylib_cs.Material _material;
    private readonly Dictionary<PrimitiveMesh, Mesh> _primitives = new();
    private readonly StaticBatchCache _static = new();
    private readonly DynamicBatches _dynamic = new();
    private readonly SkinnedBodies _bodies = new();
    private readonly List<Drawable> _opaque = new();
    private readonly List<Drawable> _translucent = new();
    private readonly List<MeshRenderer> _visibleDynamic = new();
    private readonly GlowHalos _halos = new();
    private readonly LightSelection _lights = new();

    public SceneRenderer()
    {
        _material = LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        foreach (var kind in Enum.GetValues<PrimitiveMesh>()) _primitives[kind] = GpuMesh.Upload(PrimitiveGeometry.Get(kind));
    }

    /// <summary>
    /// Readies what the next shown frame draws, drawing nothing: a frame hidden behind black starts the static merge a
    /// load needs without waiting for it.
    /// </summary>
    public void Prepare(RenderState state)
    {
        state.RefreshStaticBatches();
        _static.Sync(state.StaticBatches, state.Lights, hidden: true);
    }

    /// <summary>
    /// Finds and merges what the view of a screen of <paramref name="aspect"/> shows: the static cells and moving
    /// renderers in view, the bodies bent. Work for the CPU alone, before any drawing.
    /// </summary>
    private void Cull(RenderState state, float aspect, FrameTimings timings)
    {
        long clock = System.Diagnostics.Stopwatch.GetTimestamp();
        state.RefreshStaticBatches();
        var chunks = _static.Sync(state.StaticBatches, state.Lights);
        timings.StaticSync = FrameTimings.Since(ref clock);
        _opaque.Clear();
        _translucent.Clear();
        _visibleDynamic.Clear();
        _dynamic.Begin();
        _bodies.Begin();
        var camera = state.ActiveCamera;
        if (camera == null) return;
        var t = camera.Transform;
        var position = t.Position;
        var frustum = Frustum.FromCamera(position, t.Forward, t.Up, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);

        // Past the end of the fog everything is the fog's colour; where that is the background's too, it need not be drawn.
        float reach = state.FogColor == state.BackgroundColor && state.FogEnd > 0f ? state.FogEnd : float.MaxValue;
        foreach (var chunk in chunks)
        {
            float distance = chunk.Bounds.DistanceTo(position);
            if (distance > reach || !frustum.Intersects(chunk.Bounds)) continue;
            var d = new Drawable(distance, chunk.Bounds, chunk, null, null);
            (chunk.Translucent ? _translucent : _opaque).Add(d);
        }
        foreach (var r in state.DynamicRenderers)
        {
            if (r.Material.Color.A <= 0f) continue;
            var bounds = StaticChunking.WorldBounds(r);
            float distance = bounds.DistanceTo(position);
            if (distance > reach || !frustum.Intersects(bounds)) continue;
            _visibleDynamic.Add(r);
            bool translucent = r.Material.Color.A < 1f;
            if (!translucent && _dynamic.TryAdd(r, bounds)) continue;
            var d = new Drawable(distance, bounds, null, r, null);
            (translucent ? _translucent : _opaque).Add(d);
        }
        foreach (var body in state.SkinnedRenderers)
        {
            var bounds = _bodies.Pose(body);
            if (bounds.DistanceTo(position) > reach || !frustum.Intersects(bounds)) continue;
            _dynamic.AddSkinned(body, bounds, _bodies);
        }
        timings.Cull = FrameTimings.Since(ref clock);
    }

    /// <summary>
    /// Draws the 3D view into the current frame for a screen of <paramref name="aspect"/>, lamps flickering at
    /// <paramref name="time"/> (seconds); returns the draw calls.
    /// </summary>
    public int Draw(RenderState state, float aspect, double time, FrameTimings timings)
    {
        Cull(state, aspect, timings);
        long clock = System.Diagnostics.Stopwatch.GetTimestamp();
        var camera = state.ActiveCamera;
        if (camera == null)
        {
            ClearBackground(Raylib_cs.Color.Black);
            return 0;
        }
        ClearBackground(state.BackgroundColor.ToDisplay(state.DisplayBrightness));
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _surfaces.Current();
        var t = camera.Transform;
        var position = t.Position;
        var forward = t.Forward;
        var up = t.Up;
        foreach (var slot in _dynamic.Finish()) _opaque.Add(new Drawable(slot.Bounds.DistanceTo(position), slot.Bounds, null, null, slot));
        timings.Upload = FrameTimings.Since(ref clock);
        _opaque.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        _translucent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        var view = new Camera3D(position, position + forward, up, camera.FieldOfView, CameraProjection.Perspective);
        BeginMode3D(view);
        _shader.SetFrame(state, position, _lights.Select(state.Lights, position, LightingShader.FrameCapacity), time);
        int calls = 0;
        foreach (var d in _opaque) calls += DrawOne(d);
        Rlgl.DisableDepthMask();
        foreach (var d in _translucent) calls += DrawOne(d);
        Rlgl.EnableDepthMask();
        calls += _halos.Draw(state, _visibleDynamic, _bodies.Glows, view, forward, time);
        EndMode3D();
        timings.Draw3D = FrameTimings.Since(ref clock);
        return calls;
    }

    private int DrawOne(Drawable d) =>
        d.Chunk != null ? DrawChunk(d.Chunk) : d.Slot != null ? DrawSlot(d.Slot) : DrawRenderer(d.Renderer!, d.Bounds);

    private int DrawChunk(StaticChunk chunk)
    {
        SetAlbedo(EngineColor.White);
        _material.Shader = _shader.SetDraw(chunk.Emission, chunk.Bounds, null, Vector3.One, baked: chunk.Lamps);
        foreach (var m in chunk.Meshes) DrawMesh(m, _material, Matrix4x4.Identity);
        return chunk.Meshes.Count;
    }

    private int DrawSlot(DynamicBatches.Slot slot)
    {
        SetAlbedo(EngineColor.White);
        _material.Shader = _shader.SetDraw(Vector3.Zero, slot.Bounds, null, Vector3.One, byVertex: true);
        DrawMesh(DynamicBatches.Drawable(slot), _material, Matrix4x4.Identity);
        return 1;
    }

    private int DrawRenderer(MeshRenderer r, Bounds bounds)
    {
        var m = r.Material;
        SetAlbedo(m.Color);
        var world = r.Transform.LocalToWorld;
        _material.Shader = _shader.SetDraw(m.EmissionColor.ToVector3(), bounds, m.Surface, r.Transform.LossyScale);
        // A mirrored object turns its triangles inside out; draw both sides rather than lose its front.
        bool mirrored = world.GetDeterminant() < 0;
        if (mirrored) Rlgl.DisableBackfaceCulling();
        DrawMesh(_primitives[r.Mesh], _material, Matrix4x4.Transpose(world));
        if (mirrored) Rlgl.EnableBackfaceCulling();
        return 1;
    }

    private void SetAlbedo(EngineColor c) => _material.Maps[(int)MaterialMapIndex.Albedo].Color = c.ToRaylib();

    public void Dispose()
    {
        _static.Dispose();
        _dynamic.Dispose();
        _surfaces.Dispose();
        _halos.Dispose();
        foreach (var m in _primitives.Values) UnloadMesh(m);
        _shader.Dispose();
    }

    private readonly record struct Drawable(float Distance, Bounds Bounds, StaticChunk? Chunk, MeshRenderer? Renderer, DynamicBatches.Slot? Slot);
}
