/*
 * Checks how a reward dispatch on the ads controller turns static game flags into payments. Each
 * test raises flags by setting them to 1, triggers a dispatch directly or by watching a video, and
 * then reads the flags, the coin balance, the log and the live reward screen. A flag whose
 * behaviour is in the loaded scene drops back to 0, while one whose behaviour is absent stays at 1
 * and is still owed. The flags are process-wide statics, so the class belongs to the GameStatics
 * collection, whose tests xUnit does not run in parallel with one another.
 */
using Creakwood.Engine.Diagnostics;
using Creakwood.Game.Platform.Ads;
using Creakwood.Game.Tests.menu;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.Ads;

[Collection("GameStatics")]
public sealed class RewardDispatchTests : GameStaticsTest
{
    [Fact]
    public void One_dispatch_pays_every_raised_flag_once_and_shows_one_reward_screen()
    {
        // The play scene holds the behaviours the hint and battery flags need, so one dispatch can
        // clear all four. Four flags still come to 50 coins, because only menutarch is worth coins
        // here.
        var rig = AdRig.InPlayScene().Started();
        Menu_S.menutarch = 1;
        Hints.hint_bool = 1;
        GamePlay.counterBatteryLife = 1;
        Hints.hint_boolChp3 = 1;

        rig.Controller.GivenRewardNetworkB();

        Assert.Equal(50, rig.Coins);
        Assert.Equal((0, 0, 0, 0), (Menu_S.menutarch, Hints.hint_bool, GamePlay.counterBatteryLife, Hints.hint_boolChp3));
        Assert.Equal(1, rig.Runtime.Log.Count("Chap3 Ads"));
        Assert.Equal(1, rig.LiveScreens(ScreenNames.RewardGiven));

        // Nothing is owed any more: a second dispatch pays nothing and the live reward screen is not doubled.
        rig.Controller.OnRewardVideoCompleted(0);
        Assert.Equal(50, rig.Coins);
        Assert.Equal(1, rig.Runtime.Log.Count("Chap3 Ads"));
        Assert.Equal(1, rig.LiveScreens(ScreenNames.RewardGiven));
    }

    [Fact]
    public void After_a_menu_visit_the_first_video_that_pays_in_a_chapter_adds_fifty_coins_with_the_hint()
    {
        var rig = AdRig.InPlayScene().Started();
        Menu_S.menutarch = 1; // raised by every start of the menu
        Hints.hint_bool = 1;

        rig.Controller.ShowRewardedAd_NetworkBPriority();
        rig.PassDecision();
        rig.WatchToTheEnd();

        Assert.Equal(50, rig.Coins);
        Assert.Equal((0, 0), (Menu_S.menutarch, Hints.hint_bool));

        // Only the hint is raised this time. menutarch is still 0 from the first payment, so the
        // balance must stay at 50 while the hint is used up.
        Hints.hint_bool = 1;
        rig.Controller.ShowRewardedAd_NetworkBPriority();
        rig.PassDecision();
        rig.WatchToTheEnd();
        Assert.Equal(50, rig.Coins);
        Assert.Equal(0, Hints.hint_bool);
    }

    [Fact]
    public void After_a_real_menu_visit_the_next_video_that_pays_in_the_chapter_adds_fifty_coins()
    {
        // The menu's own start raises menutarch here, so the clock, networks and ads object are
        // wired by hand around the menu's runtime instead of coming from a rig.
        var menu = MenuFixture.Create();
        var runtime = menu.Runtime;
        var clock = new ManualAdClock();
        var networks = DesktopAdNetworks.Create(runtime, AdRig.QuickVideos, clock, new AdScreenPresenter(runtime));
        AdServices.Install(runtime, networks.Services);
        var ads = AdsObject.Create(runtime.ActiveScene!);
        menu.Start();
        Assert.Equal(1, Menu_S.menutarch);
        // The menu may already have stored coins, so the payment is measured as a rise from this
        // balance and not as a total.
        int coinsInMenu = runtime.Preferences.GetInt(PreferenceKeys.Coins);

        runtime.LoadScene("Levels");
        runtime.Run(1);
        GamePlay.counterBatteryLife = 1;
        ads.ShowRewardedAd_NetworkBPriority();
        // Each step moves the networks' clock one second and then runs a frame, so load answers
        // can reach the game before the show routine decides.
        for (int i = 0; i < 3; i++) { clock.Advance(1); runtime.Run(1); }
        // The show decides two seconds after the request, and 2.05 s of game time passes that
        // point. The next 0.3 s let the short video finish, so that closing it counts as watched.
        runtime.RunFor(2.05f);
        runtime.RunFor(0.3f);
        Assert.True(runtime.FindObjectOfType<AdScreenView>()!.CloseButton!.Click());
        // The network's answer to the closed ad arrives through the clock, and the frame after it
        // makes the payment.
        clock.RunDue();
        runtime.Run(1);

        Assert.Equal(coinsInMenu + 50, runtime.Preferences.GetInt(PreferenceKeys.Coins));
        Assert.Equal(0, Menu_S.menutarch);
        Assert.Equal(1, GamePlay.counterBatteryLife); // no play screen in this scene: still owed
    }

