using System.Buffers;
using System.Text.Json;
using System.Threading.Channels;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Preferences;

namespace Creakwood.Game;

/// <summary>
/// The desktop's analytics: design events appended, one JSON object a line (time, name, value), to
/// <c>analytics/events.jsonl</c> in the data folder. Writing happens on a background thread; a failure to write never
/// reaches the game: it is logged once as a warning and the events of that batch are lost.
/// </summary>
/// <remarks>Events sent before <see cref="Initialize"/> are dropped, as by a client that is not running. Dispose on quit
/// to write what is still queued.</remarks>
public sealed class DesktopAnalyticsClient : IAnalyticsClient, IDisposable
{
    public const string FolderName = "analytics";
    public const string FileName = "events.jsonl";

    private readonly Channel<(DateTimeOffset Time, string Name, float Value)> _queue =
        Channel.CreateUnbounded<(DateTimeOffset, string, float)>(new UnboundedChannelOptions { SingleReader = true });
    private readonly DebugLog _log;
    private readonly TimeProvider _time;
    private Task? _writer;
    private int _failureLogged;

    public DesktopAnalyticsClient(string dataDirectory, DebugLog log, TimeProvider? time = null)
    {
        FilePath = Path.GetFullPath(Path.Combine(dataDirectory, FolderName, FileName));
        _log = log;
        _time = time ?? TimeProvider.System;
    }

    public string FilePath { get; }

    public void Initialize() => _writer ??= Task.Run(WriteLoopAsync);

    public void DesignEvent(string name, float value)
    {
        if (_writer == null) return;
        _queue.Writer.TryWrite((_time.GetUtcNow(), name, value));
    }

    /// <summary>Stops taking events and waits (a few seconds at most) until the queued ones are written.</summary>
    public void Dispose()
    {
        _queue.Writer.TryComplete();
        _writer?.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task WriteLoopAsync()
    {
        var buffer = new ArrayBufferWriter<byte>();
        var reader = _queue.Reader;
        while (await reader.WaitToReadAsync().ConfigureAwait(false))
        {
            buffer.ResetWrittenCount();
            using (var json = new Utf8JsonWriter(buffer))
            {
                while (reader.TryRead(out var e))
                {
                    json.WriteStartObject();
                    json.WriteString("time", e.Time);
                    json.WriteString("name", e.Name);
                    json.WriteNumber("value", e.Value);
                    json.WriteEndObject();
                    json.Flush();
                    buffer.Write("\n"u8);
                    json.Reset();
                }
            }
            Append(buffer.WrittenSpan);
        }
    }

    /// <summary>
    /// A link would send the events out of the data folder, and a named pipe would block the writer for good; the
    /// file must be a plain one (or not there yet) in a plain folder.
    /// </summary>
    private void RefuseAnythingButAPlainFile(string folder)
    {
        var kind = FileKinds.Of(FilePath);
        if (FileKinds.IsLink(folder) || FileKinds.IsLink(FilePath) || kind is not (FileKind.Missing or FileKind.Regular))
        {
            throw new IOException(FileKinds.IsLink(folder) || FileKinds.IsLink(FilePath)
                ? "it is a link, and events are written only inside the data folder"
                : $"it is {FileKinds.Describe(kind)}, not a file");
        }
    }

    private void Append(ReadOnlySpan<byte> lines)
    {
        try
        {
            var folder = Path.GetDirectoryName(FilePath)!;
            Directory.CreateDirectory(folder);
            RefuseAnythingButAPlainFile(folder);
            using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            file.Write(lines);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref _failureLogged, 1) == 0)
                _log.Warning($"Analytics: cannot write {FilePath} ({e.Message}); design events are not kept.");
        }
    }
}
