using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Rendering.Surfaces;

/// <summary>
/// The surfaces' atlas texture. It is painted on a worker thread as the window opens, so start-up does not wait for
/// it; until it is uploaded (on the window's thread, the first frame after it is ready) surfaces draw plain.
/// </summary>
internal sealed class SurfaceTextures : IDisposable
{
    private readonly Task<Image> _painting;
    private Texture2D _atlas;
    private Texture2D _plain;
    private bool _uploaded;

    public SurfaceTextures()
    {
        var white = GenImageColor(1, 1, new Color(128, 128, 128, 255));
        _plain = LoadTextureFromImage(white);
        UnloadImage(white);
        _painting = Task.Run(() => SurfaceAtlasImage.Build(out _));
    }

    /// <summary>True once the painted atlas is in use.</summary>
    public bool Ready => _uploaded;

    /// <summary>
    /// The texture to draw with this frame: the atlas once painted, else a single mid-grey texel (also for good if the
    /// painting failed: the house then looks plain rather than not at all).
    /// </summary>
    public Texture2D Current()
    {
        if (!_uploaded && _painting.IsCompletedSuccessfully)
        {
            var image = _painting.Result;
            _atlas = LoadTextureFromImage(image);
            UnloadImage(image);
            // Smoothed between texels: close up a crack is a line, not a row of blocks (the view's own pixels stay hard).
            SetTextureFilter(_atlas, TextureFilter.Bilinear);
            SetTextureWrap(_atlas, TextureWrap.Clamp);
            _uploaded = true;
        }
        return _uploaded ? _atlas : _plain;
    }

    public void Dispose()
    {
#pragma warning disable RS0030 // on close, after the last frame: a painting still under way is finished and freed
        if (!_uploaded && _painting.Wait(TimeSpan.FromSeconds(10)) && _painting.IsCompletedSuccessfully) UnloadImage(_painting.Result);
#pragma warning restore RS0030
        if (_uploaded) UnloadTexture(_atlas);
        UnloadTexture(_plain);
    }
}
