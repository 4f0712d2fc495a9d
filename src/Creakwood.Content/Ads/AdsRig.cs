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
    private const float LoadingNoticeSeconds = 5f;
    private const float NoticeTop = Hud.HudLayout.ObjectiveTop;
    private static readonly Vector2 NoticeSize = Hud.HudLayout.ObjectiveSize;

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
        // themselves, the loading notice when its video comes (or does not), at the latest after 5 s.
        var holder = scene.CreateObject("Ad screen templates", rig.Transform);
        ads.AdloadingScreen = Screen(ui, holder.Transform, "Ad loading screen", "ads.loading", LoadingNoticeSeconds);
        ads.nointernetconnect = Screen(ui, holder.Transform, "No internet screen", "ads.no_internet");
        ads.novideoload = Screen(ui, holder.Transform, "No video screen", "ads.no_video");
        ads.rewardgivenob = Screen(ui, holder.Transform, "Reward given screen", "ads.reward_given");
        ads.reward_intob = Screen(ui, holder.Transform, "Reward ad screen", "ads.reward_ad");
        holder.SetActive(false);
        return ads;
    }

    private static SceneObject Screen(UiKit ui, Transform holder, string name, string messageKey, float seconds = 2f)
    {
        var screen = ui.Canvas(name, ScreenSortOrder, holder);
        // A notice, not a layer: no dim, clicks go through, and it hangs just below the top banner's strip, where no
        // screen has a button; it takes the objective panel's very place, covering it whole for its moment rather
        // than mixing the two texts.
        var panel = ui.Panel("panel", screen.Transform, new Vector2(0f, NoticeTop + NoticeSize.Y / 2f), NoticeSize, anchor: new Vector2(0.5f, 0f));
        panel.GetComponent<Engine.UI.Image>()!.RaycastTarget = false;
        ui.Label("message", panel.Transform, messageKey, Vector2.Zero, NoticeSize - new Vector2(40f, 12f), 24);
        screen.AddComponent<Loadingadsoff>().seconds = seconds;
        return screen;
    }
}
