/*
 * Loads the "Menu" scene afresh for each test case and checks, mostly through the lists and fields
 * of Menu_S, that panels, buttons, walkers, torch stands and ad screens are in place. Button tests
 * compare the bound operation and argument instead of clicking. Only the rewarded video test runs
 * the scene; the others read it as built, when the panels are still hidden, and therefore search
 * inactive objects for buttons.
 */
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Physics;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.UI;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Scenes;

/// <summary>The "Menu" scene holds what the menu, the demo walkers, the torch shop and the ads controller look for.</summary>
[Collection("GameStatics")]
public sealed class MenuSceneValidationTests
{
    private readonly EngineRuntime _runtime;
    private readonly Menu_S _menu;

    public MenuSceneValidationTests()
    {
        _runtime = ContentRuntime.Create();
        _runtime.LoadSceneNow("Menu");
        _menu = _runtime.FindObjectOfType<Menu_S>()!;
    }

    [Fact]
    public void ANetworkARewardedVideoWatchedToTheEndPaysTheOwedCoins()
    {
        _runtime.Run(1);
        // The static menutarch must stand at 1 before the reward event and is back at 0 after the
        // payment, so the test covers the full cycle of owing and settling.
        Assert.Equal(1, Menu_S.menutarch);
        // The payment is measured against the balance held beforehand, so the test does not depend
        // on how many coins a fresh start gives.
        int before = _runtime.Preferences.GetInt(PreferenceKeys.Coins);
        AdsController.Instance!.OnUserEarnedRewardEvent.Invoke();
        // The runtime is run on between the event and the check, so the payment need not happen
        // inside Invoke itself.
        _runtime.Run(2);
        Assert.Equal(before + 50, _runtime.Preferences.GetInt(PreferenceKeys.Coins));
        Assert.Equal(0, Menu_S.menutarch);
    }

    [Fact]
    public void TheMenuHasBuildIndexZeroAndAPanelForEveryIndexItSets()
    {
        Assert.Equal(0, _runtime.ActiveSceneBuildIndex);
        // The count is exact, so a panel added to the menu must be reflected here. Index 10, used
        // by the torch shop's button below, is the last one.
        Assert.Equal(11, _menu.MenuItems.Count);
        Assert.All(_menu.MenuItems, p => Assert.False(p.ActiveSelf));
    }

    /// <summary>
    /// The button list counts from 0 and chapters from 1, so button 0 must pass chapter 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1), InlineData(1, 2), InlineData(2, 3)]
    public void EachChapterButtonLoadsItsChapter(int index, int chapter)
    {
        var binding = Assert.Single(_menu.chapters[index].Bindings);
        Assert.Equal(nameof(Menu_S.Onclickloadscene), binding.Operation);
        Assert.Equal(chapter, binding.Argument);
    }

    /// <summary>
    /// Each row names a button, the operation it must call and the argument, with null for none.
    /// "The Clown" appears twice because its button needs two bindings: one that stores the
    /// selection and one that follows the choice.
    /// </summary>
    public static TheoryData<string, string, int?> PanelButtons => new()
    {
        { "Play", nameof(Menu_S.OnclickPlay), null },
        { "Choose your enemy", nameof(Menu_S.OnclickMenuItem), 2 },
        { "Quit", nameof(Menu_S.OnclickMenuItem), 3 },
        { "Settings", nameof(Menu_S.OnclickMenuItem), 4 },
        { "Torch shop", nameof(Menu_S.OnclickMenuItem), 10 },
        { "The Mutant", nameof(Menu_S.Onclick_EnemySelection), 1 },
        { "The Masked Killer", nameof(Menu_S.Onclick_EnemySelection), 2 },
        { "The Clown", nameof(Menu_S.Onclick_EnemySelection), 3 },
        { "The Clown", nameof(Menu_S.AfterEnemyChoice), null },
        { "Unlock", nameof(Menu_S.SetUnlockTorch), null },
        { "Next", nameof(Menu_S.NextTorch), null },
        { "Previous", nameof(Menu_S.PreviousTorch), null },
        { "Watch a video: +50", nameof(Menu_S.WatchVideoToGetCoins), null },
    };

    [Theory]
    [MemberData(nameof(PanelButtons))]
    public void TheMenuButtonsCallTheirOperations(string name, string operation, int? argument)
    {
        // Buttons are matched by object name and the first match is taken, so a second button with
        // the same name elsewhere in the menu could be the one tested.
        var button = _runtime.FindObjectsOfType<Button>(includeInactive: true).First(b => b.SceneObject.Name == name);
        // Contains accepts further bindings on the button, but operation, argument and target must
        // match within one and the same binding.
        Assert.Contains(button.Bindings, x => x.Operation == operation && x.Argument == argument && x.Target == _menu);
    }

