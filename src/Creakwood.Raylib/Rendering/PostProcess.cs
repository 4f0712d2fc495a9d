using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Rendering;

/// <summary>Draws the finished 3D view over the whole window through the post-process shader.</summary>
internal sealed class PostProcess : IDisposable
{
    public const float Vignette = 0.55f;

    public const float Grain = 0.09f;

    /// <summary>The strength added to <see cref="Vignette"/> at a full <see cref="Creakwood.Engine.Rendering.RenderState.VignetteClosing"/>.</summary>
    public const float VignetteClosed = 0.4f;

    private readonly Shader _shader;
    private readonly int _aspect, _vignette, _grainOffset;

    public PostProcess()
    {
        _shader = LoadShaderFromMemory(PostProcessShaderSource.Vertex, PostProcessShaderSource.Fragment);
        if (!IsShaderValid(_shader)) throw new InvalidOperationException("The post-process shader did not compile.");
        _aspect = GetShaderLocation(_shader, "aspect");
        _vignette = GetShaderLocation(_shader, "vignette");
        _grainOffset = GetShaderLocation(_shader, "grainOffset");
        // In the mid-tones (luma times one less luma, at most a quarter) three times the grain, and a twentieth of it everywhere.
        SetShaderValue(_shader, GetShaderLocation(_shader, "grain"), new Vector2(3f * Grain, 0.05f * Grain), ShaderUniformDataType.Vec2);
    }

    /// <summary>Covers the window (in screen units) with <paramref name="scene"/>; one draw call.</summary>
    public void Draw(SceneTarget scene, int screenWidth, int screenHeight, int framebufferWidth, int framebufferHeight, float time, float vignetteClosing)
    {
        SetShaderValue(_shader, _vignette, VignetteShape(Vignette + VignetteClosed * vignetteClosing), ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _aspect, framebufferWidth / (float)Math.Max(1, framebufferHeight), ShaderUniformDataType.Float);
        SetShaderValue(_shader, _grainOffset, GrainOffset(time), ShaderUniformDataType.Vec2);
        BeginShaderMode(_shader);
        // A render texture is stored bottom row first: a negative source height turns it the right way up.
        var source = new Rectangle(0, 0, scene.Width, -scene.Height);
        DrawTexturePro(scene.Texture.Texture, source, new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0f, Color.White);
        EndShaderMode();
    }

    /// <summary>
    /// The vignette of a strength: where it begins and one over its width (in window heights from the middle), and how
    /// dark it gets at its outer edge. A stronger vignette begins nearer the middle and closes in faster.
    /// </summary>
    internal static Vector3 VignetteShape(float strength)
    {
        float inner = 0.25f - (strength - Vignette) * 0.4f;
        float outer = 0.95f - (strength - Vignette) * 0.5f;
        return new Vector3(inner, 1f / (outer - inner), Math.Min(strength, 1f));
    }

    /// <summary>Where the grain's pattern lies this frame: it jumps every frame, so the grain moves like film.</summary>
    internal static Vector2 GrainOffset(float time) =>
        new(Fraction(time * 0.731f) * 977f, Fraction(time * 0.419f) * 613f);

    private static float Fraction(float x) => x - MathF.Floor(x);

    public void Dispose() => UnloadShader(_shader);
}
