/*
 * Picks the network A ad unit for a kind of ad on the running platform, and completes the
 * controller's identifier fields from the settings. FillIdentifiersFromSettings has to run before
 * AdUnit is asked for a live unit, because AdUnit then reads only the fields and does not fall
 * back to the settings. Test units skip the fields and come straight from the settings. Both
 * methods share the Test switch, which the filling step can turn off.
 */
using Creakwood.Engine.Settings;
using Creakwood.Game.Settings;

namespace Creakwood.Game;

public partial class AdsController
{
    /// <summary>
    /// The switches below name the first three kinds and let RewardedInterstitial fall to the
    /// default arm, so a kind added here without its own arms would silently get the rewarded
    /// interstitial unit.
    /// </summary>
    private enum AdKind { Banner, Interstitial, Rewarded, RewardedInterstitial }

    /// <summary>
    /// The network A ad unit of a kind: with the test switch on, network A's test unit of the platform; off, the
    /// identifier field of the platform. Any other platform gets the empty unit.
    /// </summary>
    private string AdUnit(AdKind kind)
    {
        var platform = GamePlatform.Device.Platform;
        if (Test)
        {
            if (platform == RuntimePlatform.IPhone) return Pick(Settings.NetworkA.IosTestUnits, kind);
            return platform == RuntimePlatform.Android ? Pick(Settings.NetworkA.AndroidTestUnits, kind) : "";
        }
        string unit = platform == RuntimePlatform.Android
            ? kind switch
            {
                AdKind.Banner => Andriod_Banner_ID,
                AdKind.Interstitial => Andriod_Intertisial_ID,
                AdKind.Rewarded => Andriod_Rewarded_ID,
                _ => Andriod_Rewarded_Int_ID,
            }
            : "";
        if (platform == RuntimePlatform.IPhone)
        {
            unit = kind switch
            {
                AdKind.Banner => IOS_Banner_ID,
                AdKind.Interstitial => IOS_Intertisial_ID,
                AdKind.Rewarded => IOS_Rewarded_ID,
                _ => IOS_Rewarded_Int_ID,
            };
        }
        return unit;
    }

    private static string Pick(NetworkAAdUnits units, AdKind kind) => kind switch
    {
        AdKind.Banner => units.Banner,
        AdKind.Interstitial => units.Interstitial,
        AdKind.Rewarded => units.Rewarded,
        _ => units.RewardedInterstitial,
    };

    /// <summary>
    /// A filled field is kept on a second run, so settings changed later do not reach it.
    /// </summary>
    private void FillIdentifiersFromSettings()
    {
        var a = Settings.NetworkA;
        var b = Settings.NetworkB;
        // Test mode needs both switches: true here and false in the settings gives false, and the
        // settings alone cannot turn it on.
        Test &= Settings.Test;
        Andriod_App_ID = OrSetting(Andriod_App_ID, a.EffectiveAndroidUnits.AppId);
        Andriod_Banner_ID = OrSetting(Andriod_Banner_ID, a.EffectiveAndroidUnits.Banner);
        Andriod_Intertisial_ID = OrSetting(Andriod_Intertisial_ID, a.EffectiveAndroidUnits.Interstitial);
        Andriod_Rewarded_ID = OrSetting(Andriod_Rewarded_ID, a.EffectiveAndroidUnits.Rewarded);
        Andriod_Rewarded_Int_ID = OrSetting(Andriod_Rewarded_Int_ID, a.EffectiveAndroidUnits.RewardedInterstitial);
        Andriod_NetworkB_ID = OrSetting(Andriod_NetworkB_ID, b.EffectiveAndroidGameId);
        IOS_App_ID = OrSetting(IOS_App_ID, a.EffectiveIosUnits.AppId);
        IOS_Banner_ID = OrSetting(IOS_Banner_ID, a.EffectiveIosUnits.Banner);
        IOS_Intertisial_ID = OrSetting(IOS_Intertisial_ID, a.EffectiveIosUnits.Interstitial);
        IOS_Rewarded_ID = OrSetting(IOS_Rewarded_ID, a.EffectiveIosUnits.Rewarded);
        IOS_Rewarded_Int_ID = OrSetting(IOS_Rewarded_Int_ID, a.EffectiveIosUnits.RewardedInterstitial);
        IOS_NetworkB_ID = OrSetting(IOS_NetworkB_ID, b.EffectiveIosGameId);
    }

    /// <summary>
    /// Null and empty both count as unset; a field holding only a space counts as set and hides the
    /// setting.
    /// </summary>
    private static string OrSetting(string field, string setting) => string.IsNullOrEmpty(field) ? setting : field;
}
