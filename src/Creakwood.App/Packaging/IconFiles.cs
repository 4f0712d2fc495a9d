using System.Buffers.Binary;
using System.IO.Compression;
using Creakwood.Content.Branding;
using Creakwood.Engine.Formats;

namespace Creakwood.App.Packaging;

/// <summary>
/// The icon files of the downloads, all from <see cref="GameIcon"/>: <c>creakwood.png</c> (256 pixels, for the Linux
/// desktop entry), <c>creakwood.ico</c> (Windows: 16 to 256 pixels) and <c>creakwood.icns</c> (macOS: 16 to 1024).
/// Both containers hold PNG images, which every current version of those systems reads.
/// </summary>
internal static class IconFiles
{
    public const string PngName = "creakwood.png";
    public const string IcoName = "creakwood.ico";
    public const string IcnsName = "creakwood.icns";

    internal static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The .icns entry type of each size (PNG data in each).</summary>
    internal static readonly (string Type, int Size)[] IcnsEntries =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
    ];

    /// <summary>Writes the three files into <paramref name="folder"/>, made if missing.</summary>
    public static void WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = new Dictionary<int, byte[]>();
        byte[] Png(int size) => pngs.TryGetValue(size, out var png) ? png : pngs[size] = PngEncoder.EncodeRgba(GameIcon.Paint(size), size, size, CompressionLevel.SmallestSize);
        File.WriteAllBytes(Path.Combine(folder, PngName), Png(256));
        File.WriteAllBytes(Path.Combine(folder, IcoName), Ico(IcoSizes.Select(s => (s, Png(s))).ToList()));
        File.WriteAllBytes(Path.Combine(folder, IcnsName), Icns(IcnsEntries.Select(e => (e.Type, Png(e.Size))).ToList()));
    }

    /// <summary>An .ico: a 6-byte header, a 16-byte entry per image, then the images.</summary>
    internal static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var ico = new MemoryStream();
        var head = new byte[6 + 16 * images.Count];
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(2), 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(4), (ushort)images.Count);
        int offset = head.Length;
        for (int i = 0; i < images.Count; i++)
        {
            var entry = head.AsSpan(6 + 16 * i);
            // A width or height of 256 is written as 0.
            entry[0] = (byte)(images[i].Size % 256);
            entry[1] = (byte)(images[i].Size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)images[i].Png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            offset += images[i].Png.Length;
        }
        ico.Write(head);
        foreach (var (_, png) in images) ico.Write(png);
        return ico.ToArray();
    }

    /// <summary>An .icns: "icns" and the total length, then per image its 4-letter type, its length with the 8-byte entry head, and its data (all big-endian).</summary>
    internal static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> images)
    {
        using var icns = new MemoryStream();
        Span<byte> number = stackalloc byte[4];
        icns.Write("icns"u8);
        BinaryPrimitives.WriteUInt32BigEndian(number, (uint)(8 + images.Sum(i => 8 + i.Png.Length)));
        icns.Write(number);
        foreach (var (type, png) in images)
        {
            foreach (char c in type) icns.WriteByte((byte)c);
            BinaryPrimitives.WriteUInt32BigEndian(number, (uint)(8 + png.Length));
            icns.Write(number);
            icns.Write(png);
        }
        return icns.ToArray();
    }
}
