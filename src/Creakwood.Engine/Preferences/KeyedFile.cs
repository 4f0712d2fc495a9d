using System.Security.Cryptography;

namespace Creakwood.Engine.Preferences;

/// <summary>
/// A file of work kept in the data folder for a later run (a navigation bake, a meshed figure): a mark naming its
/// kind, its layout's version, the SHA-256 key of everything the work was made from, the work itself, and a closing
/// SHA-256 of all the bytes before it. A file for other inputs or of another layout is stale; one whose checksum,
/// mark or layout does not hold is damaged: either reads as nothing, so the work is done again and never trusted.
/// Files are written whole or not at all (<see cref="AtomicFile"/>).
/// </summary>
public static class KeyedFile
{
    private const int HashBytes = 32;

    /// <summary>What became of a file at a read.</summary>
    public enum Outcome { Read, Missing, Stale, Damaged }

    /// <summary>
    /// The work kept in <paramref name="path"/>, read by <paramref name="read"/> from the bytes after the key (it
    /// returns null or throws for a layout that does not hold, and must read every byte), or null with why not.
    /// </summary>
    public static T? Read<T>(string path, uint mark, int version, byte[] key, Func<BinaryReader, T?> read, out Outcome outcome) where T : class
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = Outcome.Missing;
            return null;
        }
        outcome = Outcome.Damaged;
        if (bytes.Length < 8 + HashBytes * 2) return null;
        var body = bytes.AsSpan(0, bytes.Length - HashBytes);
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(bytes.Length - HashBytes))) return null;
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes, 0, body.Length, writable: false));
            if (r.ReadUInt32() != mark) return null;
            if (r.ReadInt32() != version || !r.ReadBytes(HashBytes).AsSpan().SequenceEqual(key))
            {
                outcome = Outcome.Stale;
                return null;
            }
            var made = read(r);
            if (made == null || r.BaseStream.Position != body.Length) return null;
            outcome = Outcome.Read;
            return made;
        }
        catch (Exception e) when (e is EndOfStreamException or ArgumentException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Writes the work <paramref name="write"/> puts down to <paramref name="path"/>, whole or not at all.</summary>
    public static void Write(string path, uint mark, int version, byte[] key, Action<BinaryWriter> write)
    {
        var buffer = new MemoryStream();
        var w = new BinaryWriter(buffer);
        w.Write(mark);
        w.Write(version);
        w.Write(key);
        write(w);
        w.Flush();
        w.Write(SHA256.HashData(buffer.GetBuffer().AsSpan(0, (int)buffer.Length)));
        w.Flush();
        AtomicFile.Write(path, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
    }
}
