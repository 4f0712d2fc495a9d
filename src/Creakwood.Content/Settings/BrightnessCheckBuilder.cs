using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Settings;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Platform.Ads;

namespace Creakwood.Content.Settings;

/// <summary>
/// Builds the brightness check (hidden until opened) on its own canvas above the scene's screens and the banners, so
/// that no banner shows over it, and below the full-screen ads: black from edge to edge, the dim symbol and the bright one side by side with a word under each, the advice, the
/// brightness slider, Done (Enter) and Skip (Escape).
/// </summary>
internal static class BrightnessCheckBuilder
{
    public const int SortOrder = AdScreenPresenter.BannerSortOrder + 500;
    private const float SymbolY = -70f, SymbolGap = 170f, SymbolSize = 170f;

    public static BrightnessCheck Build(UiKit ui)
    {
        var canvas = ui.Canvas("Brightness check canvas", SortOrder);
        var check = canvas.AddComponent<BrightnessCheck>();
        var screen = ui.Fill("Brightness check", canvas.Transform, Color.Black);
        var t = screen.Transform;
        ui.Label("title", t, "comfort.check.title", new Vector2(0f, -265f), new Vector2(900f, 50f), UiKit.TitleSize, UiKit.AccentColor);
        check.dimSymbol = ui.Icon("dim symbol", t, "hand", new Vector2(-SymbolGap, SymbolY), new Vector2(SymbolSize));
        check.brightSymbol = ui.Icon("bright symbol", t, "hand", new Vector2(SymbolGap, SymbolY), new Vector2(SymbolSize));
        ui.Label("dim caption", t, "comfort.check.barely", new Vector2(-SymbolGap, SymbolY + 115f), new Vector2(320f, 30f), UiKit.CaptionSize,
            UiKit.MutedColor);
        ui.Label("bright caption", t, "comfort.check.clearly", new Vector2(SymbolGap, SymbolY + 115f), new Vector2(320f, 30f), UiKit.CaptionSize,
            UiKit.MutedColor);
        ui.Label("advice", t, "comfort.check.advice", new Vector2(0f, 110f), new Vector2(1000f, 34f), UiKit.BodySize);

        var row = ui.Rect("brightness row", t, new Vector2(0f, 170f), new Vector2(640f, SettingsPage.RowHeight)).Transform;
        SettingsPage.Label(ui, row, "Brightness", "comfort.brightness", 0f);
        (check.slider, check.value) = SettingsPage.SliderControl(ui, row, "Brightness", 0f, EngineSettingDeclarations.Brightness.Minimum,
            EngineSettingDeclarations.Brightness.Maximum, 0.05f);

        var done = ui.Button("Brightness check done", t, "comfort.check.done", new Vector2(-115f, 255f), new Vector2(200f, 50f));
        done.Shortcut = "Enter";
        done.Bind(check, nameof(BrightnessCheck.Done));
        var skip = ui.Button("Brightness check skip", t, "comfort.check.skip", new Vector2(115f, 255f), new Vector2(200f, 50f), color: UiKit.SecondaryButtonColor);
        skip.Shortcut = "Escape";
        skip.Bind(check, nameof(BrightnessCheck.Skip));
        check.screen = screen;
        screen.SetActive(false);
        return check;
    }
}
