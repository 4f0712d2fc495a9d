using Raylib_cs;

namespace Creakwood.Raylib.Window;

/// <summary>The picture the desktop shows for the open window (its title bar, the task bar): square, 4 bytes (RGBA) a pixel.</summary>
public sealed record WindowIcon(int Size, byte[] Rgba)
{
    /// <summary>Hands the picture to the window; the window system keeps its own copy.</summary>
    internal unsafe void Apply()
    {
        fixed (byte* pixels = Rgba)
        {
            Raylib_cs.Raylib.SetWindowIcon(new Image { Data = pixels, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }
}
