/*
 * Turns raw pixel rows into a complete PNG held in memory. The two public methods only fix the
 * channel count and the colour type that matches it, then share one path that checks the input
 * size, fills the header, compresses the rows and writes the chunks in the order a PNG needs. No
 * state is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Creakwood.Engine.Formats;

/// <summary>Writes 8-bit RGB or RGBA pixels as a PNG image: one IHDR, one zlib-compressed IDAT, IEND.</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private const byte Truecolour = 2, TruecolourWithAlpha = 6;

    /// <param name="rgb">Rows from the top, 3 bytes a pixel.</param>
    public static byte[] EncodeRgb(ReadOnlySpan<byte> rgb, int width, int height, CompressionLevel level) =>
        Encode(rgb, width, height, 3, Truecolour, level);

    /// <param name="rgba">Rows from the top, 4 bytes a pixel.</param>
    public static byte[] EncodeRgba(ReadOnlySpan<byte> rgba, int width, int height, CompressionLevel level) =>
        Encode(rgba, width, height, 4, TruecolourWithAlpha, level);

    private static byte[] Encode(ReadOnlySpan<byte> pixels, int width, int height, int channels, byte colourType, CompressionLevel level)
    {
        int rowBytes = width * channels;
        if (pixels.Length != rowBytes * height) throw new ArgumentException($"{width}x{height} at {channels} bytes a pixel needs {rowBytes * height} bytes, not {pixels.Length}", nameof(pixels));
        // Bytes 10 to 12 stay zero: deflate compression, the standard filter set and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = 8; // bits per channel
        header[9] = colourType;

        using var compressed = new MemoryStream();
        // The inner block disposes the zlib stream before its output is read, which writes out the
        // last data and the checksum; leaveOpen keeps the memory stream usable afterwards.
        using (var zlib = new ZLibStream(compressed, level, leaveOpen: true))
        {
            for (int row = 0; row < height; row++)
            {
                // Each row carries its own filter byte, so a 2x2 RGB image compresses 2 * (1 + 6)
                // = 14 bytes, not 12.
                zlib.WriteByte(0); // filter: none
                zlib.Write(pixels.Slice(row * rowBytes, rowBytes));
            }
        }

        using var png = new MemoryStream();
        png.Write(Signature);
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", compressed.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        // The length counts the data alone, so IEND writes 0 here yet takes 12 bytes.
        BinaryPrimitives.WriteUInt32BigEndian(number, (uint)data.Length);
        output.Write(number);
        var typeAndData = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) typeAndData[i] = (byte)type[i];
        data.CopyTo(typeAndData, 4);
        output.Write(typeAndData);
        // Every chunk ends with the CRC of its type and data.
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.Compute(typeAndData));
        output.Write(number);
    }
}
