using Creakwood.Engine.Core;
using Creakwood.Engine.Scenes;

namespace Creakwood.Engine.Rendering;

/// <summary>
/// What the presentation backend draws: the renderers, lights and cameras of the loaded scenes and the scene's
/// lighting settings. The headless core keeps this state; the backend only reads it, and reports its draw calls.
/// </summary>
public sealed partial class RenderState
{
    private readonly EngineRuntime _runtime;
    private readonly List<Camera> _enabledCameras = new();
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Light> _lights = new();
    private readonly List<SkinnedMeshRenderer> _skinned = new();

    internal RenderState(EngineRuntime runtime) => _runtime = runtime;

    public static readonly Color DefaultAmbient = new(0.08f, 0.08f, 0.1f);

    public static readonly Color DefaultFog = new(0.02f, 0.02f, 0.03f);

    public const float DefaultFogStart = 4f;

    /// <summary>Short: past this the house is lost in the dark, so a corridor's far end is not seen.</summary>
    public const float DefaultFogEnd = 18f;

    /// <summary>The scene's lighting settings below go back to these defaults when a scene starts loading, so each
    /// scene sets its own and none leaks into the next.</summary>
    public Color AmbientColor { get; set; } = DefaultAmbient;

    public Color FogColor { get; set; } = DefaultFog;

    /// <summary>Distance where fog starts and where it is total.</summary>
    public float FogStart { get; set; } = DefaultFogStart;

    public float FogEnd { get; set; } = DefaultFogEnd;

    /// <summary>What shows where there is no geometry; the fog colour by default, so open space fades like distance.</summary>
    public Color BackgroundColor { get; set; } = DefaultFog;

    /// <summary>The player's brightness (settings.json "comfort.brightness"): scales the display gamma of the whole view
    /// (see <see cref="DisplayGamma"/>). Not a scene setting: it stays when scenes load.</summary>
    public float DisplayBrightness { get; set; } = 1f;

    /// <summary>How far the view's vignette closes in beyond its usual edge, 0 (not at all) to 1 (the view narrowed to
    /// a tunnel): the game raises it while danger is near. Back to 0 when a scene starts loading.</summary>
    public float VignetteClosing
    {
        get => _vignetteClosing;
        set => _vignetteClosing = Math.Clamp(value, 0f, 1f);
    }

    private float _vignetteClosing;

    /// <summary>The camera the frame is drawn from: the last one enabled that is still enabled, or null (a black frame).</summary>
    public Camera? ActiveCamera => _enabledCameras.Count == 0 ? null : _enabledCameras[^1];

    /// <summary>The enabled renderers of live, active objects, in the order they were enabled.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>The enabled skinned bodies of live, active objects, in the order they were enabled.</summary>
    public IReadOnlyList<SkinnedMeshRenderer> SkinnedRenderers => _skinned;

    /// <summary>The enabled lights of live, active objects.</summary>
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>Draw calls of the last frame the backend drew (merged batches and single renderers).</summary>
    public int DrawCalls { get; private set; }

    public void ReportDrawCalls(int drawCalls) => DrawCalls = drawCalls;

    internal void CameraEnabled(Camera c)
    {
        _enabledCameras.Remove(c);
        _enabledCameras.Add(c);
    }

    internal void CameraDisabled(Camera c) => _enabledCameras.Remove(c);

    internal void OnSceneLoading()
    {
        AmbientColor = DefaultAmbient;
        FogColor = DefaultFog;
        FogStart = DefaultFogStart;
        FogEnd = DefaultFogEnd;
        BackgroundColor = DefaultFog;
        VignetteClosing = 0f;
    }

    internal void OnSceneLoaded(Scene scene) => RefreshStaticBatches();

    internal void AddRenderer(MeshRenderer r) => _renderers.Add(r);

    internal void RemoveRenderer(MeshRenderer r) => _renderers.RemoveNewest(r);

    internal void AddSkinned(SkinnedMeshRenderer r) => _skinned.Add(r);

    internal void RemoveSkinned(SkinnedMeshRenderer r) => _skinned.RemoveNewest(r);

    internal void AddLight(Light l) => _lights.Add(l);

    internal void RemoveLight(Light l) => _lights.Remove(l);
}
