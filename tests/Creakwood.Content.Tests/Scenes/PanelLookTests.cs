/*
 * Loads scenes in a headless runtime and checks how their panels would look, in two ways. One test
 * reads panel colours straight from the image components, and the other walks the laid-out draw
 * list for whatever is painted after an open dialog. Creating the runtime resets the game's
 * statics, so a chapter has to be chosen after that and before its scene loads. The private
 * helpers walk the transform tree to sort out which items belong together.
 */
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
        // Closed panels are searched too, since a dialog is often inactive right after loading.
        // Rounded images that carry a Button are left out, although they hold text as well.
        var panels = runtime.FindObjectsOfType<Image>(includeInactive: true)
            .Where(i => i.Shape == ImageShape.RoundedRectangle && i.GetComponent<Button>() == null && HoldsText(i.SceneObject))
            .ToList();
        // With no panel found, the loop below would pass without checking anything.
        Assert.NotEmpty(panels);
        foreach (var panel in panels)
        {
            Assert.True(panel.Color.A >= 0.99f, $"{scene}: panel \"{panel.SceneObject.Name}\" is see-through (alpha {panel.Color.A:0.00})");
            Assert.True(panel.FrameColor.A > 0f, $"{scene}: panel \"{panel.SceneObject.Name}\" has no frame");
        }
    }

    [Theory]
    [InlineData("Privacy box")]
    [InlineData("Enjoying Creakwood? box")]
    public void Nothing_of_the_menu_is_drawn_over_an_open_dialog(string dialogName)
    {
        var runtime = ContentRuntime.Create();
        runtime.LoadSceneNow("Menu");
        runtime.RunFor(0.5f); // the menu's marks fill their texts when they start
        var dialog = runtime.FindIncludingInactive(dialogName)!;
        // Switches on the whole chain up to the root, because an ancestor left inactive would keep
        // the dialog hidden.
        for (var t = dialog.Transform; t != null; t = t.Parent) t.SceneObject.SetActive(true);
        runtime.Ui.Layout();
        var items = runtime.Ui.DrawList;
        // A dialog missing from the draw list gives -1, and the indexing on the next line then
        // throws, so the test cannot pass on a dialog that is not drawn.
        int at = items.ToList().FindIndex(i => i.Object == dialog);
        var box = items[at].Rect;
        var canvas = CanvasOf(dialog);
        foreach (var later in items.Skip(at + 1))
        {
            // The fade and the ad screens have canvases of their own, above the menu's by design.
            if (IsBelow(later.Object, dialog) || CanvasOf(later.Object) != canvas) continue;
            // The comparisons are strict, so an item that only touches the dialog's edge, with its
            // X equal to box.Right, does not overlap.
            bool overlaps = later.Rect.X < box.Right && later.Rect.Right > box.X && later.Rect.Y < box.Bottom && later.Rect.Bottom > box.Y;
            bool shows = later.Text is { Value.Length: > 0 } || later.ImageColor.A > 0f;
            Assert.False(overlaps && shows, $"\"{later.Object.Name}\" is drawn over the open {dialogName}");
        }
    }

    /// <summary>
    /// The climb does not stop at the first canvas, so the outermost one wins; null means there is
    /// none.
    /// </summary>
    private static SceneObject? CanvasOf(SceneObject o)
    {
        SceneObject? found = null;
        for (var t = o.Transform; t != null; t = t.Parent) if (t.SceneObject.GetComponent<Canvas>() != null) found = t.SceneObject;
        return found;
    }

    /// <summary>
    /// An object counts as below itself, which also exempts the dialog's own entries.
    /// </summary>
    private static bool IsBelow(SceneObject o, SceneObject ancestor)
    {
        for (var t = o.Transform; t != null; t = t.Parent) if (t.SceneObject == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Looks at descendants at any depth but not at the object's own Text.
    /// </summary>
    private static bool HoldsText(SceneObject o)
    {
        foreach (var child in o.Transform.Children)
        {
            if (child.SceneObject.GetComponent<Text>() != null || HoldsText(child.SceneObject)) return true;
        }
        return false;
    }
}
