using System.Globalization;
using Creakwood.Engine.Diagnostics;
using Creakwood.Game;

namespace Creakwood.App.Platform;

/// <summary>
/// The desktop analytics client: design events are appended to <c>analytics.log</c> in the data folder, one
/// tab-separated line each (UTC time, event name, value). A failing write is reported once and the event dropped,
/// as an analytics client's failures are not the game's concern.
/// </summary>
internal sealed class AnalyticsEventLog : IAnalyticsClient
{
    public const string FileName = "analytics.log";

    private readonly string _path;
    private readonly DebugLog _log;
    private bool _failureReported;

    public AnalyticsEventLog(string dataDirectory, DebugLog log)
    {
        _path = Path.Combine(dataDirectory, FileName);
        _log = log;
    }

    public void Initialize() => Append("session", "start", null);

    public void DesignEvent(string name, float value) => Append("event", name, value);

    private void Append(string kind, string name, float? value)
    {
        var time = DateTimeOffset.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
        var line = value is float v
            ? $"{time}\t{kind}\t{name}\t{v.ToString(CultureInfo.InvariantCulture)}\n"
            : $"{time}\t{kind}\t{name}\n";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            File.AppendAllText(_path, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failureReported) _log.Warning($"Analytics: could not append to '{_path}' ({e.Message}); events are dropped.");
            _failureReported = true;
        }
    }
}
