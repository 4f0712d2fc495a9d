using Creakwood.Engine.Settings;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Creakwood.Raylib.Window;

/// <summary>
/// Carries changes of the display settings made while the game runs (the settings screen, F11) to the open window:
/// full screen, the window's size and vsync switch at once, without a restart. Only a changed setting acts.
/// </summary>
internal sealed class DisplaySettingsSync
{
    private DisplaySettings _applied;

    public DisplaySettingsSync(DisplaySettings atOpen) => _applied = atOpen;

    public void Apply(DisplaySettings wanted)
    {
        if (ReferenceEquals(wanted, _applied)) return;
        if (wanted.Fullscreen != _applied.Fullscreen && wanted.Fullscreen != IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            ToggleBorderlessWindowed();
        }
        if ((wanted.Width, wanted.Height) != (_applied.Width, _applied.Height) && !wanted.Fullscreen
            && (wanted.Width, wanted.Height) != (GetScreenWidth(), GetScreenHeight()))
        {
            if (IsWindowMaximized()) RestoreWindow();
            // Grown at its place, a window could reach past its monitor's edge: it stays wholly on the monitor.
            var at = GetWindowPosition();
            if (WindowOnScreen.Place(wanted.Width, wanted.Height, (int)at.X, (int)at.Y, RaylibWindow.WorkAreas(), GetCurrentMonitor()) is DesktopRect place)
            {
                SetWindowSize(place.Width, place.Height);
                SetWindowPosition(place.X, place.Y);
            }
            else SetWindowSize(wanted.Width, wanted.Height);
        }
        if (wanted.VSync != _applied.VSync)
        {
            if (wanted.VSync) SetWindowState(ConfigFlags.VSyncHint);
            else ClearWindowState(ConfigFlags.VSyncHint);
        }
        _applied = wanted;
    }
}
