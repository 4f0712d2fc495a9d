using Creakwood.Engine.Scenes;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Window;

/// <summary>The black over the whole window that a scene load fades in before it takes effect and out after.</summary>
internal static class LoadFadeOverlay
{
    public static void Draw(LoadFade fade)
    {
        if (fade.Darkness <= 0f) return;
        byte alpha = (byte)Math.Clamp(MathF.Round(fade.Darkness * 255f), 0f, 255f);
        DrawRectangle(0, 0, GetScreenWidth(), GetScreenHeight(), new Color((byte)0, (byte)0, (byte)0, alpha));
    }
}
