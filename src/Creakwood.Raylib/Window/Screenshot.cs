using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Window;

/// <summary>Writes what has been drawn of the current frame (3D and UI) to an image file at an exact path.</summary>
internal static class Screenshot
{
    /// <summary>Call before the frame ends: the pending UI batch is flushed first, so it is in the picture.</summary>
    /// <exception cref="ScreenshotFailedException">The file could not be written.</exception>
    public static void Write(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new ScreenshotFailedException($"could not write the screenshot '{path}' ({e.Message})", e);
        }
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            if (!ExportImage(image, path)) throw new ScreenshotFailedException($"could not write the screenshot '{path}'");
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
