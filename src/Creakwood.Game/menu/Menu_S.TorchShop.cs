/*
 * Browses, sells and selects torches for the menu. Stepping moves the shared index lerpConter and
 * redraws the price and lock, while the menu's per-frame camera easing follows the same index to
 * that torch's stand. Ownership, the chosen torch and the coin balance live in the preferences, so
 * a purchase is written there first and redrawn afterwards. Outcomes are told through timed
 * pop-ups: 0 for too few coins, 1 for bought, 2 for chosen.
 */
using System.Globalization;
using static Creakwood.Game.SceneSwitches;

namespace Creakwood.Game;

/// <summary>
/// The torch shop of the menu: five torches to browse, torch n costing n x 50 coins (torch 0 always free), the
/// choice carried into the chapters ("Lights"), and coins for a rewarded video.
/// </summary>
public partial class Menu_S
{
    public void NextTorch()
    {
        // Wraps past the end, so the step after torch 4 shows torch 0.
        lerpConter = lerpConter + 1 > TorchPrices.Count - 1 ? 0 : lerpConter + 1;
        UnlockTorch();
    }

    public void PreviousTorch()
    {
        lerpConter = lerpConter - 1 < 0 ? TorchPrices.Count - 1 : lerpConter - 1;
        UnlockTorch();
    }

    /// <summary>
    /// Only redraws the lock, price and buttons for the shown torch; SetUnlockTorch makes the
    /// purchase and calls this once ownership is stored.
    /// </summary>
    public void UnlockTorch()
    {
        int n = lerpConter;
        bool unlocked = TorchPrices.IsOwned(Prefs, n);
        SetActive(lock_, !unlocked);
        SetActive(pricing, !unlocked);
        SetActive(unlockTorchBtn, !unlocked);
        var select = cnfrmUnlockBtn.IsAlive() ? cnfrmUnlockBtn.GetComponent<Button>() : null;
        if (select != null) select.Interactable = unlocked;
        if (pricingTxt.IsAlive()) pricingTxt.Value = (n * TorchPrices.PerTorch).ToString(CultureInfo.InvariantCulture);
    }

    public void CheckIfSelected()
    {
        if (!cnfrmUnlockBtn.IsAlive()) return;
        bool selected = Prefs.GetInt(PreferenceKeys.Lights) == lerpConter;
        var t = cnfrmUnlockBtn.Transform;
        if (t.ChildCount > 0) t.GetChild(0).SceneObject.SetActive(!selected);
        if (t.ChildCount > 1) t.GetChild(1).SceneObject.SetActive(selected);
        var pulse = cnfrmUnlockBtn.GetComponent<Animator>();
        if (pulse != null) pulse.Enabled = !selected;
    }

    public void LightSelection()
    {
        Prefs.SetInt(PreferenceKeys.Lights, lerpConter);
        StartCoroutine(SendMessage(2));
    }

    public void SetUnlockTorch()
    {
        int n = lerpConter;
        int price = n * TorchPrices.PerTorch;
        int balance = Prefs.GetInt(PreferenceKeys.Coins);
        // An exact balance is enough: torch 3 costs 3 x 50 = 150, so 150 coins leave 0, while 149
        // only bring up message 0.
        if (balance >= price)
        {
            Prefs.SetInt(PreferenceKeys.Coins, balance - price);
            Prefs.SetInt(PreferenceKeys.Numbered(PreferenceKeys.UnlockTorch, n), 1);
            DesignEvents.Count(Runtime, DesignEventTable.TorchUnlock(n));
            StartCoroutine(SendMessage(1));
        }
        else
        {
            StartCoroutine(SendMessage(0));
        }
        UnlockTorch();
    }

    public void WatchVideoToGetCoins()
    {
        menutarch = 1;
        AdsController.Instance?.ShowRewardedAd_NetworkBPriority();
        DesignEvents.Count(Runtime, DesignEventTable.RewardTarchCoins);
    }
}
