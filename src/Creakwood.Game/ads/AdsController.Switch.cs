using Creakwood.Engine.Settings;
using Creakwood.Game.Settings;

namespace Creakwood.Game;

public partial class AdsController
{
    private bool _networksStarted;
    private bool _networkAReady;

    /// <summary>
    /// The player's ads switch ("ads.enabled" in settings.json, the Ads row of the settings screen). Off, no ad of any
    /// kind is shown and every rewarded request is paid at once, without a video.
    /// </summary>
    public bool AdsOn => Runtime.GameSettings.Ads.Enabled;

    /// <summary>Switched off, the banners go at once; switched on, the networks start (or the banners come back).</summary>
    private void FollowAdsSwitch(EngineSettings changed)
    {
        var settings = GameSettings.From(changed);
        if (!this.IsAlive()) return;
        if (!settings.Ads.Enabled)
        {
            RemoveBanners();
            return;
        }
        if (!_networksStarted) StartNetworks();
        else if (_networkAReady && bannerView == null && bannerViewRec == null) RequestBanners();
    }

    private void RemoveBanners()
    {
        bannerView?.Destroy();
        bannerView = null;
        bannerViewRec?.Destroy();
        bannerViewRec = null;
    }
}
