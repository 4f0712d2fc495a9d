/*
 * Checks ads drawn by an AdScreenPresenter, with neither an ads controller nor networks behind it.
 * The constructor builds a runtime with two empty scenes, so the ad objects a test finds come from
 * the presenter. Tests put up full-screen ads through Present, then move time with Run or RunFor
 * and press keys or click buttons; the callback collects what each ad reports in _outcomes.
 * Banners are shown by number and looked up by object name, and their rectangles are read after a
 * layout pass.
 */
using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.UI;
using Creakwood.Game.Platform.Ads;

namespace Creakwood.Game.Tests.Ads;

/// <summary>The desktop ads as the player sees them, drawn with the game's UI.</summary>
public sealed class AdScreenTests
{
    private readonly EngineRuntime _runtime = new(seed: 1);
    private readonly AdScreenPresenter _presenter;
    /// <summary>
    /// Filled by the ads' own callbacks in the order they finish. xUnit builds a new instance of
    /// the class for each test case, so the list starts empty every time.
    /// </summary>
    private readonly List<AdPresentationOutcome> _outcomes = new();

    public AdScreenTests()
    {
        GameStrings.Install(_runtime);
        _runtime.Scenes.Register("Menu", 0, _ => { });
        _runtime.Scenes.Register("Levels", 1, _ => { });
        _runtime.LoadSceneNow("Menu");
        _presenter = new AdScreenPresenter(_runtime);
    }

    /// <summary>
    /// Takes the last view found as the one just presented, which matters when a test has two ads
    /// up. The outcome callback appends to _outcomes, so an ad that is still open leaves the list
    /// unchanged.
    /// </summary>
    private AdScreenView Present(AdPresentationKind kind, double seconds = 3, Action? onLeft = null)
    {
        _presenter.Present(new AdPresentation("Network B", kind, true, seconds), _outcomes.Add, onLeft);
        return _runtime.FindObjectsOfType<AdScreenView>()[^1];
    }

    /// <summary>
    /// Searches by the name of the object that carries the text. Single throws when no text or more
    /// than one has that name, so a renamed or doubled label fails the test here.
    /// </summary>
    private static string TextOf(AdScreenView view, string name)
    {
        var texts = new List<Text>();
        view.SceneObject.GetComponentsInChildren(texts);
        return texts.Single(t => t.SceneObject.Name == name).Value;
    }

    /// <summary>
    /// The presses are timed against a 3 s video: 1 s is midway and 3.5 s is past the end. Midway,
    /// Enter does nothing (null) while Escape and GamepadB skip; after the end, Enter and Escape
    /// both report Completed, so a fully watched video isn't counted as skipped.
    /// </summary>
    public static TheoryData<AdPresentationKind, Engine.Input.Key, float, AdPresentationOutcome?> KeyPresses => new()
    {
        // kind, key, seconds watched before the press, outcome
        { AdPresentationKind.Card, Engine.Input.Key.Enter, 0f, AdPresentationOutcome.Closed },
        { AdPresentationKind.Card, Engine.Input.Key.Escape, 0f, AdPresentationOutcome.Closed },
        { AdPresentationKind.Card, Engine.Input.Key.GamepadA, 0f, AdPresentationOutcome.Closed },
        { AdPresentationKind.RewardedVideo, Engine.Input.Key.Enter, 1f, null },
        { AdPresentationKind.RewardedVideo, Engine.Input.Key.Escape, 1f, AdPresentationOutcome.Skipped },
        { AdPresentationKind.RewardedVideo, Engine.Input.Key.Enter, 3.5f, AdPresentationOutcome.Completed },
        { AdPresentationKind.RewardedVideo, Engine.Input.Key.Escape, 3.5f, AdPresentationOutcome.Completed },
        { AdPresentationKind.RewardedVideo, Engine.Input.Key.GamepadB, 1f, AdPresentationOutcome.Skipped },
    };

    [Theory]
    [MemberData(nameof(KeyPresses))]
    public void An_ad_is_closed_or_skipped_from_the_keyboard_and_the_gamepad(AdPresentationKind kind, Engine.Input.Key key, float watched, AdPresentationOutcome? outcome)
    {
        Present(kind, seconds: 3);
        _runtime.RunFor(watched);
        // The key is held down through both frames, yet the list must hold at most one outcome, so
        // a held key can't report the same ad twice.
        _runtime.Input.SetKey(key, true);
        _runtime.Run(2);
        Assert.Equal(outcome == null ? Array.Empty<AdPresentationOutcome>() : new[] { outcome.Value }, _outcomes);
    }

