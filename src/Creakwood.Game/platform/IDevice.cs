namespace Creakwood.Game;

/// <summary>The machine the game runs on: its platform, whether the internet is reachable, and quitting.</summary>
public interface IDevice
{
    RuntimePlatform Platform { get; }

    bool IsInternetReachable { get; }

    void Quit();
}
