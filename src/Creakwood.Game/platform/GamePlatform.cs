using Creakwood.Engine.Preferences;

namespace Creakwood.Game;

/// <summary>
/// The one place the game reaches the outside: the preferences store, the analytics client and the device. The app
/// installs the desktop ones; until then (and after a statics reset) in-memory doubles stand in, so none is ever null.
/// </summary>
public static class GamePlatform
{
    private static IPreferenceStore? _preferences;
    private static IAnalyticsClient? _analytics;
    private static IDevice? _device;

    public static IPreferenceStore Preferences => _preferences ??= new InMemoryPreferenceStore();

    public static IAnalyticsClient Analytics => _analytics ??= new InMemoryAnalyticsClient();

    public static IDevice Device => _device ??= new FixedDevice();

    public static void Install(IPreferenceStore preferences, IAnalyticsClient analytics, IDevice device)
    {
        _preferences = preferences;
        _analytics = analytics;
        _device = device;
    }
}
