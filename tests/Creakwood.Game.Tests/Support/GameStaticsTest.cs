using Creakwood.Engine.Preferences;

namespace Creakwood.Game.Tests.Support;

/// <summary>
/// Base of tests that touch the game's statics: each test starts as a fresh process would, with every static at its
/// start value and fresh in-memory preferences, analytics and device. Put <c>[Collection("GameStatics")]</c> on the
/// derived class too.
/// </summary>
[Collection("GameStatics")]
public abstract class GameStaticsTest
{
    protected GameStaticsTest()
    {
        GameStatics.ResetAll();
        Prefs = new InMemoryPreferenceStore();
        Analytics = new InMemoryAnalyticsClient();
        Device = new FixedDevice();
        GamePlatform.Install(Prefs, Analytics, Device);
    }

    protected InMemoryPreferenceStore Prefs { get; }

    protected InMemoryAnalyticsClient Analytics { get; }

    protected FixedDevice Device { get; }

    /// <summary>The design events sent so far, as (name, value).</summary>
    protected IReadOnlyList<(string Name, float Value)> SentEvents => Analytics.Events;
}
