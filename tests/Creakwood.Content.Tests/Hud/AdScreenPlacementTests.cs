/*
 * Opens the menu's loading panel, puts a copy of one ad notice over it, and compares the laid-out
 * rectangles of their texts, found by their text keys.
 */
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Hud;

/// <summary>The ad notices never sit on the menu's loading caption.</summary>
[Collection("GameStatics")]
public sealed class AdScreenPlacementTests
{
    [Theory]
    [InlineData("Reward given screen")]
    [InlineData("Ad loading screen")]
    [InlineData("No video screen")]
    public void AnAdNoticeIsNotDrawnOverTheLoadingCaption(string notice)
    {
        var runtime = ContentRuntime.Create();
        runtime.LoadSceneNow("Menu");
        runtime.Run(1);
        // The panel is switched on so that the loading caption gets into the draw list; Single
        // below throws if it is missing.
        runtime.FindIncludingInactive("Panel 4")!.SetActive(true);
        var template = runtime.FindIncludingInactive(notice)!;
        runtime.Instantiate(template);
        runtime.Ui.Layout();

        var loading = runtime.Ui.DrawList.Single(i => i.Text?.Key == "menu.loading");
        var shown = runtime.Ui.DrawList.Where(i => i.Text?.Key?.StartsWith("ads.", StringComparison.Ordinal) == true).ToList();
        // Assert.All passes on an empty list, so this makes sure the notice was really drawn.
        Assert.NotEmpty(shown);
        Assert.All(shown, i => Assert.False(i.Rect.Overlaps(loading.Rect), $"'{i.Text!.Value}' is drawn over '{loading.Text!.Value}'"));
    }
}
