using Creakwood.Engine.Diagnostics;

namespace Creakwood.App.Crash;

/// <summary>The last lines of a run's debug log, every level, kept for a crash report; safe to add to from any thread.</summary>
internal sealed class RecentLog
{
    private readonly Queue<string> _lines = new();
    private readonly int _capacity;
    private readonly object _lock = new();

    public RecentLog(int capacity) => _capacity = capacity;

    /// <summary>Takes in what <paramref name="log"/> holds so far, then every line it writes from now on.</summary>
    public void Follow(DebugLog log)
    {
        foreach (var entry in log.Entries) Add(entry);
        var echo = log.Sink;
        log.Sink = entry =>
        {
            Add(entry);
            echo?.Invoke(entry);
        };
    }

    public void Add(LogEntry entry)
    {
        var line = $"{entry.Level.ToString().ToLowerInvariant()}: {entry.Message}";
        lock (_lock)
        {
            if (_lines.Count == _capacity) _lines.Dequeue();
            _lines.Enqueue(line);
        }
    }

    public IReadOnlyList<string> Lines
    {
        get { lock (_lock) return _lines.ToArray(); }
    }
}
