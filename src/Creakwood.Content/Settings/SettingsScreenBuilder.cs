using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Settings;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Settings;
using EngineSetting = Creakwood.Engine.Settings.EngineSettingDeclarations;
using GameSetting = Creakwood.Game.Settings.GameSettingDeclarations;

namespace Creakwood.Content.Settings;

/// <summary>
/// Builds the settings screen (one opaque box) for the menu and the pause screen: tabs along the top for its pages
/// (audio, display, controls, comfort), the rows of the page shown (each row edits one declared setting, with the
/// range and default of its declaration in <see cref="EngineSettingDeclarations"/> or
/// <see cref="GameSettingDeclarations"/>), and below them the language row and Back (also
/// Escape). The caller binds the language row and Back, and may fill the audio page's extra row with its own switches.
/// </summary>
internal static class SettingsScreenBuilder
{
    public const float RowHeight = SettingsPage.RowHeight;
    /// <summary>
    /// Heights are measured from the box's centre and grow downwards, so the box runs from -300 to
    /// 300. Page rows start at -150 and step by 42: the eighth is at 144, and a ninth, at 186,
    /// would run into the language row at 205.
    /// </summary>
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
        audio.Slider("Master volume", "settings.master_volume", EngineSetting.MasterVolume, 0.05f, SettingsScreen.ShowPercent);
        audio.Slider("Music volume", "settings.music_volume", EngineSetting.MusicVolume, 0.05f, SettingsScreen.ShowPercent);
        audio.Toggle("Captions", "captions.setting", GameSetting.Captions);
        var extra = audio.FreeRow("extra row");

        var display = Page("Display", "comfort.tab.display");
        display.Toggle("Full screen", "settings.fullscreen", EngineSetting.Fullscreen);
        display.Shown("Window size", "settings.window_size", screen.ShowWindowSize, screen.NextWindowSize);
        display.Toggle("VSync", "settings.vsync", EngineSetting.VSync);
        display.Slider("Render scale", "settings.render_scale", EngineSetting.RenderScale, 0.05f, SettingsScreen.ShowPercent);
        display.Slider("Brightness", "comfort.brightness", EngineSetting.Brightness, 0.05f, SettingsScreen.ShowPercent);
        var check = BrightnessCheckBuilder.Build(ui);
        display.Action("Brightness check", "comfort.check.title", "comfort.check.show").Bind(check, nameof(BrightnessCheck.Open));

        var controls = Page("Controls", "comfort.tab.controls");
        controls.Slider("Mouse sensitivity", "settings.mouse_sensitivity", EngineSetting.MouseSensitivity, SettingsScreen.MinSensitivity, SettingsScreen.MaxSensitivity, 0.01f,
            SettingsScreen.ShowTurn);
        controls.Toggle("Invert look", "settings.invert_look", EngineSetting.InvertLook);
        controls.Choice("Touch controls", "settings.touch_controls", SettingsScreen.TouchControlsKey, SettingsScreen.NextTouchControls);
        KeyBindingScreenBuilder.Build(ui, parent, box, controls.Action("Key bindings", "keys.settings_row", "keys.open"));

        var comfort = Page("Comfort", "comfort.tab.comfort");
        comfort.Slider("Field of view", "comfort.field_of_view", EngineSetting.FieldOfView, 5f, SettingsScreen.ShowDegrees);
        comfort.Toggle("Head bob", "comfort.head_bob", EngineSetting.HeadBob);
        comfort.Slider("Camera shake", "comfort.camera_shake", EngineSetting.CameraShake, 0.1f, SettingsScreen.ShowPercent);
        comfort.Toggle("Jump scares", "comfort.jump_scares", GameSetting.JumpScares);
        comfort.Toggle("Ads", "settings.ads", GameSetting.AdsEnabled);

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