    [Fact]
    public void A_dispatch_with_no_flag_raised_only_shows_the_reward_screen()
    {
        var rig = AdRig.WithScenes().Started();
        rig.Controller.GivenRewardNetworkB();

        Assert.Equal(0, rig.Coins);
        Assert.Equal(1, rig.LiveScreens(ScreenNames.RewardGiven));
        Assert.DoesNotContain(rig.Runtime.Log.Entries, e => e.Message == "Chap3 Ads");
    }

    public enum Flag { Hint, Resume, Battery, SecondChance, HintChap3 }

    /// <summary>
    /// The theories write a flag through Raise and check it through Read, so both must map each
    /// value to the same static field.
    /// </summary>
    private static void Raise(Flag flag, int value)
    {
        switch (flag)
        {
            case Flag.Hint: Hints.hint_bool = value; break;
            case Flag.Resume: ResumeAfterFailed.countdown_bool = value; break;
            case Flag.Battery: GamePlay.counterBatteryLife = value; break;
            case Flag.SecondChance: DogAttack.counterGet2ndChnce = value; break;
            case Flag.HintChap3: Hints.hint_boolChp3 = value; break;
        }
    }

    /// <summary>
    /// The last arm serves HintChap3 and would also catch a newly added value, so a new flag needs
    /// its own arm here and its own case in Raise.
    /// </summary>
    private static int Read(Flag flag) => flag switch
    {
        Flag.Hint => Hints.hint_bool,
        Flag.Resume => ResumeAfterFailed.countdown_bool,
        Flag.Battery => GamePlay.counterBatteryLife,
        Flag.SecondChance => DogAttack.counterGet2ndChnce,
        _ => Hints.hint_boolChp3,
    };

    [Theory]
    [InlineData(Flag.Hint)]
    [InlineData(Flag.Resume)]
    [InlineData(Flag.Battery)]
    [InlineData(Flag.SecondChance)]
    [InlineData(Flag.HintChap3)]
    public void A_raised_flag_whose_behaviour_is_not_loaded_stays_raised_while_the_coins_are_paid(Flag flag)
    {
        var rig = AdRig.WithScenes().Started();
        Menu_S.menutarch = 1;
        Raise(flag, 1);

        rig.Controller.GivenRewardNetworkB();

        // The coins do not depend on the other flag: menutarch is paid and cleared in the same
        // dispatch that leaves this one at 1.
        Assert.Equal(1, Read(flag));
        Assert.Equal(50, rig.Coins);
        Assert.Equal(0, Menu_S.menutarch);
        Assert.Equal(1, rig.LiveScreens(ScreenNames.RewardGiven));
        Assert.False(rig.Runtime.Log.Contains("Chap3 Ads"));
    }

    [Theory]
    [InlineData(Flag.Hint)]
    [InlineData(Flag.Battery)]
    [InlineData(Flag.HintChap3)]
    public void A_flag_left_raised_is_paid_by_a_later_dispatch_that_finds_its_behaviour(Flag flag)
    {
        var rig = AdRig.InPlayScene().Started();
        // The battery flag is paid through the GamePlay object and both hint flags through the
        // Hints object. Deactivating the owner hides the behaviour from the dispatch without
        // unloading the scene.
        var owner = flag == Flag.Battery ? rig.Play!.GamePlay.SceneObject : rig.Play!.Hints.SceneObject;
        owner.SetActive(false);
        Raise(flag, 1);

        rig.Controller.GivenRewardNetworkB();
        Assert.Equal(1, Read(flag));

        owner.SetActive(true);
        rig.Controller.GivenRewardNetworkB();
        Assert.Equal(0, Read(flag));
        // The count covers both dispatches. For HintChap3 a total of 1 means the first, unpaid
        // dispatch logged nothing; the other two flags never write this line.
        Assert.Equal(flag == Flag.HintChap3 ? 1 : 0, rig.Runtime.Log.Count("Chap3 Ads"));
    }

    [Fact]
    public void The_chapter_3_hint_logs_its_line_at_info_level()
    {
        var rig = AdRig.InPlayScene(sceneName: "Chap3", buildIndex: 2).Started();
        Hints.hint_boolChp3 = 1;
        rig.Controller.GivenRewardNetworkB();

        Assert.True(rig.Runtime.Log.Contains("Chap3 Ads", LogLevel.Info));
        Assert.Equal(0, Hints.hint_boolChp3);
    }
}
