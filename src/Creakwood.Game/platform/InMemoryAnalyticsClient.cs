namespace Creakwood.Game;

/// <summary>Keeps design events in memory: the default until the app installs its client, and the tests' double.</summary>
public sealed class InMemoryAnalyticsClient : IAnalyticsClient
{
    private readonly List<(string Name, float Value)> _events = new();

    public bool Initialized { get; private set; }

    public IReadOnlyList<(string Name, float Value)> Events => _events;

    public void Initialize() => Initialized = true;

    public void DesignEvent(string name, float value) => _events.Add((name, value));
}
