namespace Creakwood.Game;

/// <summary>
/// Where the game reaches the outside beyond its runtime: the analytics client and the device. (Preferences are the
/// runtime's store, <c>Runtime.Preferences</c>.) The app installs the desktop ones; until then, and after a statics
/// reset, in-memory doubles stand in, so neither is ever null.
/// </summary>
public static class GamePlatform
{
    private static IAnalyticsClient? _analytics;
    private static IDevice? _device;

    public static IAnalyticsClient Analytics => _analytics ??= new InMemoryAnalyticsClient();

    public static IDevice Device => _device ??= new FixedDevice();

    public static void Install(IAnalyticsClient analytics, IDevice device)
    {
        _analytics = analytics;
        _device = device;
    }
}
