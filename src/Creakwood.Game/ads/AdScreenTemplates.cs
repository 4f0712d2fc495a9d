using Creakwood.Game.Platform.Ads;

namespace Creakwood.Game;

/// <summary>
/// The five screens the ads controller copies: the loading screen goes when its video comes or after 5 s, the
/// rewarded-interstitial and no-video notices after 2 s; the no-internet and reward-given notices close with their button.
/// They are kept under an inactive holder on the controller's object, so that they survive with it.
/// </summary>
public static class AdScreenTemplates
{
    /// <summary>Draws above the game's screens and below the networks' own ads.</summary>
    public const int SortOrder = AdScreenPresenter.BannerSortOrder - 100;

    public static void AttachTo(AdsController controller)
    {
        var holder = controller.SceneObject.Scene.CreateObject("Ad Screen Templates", controller.Transform);
        holder.SetActive(false);
        controller.AdloadingScreen = SelfRemoving(holder, "Ad Loading Screen", "ads.template.loading", 5f);
        controller.nointernetconnect = Closable(holder, "No Internet Screen", "ads.template.no_internet", "ads.template.no_internet_detail");
        controller.novideoload = SelfRemoving(holder, "No Video Screen", "ads.template.no_video");
        controller.rewardgivenob = Closable(holder, "Reward Given Screen", "ads.template.reward_given", "ads.template.reward_given_detail");
        controller.reward_intob = SelfRemoving(holder, "Rewarded Interstitial Screen", "ads.template.reward_ad");
    }

    private static SceneObject Screen(SceneObject holder, string name, string messageKey, Vector2 messagePosition)
    {
        var root = holder.Scene.CreateObject(name, holder.Transform);
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var backdrop = AdUi.Panel(root, "Backdrop", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, AdUi.Backdrop);
        backdrop.SceneObject.GetComponent<UiRect>()!.Stretch();
        AdUi.Label(root, "Message", messagePosition, new Vector2(1000f, 60f), messageKey, 40, Color.White);
        return root;
    }

    private static SceneObject SelfRemoving(SceneObject holder, string name, string messageKey, float seconds = 2f)
    {
        var root = Screen(holder, name, messageKey, Vector2.Zero);
        root.AddComponent<Loadingadsoff>().seconds = seconds;
        return root;
    }

    private static SceneObject Closable(SceneObject holder, string name, string titleKey, string detailKey)
    {
        var root = Screen(holder, name, titleKey, new Vector2(0f, -60f));
        AdUi.Label(root, "Detail", new Vector2(0f, 10f), new Vector2(1000f, 40f), detailKey, 26, AdUi.Muted);
        var close = root.AddComponent<AdScreenClose>();
        var button = AdUi.Panel(root, "OK", new Vector2(0.5f, 0.5f), new Vector2(0f, 110f), new Vector2(220f, 60f), AdUi.Accent, ImageShape.RoundedRectangle).SceneObject;
        button.AddComponent<Button>().Bind(close, nameof(AdScreenClose.Close));
        AdUi.Label(button, "Caption", Vector2.Zero, new Vector2(220f, 60f), "ads.ok", 26, Color.Black);
        return root;
    }
}
