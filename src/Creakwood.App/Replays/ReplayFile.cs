using System.IO.Compression;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Creakwood.Engine.Formats;
using Creakwood.Engine.Input;

namespace Creakwood.App.Replays;

/// <summary>
/// The replay file: a plain line naming it ("CREAKWOOD REPLAY 1"), then gzip of the header (JSON), every frame (an
/// <see cref="InputFrame"/> holding only what changed, and the player's position) and an end holding the number of
/// frames and the CRC-32 of all that came before it. A file cut short or altered fails the end's check and is refused.
/// </summary>
internal static class ReplayFile
{
    private const int Format = 1;

    private static readonly byte[] Magic = Encoding.ASCII.GetBytes($"CREAKWOOD REPLAY {Format}\n");

    private const byte FrameMark = 1, EndMark = 0;

    /// <summary>More frames than any run holds (a week at 60 frames a second): a count past it is damage.</summary>
    private const int MostFrames = 7 * 24 * 60 * 60 * 60;

    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>Writes a recording frame by frame; <see cref="Dispose"/> writes the end. Safe to finish from another thread.</summary>
    internal sealed class Writer : IDisposable
    {
        private readonly FileStream _file;
        private readonly GZipStream _zip;
        private readonly MemoryStream _frame = new();
        private readonly BinaryWriter _frameWriter;
        private readonly object _lock = new();
        private InputFrame _previous = InputFrame.None;
        private uint _crc = Crc32.Start;
        private int _frames;
        private bool _finished;

        public Writer(string path, ReplayHeader header)
        {
            _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            _file.Write(Magic);
            _zip = new GZipStream(_file, CompressionLevel.Optimal);
            _frameWriter = new BinaryWriter(_frame, Encoding.UTF8, leaveOpen: true);
            _frameWriter.Write(JsonSerializer.Serialize(header, Json));
            Emit();
        }

        public int Frames => _frames;

        public void Add(ReplayFrame frame)
        {
            lock (_lock)
            {
                if (_finished) return;
                _frameWriter.Write(FrameMark);
                frame.Input.Write(_frameWriter, _previous);
                _frameWriter.Write(frame.Player.HasValue);
                if (frame.Player is Vector3 p)
                {
                    _frameWriter.Write(p.X);
                    _frameWriter.Write(p.Y);
                    _frameWriter.Write(p.Z);
                }
                _previous = frame.Input;
                _frames++;
                Emit();
            }
        }

        private void Emit()
        {
            _frameWriter.Flush();
            var bytes = _frame.GetBuffer().AsSpan(0, (int)_frame.Length);
            _crc = Crc32.Append(_crc, bytes);
            _zip.Write(bytes);
            _frame.SetLength(0);
        }

        public void Dispose()
        {
            lock (_lock)
            {
                if (_finished) return;
                _finished = true;
                _frameWriter.Write(EndMark);
                _frameWriter.Write(_frames);
                _frameWriter.Write(Crc32.Finish(_crc));
                _frameWriter.Flush();
                _zip.Write(_frame.GetBuffer().AsSpan(0, (int)_frame.Length));
                _zip.Dispose();
                _file.Dispose();
                _frameWriter.Dispose();
            }
        }
    }

    /// <summary>A whole recording read back.</summary>
    internal sealed record Recording(ReplayHeader Header, IReadOnlyList<ReplayFrame> Frames);

    /// <summary>Reads and checks a whole replay file.</summary>
    /// <exception cref="InvalidDataException">It is not a replay file, or it is damaged; the message says which in a few words.</exception>
    public static Recording Read(string path)
    {
        using var file = File.OpenRead(path);
        var magic = new byte[Magic.Length];
        if (file.ReadAtLeast(magic, magic.Length, throwOnEndOfStream: false) != magic.Length || !magic.AsSpan().SequenceEqual(Magic))
        {
            throw new InvalidDataException("it is not a replay file of this game");
        }
        using var content = new MemoryStream();
        try
        {
            using var zip = new GZipStream(file, CompressionMode.Decompress);
            zip.CopyTo(content);
        }
        catch (InvalidDataException)
        {
            throw new InvalidDataException("it is damaged (its compressed data does not read)");
        }
        try
        {
            return Parse(content.GetBuffer().AsSpan(0, (int)content.Length).ToArray());
        }
        catch (Exception e) when (e is EndOfStreamException or JsonException or ArgumentException or FormatException or OverflowException)
        {
            throw new InvalidDataException("it is damaged (cut short or altered)");
        }
        catch (InvalidDataException e) when (!e.Message.StartsWith("it is", StringComparison.Ordinal))
        {
            throw new InvalidDataException($"it is damaged ({e.Message})");
        }
    }

    private static Recording Parse(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
        var header = JsonSerializer.Deserialize<ReplayHeader>(reader.ReadString(), Json) ?? throw new JsonException("no header");
        var frames = new List<ReplayFrame>();
        var previous = InputFrame.None;
        while (true)
        {
            byte mark = reader.ReadByte();
            if (mark == EndMark) break;
            if (mark != FrameMark || frames.Count >= MostFrames) throw new InvalidDataException("it is damaged (a frame is not where one should be)");
            var input = InputFrame.Read(reader, previous);
            Vector3? player = reader.ReadBoolean() ? new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()) : null;
            frames.Add(new ReplayFrame(input, player));
            previous = input;
        }
        int end = (int)reader.BaseStream.Position - 1;
        int count = reader.ReadInt32();
        uint crc = reader.ReadUInt32();
        if (count != frames.Count || crc != Crc32.Compute(bytes.AsSpan(0, end)) || reader.BaseStream.Position != bytes.Length)
        {
            throw new InvalidDataException("it is damaged (its check does not match)");
        }
        return new Recording(header, frames);
    }
}
