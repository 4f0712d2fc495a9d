namespace Creakwood.Game;

/// <summary>Where design events go: a name and a value (the game always sends a whole count).</summary>
public interface IAnalyticsClient
{
    void Initialize();

    void DesignEvent(string name, float value);
}