    [Fact]
    public void TheDemoWalkersHaveWhatThePatrolNeeds()
    {
        // The child and the enemy go through the same list of checks, so a reference added for one
        // walker's patrol has to be given to the other as well.
        foreach (var walker in new[] { _menu.child!, _menu.enemy! })
        {
            var patrol = walker.GetComponent<PatrolBehavior>()!;
            // The patrol is built switched off, so the walkers do not set out merely because the
            // scene has loaded.
            Assert.False(patrol.Enabled);
            Assert.NotEmpty(patrol.patrolPoints);
            Assert.NotEmpty(patrol.patrolWalkAnimationList);
            // The patrol's clips must also be present by name in the walker's own Animation; a
            // clip listed but not added there fails.
            Assert.All(patrol.patrolWalkAnimationList, c => Assert.True(walker.GetComponent<Animation>()!.HasClip(c.Name)));
            Assert.NotNull(walker.GetComponent<Rigidbody>());
            Assert.NotNull(patrol.runners);
            Assert.NotNull(patrol.cam2ndPos);
            Assert.NotNull(patrol.seeSaw);
            Assert.NotNull(patrol.atSkipViewPoint);
        }
        Assert.Equal("MainCamera", _menu.mainCam!.Tag);
        Assert.NotNull(_menu.mainCam.GetComponent<Camera>());
        // The chase sound is likewise built disabled, so it does not play from the moment the menu
        // opens.
        Assert.False(_menu.chasingSondSrce!.GetComponent<Engine.Audio.AudioSource>()!.Enabled);
        Assert.Contains(_menu.skipBtnAtMenu!.GetComponent<Button>()!.Bindings, b => b.Operation == nameof(PatrolBehavior.OnclickSkip4Menu));
    }

    [Fact]
    public void TheTorchShopHasFiveStandsAndItsSelectButton()
    {
        // Stand points and look points go in pairs by index, one pair for each of the five torches
        // that the play screen holds.
        Assert.Equal(5, _menu.trchStyPnts.Count);
        Assert.Equal(5, _menu.trchLookPnts.Count);
        var select = _menu.cnfrmUnlockBtn!;
        Assert.NotNull(select.GetComponent<Button>());
        Assert.NotNull(select.GetComponent<Animator>());
        Assert.True(select.Transform.ChildCount >= 2);
        Assert.NotNull(_menu.torchCam!.SceneObject.GetComponent<Camera>());
        Assert.NotNull(_menu.lock_);
        Assert.NotNull(_menu.pricing);
        Assert.NotNull(_menu.unlockTorchBtn);
        Assert.NotNull(_menu.pricingTxt);
    }

    [Fact]
    public void TheLanguagePanelAndThePopUpsHaveTheirClipsAndEntries()
    {
        var list = _menu.lang_List!;
        Assert.True(list.HasClip("Shuttering"));
        // The entries are counted under the list's second child, so the order of its children is
        // part of what is checked, and exactly seven are expected.
        Assert.Equal(7, list.Transform.GetChild(1).ChildCount);
        Assert.True(_menu.allMsgs.Count >= 5);
        // The pop-up messages share a single clip name, so a new message needs an Animation with
        // that clip too.
        Assert.All(_menu.allMsgs, m => Assert.True(m.HasClip("Not Enough Coins")));
        Assert.NotNull(_menu.coins);
        Assert.NotNull(_menu.ButtonSound);
        Assert.NotNull(_menu.barFiller);
        Assert.NotNull(_menu.cnnctNetBar);
        foreach (var o in new[] { _menu.SoundOn, _menu.SoundOff, _menu.musicOn, _menu.musicOff, _menu.rpDialogue, _menu.raDialogue, _menu.rpBtn, _menu.raBtn })
        {
            Assert.True(o.IsAlive());
        }
    }

    [Fact]
    public void TheAdsControllerComesWithItsScreensWhichRemoveThemselves()
    {
        var ads = _runtime.FindObjectOfType<AdsController>()!;
        // The five ad screens must each carry Loadingadsoff, which takes them away again, and a
        // Canvas on the same object, so that they do not depend on a menu panel to be drawn.
        foreach (var template in new[] { ads.AdloadingScreen, ads.nointernetconnect, ads.novideoload, ads.rewardgivenob, ads.reward_intob })
        {
            Assert.True(template.IsAlive());
            Assert.NotNull(template!.GetComponent<Loadingadsoff>());
            Assert.NotNull(template.GetComponent<Canvas>());
        }
        Assert.NotNull(_runtime.FindObjectOfType<NetworkBPersonlizedRewarded>());
        Assert.NotNull(_runtime.FindObjectOfType<NetworkBPersonlizedADVideo>());
    }

    [Fact]
    public void EveryButtonIsBoundToSomething()
    {
        // Hidden panels are searched too, and a failure names the button, which is how a newly
        // added button without a binding shows up.
        foreach (var b in _runtime.FindObjectsOfType<Button>(includeInactive: true))
        {
            Assert.True(b.Bindings.Count > 0, $"button '{b.SceneObject.Name}' does nothing");
        }
    }
}
