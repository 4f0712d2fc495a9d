namespace Creakwood.Raylib.Window;

/// <summary>The picture of the last frame could not be written; the message says where and why, in one line.</summary>
public sealed class ScreenshotFailedException : IOException
{
    public ScreenshotFailedException(string message, Exception? inner = null) : base(message, inner) { }
}