    [Fact]
    public void A_video_counts_down_on_real_time_and_offers_the_close_button_only_when_done()
    {
        var view = Present(AdPresentationKind.RewardedVideo, seconds: 3);
        // With the scale at zero, game time gives no progress, so the countdown below can only
        // move on real time.
        _runtime.Time.TimeScale = 0f;
        Assert.Equal("3", view.Countdown);
        Assert.True(view.SkipButton!.SceneObject.ActiveSelf);
        Assert.False(view.CloseButton!.SceneObject.ActiveSelf);
        Assert.False(view.CloseButton.Click());

        // After 1.5 s of 3 s, half is left: the countdown reads 2 and progress is about 0.5. The
        // range allows for frames that don't land exactly on 1.5 s.
        _runtime.RunFor(1.5f);
        Assert.Equal("2", view.Countdown);
        Assert.InRange(view.Progress, 0.45f, 0.55f);

        // The total is now 3.1 s, just past the end, where progress stops at exactly 1 and the two
        // buttons swap.
        _runtime.RunFor(1.6f);
        Assert.True(view.IsDone);
        Assert.Equal(1f, view.Progress);
        Assert.False(view.SkipButton.SceneObject.ActiveSelf);
        Assert.True(view.CloseButton.Click());
        Assert.Equal(new[] { AdPresentationOutcome.Completed }, _outcomes);
        Assert.False(view.IsAlive());
    }

    [Fact]
    public void Game_time_stands_still_while_full_screen_ads_are_up_and_runs_at_its_old_pace_after_the_last()
    {
        // A pace other than 1 shows that the old value is put back, not a fixed one. The second ad
        // opens when the scale is already 0, so the 0.5 has to be remembered from before the
        // first; closing the card must not restore it while the video is still up.
        _runtime.Time.TimeScale = 0.5f;
        var card = Present(AdPresentationKind.Card);
        var video = Present(AdPresentationKind.RewardedVideo, seconds: 1);
        Assert.Equal(0f, _runtime.Time.TimeScale);

        card.CloseButton!.Click();
        Assert.Equal(0f, _runtime.Time.TimeScale);
        video.SkipButton!.Click();
        Assert.Equal(0.5f, _runtime.Time.TimeScale);
    }

    [Fact]
    public void A_time_scale_the_game_sets_while_an_ad_is_up_is_kept()
    {
        var card = Present(AdPresentationKind.Card);
        // Changing the scale under the ad makes the value from before it out of date, so closing
        // must leave 2 and not bring back 1.
        _runtime.Time.TimeScale = 2f;
        card.CloseButton!.Click();
        Assert.Equal(2f, _runtime.Time.TimeScale);
    }

    [Fact]
    public void Without_the_pause_setting_game_time_runs_under_the_ad()
    {
        // Needs its own presenter because the pause choice is made in the constructor, and the
        // shared one pauses the game.
        var presenter = new AdScreenPresenter(_runtime, pauseGame: false);
        presenter.Present(new AdPresentation("Network A", AdPresentationKind.Card, false, 0), _outcomes.Add, null);
        Assert.Equal(1f, _runtime.Time.TimeScale);
    }

    [Fact]
    public void A_skipped_video_closes_at_once_and_reports_skipped_once()
    {
        var view = Present(AdPresentationKind.RewardedVideo);
        _runtime.RunFor(1f);
        // The button is kept in a local because the first click takes the view down; the second
        // click on it must return false and add no second outcome.
        var skip = view.SkipButton!;

        Assert.True(skip.Click());
        Assert.False(skip.Click());
        Assert.Equal(new[] { AdPresentationOutcome.Skipped }, _outcomes);
        Assert.Null(_runtime.FindObjectOfType<AdScreenView>());
    }

