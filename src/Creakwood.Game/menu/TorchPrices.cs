using Creakwood.Engine.Preferences;

namespace Creakwood.Game;

/// <summary>The five torches of the shop: torch n costs n x 50 coins, and torch 0 is always owned.</summary>
public static class TorchPrices
{
    public const int Count = FirstRunSetup.TorchCount;
    public const int PerTorch = 50;

    public static bool IsOwned(IPreferenceStore prefs, int torch) =>
        torch == 0 || prefs.GetInt(PreferenceKeys.Numbered(PreferenceKeys.UnlockTorch, torch)) == 1;
}
