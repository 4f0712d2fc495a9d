using System.Numerics;
using Creakwood.Content.Kit;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;
using Creakwood.Engine.Scenes;
using Creakwood.Game;

namespace Creakwood.Content.Ads;

/// <summary>
/// The ads controller's object with the network B behaviours, the analytics starter and the five ad screen templates.
/// Every scene holds one, so that any scene can start the game; the first one made survives and later ones remove
/// themselves.
/// </summary>
public static class AdsRig
{
    private const int ScreenSortOrder = 90;

    public static AdsController Build(Scene scene)
    {
        var ui = new UiKit(scene);
        var rig = scene.CreateObject("Ads controller");
        var ads = rig.AddComponent<AdsController>();
        // The strip banner sits above the menu title and the play screen's top; the rectangle, shown on the exit
        // dialog and the pause screen, keeps to the bottom left, clear of their buttons.
        ads.BannerPosition = AdsController.BannerAdPosition.Top;
        ads.BannerPositionRec = AdsController.BannerAdPositionRec.BottomLeft;
        // A network A rewarded video watched to the end pays through the reward dispatch.
        ads.OnUserEarnedRewardEvent.AddListener(() => ads.OnRewardVideoCompleted(ads.rewardValue));
        rig.AddComponent<NetworkBPersonlizedADVideo>();
        rig.AddComponent<NetworkBPersonlizedRewarded>();
        rig.AddComponent<NetworkBRewardedAD>();
        rig.AddComponent<AnalyticsStarter>();

        // Templates stay active themselves under an inactive holder: their copies come out active and remove
        // themselves 2 s later.
        var holder = scene.CreateObject("Ad screen templates", rig.Transform);
        ads.AdloadingScreen = Screen(ui, holder.Transform, "Ad loading screen", "ads.loading", dim: true);
        ads.nointernetconnect = Screen(ui, holder.Transform, "No internet screen", "ads.no_internet", dim: false);
        ads.novideoload = Screen(ui, holder.Transform, "No video screen", "ads.no_video", dim: false);
        ads.rewardgivenob = Screen(ui, holder.Transform, "Reward given screen", "ads.reward_given", dim: false);
        ads.reward_intob = Screen(ui, holder.Transform, "Reward ad screen", "ads.reward_ad", dim: true);
        holder.SetActive(false);
        return ads;
    }

    private static SceneObject Screen(UiKit ui, Transform holder, string name, string messageKey, bool dim)
    {
        var screen = ui.Canvas(name, ScreenSortOrder, holder);
        if (dim) ui.Fill("dim", screen.Transform, new Color(0f, 0f, 0f, 0.6f), raycastTarget: false);
        // In the middle, over whatever screen is up, as the ad's own card is: clear of the loading bar's caption and
        // the messages at the bottom, and of the banner at the top.
        var panel = ui.Panel("panel", screen.Transform, Vector2.Zero, new Vector2(560f, 90f));
        // A notice, not a dialog: clicks go through to the screen below, as they go through the dim.
        panel.GetComponent<Engine.UI.Image>()!.RaycastTarget = false;
        ui.Label("message", panel.Transform, messageKey, Vector2.Zero, new Vector2(520f, 70f), 26);
        screen.AddComponent<Loadingadsoff>();
        return screen;
    }
}
