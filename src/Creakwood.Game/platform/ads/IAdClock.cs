namespace Creakwood.Game.Platform.Ads;

/// <summary>
/// The time source of the desktop ad networks. Scheduled work runs on a thread of the networks, never on the game's
/// main loop, as a real ad client's callbacks do.
/// </summary>
public interface IAdClock
{
    /// <summary>Runs <paramref name="work"/> on a background thread after <paramref name="delaySeconds"/> real seconds.</summary>
    void Schedule(double delaySeconds, Action work);
}
