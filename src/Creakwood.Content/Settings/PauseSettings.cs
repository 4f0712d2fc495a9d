using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Settings;

/// <summary>
/// The settings screen reached from the pause screen: a Settings button below the pause screen's own buttons swaps
/// the pause box for the settings box, whose Back (or Escape) swaps them back. The language row there steps through
/// the languages, as play has no language panel.
/// </summary>
internal static class PauseSettings
{
    public static SettingsScreen AddTo(UiKit ui, SceneObject pausePanel, Transform canvas)
    {
        var rect = pausePanel.GetComponent<UiRect>()!;
        float bottom = rect.Size.Y / 2f;
        rect.Size += new Vector2(0f, 70f);
        var built = SettingsScreenBuilder.Build(ui, canvas);
        var box = built.Box;
        box.SetActive(false);
        var open = ui.Button("Settings", pausePanel.Transform, "pause.settings", new Vector2(0f, bottom - 5f), new Vector2(300f, 56f));
        open.Bind(() =>
        {
            pausePanel.SetActive(false);
            box.SetActive(true);
        });
        built.Back.Bind(() =>
        {
            box.SetActive(false);
            pausePanel.SetActive(true);
        });
        built.Language.Bind(built.Screen, nameof(SettingsScreen.NextLanguage));
        built.ExtraRow.SceneObject.SetActive(false);
        return built.Screen;
    }
}
