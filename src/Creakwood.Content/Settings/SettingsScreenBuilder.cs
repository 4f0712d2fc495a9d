using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Settings;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Settings;

/// <summary>
/// Builds the settings screen (one opaque box of labelled rows) for the menu and the pause screen: sliders for the
/// volumes and the mouse, switches for invert look, full screen and vsync, a language row and Back (also Escape).
/// The caller binds the language row and Back, and may fill the extra row with its own switches.
/// </summary>
internal static class SettingsScreenBuilder
{
    public const float RowHeight = 42f;
    private const float LabelX = -125f, ControlX = 140f, ControlWidth = 260f;
    private static readonly Color BoxColor = new(0.06f, 0.05f, 0.05f, 1f);

    public sealed record Built(SceneObject Box, SettingsScreen Screen, Button Language, Button Back, Transform ExtraRow);

    public static Built Build(UiKit ui, Transform parent)
    {
        var box = ui.Panel("Settings", parent, Vector2.Zero, new Vector2(640f, 600f), BoxColor);
        var t = box.Transform;
        var screen = box.AddComponent<SettingsScreen>();
        ui.Label("title", t, "menu.settings.title", new Vector2(0f, -258f), new Vector2(600f, 46f), 34, UiKit.AccentColor);
        int row = 0;
        (screen.masterVolume, screen.masterVolumeValue) = SliderRow(ui, t, row++, "Master volume", "settings.master_volume", 0f, 1f, 0.05f);
        (screen.musicVolume, screen.musicVolumeValue) = SliderRow(ui, t, row++, "Music volume", "settings.music_volume", 0f, 1f, 0.05f);
        (screen.mouseSensitivity, screen.mouseSensitivityValue) = SliderRow(ui, t, row++, "Mouse sensitivity", "settings.mouse_sensitivity",
            SettingsScreen.MinSensitivity, SettingsScreen.MaxSensitivity, 0.01f);
        Button toggle;
        (toggle, screen.invertLookValue) = ToggleRow(ui, t, row++, "Invert look", "settings.invert_look");
        toggle.Bind(screen, nameof(SettingsScreen.ToggleInvertLook));
        (toggle, screen.fullscreenValue) = ToggleRow(ui, t, row++, "Full screen", "settings.fullscreen");
        toggle.Bind(screen, nameof(SettingsScreen.ToggleFullscreen));
        (toggle, screen.vsyncValue) = ToggleRow(ui, t, row++, "VSync", "settings.vsync");
        toggle.Bind(screen, nameof(SettingsScreen.ToggleVSync));
        (screen.renderScale, screen.renderScaleValue) = SliderRow(ui, t, row++, "Render scale", "settings.render_scale",
            DisplaySettings.MinimumRenderScale, DisplaySettings.MaximumRenderScale, 0.05f);
        (toggle, screen.touchControlsValue) = ToggleRow(ui, t, row++, "Touch controls", "settings.touch_controls");
        toggle.Bind(screen, nameof(SettingsScreen.NextTouchControls));
        var extra = ui.Rect("extra row", t, new Vector2(0f, RowY(row++)), new Vector2(600f, RowHeight - 4f)).Transform;
        (var language, screen.languageValue) = ToggleRow(ui, t, row++, "Language", "menu.language");
        var back = ui.Button("Back", t, "menu.back", new Vector2(0f, 260f), new Vector2(200f, 46f), 24);
        back.Shortcut = "Escape";
        return new Built(box, screen, language, back, extra);
    }

    public static float RowY(int row) => -205f + RowHeight * row;

    private static void RowLabel(UiKit ui, Transform box, int row, string caption, string key) =>
        ui.Label(caption, box, key, new Vector2(LabelX, RowY(row)), new Vector2(240f, RowHeight - 4f), 22, align: TextAlign.Left);

    private static (Slider, Text) SliderRow(UiKit ui, Transform box, int row, string caption, string key, float min, float max, float step)
    {
        RowLabel(ui, box, row, caption, key);
        var track = ui.Panel(caption + " slider", box, new Vector2(ControlX - 40f, RowY(row)), new Vector2(ControlWidth - 80f, 18f),
            new Color(0.16f, 0.14f, 0.13f, 1f));
        var fill = ui.Scene.CreateObject("fill", track.Transform);
        fill.AddComponent<UiRect>().Stretch();
        var image = fill.AddComponent<Image>();
        image.Color = new Color(0.8f, 0.2f, 0.12f);
        image.Fill = ImageFill.Horizontal;
        image.RaycastTarget = false;
        var slider = track.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Step = step;
        slider.FillImage = image;
        var value = ui.Label("value", box, "", new Vector2(ControlX + ControlWidth / 2f - 30f, RowY(row)), new Vector2(70f, RowHeight - 4f), 20,
            align: TextAlign.Right);
        return (slider, value);
    }

    private static (Button, Text) ToggleRow(UiKit ui, Transform box, int row, string caption, string key)
    {
        RowLabel(ui, box, row, caption, key);
        var button = ui.Button(caption + " switch", box, "", new Vector2(ControlX, RowY(row)), new Vector2(ControlWidth, RowHeight - 6f));
        var value = ui.Label("value", button.Transform, "", Vector2.Zero, new Vector2(ControlWidth, RowHeight - 6f), 22);
        return (button, value);
    }
}