    [Fact]
    public void A_card_reads_advertisement_with_its_network_and_closes_with_its_button()
    {
        int left = 0;
        var view = Present(AdPresentationKind.Card, onLeft: () => left++);

        Assert.Equal("Advertisement", TextOf(view, "Title"));
        Assert.Equal("Network B - Test Ad", TextOf(view, "Network"));
        // Following the link counts in left but doesn't close the ad: the close button still
        // accepts a click afterwards, and that click is the one that reports Closed.
        Assert.True(view.LinkButton!.Click());
        Assert.True(view.CloseButton!.Click());
        Assert.Equal((1, 1), (left, _outcomes.Count));
        Assert.Equal(AdPresentationOutcome.Closed, _outcomes[0]);
    }

    [Fact]
    public void Full_screen_ads_stay_up_across_a_scene_load_above_the_game_screens()
    {
        var view = Present(AdPresentationKind.Card);
        // The load is only requested here; the frame run next carries it out, and the view must
        // outlive the scene it was opened over.
        _runtime.LoadScene("Levels");
        _runtime.Run(1);

        Assert.True(view.IsAlive());
        Assert.Equal(AdScreenPresenter.ScreenSortOrder, view.GetComponent<Canvas>()!.SortOrder);
        Assert.True(AdScreenPresenter.ScreenSortOrder > AdScreenPresenter.BannerSortOrder);
        Assert.True(AdScreenPresenter.BannerSortOrder > AdScreenTemplates.SortOrder);
    }

    /// <summary>
    /// The two numbers are the shares of the free screen space left of and above the banner: 0 is
    /// the left or top edge, 1 the right or bottom edge, 0.5 the middle.
    /// </summary>
    public static TheoryData<NetworkAAdPosition, float, float> Placements => new()
    {
        { NetworkAAdPosition.Top, 0.5f, 0f },
        { NetworkAAdPosition.Bottom, 0.5f, 1f },
        { NetworkAAdPosition.TopLeft, 0f, 0f },
        { NetworkAAdPosition.TopRight, 1f, 0f },
        { NetworkAAdPosition.BottomLeft, 0f, 1f },
        { NetworkAAdPosition.BottomRight, 1f, 1f },
        { NetworkAAdPosition.Center, 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_banner_sits_at_its_network_position_and_a_tap_on_it_is_reported(NetworkAAdPosition position, float x, float y)
    {
        int taps = 0;
        // The number given here becomes part of the object name, "Ad Banner 3", and HideBanner
        // takes the same number. The strip with the button is its child "Banner".
        _presenter.ShowBanner(3, new BannerAppearance("Network A", 320, 50, position, false), () => taps++);

        var banner = _runtime.Find("Ad Banner 3")!.Transform.Find("Banner")!.SceneObject;
        // The size must be set before Layout, which computes the rectangles read below. For
        // BottomRight that gives x = 1 * (1280 - 320) = 960 and y = 1 * (720 - 50) = 670.
        _runtime.Ui.ScreenSize = new Vector2(1280, 720);
        _runtime.Ui.Layout();
        var onScreen = _runtime.Ui.RectOf(banner)!.Value;
        Assert.Equal((x * (1280 - 320), y * (720 - 50), 320f, 50f), (onScreen.X, onScreen.Y, onScreen.Width, onScreen.Height));
        Assert.True(banner.GetComponent<Button>()!.Click());
        Assert.Equal(1, taps);

        _presenter.HideBanner(3);
        Assert.Null(_runtime.Find("Ad Banner 3"));
    }

    [Fact]
    public void A_smart_banner_spans_the_screen_width()
    {
        // The width passed in is the smart size's own Width value, yet the strip must come out
        // 1280 wide, the full screen. At the bottom, y is 720 - 50 = 670.
        _presenter.ShowBanner(0, new BannerAppearance("Network A", NetworkAAdSize.SmartBanner.Width, 50, NetworkAAdPosition.Bottom, true), () => { });
        var strip = _runtime.Find("Ad Banner 0")!.Transform.Find("Banner")!.SceneObject;
        _runtime.Ui.ScreenSize = new Vector2(1280, 720);
        _runtime.Ui.Layout();
        var onScreen = _runtime.Ui.RectOf(strip)!.Value;
        Assert.Equal((0f, 670f, 1280f, 50f), (onScreen.X, onScreen.Y, onScreen.Width, onScreen.Height));
    }
}
