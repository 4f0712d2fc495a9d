using System.Collections.Concurrent;

namespace Creakwood.Engine.Threading;

/// <summary>
/// Hands work from any thread to the main loop: <see cref="Post"/> is thread-safe; the runtime drains the queue once
/// per frame, early in the frame, on the main thread. Actions posted while draining run in the next frame.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action action) => _queue.Enqueue(action ?? throw new ArgumentNullException(nameof(action)));

    public int Count => _queue.Count;

    internal void Drain(Action<Action> run)
    {
        int n = _queue.Count;
        for (int i = 0; i < n && _queue.TryDequeue(out var a); i++) run(a);
    }
}
