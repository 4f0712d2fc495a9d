using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Settings;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Settings;

/// <summary>
/// Builds the settings screen (one opaque box) for the menu and the pause screen: tabs along the top for its pages
/// (audio, display, controls, comfort), the rows of the page shown, and below them the language row and Back (also
/// Escape). The caller binds the language row and Back, and may fill the audio page's extra row with its own switches.
/// </summary>
internal static class SettingsScreenBuilder
{
    public const float RowHeight = SettingsPage.RowHeight;
    private const float TabY = -200f, LanguageY = 205f, TabWidth = 146f, TabGap = 6f;
    /// <summary>The box's colour, which the boxes shown in its place (the key binding list) share.</summary>
    public static readonly Color BoxColor = new(0.06f, 0.05f, 0.05f, 1f);

    public sealed record Built(SceneObject Box, SettingsScreen Screen, Button Language, Button Back, Transform ExtraRow);

    public static Built Build(UiKit ui, Transform parent)
    {
        var box = ui.Panel("Settings", parent, Vector2.Zero, new Vector2(640f, 600f), BoxColor);
        var t = box.Transform;
        var screen = box.AddComponent<SettingsScreen>();
        ui.Label("title", t, "menu.settings.title", new Vector2(0f, -258f), new Vector2(600f, 46f), 34, UiKit.AccentColor);
        var tabs = new List<Button>();
        SettingsPage Page(string name, string key)
        {
            var tab = ui.Button(name + " tab", t, key, Vector2.Zero, new Vector2(TabWidth, 40f), 22, UiKit.SecondaryButtonColor);
            var page = new SettingsPage(ui, screen, ui.Rect(name + " page", t, Vector2.Zero, new Vector2(640f, 600f)));
            screen.AddPage(tab, page.Object);
            tabs.Add(tab);
            return page;
        }

        var audio = Page("Audio", "comfort.tab.audio");
        audio.Slider("Master volume", "settings.master_volume", 0f, 1f, 0.05f, s => s.Volumes.Master,
            (s, v) => s with { Volumes = s.Volumes with { Master = v } }, SettingsScreen.ShowPercent);
        audio.Slider("Music volume", "settings.music_volume", 0f, 1f, 0.05f, s => s.Volumes.Music,
            (s, v) => s with { Volumes = s.Volumes with { Music = v } }, SettingsScreen.ShowPercent);
        audio.Toggle("Captions", "captions.setting", s => s.Captions, s => s with { Captions = !s.Captions });
        var extra = audio.FreeRow("extra row");

        var display = Page("Display", "comfort.tab.display");
        display.Toggle("Full screen", "settings.fullscreen", s => s.Display.Fullscreen,
            s => s with { Display = s.Display with { Fullscreen = !s.Display.Fullscreen } });
        display.Toggle("VSync", "settings.vsync", s => s.Display.VSync, s => s with { Display = s.Display with { VSync = !s.Display.VSync } });
        display.Slider("Render scale", "settings.render_scale", DisplaySettings.MinimumRenderScale, DisplaySettings.MaximumRenderScale, 0.05f,
            s => s.Display.RenderScale, (s, v) => s with { Display = s.Display with { RenderScale = v } }, SettingsScreen.ShowPercent);
        display.Slider("Brightness", "comfort.brightness", ComfortSettings.MinimumBrightness, ComfortSettings.MaximumBrightness, 0.05f,
            s => s.Comfort.Brightness, (s, v) => s with { Comfort = s.Comfort with { Brightness = v } }, SettingsScreen.ShowPercent);
        var check = BrightnessCheckBuilder.Build(ui);
        display.Action("Brightness check", "comfort.check.title", "comfort.check.show").Bind(check, nameof(BrightnessCheck.Open));

        var controls = Page("Controls", "comfort.tab.controls");
        controls.Slider("Mouse sensitivity", "settings.mouse_sensitivity", SettingsScreen.MinSensitivity, SettingsScreen.MaxSensitivity, 0.01f,
            s => s.Controls.MouseSensitivity, (s, v) => s with { Controls = s.Controls with { MouseSensitivity = v } }, SettingsScreen.ShowTurn);
        controls.Toggle("Invert look", "settings.invert_look", s => s.Controls.InvertLook,
            s => s with { Controls = s.Controls with { InvertLook = !s.Controls.InvertLook } });
        controls.Choice("Touch controls", "settings.touch_controls", SettingsScreen.TouchControlsKey, SettingsScreen.NextTouchControls);
        KeyBindingScreenBuilder.Build(ui, parent, box, controls.Action("Key bindings", "keys.settings_row", "keys.open"));

        var comfort = Page("Comfort", "comfort.tab.comfort");
        comfort.Slider("Field of view", "comfort.field_of_view", ComfortSettings.MinimumFieldOfView, ComfortSettings.MaximumFieldOfView, 5f,
            s => s.Comfort.FieldOfView, (s, v) => s with { Comfort = s.Comfort with { FieldOfView = v } }, SettingsScreen.ShowDegrees);
        comfort.Toggle("Head bob", "comfort.head_bob", s => s.Comfort.HeadBob, s => s with { Comfort = s.Comfort with { HeadBob = !s.Comfort.HeadBob } });
        comfort.Slider("Camera shake", "comfort.camera_shake", 0f, 1f, 0.1f, s => s.Comfort.CameraShake,
            (s, v) => s with { Comfort = s.Comfort with { CameraShake = v } }, SettingsScreen.ShowPercent);
        comfort.Toggle("Jump scares", "comfort.jump_scares", s => s.Comfort.JumpScares,
            s => s with { Comfort = s.Comfort with { JumpScares = !s.Comfort.JumpScares } });
        comfort.Toggle("Ads", "settings.ads", s => s.Ads.Enabled, s => s with { Ads = s.Ads with { Enabled = !s.Ads.Enabled } });

        for (int i = 0; i < tabs.Count; i++)
        {
            tabs[i].SceneObject.GetComponent<UiRect>()!.AnchoredPosition = new Vector2((i - (tabs.Count - 1) / 2f) * (TabWidth + TabGap), TabY);
        }

        // Below every page: the language (the menu opens its list, the pause screen steps through them) and Back.
        var bottom = new SettingsPage(ui, screen, ui.Rect("shared rows", t, Vector2.Zero, new Vector2(640f, 600f)), LanguageY);
        var language = bottom.Choice("Language", "menu.language", s => GameLanguages.NameKey(GameLanguages.IndexOf(s.Language)), null);
        var back = ui.Button("Back", t, "menu.back", new Vector2(0f, 260f), new Vector2(200f, 46f), 24);
        back.Shortcut = "Escape";
        return new Built(box, screen, language, back, extra);
    }
}
