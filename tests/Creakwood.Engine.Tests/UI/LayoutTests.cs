/*
 * Checks where UI rectangles land in window pixels and in which order they are drawn. Positions
 * are given against a 1280 x 720 reference and scaled to the window, with Y growing downward. The
 * tests build a hierarchy through UiFixture, set ScreenSize where it matters, and read the result
 * either from RectOf or, after a call to Layout, from the draw list. Layout has to be called again
 * after a change before the draw list shows it.
 */
using System.Numerics;
using Creakwood.Engine.UI;

namespace Creakwood.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Each name is checked at the reference size and at 1.5 times that size, where the numbers
    /// grow by 1.5. For bottomRight, 1280 - 10 - 80 gives x = 1190 and 720 - 10 - 40 gives y = 670.
    /// The badge hangs from the panel's top right corner at (840, 210), so its x is 840 - 10 - 50 =
    /// 780.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, float> Rects => new()
    {
        // name, window width, height, expected x, y, width, height (window pixels)
        { "centre", 1280, 720, 540, 310, 200, 100 },
        { "centre", 1920, 1080, 810, 465, 300, 150 },
        { "topLeft", 1280, 720, 20, 20, 100, 50 },
        { "topLeft", 1920, 1080, 30, 30, 150, 75 },
        { "bottomRight", 1280, 720, 1190, 670, 80, 40 },
        { "bottomRight", 1920, 1080, 1785, 1005, 120, 60 },
        { "panel", 1280, 720, 440, 210, 400, 300 },
        { "panel", 1920, 1080, 660, 315, 600, 450 },
        { "badge", 1280, 720, 780, 220, 50, 50 },
        { "badge", 1920, 1080, 1170, 330, 75, 75 },
        { "bar", 1280, 720, 10, 650, 1260, 60 },
        { "bar", 1920, 1080, 15, 975, 1890, 90 },
        { "full", 1280, 720, 0, 0, 1280, 720 },
        { "full", 1920, 1080, 0, 0, 1920, 1080 },
    };

    [Theory]
    [MemberData(nameof(Rects))]
    public void Anchored_rectangles_follow_the_window(string name, float w, float h, float x, float y, float rw, float rh)
    {
        var f = new UiFixture(Build);
        f.Ui.ScreenSize = new Vector2(w, h);
        // RectOf is asked before Layout has run for this window size, so it has to work from the
        // current ScreenSize by itself.
        var rect = f.Ui.RectOf(f.Runtime.Find(name)!)!.Value;
        Assert.Equal(x, rect.X, 3);
        Assert.Equal(y, rect.Y, 3);
        Assert.Equal(rw, rect.Width, 3);
        Assert.Equal(rh, rect.Height, 3);

        // The laid-out draw list agrees with the direct query.
        f.Runtime.Tick(1f / 60f);
        f.Ui.Layout();
        Assert.Equal(rect, f.Ui.DrawList.Single(i => i.Object.Name == name).Rect);
    }

    private static void Build(UiFixture f)
    {
        f.AddCentered("centre", Vector2.Zero, new Vector2(200, 100));
        f.Add("topLeft", Vector2.Zero, Vector2.Zero, new Vector2(20, 20), new Vector2(100, 50));
        f.Add("bottomRight", Vector2.One, Vector2.One, new Vector2(-10, -10), new Vector2(80, 40));
        var panel = f.AddCentered("panel", Vector2.Zero, new Vector2(400, 300));
        f.Add("badge", new Vector2(1, 0), new Vector2(1, 0), new Vector2(-10, 10), new Vector2(50, 50), panel);
        // Stretched along the bottom edge with 10 px margins and a 60 px height.
        var bar = f.Scene.CreateObject("bar", f.CanvasObject.Transform);
        var r = bar.AddComponent<UiRect>();
        r.AnchorMin = new Vector2(0, 1);
        r.AnchorMax = new Vector2(1, 1);
        r.Pivot = new Vector2(0.5f, 1);
        r.AnchoredPosition = new Vector2(0, -10);
        // On a stretched axis the size is added to the span between the anchors: 1280 - 20 = 1260
        // wide. On the Y axis both anchors are equal, so 60 is the plain height.
        r.Size = new Vector2(-20, 60);
        bar.AddComponent<Image>();
        f.AddFullScreen("full");
    }

    /// <summary>
    /// With a width ratio of 2 and a height ratio of 1, match 0 takes the width and match 1 the
    /// height. Halfway gives the square root of 2, not 1.5, because the blend is geometric.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(2560, 1440, 0.5f, 2f)]
    [InlineData(2560, 720, 0f, 2f)]
    [InlineData(2560, 720, 1f, 1f)]
    [InlineData(2560, 720, 0.5f, 1.41421f)]
    public void Canvas_scale_blends_width_and_height(float w, float h, float match, float expected) =>
        Assert.Equal(expected, UiLayout.CanvasScale(new Vector2(w, h), new Vector2(1280, 720), match), 4);

    [Fact]
    public void Draw_order_is_hierarchy_order_and_hidden_objects_are_left_out()
    {
        var f = new UiFixture(x =>
        {
            var panel = x.AddCentered("panel", Vector2.Zero, new Vector2(400, 300));
            x.AddCentered("label", Vector2.Zero, new Vector2(100, 20), panel);
            var hidden = x.AddCentered("hidden", Vector2.Zero, new Vector2(10, 10));
            x.AddCentered("hiddenChild", Vector2.Zero, new Vector2(10, 10), hidden);
            // Deactivating an object takes its children out of the list too, while turning off
            // just the Image below drops that one item and keeps its child.
            hidden.SetActive(false);
            var noImage = x.AddCentered("imageOff", Vector2.Zero, new Vector2(10, 10));
            noImage.GetComponent<Image>()!.Enabled = false;
            x.AddCentered("childOfImageOff", Vector2.Zero, new Vector2(10, 10), noImage);
            x.AddFullScreen("fade");
            x.AddCentered("aboveFade", Vector2.Zero, new Vector2(300, 100));
        });
        f.Ui.Layout();
        Assert.Equal(new[] { "panel", "label", "childOfImageOff", "fade", "aboveFade" }, f.Ui.DrawList.Select(i => i.Object.Name));

        f.Canvas.Enabled = false;
        f.Ui.Layout();
        Assert.Empty(f.Ui.DrawList);
    }

    [Fact]
    public void Canvases_draw_in_sort_order()
    {
        var f = new UiFixture(x =>
        {
            // The front canvas exists first but has the higher SortOrder, so creation order alone
            // would give the wrong list.
            x.Canvas.SortOrder = 5;
            x.AddFullScreen("front");
            var back = x.Scene.CreateObject("BackCanvas");
            back.AddComponent<Canvas>().SortOrder = 1;
            var img = x.Scene.CreateObject("back", back.Transform);
            img.AddComponent<Image>();
        });
        f.Ui.Layout();
        Assert.Equal(new[] { "back", "front" }, f.Ui.DrawList.Select(i => i.Object.Name));
    }

    [Fact]
    public void A_panel_s_own_scale_shrinks_it_about_its_pivot_and_what_is_inside_follows()
    {
        var f = new UiFixture(x =>
        {
            var panel = x.AddCentered("panel", Vector2.Zero, new Vector2(400, 300));
            // The pivot moves to the top edge, which puts that edge on the anchor at y = 360.
            // Halving the height to 150 then leaves the top in place, where a centred pivot would
            // have moved it.
            panel.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0f);
            var fill = x.Scene.CreateObject("fill", panel.Transform);
            fill.AddComponent<UiRect>().Stretch();
            fill.AddComponent<Image>();
            panel.Transform.LocalScale = new Vector3(1f, 0.5f, 1f);
        });
        f.Ui.ScreenSize = new Vector2(1280, 720);
        f.Ui.Layout();
        var panelRect = f.Ui.DrawList.Single(i => i.Object.Name == "panel").Rect;
        Assert.Equal(new ScreenRect(440, 360, 400, 150), panelRect);
        Assert.Equal(panelRect, f.Ui.DrawList.Single(i => i.Object.Name == "fill").Rect);
        Assert.Equal(panelRect, f.Ui.RectOf(f.Runtime.Find("panel")!));

        // A scale of zero keeps the panel in the draw list with a height of 0; Single would throw
        // if the item were dropped.
        f.Runtime.Find("panel")!.Transform.LocalScale = Vector3.Zero;
        f.Ui.Layout();
        Assert.Equal(0f, f.Ui.DrawList.Single(i => i.Object.Name == "panel").Rect.Height);
    }
}
