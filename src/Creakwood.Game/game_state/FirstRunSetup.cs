using Creakwood.Engine.Preferences;

namespace Creakwood.Game;

/// <summary>The set-up of a new installation, run by the menu's start before the torch shop reads its keys.</summary>
public static class FirstRunSetup
{
    public const int TorchCount = 5;

    /// <summary>Once per installation: chapter 1 unlocked and every torch full. An installation already set up is left alone.</summary>
    public static void Apply(IPreferenceStore preferences)
    {
        if (preferences.GetInt(PreferenceKeys.Initialization) != 0) return;
        preferences.SetInt(PreferenceKeys.Initialization, 1);
        preferences.SetInt(PreferenceKeys.Numbered(PreferenceKeys.Chap2Unlock, 0), 1);
        for (int n = 0; n < TorchCount; n++) preferences.SetFloat(PreferenceKeys.Numbered(PreferenceKeys.LightLife, n), 1f);
    }
}
