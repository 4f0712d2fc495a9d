namespace Creakwood.Game.Platform.Ads;

/// <summary>
/// A clock that moves only when told: <see cref="Advance"/> runs the work that has come due, in due order, on a
/// separate thread and waits for it, so callbacks still arrive off the main loop but at a known moment.
/// </summary>
public sealed class ManualAdClock : IAdClock
{
    private readonly List<(double Due, long Sequence, Action Work)> _queue = new();
    private readonly object _lock = new();
    private double _now;
    private long _sequence;

    /// <summary>The managed thread id the last batch of work ran on.</summary>
    public int LastWorkThreadId { get; private set; }

    public void Schedule(double delaySeconds, Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (_lock) _queue.Add((_now + Math.Max(0, delaySeconds), _sequence++, work));
    }

    /// <summary>
    /// Moves the clock by <paramref name="seconds"/> and runs everything due by then, including work scheduled by
    /// that work, on a background thread; returns once it has all run. An exception of the work is rethrown here.
    /// </summary>
    public void Advance(double seconds)
    {
        double target;
        lock (_lock)
        {
            target = _now + Math.Max(0, seconds);
            // Nothing due: no thread to start (most frames), only the clock to move.
            if (!AnyDue(target))
            {
                _now = target;
                return;
            }
        }
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            LastWorkThreadId = Environment.CurrentManagedThreadId;
            try
            {
                while (TakeNext(target, out var work)) work();
            }
            catch (Exception e)
            {
                failure = e;
            }
        })
        { IsBackground = true, Name = "ad network" };
        thread.Start();
        thread.Join();
        lock (_lock) _now = target;
        if (failure != null) throw new InvalidOperationException("Ad network work failed.", failure);
    }

    /// <summary>Runs the work due now (zero-delay callbacks) without moving the clock.</summary>
    public void RunDue() => Advance(0);

    private bool AnyDue(double target)
    {
        for (int i = 0; i < _queue.Count; i++)
        {
            if (_queue[i].Due <= target) return true;
        }
        return false;
    }

    private bool TakeNext(double target, out Action work)
    {
        lock (_lock)
        {
            int best = -1;
            for (int i = 0; i < _queue.Count; i++)
            {
                var e = _queue[i];
                if (e.Due > target) continue;
                if (best < 0 || e.Due < _queue[best].Due || (e.Due == _queue[best].Due && e.Sequence < _queue[best].Sequence)) best = i;
            }
            if (best < 0)
            {
                work = null!;
                return false;
            }
            var entry = _queue[best];
            _queue.RemoveAt(best);
            // Work scheduled by this work counts its delay from the moment it was due.
            if (entry.Due > _now) _now = entry.Due;
            work = entry.Work;
            return true;
        }
    }
}
