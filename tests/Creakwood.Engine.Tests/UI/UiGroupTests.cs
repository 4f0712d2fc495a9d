/*
 * Checks that a UiGroup hides or fades what hangs below it. HudFixture nests a caption in a button
 * and the button in the group's object, so the tests can see the effect pass down two levels.
 * After each change to the group they call Layout and read the draw list.
 */
using System.Numerics;
using Creakwood.Engine.Input;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;

namespace Creakwood.Engine.Tests.UI;

public class UiGroupTests
{
    private static (UiFixture F, Button Cue, ClickRecorder Rec, UiGroup Group) HudFixture()
    {
        var f = new UiFixture();
        var rec = f.Scene.CreateObject("Logic").AddComponent<ClickRecorder>();
        var hud = f.AddCentered("Hud", Vector2.Zero, new Vector2(400, 300));
        var group = hud.AddComponent<UiGroup>();
        var cue = f.AddCentered("Cue", Vector2.Zero, new Vector2(200, 60), hud).AddComponent<Button>();
        cue.Shortcut = "E";
        cue.Bind(rec, "Pressed");
        f.Add("Caption", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(200, 60), cue.SceneObject, image: false).AddComponent<Text>().Value = "Open";
        f.Runtime.Run(1);
        return (f, cue, rec, group);
    }

    [Fact]
    public void A_hidden_group_draws_nothing_below_it_takes_no_key_and_leaves_every_active_flag_as_it_was()
    {
        // The group hides its own image as well as its descendants, and the button's shortcut
        // finds nothing. The active flags stay true, so showing the group again needs no restoring
        // of each object.
        var (f, cue, rec, group) = HudFixture();
        group.Visible = false;
        f.Ui.Layout();

        Assert.DoesNotContain(f.Ui.DrawList, i => i.Object.Name is "Hud" or "Cue" or "Caption");
        Assert.Null(f.Ui.PressShortcut(Key.E));
        Assert.Empty(rec.Calls);
        Assert.True(cue.SceneObject.ActiveSelf);
        Assert.True(group.SceneObject.ActiveSelf);

        group.Visible = true;
        f.Ui.Layout();
        Assert.Same(cue, f.Ui.PressShortcut(Key.E));
        Assert.Single(rec.Calls);
    }

    [Fact]
    public void A_faded_group_fades_its_images_and_tells_the_renderer_how_much_to_fade_its_texts()
    {
        var (f, cue, _, group) = HudFixture();
        cue.SceneObject.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0.8f);
        group.Alpha = 0.5f;
        f.Ui.Layout();

        var drawn = f.Ui.DrawList.Single(i => i.Object == cue.SceneObject);
        // An image gets the fade multiplied into its colour, 0.8 * 0.5 = 0.4. The caption has no
        // image, so its fade is read from the item's Alpha instead.
        Assert.Equal(0.4f, drawn.ImageColor.A, 3);
        Assert.Equal(0.5f, f.Ui.DrawList.Single(i => i.Object.Name == "Caption").Alpha, 3);
    }
}
