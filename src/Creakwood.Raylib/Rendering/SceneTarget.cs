using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Rendering;

/// <summary>
/// The off-screen picture the 3D view is drawn into, with its depth buffer, at the internal resolution; made again
/// whenever that size changes (a resized window, full screen, a new render scale). Sampled with hard pixel edges.
/// </summary>
internal sealed class SceneTarget : IDisposable
{
    private RenderTexture2D _target;
    private bool _loaded;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public RenderTexture2D Texture => _target;

    /// <summary>Makes sure the target has the given size; returns true when it had to be made again.</summary>
    public bool EnsureSize(int width, int height)
    {
        if (_loaded && width == Width && height == Height) return false;
        if (_loaded) UnloadRenderTexture(_target);
        _target = LoadRenderTexture(width, height);
        SetTextureFilter(_target.Texture, TextureFilter.Point);
        SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        _loaded = true;
        Width = width;
        Height = height;
        return true;
    }

    public void Dispose()
    {
        if (_loaded) UnloadRenderTexture(_target);
        _loaded = false;
    }
}
