namespace Creakwood.Engine.Preferences;

/// <summary>
/// Reads a file that a player can edit, replace or damage (the saves, the settings) without trusting it: only an
/// ordinary file is opened (a named pipe would block the start forever), at most <see cref="MaximumBytes"/> are
/// read, a UTF-8 byte-order mark that some editors write is dropped, and the rest must be UTF-8 text.
/// </summary>
public static class PlayerFileReader
{
    /// <summary>1 MB: far above any real save or settings file, far below what would slow the start.</summary>
    public const int MaximumBytes = 1024 * 1024;

    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// The content of <paramref name="path"/>, or null when nothing is there. Throws <see cref="FormatException"/>
    /// saying why when something is there that is not a UTF-8 text file of at most 1 MB; I/O errors pass through.
    /// </summary>
    public static ReadOnlyMemory<byte>? Read(string path)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Missing) return null;
        if (kind != FileKind.Regular) throw new FormatException($"it is {FileKinds.Describe(kind)}, not a file");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MaximumBytes) throw TooLarge(stream.Length);
        var buffer = new byte[(int)stream.Length];
        int length = 0;
        while (length < buffer.Length)
        {
            int n = stream.Read(buffer, length, buffer.Length - length);
            if (n == 0) break;
            length += n;
        }
        // A file still growing while it is read is not a save anyone finished writing.
        if (length == buffer.Length && stream.ReadByte() >= 0) throw TooLarge(stream.Length);
        var content = new ReadOnlyMemory<byte>(buffer, 0, length);
        if (content.Span.StartsWith(ByteOrderMark)) content = content[ByteOrderMark.Length..];
        // The JSON readers check the text's encoding only where they look; a bad byte in a key would surface later.
        if (!System.Text.Unicode.Utf8.IsValid(content.Span)) throw new FormatException("it is not UTF-8 text");
        return content;
    }

    private static FormatException TooLarge(long bytes) =>
        new($"it is larger than the 1 MB a real file needs ({bytes} bytes)");
}
