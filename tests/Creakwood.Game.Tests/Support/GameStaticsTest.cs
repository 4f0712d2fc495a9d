namespace Creakwood.Game.Tests.Support;

/// <summary>
/// Base of tests that touch the game's statics: each test starts as a fresh process would, with every static at its
/// start value and a fresh in-memory analytics client and device (preferences belong to each test's runtime).
/// Put <c>[Collection("GameStatics")]</c> on the derived class too.
/// </summary>
[Collection("GameStatics")]
public abstract class GameStaticsTest
{
    protected GameStaticsTest()
    {
        GameStatics.ResetAll();
        Analytics = new InMemoryAnalyticsClient();
        Device = new FixedDevice();
        GamePlatform.Install(Analytics, Device);
    }

    protected InMemoryAnalyticsClient Analytics { get; }

    protected FixedDevice Device { get; }

    /// <summary>The design events sent so far, as (name, value).</summary>
    protected IReadOnlyList<(string Name, float Value)> SentEvents => Analytics.Events;
}
