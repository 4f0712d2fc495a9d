/*
 * Checks the icon files byte by byte with readers written out here, so the encoder is not judged
 * by its own output. ReadPng is the common base: it decodes a PNG and asserts its structure on the
 * way. The two container tests first call IconFiles.WriteAll to fill the temporary folder, then
 * walk the .ico or .icns, cut out each embedded picture and pass it to ReadPng.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Creakwood.App.Packaging;
using Creakwood.Content.Branding;
using Creakwood.Engine.Formats;

namespace Creakwood.App.Tests.Packaging;

public sealed class IconFilesTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("creakwood-icons-");

    public void Dispose() => _dir.Delete(recursive: true);

    /// <summary>Reads a PNG as a picture viewer would: every chunk's CRC checked, the rows inflated and unfiltered.</summary>
    private static (int Width, int Height, byte[] Rgba) ReadPng(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        // Reading starts at 8, just past the signature.
        int width = 0, height = 0, at = 8;
        using var idat = new MemoryStream();
        string type;
        do
        {
            // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte CRC, 12 bytes more
            // than its body. IHDR at 8 with a 13-byte body therefore puts the next chunk at 33.
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at));
            type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var body = png.AsSpan(at + 8, length);
            // The CRC covers type and body but not the length field, hence the start at at + 4 and
            // the 4 extra bytes.
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)), Crc32.Compute(png.AsSpan(at + 4, length + 4)));
            if (type == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(body);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
                // Bit depth 8 and colour type 6, RGBA, are what the 4 bytes per pixel below rely
                // on.
                Assert.Equal(8, body[8]);
                Assert.Equal(6, body[9]);
            }
            // Image data may be split over several IDAT chunks that form one zlib stream, so the
            // bodies are joined before inflating.
            if (type == "IDAT") idat.Write(body);
            at += 12 + length;
        }
        while (type != "IEND");
        Assert.Equal(png.Length, at);
        using var rows = new MemoryStream();
        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        idat.Position = 0;
        using (var zlib = new ZLibStream(idat, CompressionMode.Decompress)) zlib.CopyTo(rows);
        var raw = rows.ToArray();
        // Each row carries one filter byte before its pixels: 24 by 24 gives 24 * (1 + 96) = 2328
        // bytes.
        Assert.Equal(height * (1 + width * 4), raw.Length);
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // Only filter type 0 is accepted, which is why the row can be copied without undoing a
            // filter.
            Assert.Equal(0, raw[y * (1 + width * 4)]);
            Array.Copy(raw, y * (1 + width * 4) + 1, rgba, y * width * 4, width * 4);
        }
        return (width, height, rgba);
    }

    [Fact]
    public void A_png_reads_back_as_the_very_pixels_it_was_given()
    {
        var pixels = GameIcon.Paint(24);
        var (width, height, read) = ReadPng(PngEncoder.EncodeRgba(pixels, 24, 24, CompressionLevel.SmallestSize));
        Assert.Equal((24, 24), (width, height));
        Assert.Equal(pixels, read);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(256)]
    public void The_icon_is_a_picture_on_a_tile_with_rounded_see_through_corners(int size)
    {
        var pixels = GameIcon.Paint(size);
        // Pixels are four bytes each, row by row from the top left, with alpha last.
        byte Alpha(int x, int y) => pixels[(y * size + x) * 4 + 3];
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(size - 1, size - 1));
        Assert.Equal(255, Alpha(size / 2, size / 2));
        // Only fully opaque pixels count, so half-transparent ones at the rounded edge cannot
        // raise the number of colours.
        var colours = Enumerable.Range(0, size * size).Where(i => pixels[i * 4 + 3] == 255)
            .Select(i => (pixels[i * 4], pixels[i * 4 + 1], pixels[i * 4 + 2])).Distinct().Count();
        Assert.True(colours > 3, $"the {size}-pixel icon has only {colours} colours");
    }

    [Fact]
    public void The_windows_icon_lists_each_size_and_points_at_its_picture()
    {
        IconFiles.WriteAll(_dir.FullName);
        var ico = File.ReadAllBytes(Path.Combine(_dir.FullName, IconFiles.IcoName));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        Assert.Equal(IconFiles.IcoSizes.Length, count);
        // The first picture must follow the 6-byte header and the 16-byte entries directly, at 54
        // for three entries. From there end moves picture by picture, so gaps, overlaps and
        // trailing bytes all fail.
        int end = 6 + 16 * count;
        for (int i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // The width is a single byte, which cannot hold 256; the format writes 0 for it.
            int size = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(IconFiles.IcoSizes[i], size);
            int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            int offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal(end, offset);
            var (width, height, _) = ReadPng(ico[offset..(offset + length)]);
            Assert.Equal((size, size), (width, height));
            end = offset + length;
        }
        Assert.Equal(ico.Length, end);
    }

    [Fact]
    public void The_mac_icon_holds_each_size_under_its_type_and_the_lengths_add_up()
    {
        IconFiles.WriteAll(_dir.FullName);
        var icns = File.ReadAllBytes(Path.Combine(_dir.FullName, IconFiles.IcnsName));
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        int at = 8;
        foreach (var (type, size) in IconFiles.IcnsEntries)
        {
            Assert.Equal(type, System.Text.Encoding.ASCII.GetString(icns, at, 4));
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(at + 4));
            // An entry's length includes its own 8-byte header, so the picture runs from at + 8 to
            // at + length, and adding length lands on the next entry.
            var (width, height, _) = ReadPng(icns[(at + 8)..(at + length)]);
            Assert.Equal((size, size), (width, height));
            at += length;
        }
        Assert.Equal(icns.Length, at);
        var (pngWidth, _, _) = ReadPng(File.ReadAllBytes(Path.Combine(_dir.FullName, IconFiles.PngName)));
        Assert.Equal(256, pngWidth);
    }
}
