using Creakwood.Game.Settings;

namespace Creakwood.Game;

/// <summary>
/// Shows its object only with ads on: what a video alone can bring (coins) is not offered with ads off. It hides
/// through a UI group, so a hidden button takes no click and no key, and whatever sets the object active keeps doing so.
/// </summary>
public sealed class AdsOnly : AdsSwitchFollower
{
    protected override void FollowAds(AdSettings ads)
    {
        var group = GetComponent<UiGroup>() ?? SceneObject.AddComponent<UiGroup>();
        group.Visible = ads.Enabled;
    }
}
