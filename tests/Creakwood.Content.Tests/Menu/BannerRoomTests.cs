/*
 * Starts the menu with its banners at three window sizes and visits panels 0 to 10 by writing the
 * static Menu_S.MenuItemCounter, then running and laying out the UI so the draw list matches the
 * panel. Overlaps are gathered as text and asserted once at the end, so a single failure lists all
 * of them for that window size.
 */
using System.Numerics;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Menu;

/// <summary>The menu keeps clear of the banners: no button and no text of any menu screen lies under one.</summary>
[Collection("GameStatics")]
public sealed class BannerRoomTests
{
    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 1920, 1080 }, { 1024, 768 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_menu_screen_puts_a_button_or_a_text_under_the_strip_or_the_rectangle_banner(int width, int height)
    {
        var runtime = MenuWithBanners.Start(new Vector2(width, height));

        var overlaps = new List<string>();
        for (int panel = 0; panel < 11; panel++)
        {
            Menu_S.MenuItemCounter = panel;
            runtime.Run(1);
            runtime.Ui.Layout();
            var items = runtime.Ui.DrawList;
            var banners = items.Where(d => MenuWithBanners.InBanner(d.Object) && d.Image != null).Select(d => d.Rect).ToList();
            // Without two banners of real width on the panel, the comparison below could pass with
            // nothing to compare against.
            Assert.Equal(2, banners.Count(b => b.Width > 0));
            foreach (var item in items)
            {
                if (MenuWithBanners.InBanner(item.Object)) continue;
                bool button = item.Object.GetComponent<Button>() is { IsActiveAndEnabled: true } && item.Image != null && item.Image.Color.A > 0f;
                bool text = item.Text is { } t && t.Value.Trim().Length > 0;
                if (!button && !text) continue;
                foreach (var b in banners)
                {
                    if (Overlap(item.Rect, b)) overlaps.Add($"panel {panel}: '{item.Object.Name}' ({(text ? item.Text!.Value : "button")}) at {item.Rect} under {b}");
                }
            }
        }
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }

    /// <summary>
    /// Touching edges and overlaps of up to half a unit do not count: with a.X = 99.6 and b.Right =
    /// 100, 99.6 &lt; 99.5 is false.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f;
}
