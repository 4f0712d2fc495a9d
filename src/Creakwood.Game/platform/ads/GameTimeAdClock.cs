using System.Collections.Concurrent;
using Creakwood.Engine.Core;

namespace Creakwood.Game.Platform.Ads;

/// <summary>
/// Seconds of the runtime's unscaled time, for runs without a window: a headless game races ahead of the wall clock,
/// so ad latencies must pass in its own time or no ad would ever be ready when the game asks. Due work still runs on
/// a thread of the networks (one, in order), as a real ad client's callbacks do, but the frame that made it due waits
/// for it: what it hands to the main loop lands in that frame on every machine, so a seeded run repeats.
/// </summary>
public sealed class GameTimeAdClock : IAdClock, IDisposable
{
    private readonly List<(double Due, long Sequence, Action Work)> _queue = new();
    private readonly object _lock = new();
    private readonly BlockingCollection<Action> _worker = new();
    private readonly SemaphoreSlim _batchDone = new(0);
    private readonly Action _signalBatchDone;
    private readonly Thread _thread;
    private double _now;
    private long _sequence;

    public GameTimeAdClock(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _signalBatchDone = () => _batchDone.Release();
        runtime.FrameStarting += r => Advance(r.Time.UnscaledTime);
        _thread = new Thread(Work) { IsBackground = true, Name = "ad network" };
        _thread.Start();
    }

    public void Schedule(double delaySeconds, Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (_lock) _queue.Add((_now + Math.Max(0, delaySeconds), _sequence++, work));
    }

    private void Advance(double now)
    {
        List<(double Due, long Sequence, Action Work)>? due = null;
        lock (_lock)
        {
            _now = now;
            for (int i = _queue.Count - 1; i >= 0; i--)
            {
                if (_queue[i].Due > now) continue;
                (due ??= new()).Add(_queue[i]);
                _queue.RemoveAt(i);
            }
        }
        if (due == null || _worker.IsAddingCompleted) return;
        due.Sort((a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        foreach (var d in due) _worker.Add(d.Work);
        _worker.Add(_signalBatchDone);
        _batchDone.Wait();
    }

    private void Work()
    {
        foreach (var work in _worker.GetConsumingEnumerable()) work();
    }

    public void Dispose() => _worker.CompleteAdding();
}
