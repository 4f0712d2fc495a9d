namespace Creakwood.Game;

/// <summary>
/// An event wired in the scene: listeners are attached once and raising it calls them in the order attached.
/// </summary>
/// <remarks>
/// The ad relays raise their events on the ad networks' threads, so attaching and raising may happen on different
/// threads: a raise calls the listeners attached when it began.
/// </remarks>
public sealed class SceneEvent
{
    private Action[] _listeners = [];
    private readonly object _lock = new();

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        lock (_lock) _listeners = [.. _listeners, listener];
    }

    public void RemoveAllListeners()
    {
        lock (_lock) _listeners = [];
    }

    public void Invoke()
    {
        var listeners = Volatile.Read(ref _listeners);
        for (int i = 0; i < listeners.Length; i++) listeners[i]();
    }
}
