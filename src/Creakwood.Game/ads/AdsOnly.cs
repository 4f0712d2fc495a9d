using Creakwood.Engine.Settings;
using Creakwood.Game.Settings;

namespace Creakwood.Game;

/// <summary>
/// Shows its object only with ads on: what a video alone can bring (coins) is not offered with ads off. It hides
/// through a UI group, so a hidden button takes no click and no key, and whatever sets the object active keeps doing so.
/// </summary>
public sealed class AdsOnly : Behaviour
{
    protected override void OnEnable()
    {
        Runtime.SettingsChanged += Follow;
        Follow(Runtime.Settings);
    }

    protected override void OnDisable() => Runtime.SettingsChanged -= Follow;

    private void Follow(EngineSettings changed)
    {
        var settings = GameSettings.From(changed);
        var group = GetComponent<UiGroup>() ?? SceneObject.AddComponent<UiGroup>();
        group.Visible = settings.Ads.Enabled;
    }
}
