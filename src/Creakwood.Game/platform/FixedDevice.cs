namespace Creakwood.Game;

/// <summary>A device whose answers are set by its owner: the default until the app installs its own, and the tests' double.</summary>
public sealed class FixedDevice : IDevice
{
    public RuntimePlatform Platform { get; set; } = RuntimePlatform.Other;

    public bool IsInternetReachable { get; set; } = true;

    /// <summary>How many times the game asked to quit.</summary>
    public int QuitRequests { get; private set; }

    public void Quit() => QuitRequests++;
}
