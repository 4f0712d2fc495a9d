using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Scenes;

/// <summary>
/// Dialogs and panels are opaque and framed, so what lies behind them (the menu's buttons, the house) never shows
/// through their text; every screen takes its frame colours from the game's one theme.
/// </summary>
[Collection("GameStatics")]
public sealed class PanelLookTests
{
    [Theory]
    [InlineData("Menu", 0)]
    [InlineData("Levels", 1)]
    [InlineData("Chap3", 2)]
    public void Every_panel_that_holds_text_is_opaque_and_framed(string scene, int chapter)
    {
        var runtime = ContentRuntime.Create();
        Menu_S.level_Selectr = chapter;
        runtime.LoadSceneNow(scene);
        Assert.Same(Kit.UiKit.Theme, runtime.Ui.Theme);
        var panels = runtime.FindObjectsOfType<Image>(includeInactive: true)
            .Where(i => i.Shape == ImageShape.RoundedRectangle && i.GetComponent<Button>() == null && HoldsText(i.SceneObject))
            .ToList();
        Assert.NotEmpty(panels);
        foreach (var panel in panels)
        {
            Assert.True(panel.Color.A >= 0.99f, $"{scene}: panel \"{panel.SceneObject.Name}\" is see-through (alpha {panel.Color.A:0.00})");
            Assert.True(panel.FrameColor.A > 0f, $"{scene}: panel \"{panel.SceneObject.Name}\" has no frame");
        }
    }

    private static bool HoldsText(SceneObject o)
    {
        foreach (var child in o.Transform.Children)
        {
            if (child.SceneObject.GetComponent<Text>() != null || HoldsText(child.SceneObject)) return true;
        }
        return false;
    }
}
