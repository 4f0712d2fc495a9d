using System.Net.NetworkInformation;
using Creakwood.Engine.Core;
using Creakwood.Engine.Settings;
using Creakwood.Game;

namespace Creakwood.App.Platform;

/// <summary>The desktop as the game sees it: neither Android nor iPhone; the internet as the machine reports it unless the settings force it; quitting ends the app after the frame.</summary>
internal sealed class DesktopDevice : IDevice
{
    private readonly EngineRuntime _runtime;
    private readonly DeviceSettings _settings;

    public DesktopDevice(EngineRuntime runtime, DeviceSettings settings)
    {
        _runtime = runtime;
        _settings = settings;
    }

    public RuntimePlatform Platform => RuntimePlatform.Other;

    public bool IsInternetReachable => _settings.InternetReachable ?? NetworkInterface.GetIsNetworkAvailable();

    public void Quit() => _runtime.Quit();
}
