using System.Collections;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Timing;

/// <summary>
/// Delayed calls by operation name and timed routines, both on scaled time, run once per frame after the frame
/// updates. An entry dies when its behaviour is destroyed (which includes its scene being unloaded); nothing else
/// withdraws it, also not disabling the behaviour or deactivating its object.
/// </summary>
public sealed class Scheduler
{
    private struct DelayedCall
    {
        public Behaviour Owner;
        public Action<object> Operation;
        public double Due;
        public long Sequence;
    }

    private readonly GameTime _time;
    private readonly List<DelayedCall> _calls = new();
    private readonly List<DelayedCall> _dueNow = new();
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _routinesNow = new();
    private long _sequence;

    internal Scheduler(GameTime time) => _time = time;

    public int PendingCallCount => _calls.Count;

    public int RoutineCount => _routines.Count;

    /// <summary>Schedules <paramref name="owner"/>'s operation named <paramref name="operation"/>.</summary>
    public void Invoke(Behaviour owner, string operation, float delaySeconds)
    {
        var op = OperationTable.Resolve(owner.GetType(), operation);
        _calls.Add(new DelayedCall { Owner = owner, Operation = op, Due = _time.TimeAsDouble + Math.Max(0f, delaySeconds), Sequence = _sequence++ });
    }

    /// <summary>Starts a routine; it runs to its first wait at once, as a routine started from a hook does.</summary>
    public Routine StartRoutine(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (r.Step(_time)) _routines.Add(r);
        return r;
    }

    /// <summary>True when <paramref name="owner"/> has a pending delayed call of <paramref name="operation"/>.</summary>
    public bool IsInvoking(Behaviour owner, string operation)
    {
        var op = OperationTable.Resolve(owner.GetType(), operation);
        foreach (var c in _calls)
        {
            if (c.Owner == owner && c.Operation == op) return true;
        }
        return false;
    }

    internal void RunDue(EngineRuntime runtime)
    {
        // Calls due this frame run in due-time order, ties in the order they were made; calls made while running
        // wait for the next frame even if their delay is zero.
        _dueNow.Clear();
        for (int i = _calls.Count - 1; i >= 0; i--)
        {
            var c = _calls[i];
            if (c.Owner.IsDestroyed) { _calls.RemoveAt(i); continue; }
            if (c.Due <= _time.TimeAsDouble)
            {
                _dueNow.Add(c);
                _calls.RemoveAt(i);
            }
        }
        if (_dueNow.Count > 1) _dueNow.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        for (int i = 0; i < _dueNow.Count; i++)
        {
            var c = _dueNow[i];
            if (c.Owner.IsDestroyed) continue;
            runtime.Guard(c.Owner, c.Operation);
        }
        _dueNow.Clear();

        _routinesNow.Clear();
        _routinesNow.AddRange(_routines);
        for (int i = 0; i < _routinesNow.Count; i++)
        {
            var r = _routinesNow[i];
            if (r.Owner.IsDestroyed || r.IsFinished) continue;
            if (!r.IsDue(_time)) continue;
            bool alive;
            try
            {
                alive = r.Step(_time);
            }
            catch (Exception e) when (!runtime.RethrowBehaviourExceptions)
            {
                runtime.Log.Error($"Routine of {r.Owner.GetType().Name} failed: {e}");
                alive = false;
            }
            if (!alive) r.MarkFinished();
        }
        _routines.RemoveAll(static r => r.IsFinished || r.Owner.IsDestroyed);
        _routinesNow.Clear();
    }

    internal void Clear()
    {
        _calls.Clear();
        _routines.Clear();
    }
}
