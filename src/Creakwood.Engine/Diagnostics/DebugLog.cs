namespace Creakwood.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The engine's debug log: plain, warning and error lines, kept for tests and echoed to a sink.</summary>
public sealed class DebugLog
{
    private readonly List<LogEntry> _entries = new();
    private readonly object _lock = new();

    /// <summary>Where lines go besides the kept list (the app writes them to the console).</summary>
    public Action<LogEntry>? Sink { get; set; }

    /// <summary>Lines beyond this are dropped from the kept list (not from the sink).</summary>
    public int Capacity { get; set; } = 10_000;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Adds a line another log kept (work done before this log's owner existed).</summary>
    public void Write(LogEntry entry) => Write(entry.Level, entry.Message);

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_lock) return _entries.ToArray(); }
    }

    public bool Contains(string message, LogLevel? level = null)
    {
        lock (_lock) return _entries.Exists(e => e.Message == message && (level == null || e.Level == level));
    }

    public int Count(string message)
    {
        lock (_lock) return _entries.Count(e => e.Message == message);
    }

    public void Clear()
    {
        lock (_lock) _entries.Clear();
    }

    private void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        lock (_lock)
        {
            if (_entries.Count < Capacity) _entries.Add(entry);
        }
        Sink?.Invoke(entry);
    }
}
