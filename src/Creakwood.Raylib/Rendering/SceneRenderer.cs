using System.Numerics;
using Creakwood.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Creakwood.Engine.Rendering.Color;
using EngineMaterial = Creakwood.Engine.Rendering.Material;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// Draws the active camera's view of the renderers with the house lighting: merged static batches first, then the
/// other renderers one by one, then everything see-through from far to near. With no camera the frame is black.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly LightingShader _shader = new();
    private readonly Raylib_cs.Material _material;
    private readonly Dictionary<PrimitiveMesh, Mesh> _primitives = new();
    private readonly StaticBatchCache _static = new();
    private readonly List<(float Distance, MeshRenderer Renderer)> _translucent = new();

    public SceneRenderer()
    {
        _material = LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        foreach (var kind in Enum.GetValues<PrimitiveMesh>()) _primitives[kind] = GpuMesh.Upload(PrimitiveGeometry.Get(kind));
    }

    /// <summary>Draws the 3D view into the current frame; returns the number of draw calls.</summary>
    public int Draw(RenderState state)
    {
        state.RefreshStaticBatches();
        var camera = state.ActiveCamera;
        if (camera == null)
        {
            ClearBackground(Raylib_cs.Color.Black);
            return 0;
        }
        ClearBackground(state.BackgroundColor.ToRaylib());
        var t = camera.Transform;
        var position = t.Position;
        var view = new Camera3D(position, position + t.Forward, t.Up, camera.FieldOfView, CameraProjection.Perspective);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        BeginMode3D(view);
        _shader.SetFrame(state, position, LightSelection.Select(state.Lights, position, LightingShaderSource.MaxLights));

        int calls = 0;
        var batches = _static.Sync(state.StaticBatches);
        foreach (var (key, meshes) in batches)
        {
            if (!key.Translucent) calls += DrawBatch(key, meshes);
        }

        _translucent.Clear();
        foreach (var r in state.DynamicRenderers)
        {
            if (r.Material.Color.A < 1f) _translucent.Add((Vector3.DistanceSquared(r.Transform.Position, position), r));
            else calls += DrawRenderer(r);
        }

        Rlgl.DisableDepthMask();
        foreach (var (key, meshes) in batches)
        {
            if (key.Translucent) calls += DrawBatch(key, meshes);
        }
        foreach (var (_, r) in _translucent.OrderByDescending(x => x.Distance)) calls += DrawRenderer(r);
        Rlgl.EnableDepthMask();

        EndMode3D();
        return calls;
    }

    private int DrawBatch(StaticBatchKey key, List<Mesh> meshes)
    {
        SetAlbedo(EngineColor.White);
        _shader.SetEmission(key.Emission.ToVector3());
        foreach (var m in meshes) DrawMesh(m, _material, Matrix4x4.Identity);
        return meshes.Count;
    }

    private int DrawRenderer(MeshRenderer r)
    {
        EngineMaterial m = r.Material;
        SetAlbedo(m.Color);
        _shader.SetEmission(m.EmissionColor.ToVector3());
        var world = r.Transform.LocalToWorld;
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
        foreach (var m in _primitives.Values) UnloadMesh(m);
        _shader.Dispose();
    }
}
