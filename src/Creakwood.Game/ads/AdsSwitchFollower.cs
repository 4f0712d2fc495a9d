using Creakwood.Engine.Settings;
using Creakwood.Game.Settings;

namespace Creakwood.Game;

/// <summary>A behaviour that follows the ads switch while it is enabled: at once when enabled, then at every change of the settings.</summary>
public abstract class AdsSwitchFollower : Behaviour
{
    protected override void OnEnable()
    {
        Runtime.SettingsChanged += Follow;
        Follow(Runtime.Settings);
    }

    protected override void OnDisable() => Runtime.SettingsChanged -= Follow;

    /// <summary>Shows what fits <paramref name="ads"/>, the ad settings now in force.</summary>
    protected abstract void FollowAds(AdSettings ads);

    private void Follow(EngineSettings changed) => FollowAds(GameSettings.From(changed).Ads);
}
