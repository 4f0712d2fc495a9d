using Creakwood.Engine.Settings;

namespace Creakwood.Raylib.Rendering;

/// <summary>The size in pixels the 3D view is drawn at, before it is scaled up to the window.</summary>
public static class InternalResolution
{
    /// <summary>
    /// The window's size times the render scale (held to its range), rounded, never below one pixel; a scale that is
    /// not a number draws at the default.
    /// </summary>
    public static (int Width, int Height) For(int windowWidth, int windowHeight, float renderScale)
    {
        float scale = float.IsNaN(renderScale)
            ? EngineSettingDeclarations.RenderScale.Default
            : Math.Clamp(renderScale, EngineSettingDeclarations.RenderScale.Minimum, EngineSettingDeclarations.RenderScale.Maximum);
        return (Math.Max(1, (int)MathF.Round(Math.Max(0, windowWidth) * scale)), Math.Max(1, (int)MathF.Round(Math.Max(0, windowHeight) * scale)));
    }
}
