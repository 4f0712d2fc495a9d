using Creakwood.Engine.Diagnostics;

namespace Creakwood.Engine.Preferences;

/// <summary>
/// The preferences of an installation, kept in <c>prefs.json</c> in the data folder. Reads and writes touch memory
/// only; a background timer writes changes out at most every <see cref="DefaultFlushInterval"/>, and
/// <see cref="Flush"/> / <see cref="Dispose"/> write them at once (on quit). Every write is atomic.
/// </summary>
/// <remarks>
/// A file that cannot be read or parsed is renamed to <c>prefs.json.corrupt-TIMESTAMP</c>, one warning is logged and
/// the store starts empty. If even the rename fails the store does not save at all this run, so that the damaged
/// file is never overwritten. Get and set may be called from any thread; the game calls them from the main loop.
/// </remarks>
public sealed class FilePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FileName = "prefs.json";

    public static readonly TimeSpan DefaultFlushInterval = TimeSpan.FromSeconds(2);

    private readonly PreferenceTable _table = new();
    private readonly object _tableGate = new();
    private readonly object _writeGate = new();
    private readonly List<KeyValuePair<string, PreferenceValue>> _snapshot = new();
    private readonly DebugLog _log;
    private readonly TimeProvider _time;
    private readonly ITimer? _timer;
    private long _version;
    private long _savedVersion;
    private bool _writeFailureReported;
    private bool _disposed;

    /// <summary>Opens (or creates on the first write) the store at <paramref name="path"/>.</summary>
    /// <param name="flushInterval">How often changes go to disk in the background; <see cref="Timeout.InfiniteTimeSpan"/> turns the timer off.</param>
    /// <param name="time">The clock of the timer and of the damaged-file timestamp (tests drive a manual one).</param>
    public FilePreferenceStore(string path, DebugLog log, TimeSpan? flushInterval = null, TimeProvider? time = null)
    {
        FilePath = Path.GetFullPath(path);
        _log = log;
        _time = time ?? TimeProvider.System;
        IsPersistent = Load();
        var interval = flushInterval ?? DefaultFlushInterval;
        if (IsPersistent && interval != Timeout.InfiniteTimeSpan) _timer = _time.CreateTimer(OnTimer, null, interval, interval);
    }

    /// <summary>The store of the data folder <paramref name="dataDirectory"/>.</summary>
    public static FilePreferenceStore OpenIn(string dataDirectory, DebugLog log) => new(Path.Combine(dataDirectory, FileName), log);

    public string FilePath { get; }

    /// <summary>False when a damaged file could not be moved aside: changes then stay in memory.</summary>
    public bool IsPersistent { get; }

    /// <summary>True while changes wait to be written.</summary>
    public bool HasUnsavedChanges => Interlocked.Read(ref _version) != Interlocked.Read(ref _savedVersion);

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_tableGate) return _table.GetInt(key, defaultValue);
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_tableGate) return _table.GetFloat(key, defaultValue);
    }

    public bool HasKey(string key)
    {
        lock (_tableGate) return _table.HasKey(key);
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.FromInt(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.FromFloat(value));

    private void Set(string key, PreferenceValue value)
    {
        lock (_tableGate)
        {
            if (_table.Set(key, value)) _version++;
        }
    }

    /// <summary>Writes pending changes now. A failure is logged as a warning (once until a write succeeds again) and retried later.</summary>
    public void Flush()
    {
        if (!IsPersistent) return;
        lock (_writeGate)
        {
            long version;
            lock (_tableGate)
            {
                version = _version;
                if (version == _savedVersion) return;
                _table.CopyTo(_snapshot);
            }
            try
            {
                AtomicFile.Write(FilePath, PreferenceFile.Serialize(_snapshot));
                Interlocked.Exchange(ref _savedVersion, version);
                _writeFailureReported = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!_writeFailureReported) _log.Warning(WriteFailure(e));
                _writeFailureReported = true;
            }
        }
    }

    private string WriteFailure(Exception e)
    {
        var kind = FileKinds.Of(FilePath);
        return kind is FileKind.Directory or FileKind.Special
            ? $"Preferences: could not save '{FilePath}': it is {FileKinds.Describe(kind)}, so progress is not being kept until it is moved away."
            : $"Preferences: could not save '{FilePath}' ({e.Message}); will try again.";
    }

    /// <summary>Stops the background timer and writes what is pending.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _timer?.Dispose();
        Flush();
    }

    private void OnTimer(object? state) => Flush();

    private bool Load()
    {
        AtomicFile.DeleteLeftovers(FilePath);
        string reason;
        try
        {
            var content = PlayerFileReader.Read(FilePath);
            if (content is ReadOnlyMemory<byte> bytes) PreferenceFile.Parse(bytes, _table);
            return true;
        }
        catch (FormatException e)
        {
            reason = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
        }
        // Whatever was read before the fault is dropped: the game starts from an empty store, as on a first run.
        _table.Clear();
        return RecoverFromDamage(reason);
    }

    private bool RecoverFromDamage(string reason)
    {
        try
        {
            var aside = DamagedFile.MoveAside(FilePath, _time.GetUtcNow());
            _log.Warning($"Preferences: '{FilePath}' could not be read ({reason}); it was kept as '{aside}' and the game starts with empty preferences.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Preferences: '{FilePath}' could not be read ({reason}) nor moved aside ({e.Message}); the game starts with empty preferences and progress is not being kept this run, so the file stays as it is.");
            return false;
        }
    }
}
