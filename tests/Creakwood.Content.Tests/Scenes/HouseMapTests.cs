/*
 * Writes the house map into a temporary directory made for the test and checks the return code,
 * the file's header and the log line; Dispose then removes the directory.
 */
using Creakwood.Content.Mapping;
using Creakwood.Game;

namespace Creakwood.Content.Tests.Scenes;

/// <summary>The house map builds the "Levels" house on a runtime of its own, play screens and all, and writes it.</summary>
[Collection("GameStatics")]
public sealed class HouseMapTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("creakwood-map-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_map_of_the_house_is_written_as_a_png_of_its_size()
    {
        GameStatics.ResetAll();
        var path = Path.Combine(_dir, "map.png");
        var log = new StringWriter();

        Assert.Equal(0, HouseMap.WriteFile(path, log));

        var bytes = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        // A PNG opens with an 8-byte signature, then the header chunk's 4-byte length and 4-byte
        // type, so the width sits at byte 16 and the height at byte 20, both big-endian.
        Assert.Equal((HouseMap.Width, HouseMap.Height), (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20))));
        Assert.Contains("map of the Levels house written to", log.ToString(), StringComparison.Ordinal);
    }
}
