namespace Creakwood.Game;

/// <summary>The network B game identifier the network B behaviours start with, read from the ads controller.</summary>
internal static class NetworkBGameId
{
    /// <summary>
    /// With the test switch on, the platform's test identifier; off, the controller's identifier of the platform. Any
    /// other platform keeps <paramref name="current"/>.
    /// </summary>
    public static string Choose(AdsController ads, string current)
    {
        var platform = GamePlatform.Device.Platform;
        var settings = ads.Services.Settings.NetworkB;
        string gameId = current;
        if (ads.Test)
        {
            if (platform == RuntimePlatform.Android) gameId = settings.AndroidTestGameId;
            if (platform == RuntimePlatform.IPhone) gameId = settings.IosTestGameId;
        }
        else
        {
            if (platform == RuntimePlatform.Android) gameId = ads.Andriod_NetworkB_ID;
            if (platform == RuntimePlatform.IPhone) gameId = ads.IOS_NetworkB_ID;
        }
        return gameId;
    }

    /// <summary>The controller on the behaviour's own object, else the single one.</summary>
    public static AdsController? ControllerOf(Behaviour behaviour) => behaviour.GetComponent<AdsController>() ?? AdsController.Instance;
}
