using Creakwood.Game.Settings;

namespace Creakwood.Game;

/// <summary>
/// A text that offers a reward: with ads on it says a video brings it, with ads off (its key followed by ".no_ads")
/// that it is given at once. It follows the ads switch while it is shown.
/// </summary>
public sealed class RewardText : AdsSwitchFollower
{
    public const string AdsOffSuffix = ".no_ads";

    /// <summary>The key of the text with ads on.</summary>
    public string key = "";

    /// <summary>The key shown for the ads switch in <paramref name="ads"/>.</summary>
    public static string KeyFor(string withAds, AdSettings ads) => ads.Enabled ? withAds : withAds + AdsOffSuffix;

    protected override void FollowAds(AdSettings ads)
    {
        var text = GetComponent<Text>();
        if (text == null || key.Length == 0) return;
        string shown = KeyFor(key, ads);
        if (text.Key != shown) text.SetKey(shown);
    }
}
