/*
 * Finds what a player would see at the centre of each banner by searching the UI draw list from
 * its end, before, during and after the brightness check. The draw list is only current after Run
 * and then Layout, so that pair comes before each look at it.
 */
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Menu;

/// <summary>The banners are not seen over the brightness check, and come back when it closes.</summary>
[Collection("GameStatics")]
public sealed class BrightnessCheckBannerTests
{
    [Fact]
    public void No_banner_shows_over_the_check_and_the_banners_are_back_once_it_is_done()
    {
        var runtime = MenuWithBanners.Start();
        runtime.Run(1);
        runtime.Ui.Layout();
        var banners = BannerStrips(runtime);
        Assert.NotEmpty(banners);
        Assert.All(banners, b => Assert.True(MenuWithBanners.InBanner(TopmostAt(runtime, b)), "a banner is seen on the menu"));

        Assert.True(BrightnessCheck.OpenOnFirstRun(runtime));
        runtime.Run(2);
        runtime.Ui.Layout();
        // The rectangles measured on the open menu are used again here, so the same places are
        // looked at whether or not the banners are still drawn.
        Assert.All(SeenOverBanners(runtime, banners), seen => Assert.Equal("the check", seen));

        runtime.FindObjectOfType<BrightnessCheck>()!.Done();
        runtime.Run(2);
        runtime.Ui.Layout();
        Assert.All(BannerStrips(runtime), b => Assert.True(MenuWithBanners.InBanner(TopmostAt(runtime, b)), "the banners are back after the check"));
    }

    /// <summary>What is seen at the centre of each banner: "the check", or what covers it otherwise.</summary>
    private static IEnumerable<string> SeenOverBanners(EngineRuntime runtime, List<ScreenRect> banners) =>
        banners.Select(b => TopmostAt(runtime, b) is { } o && IsUnder(o, "Brightness check") ? "the check" : TopmostAt(runtime, b)?.Name ?? "nothing");

    private static List<ScreenRect> BannerStrips(EngineRuntime runtime) =>
        runtime.Ui.DrawList.Where(d => MenuWithBanners.InBanner(d.Object) && d.Image != null && d.Rect.Width > 0).Select(d => d.Rect).ToList();

    /// <summary>The last drawn item (so the one on top) that covers the centre of <paramref name="rect"/>.</summary>
    private static SceneObject? TopmostAt(EngineRuntime runtime, ScreenRect rect)
    {
        var centre = new System.Numerics.Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        var items = runtime.Ui.DrawList;
        // Later items are drawn over earlier ones, so the first hit from the end is the topmost.
        // Items without an image and fully transparent images are passed over, since they hide
        // nothing.
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].Image is { } image && image.Color.A > 0f && items[i].Rect.Contains(centre)) return items[i].Object;
        }
        return null;
    }

    /// <summary>
    /// The walk starts at the object itself, so an object that bears the name counts as under it.
    /// </summary>
    private static bool IsUnder(SceneObject o, string name)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.Name == name) return true;
        }
        return false;
    }
}
