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
    private readonly int _screenSize, _time, _vignette;

    public PostProcess()
    {
        _shader = LoadShaderFromMemory(PostProcessShaderSource.Vertex, PostProcessShaderSource.Fragment);
        if (!IsShaderValid(_shader)) throw new InvalidOperationException("The post-process shader did not compile.");
        _screenSize = GetShaderLocation(_shader, "screenSize");
        _time = GetShaderLocation(_shader, "time");
        _vignette = GetShaderLocation(_shader, "vignette");
        SetShaderValue(_shader, GetShaderLocation(_shader, "grain"), Grain, ShaderUniformDataType.Float);
    }

    /// <summary>Covers the window (in screen units) with <paramref name="scene"/>; one draw call.</summary>
    public void Draw(SceneTarget scene, int screenWidth, int screenHeight, int framebufferWidth, int framebufferHeight, float time, float vignetteClosing)
    {
        SetShaderValue(_shader, _vignette, Vignette + VignetteClosed * vignetteClosing, ShaderUniformDataType.Float);
        SetShaderValue(_shader, _screenSize, new Vector2(framebufferWidth, framebufferHeight), ShaderUniformDataType.Vec2);
        SetShaderValue(_shader, _time, time, ShaderUniformDataType.Float);
        BeginShaderMode(_shader);
        // A render texture is stored bottom row first: a negative source height turns it the right way up.
        var source = new Rectangle(0, 0, scene.Width, -scene.Height);
        DrawTexturePro(scene.Texture.Texture, source, new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0f, Color.White);
        EndShaderMode();
    }

    public void Dispose() => UnloadShader(_shader);
}
