/*
 * Places an ad banner over the play, pause, clear and hint screens at several window sizes and
 * checks that it overlaps no text and no button. Each test sets the screen size, takes the
 * banner's rectangle from the UI draw list, brings up what the screen can show, and lets
 * AssertClear compare the rectangles. Any element that is covered is named in the failure message.
 */
using System.Numerics;
using Creakwood.Content.Chap3;
using Creakwood.Content.Tests.Chap3;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;
using Creakwood.Game;
using Creakwood.Game.Platform.Ads;

namespace Creakwood.Content.Tests.Hud;

/// <summary>The banners never cover a title, an objective, a message or a button of the play screens, at the
/// window sizes a desk has.</summary>
[Collection("GameStatics")]
public sealed class BannerLayoutTests
{
    /// <summary>
    /// Covers wide, nearly square and very wide windows: 16:9 twice, 5:4 and about 2.37:1.
    /// </summary>
    public static TheoryData<int, int> Screens => new() { { 1280, 720 }, { 1920, 1080 }, { 1280, 1024 }, { 2560, 1080 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheTopBannerCoversNothingOfChapter1sPlayScreen(int width, int height)
    {
        var run = LevelsHudRun.Playing(new Vector2(width, height));
        var top = Banner(run.Runtime, NetworkAAdPosition.Top, 320, 50);
        ShowEverything(run);
        run.Events.Discriptions[2].SetActive(true);
        run.Runtime.Run(1);
        // Repeated because the frame just run lets the game's own updates act, and they may have
        // changed what was switched on.
        ShowEverything(run);
        AssertClear(run.Runtime, top, "the top banner");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheTopBannerCoversNothingOfChapter3sPlayScreen(int width, int height)
    {
        var run = Chap3Run.Start();
        run.Runtime.Ui.ScreenSize = new Vector2(width, height);
        run.Runtime.Run(1);
        var top = Banner(run.Runtime, NetworkAAdPosition.Top, 320, 50);
        AssertClear(run.Runtime, top, "the top banner");
        // Proves that the objective line was in the list, so the check above didn't pass merely
        // because the line wasn't there.
        Assert.Contains(run.Runtime.Ui.DrawList, i => i.Text?.Value == run.Line(1));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheRectangleBannerCoversNothingOfThePauseOrClearScreens(int width, int height)
    {
        var run = LevelsHudRun.Playing(new Vector2(width, height));
        var corner = Banner(run.Runtime, NetworkAAdPosition.BottomLeft, 300, 250);
        foreach (var screen in new[] { "Pause", "Clear", "Objective clear", "Hint screen" })
        {
            var panel = run.Runtime.FindIncludingInactive(screen)!;
            panel.SetActive(true);
            run.Layout();
            AssertClear(run.Runtime, corner, "the rectangle banner over " + screen);
            // Closed again so that each screen is checked by itself.
            panel.SetActive(false);
        }
    }

    /// <summary>Switches on every button and panel the play screen can show at once, as the game would.</summary>
    private static void ShowEverything(LevelsHudRun run)
    {
        run.Runtime.FindObjectOfType<Hints>()!.hintBtn!.SetActive(true);
        run.Runtime.FindIncludingInactive("Battery video button")!.SetActive(true);
        run.Events.discOuter!.SetActive(true);
        RayCastingObjects.discSwicher = 1;
        run.Events.OnClick_DiscPopOut();
        run.Ray.doorgui!.SetActive(true);
        run.Layout();
    }

    /// <summary>
    /// The rectangle is for the screen size at the time of the call, so the size must be set first.
    /// The last item named "Banner" is taken, which is the one drawn on top.
    /// </summary>
    internal static ScreenRect Banner(EngineRuntime runtime, NetworkAAdPosition position, float width, float height)
    {
        var presenter = new AdScreenPresenter(runtime, pauseGame: false);
        presenter.ShowBanner(position == NetworkAAdPosition.Top ? 1 : 2, new BannerAppearance("Network A", width, height, position, true), () => { });
        runtime.Ui.Layout();
        var strip = runtime.Ui.DrawList.Last(i => i.Object.Name == "Banner");
        return strip.Rect;
    }

    private static void AssertClear(EngineRuntime runtime, ScreenRect banner, string what)
    {
        // Only items with non-empty text or a Button count; plain pictures such as backgrounds may
        // lie under the banner. The banner's own parts are left out, as they would overlap
        // themselves.
        var covered = runtime.Ui.DrawList
            .Where(i => !IsBanner(i.Object) && (i.Text is { Value.Length: > 0 } || i.Object.GetComponent<Button>() != null) && i.Rect.Overlaps(banner))
            .Select(i => i.Object.Name + (i.Text != null ? $" '{i.Text.Value}'" : "")).ToList();
        Assert.True(covered.Count == 0, $"{what} covers {string.Join(", ", covered)}");
    }

    private static bool IsBanner(SceneObject o)
    {
        // Climbs from the object through its parents, because the strip itself is called "Banner"
        // and only an ancestor's name can start with "Ad Banner".
        for (var t = o.Transform; t != null; t = t.Parent) if (t.SceneObject.Name.StartsWith("Ad Banner", StringComparison.Ordinal)) return true;
        return false;
    }
}
