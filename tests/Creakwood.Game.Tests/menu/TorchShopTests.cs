/*
 * Tests the torch shop of the menu: browsing, prices, the lock, buying with coins, choosing a
 * torch and the coin video. Each test starts a MenuFixture over an in-memory preference store,
 * calls f.Menu directly and checks the UI objects, the stored preferences or SentEvents. Game
 * state such as Menu_S.menutarch is static, so the class sits in the GameStatics collection, whose
 * tests xUnit does not run in parallel with one another.
 */
using Creakwood.Engine.Preferences;
using Creakwood.Engine.UI;
using Creakwood.Game.Tests.Support;

namespace Creakwood.Game.Tests.menu;

[Collection("GameStatics")]
public sealed class TorchShopTests : GameStaticsTest
{
    /// <summary>
    /// Finds a torch by its price label, which reads 50 times the index, so torch 3 is reached when
    /// the label says "150". The index must be one the shop offers (0 to 4), or the loop never
    /// ends.
    /// </summary>
    private static void Show(MenuFixture f, int torch)
    {
        while (f.Menu.pricingTxt!.Value != (torch * 50).ToString(System.Globalization.CultureInfo.InvariantCulture)) f.Menu.NextTorch();
    }

    private static bool Locked(MenuFixture f) => f.Menu.lock_!.ActiveSelf;

    private static bool SelectInteractable(MenuFixture f) => f.Menu.cnfrmUnlockBtn!.GetComponent<Button>()!.Interactable;

    [Fact]
    public void Torch_0_is_free_and_unlocked_on_a_fresh_install()
    {
        var f = MenuFixture.Create().Start();
        Assert.False(Locked(f));
        Assert.False(f.Menu.pricing!.ActiveSelf);
        Assert.False(f.Menu.unlockTorchBtn!.ActiveSelf);
        Assert.Equal("0", f.Menu.pricingTxt!.Value);
        Assert.True(SelectInteractable(f));
    }

    /// <summary>
    /// The price is 3 * 50 = 150. Exactly 150 is enough and leaves 0, 149 is refused and stays
    /// untouched, and 500 leaves 350.
    /// </summary>
    [Theory]
    [InlineData(150, true, 0)]
    [InlineData(149, false, 149)]
    [InlineData(500, true, 350)]
    public void Buying_torch_3_needs_150_coins(int coins, bool bought, int coinsAfter)
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("Coins", coins);
        var f = MenuFixture.Create(prefs).Start();
        Show(f, 3);
        Assert.True(Locked(f));
        Assert.False(SelectInteractable(f));
        f.Menu.SetUnlockTorch();
        Assert.Equal(coinsAfter, prefs.GetInt("Coins"));
        Assert.Equal(bought ? 1 : 0, prefs.GetInt("unlock_Torch3"));
        Assert.Equal(!bought, Locked(f));
        Assert.Equal(bought, SelectInteractable(f));
        Assert.Equal(bought, f.PopUpShown(1));
        Assert.Equal(!bought, f.PopUpShown(0));
        Assert.Equal(bought ? new[] { ("Event_TorchUnlock3", 1f) } : Array.Empty<(string, float)>(), SentEvents);
        // Pop-up 1 reports a purchase and pop-up 0 a refusal; whichever was shown must be gone
        // after 2.1 s of game time.
        f.Runtime.RunFor(2.1f);
        Assert.False(f.PopUpShown(bought ? 1 : 0));
    }

    [Fact]
    public void Browsing_wraps_around_both_ways()
    {
        var f = MenuFixture.Create().Start();
        // One step back from torch 0 lands on 200 = 4 * 50, the last torch, and one step forward
        // returns to 0.
        f.Menu.PreviousTorch();
        Assert.Equal("200", f.Menu.pricingTxt!.Value);
        f.Menu.NextTorch();
        Assert.Equal("0", f.Menu.pricingTxt.Value);
        for (int i = 0; i < 4; i++) f.Menu.NextTorch();
        Assert.Equal("200", f.Menu.pricingTxt.Value);
        f.Menu.NextTorch();
        Assert.Equal("0", f.Menu.pricingTxt.Value);
    }

    [Fact]
    public void Choosing_stores_the_torch_but_the_selected_look_waits_for_the_next_start()
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetInt("unlock_Torch2", 1);
        // The shop opens on torch 0, so storing 4 keeps the selected look off at the start.
        prefs.SetInt("Lights", 4);
        var f = MenuFixture.Create(prefs).Start();
        var selectedLook = f.Menu.cnfrmUnlockBtn!.Transform.GetChild(1).SceneObject;
        Assert.False(selectedLook.ActiveSelf);
        Assert.True(f.Menu.cnfrmUnlockBtn.GetComponent<Animator>()!.Enabled);
        Show(f, 2);
        f.Menu.LightSelection();
        Assert.Equal(2, prefs.GetInt("Lights"));
        Assert.True(f.PopUpShown(2));
        Assert.False(selectedLook.ActiveSelf);

        // The same store feeds a second menu. With 0 stored, the torch shown first is the selected
        // one, so child 1 replaces child 0 and the animator is off.
        prefs.SetInt("Lights", 0);
        var again = MenuFixture.Create(prefs).Start();
        Assert.True(again.Menu.cnfrmUnlockBtn!.Transform.GetChild(1).SceneObject.ActiveSelf);
        Assert.False(again.Menu.cnfrmUnlockBtn.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(again.Menu.cnfrmUnlockBtn.GetComponent<Animator>()!.Enabled);
    }

    [Fact]
    public void The_coin_video_is_counted_and_raises_the_flag_even_without_a_video()
    {
        var f = MenuFixture.Create().Start();
        // The counter is static, so it is zeroed first to make the 1 below come from this call
        // alone.
        Menu_S.menutarch = 0;
        f.Menu.WatchVideoToGetCoins();
        Assert.Equal(1, Menu_S.menutarch);
        Assert.Equal(1, f.Prefs.GetInt("RewardedTarch"));
        Assert.Equal(new[] { ("Event_RewardTarchCoins", 1f) }, SentEvents);
        Assert.Equal(0, f.Prefs.GetInt("Coins"));
    }
}
