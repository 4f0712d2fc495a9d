namespace Creakwood.Engine.Settings;

/// <summary>The "device" section of settings.json.</summary>
public sealed record DeviceSettings
{
    /// <summary>Forces the internet to read as reachable (true) or not (false); null asks the machine's network interfaces.</summary>
    public bool? InternetReachable { get; init; }
}
