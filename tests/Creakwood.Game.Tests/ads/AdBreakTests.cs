/*
 * Drives the play scene through its pause, clear and objective screens and checks when an ad the
 * player did not ask for appears. Playing builds a started rig, Open and Close raise and lower the
 * screen of one Moment, and the tests then read ShownAd and the Unasked tally. Two clocks are
 * involved: RunFor moves game time, while the networks answer only when their manual clock
 * advances, which Settle does together with frames. The quitting test builds its runtime from the
 * menu fixture and repeats that stepping by hand.
 */
using Creakwood.Engine.Core;
using Creakwood.Game.Platform.Ads;
using Creakwood.Game.Tests.menu;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.Ads;

/// <summary>
/// A full-screen ad the game puts up unasked never opens over a screen: asked for as a screen comes up, it waits for
/// the next break in play (that screen closing), and only one waits at a time.
/// </summary>
[Collection("GameStatics")]
public sealed class AdBreakTests : GameStaticsTest
{
    public enum Moment { Pause, Clear, ObjectiveComplete }

    private static AdRig Playing()
    {
        // The chosen level is a static, so it is set before the scene is built.
        Menu_S.level_Selectr = 2;
        var rig = AdRig.InPlayScene().Started();
        rig.Play!.Ray.Gui_ON();
        rig.Runtime.Run(1);
        return rig;
    }

    /// <summary>Brings the screen up as the game does at that moment, with the ad it asks for then.</summary>
    private static void Open(AdRig rig, Moment moment)
    {
        var play = rig.Play!.GamePlay;
        switch (moment)
        {
            case Moment.Pause: play.Paused(0); break;
            case Moment.Clear: play.ClearCall(); break;
            default:
                // This moment is put together by hand and asks for its ad explicitly; Paused(0)
                // and ClearCall ask for theirs themselves.
                rig.Play.Ray.Gui_OFF();
                play.objectveClear!.SetActive(true);
                rig.Controller.ShowRewardedInterstitialAd();
                break;
        }
    }

    private static void Close(AdRig rig, Moment moment)
    {
        var play = rig.Play!.GamePlay;
        if (moment == Moment.ObjectiveComplete)
        {
            play.objectveClear!.SetActive(false);
            rig.Play.Ray.Gui_ON();
        }
        else
        {
            // Paused(1) closes the clear screen as well as the pause screen.
            play.Paused(1);
        }
    }

    [Theory]
    [InlineData(Moment.Pause)]
    [InlineData(Moment.Clear)]
    [InlineData(Moment.ObjectiveComplete)]
    public void An_unasked_ad_asked_for_as_a_screen_opens_waits_until_that_screen_has_closed(Moment moment)
    {
        var rig = Playing();
        Open(rig, moment);

        // Eight rounds of a second each go far past the two-second decision, so an ad that was
        // merely delayed would show up here.
        for (int i = 0; i < 8; i++)
        {
            rig.Runtime.RunFor(1f);
            rig.Settle();
            Assert.Null(rig.ShownAd);
        }
        Assert.Equal(0, rig.LiveScreens(ScreenNames.Loading) + rig.LiveScreens(ScreenNames.RewardedInterstitial));

        Close(rig, moment);
        // Only two frames are given: the waiting ad must open as the screen closes, without a
        // fresh two-second wait.
        rig.Runtime.Run(2);
        Assert.NotNull(rig.ShownAd);
        Assert.Equal(1, rig.Networks.Services.Tally.Unasked);
    }

    [Fact]
    public void Asked_for_during_play_the_ad_opens_after_the_usual_two_seconds()
    {
        var rig = Playing();
        rig.Controller.ShowInterstitialAd_NetworkAPriority();
        rig.Runtime.RunFor(1.9f);
        Assert.Null(rig.ShownAd);
        // 1.9 + 0.15 = 2.05 s, just past the decision.
        rig.Runtime.RunFor(0.15f);
        Assert.Equal(AdPresentationKind.Card, rig.RequireAd().Kind);
    }

    [Fact]
    public void Two_screens_closing_one_after_the_other_bring_one_ad_not_two()
    {
        var rig = Playing();
        rig.Play!.GamePlay.Paused(0);
        rig.Runtime.RunFor(3f);
        // The clear screen comes up while the pause is still open, so two requests meet one
        // closing.
        rig.Play.GamePlay.ClearCall();
        rig.Runtime.RunFor(3f);
        rig.Play.GamePlay.Paused(1);
        rig.Runtime.Run(2);
        rig.CloseCard();
        // A second ad left waiting would open in this time, after the first card was closed.
        rig.Runtime.RunFor(5f);
        rig.Settle();

        Assert.Null(rig.ShownAd);
        Assert.Equal(1, rig.Networks.Services.Tally.Unasked);
    }

    [Fact]
    public void Quitting_from_the_menu_shows_no_ad_and_no_banner_before_the_question()
    {
        var menu = MenuFixture.Create();
        var runtime = menu.Runtime;
        var clock = new ManualAdClock();
        var networks = DesktopAdNetworks.Create(runtime, AdRig.QuickVideos, clock, new AdScreenPresenter(runtime));
        AdServices.Install(runtime, networks.Services);
        AdsObject.Create(runtime.ActiveScene!);
        menu.Start();
        // The clock moves first, so that the frame after it takes in the networks' answers.
        for (int i = 0; i < 4; i++) { clock.Advance(1); runtime.Run(1); }
        var banners = networks.NetworkA.Banners.Count(b => b.IsVisible);

        menu.Menu.OnclickMenuItem(3);
        for (int i = 0; i < 6; i++) { runtime.RunFor(1f); clock.Advance(1); runtime.Run(1); }

        Assert.Null(runtime.FindObjectOfType<AdScreenView>());
        Assert.Equal(banners, networks.NetworkA.Banners.Count(b => b.IsVisible));
        Assert.Equal(0, networks.Services.Tally.Unasked + networks.Services.Tally.Videos);
    }
}
