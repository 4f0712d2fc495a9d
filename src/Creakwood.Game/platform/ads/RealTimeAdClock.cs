namespace Creakwood.Game.Platform.Ads;

/// <summary>Real seconds on thread-pool timers: the clock of the networks in the running game.</summary>
public sealed class RealTimeAdClock : IAdClock
{
    private readonly HashSet<Timer> _pending = new();
    private readonly object _lock = new();

    public void Schedule(double delaySeconds, Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var due = TimeSpan.FromSeconds(Math.Max(0, delaySeconds));
        Timer? timer = null;
        timer = new Timer(_ =>
        {
            // The timer is kept reachable until it fires, then released.
            lock (_lock) _pending.Remove(timer!);
            timer!.Dispose();
            work();
        });
        lock (_lock) _pending.Add(timer);
        timer.Change(due, Timeout.InfiniteTimeSpan);
    }
}
