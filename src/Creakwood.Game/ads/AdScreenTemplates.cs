using Creakwood.Game.Platform.Ads;

namespace Creakwood.Game;

/// <summary>
/// The five screens the ads controller copies: the loading screen and the rewarded-interstitial notice remove
/// themselves after 2 s, the no-video notice too; the no-internet and reward-given notices close with their button.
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
        controller.AdloadingScreen = SelfRemoving(holder, "Ad Loading Screen", "Loading ad...");
        controller.nointernetconnect = Closable(holder, "No Internet Screen", "No internet connection", "Connect to the internet to watch a video.");
        controller.novideoload = SelfRemoving(holder, "No Video Screen", "No video available right now. Please try again later.");
        controller.rewardgivenob = Closable(holder, "Reward Given Screen", "Reward given!", "Thank you for watching.");
        controller.reward_intob = SelfRemoving(holder, "Rewarded Interstitial Screen", "Watch this ad to earn 10 coins");
    }

    private static SceneObject Screen(SceneObject holder, string name, string message, Vector2 messagePosition)
    {
        var root = holder.Scene.CreateObject(name, holder.Transform);
        root.AddComponent<UiRect>().Stretch();
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var backdrop = AdUi.Panel(root, "Backdrop", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, AdUi.Backdrop);
        backdrop.SceneObject.GetComponent<UiRect>()!.Stretch();
        AdUi.Label(root, "Message", messagePosition, new Vector2(1000f, 60f), message, 40, Color.White);
        return root;
    }

    private static SceneObject SelfRemoving(SceneObject holder, string name, string message)
    {
        var root = Screen(holder, name, message, Vector2.Zero);
        root.AddComponent<Loadingadsoff>();
        return root;
    }

    private static SceneObject Closable(SceneObject holder, string name, string title, string detail)
    {
        var root = Screen(holder, name, title, new Vector2(0f, -60f));
        AdUi.Label(root, "Detail", new Vector2(0f, 10f), new Vector2(1000f, 40f), detail, 26, AdUi.Muted);
        var close = root.AddComponent<AdScreenClose>();
        var button = AdUi.Panel(root, "OK", new Vector2(0.5f, 0.5f), new Vector2(0f, 110f), new Vector2(220f, 60f), AdUi.Accent, ImageShape.RoundedRectangle).SceneObject;
        button.AddComponent<Button>().Bind(close, nameof(AdScreenClose.Close));
        AdUi.Label(button, "Caption", Vector2.Zero, new Vector2(220f, 60f), "OK", 26, Color.Black);
        return root;
    }
}
