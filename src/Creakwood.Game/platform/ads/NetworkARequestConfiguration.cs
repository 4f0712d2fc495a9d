namespace Creakwood.Game.Platform.Ads;

/// <summary>Network A's child-directed treatment of a configuration: unspecified, or a yes or no.</summary>
public enum NetworkAChildDirectedTreatment
{
    Unspecified = -1,
    False = 0,
    True = 1,
}

/// <summary>Settings applied to every request network A makes: child-directed treatment and test devices.</summary>
public sealed record NetworkARequestConfiguration(NetworkAChildDirectedTreatment ChildDirectedTreatment, IReadOnlyList<string> TestDeviceIds);
