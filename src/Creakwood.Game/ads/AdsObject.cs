using Creakwood.Engine.Scenes;

namespace Creakwood.Game;

/// <summary>
/// Builds the ads controller's scene object as a scene holds it: the controller, the three network B behaviours, the
/// ad screen templates, and the link that makes a network A rewarded video pay through the reward dispatch.
/// </summary>
public static class AdsObject
{
    public const string Name = "AdsController";

    /// <summary>The new controller; a second one (its object already removed) when one exists already.</summary>
    public static AdsController Create(Scene scene)
    {
        var o = scene.CreateObject(Name);
        var controller = o.AddComponent<AdsController>();
        // Outside a scene build a second controller removes its object at once.
        if (!o.IsAlive()) return controller;
        o.AddComponent<NetworkBRewardedAD>();
        o.AddComponent<NetworkBPersonlizedRewarded>();
        o.AddComponent<NetworkBPersonlizedADVideo>();
        AdScreenTemplates.AttachTo(controller);
        controller.OnUserEarnedRewardEvent.AddListener(() => controller.OnRewardVideoCompleted(controller.rewardValue));
        return controller;
    }
}
