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
#pragma warning disable RS0030 // on quit, after the last frame: the queued events are written before the process ends
        _writer?.Wait(TimeSpan.FromSeconds(5));
#pragma warning restore RS0030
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
    /// Appends whole lines only. The file is opened without following a link (a link would send the events out of the
    /// data folder) and must be an ordinary file (a named pipe would block the writer for good). A line left torn by an
    /// earlier write that failed half way (a full disk, a killed run) is cut off first, so no event is glued to it, and a
    /// write that fails half way is cut back at once.
    /// </summary>
    private void Append(ReadOnlySpan<byte> lines)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using var file = NoFollowFile.OpenForWriting(FilePath, FileAccess.ReadWrite);
            long end = WholeLinesEnd(file);
            if (end < file.Length) file.SetLength(end);
            file.Position = end;
            try
            {
                file.Write(lines);
            }
            catch
            {
                file.SetLength(end);
                throw;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref _failureLogged, 1) == 0)
                _log.Warning($"Analytics: cannot write {FilePath} ({e.Message}); design events are not kept.");
        }
    }

    /// <summary>Where the file's last whole line ends: its length when it ends in a newline, else just after the last one.</summary>
    private static long WholeLinesEnd(FileStream file)
    {
        long length = file.Length;
        var chunk = new byte[4096];
        for (long end = length; end > 0;)
        {
            int size = (int)Math.Min(chunk.Length, end);
            file.Position = end - size;
            file.ReadExactly(chunk, 0, size);
            int newline = Array.LastIndexOf(chunk, (byte)'\n', size - 1);
            if (newline >= 0) return end - size + newline + 1;
            end -= size;
        }
        return 0;
    }
}
