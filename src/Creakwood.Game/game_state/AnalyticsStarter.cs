namespace Creakwood.Game;

/// <summary>Starts the analytics client when its scene starts.</summary>
public class AnalyticsStarter : Behaviour
{
    protected override void Start() => GamePlatform.Analytics.Initialize();
}
