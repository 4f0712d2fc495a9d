/*
 * Drives timers by hand so that time-dependent code runs synchronously on the test's thread.
 * CreateTimer records a timer with its next due time, and Advance steps Now from one due time to
 * the next, firing callbacks before it returns. The timers read the owner's Now when they are
 * armed.
 */
namespace Creakwood.Engine.Tests.Preferences;

/// <summary>A clock that moves only when the test says so; its timers fire inside <see cref="Advance"/>.</summary>
internal sealed class ManualTimeProvider : TimeProvider
{
    private readonly List<ManualTimer> _timers = new();

    public DateTimeOffset Now { get; private set; } = new(2026, 12, 22, 21, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Now;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(this, callback, state);
        timer.Change(dueTime, period);
        _timers.Add(timer);
        return timer;
    }

    public void Advance(TimeSpan by)
    {
        var end = Now + by;
        while (true)
        {
            // Searched afresh each round because a callback may add, change or dispose timers. A
            // timer due exactly at the end still fires.
            var next = _timers.Where(t => t.NextDue is { } d && d <= end).OrderBy(t => t.NextDue).FirstOrDefault();
            if (next == null) break;
            // Set before firing, so a callback sees its own due time and not the end of the jump.
            Now = next.NextDue!.Value;
            next.Fire();
        }
        Now = end;
    }

    private sealed class ManualTimer : ITimer
    {
        private readonly ManualTimeProvider _owner;
        private readonly TimerCallback _callback;
        private readonly object? _state;
        private TimeSpan _period;

        public ManualTimer(ManualTimeProvider owner, TimerCallback callback, object? state)
        {
            _owner = owner;
            _callback = callback;
            _state = state;
        }

        public DateTimeOffset? NextDue { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            _period = period;
            NextDue = dueTime == Timeout.InfiniteTimeSpan ? null : _owner.Now + dueTime;
            return true;
        }

        public void Fire()
        {
            // Moved on before the callback, so a Change or Dispose made inside it is not
            // overwritten. A zero period means one shot; repeating it would keep Advance looping
            // forever.
            NextDue = _period == Timeout.InfiniteTimeSpan || _period == TimeSpan.Zero ? null : NextDue + _period;
            _callback(_state);
        }

        public void Dispose() => NextDue = null;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
