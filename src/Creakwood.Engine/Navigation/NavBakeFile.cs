using System.Numerics;
using System.Security.Cryptography;
using NetTopologySuite.Geometries;

namespace Creakwood.Engine.Navigation;

/// <summary>
/// A scene's first navigation bake kept in a file, so that a later process loads the scene without cutting its cells
/// again. The file names the hash of everything the cells were cut from (floors, obstacles, the agent radius, the
/// grid and this format); a file for other inputs is stale, one whose closing checksum does not match its bytes is
/// damaged, and either is baked again and written anew, never trusted.
/// </summary>
internal static class NavBakeFile
{
    private const uint Magic = 0x4B41424E; // "NBAK"

    /// <summary>Changes whenever the cutting or this format changes, so that older files are stale.</summary>
    private const int FormatVersion = 2;

    private const int HashBytes = 32;

    /// <summary>What became of the file at a load.</summary>
    public enum Outcome { Read, Missing, Stale, Damaged }

    /// <summary>The hash of the inputs a bake is cut from: the same inputs give the same hash in any process.</summary>
    public static byte[] KeyOf(NavMeshBaker.BakeInput input)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var buffer = new MemoryStream();
        var w = new BinaryWriter(buffer);
        w.Write(FormatVersion);
        w.Write(NavTileSet.CellSize);
        w.Write(NavTileSet.BorderOffset);
        w.Write(input.AgentRadius);
        w.Write(input.Floors.Count);
        foreach (var f in input.Floors)
        {
            w.Write(f.Top);
            w.Write(f.Bottom);
            Write(w, f.Outline);
        }
        WriteAll(w, input.Obstacles);
        WriteAll(w, input.Moving);
        w.Flush();
        hash.AppendData(buffer.GetBuffer(), 0, (int)buffer.Length);
        return hash.GetHashAndReset();
    }

    private static void WriteAll(BinaryWriter w, IReadOnlyList<Geometry> outlines)
    {
        w.Write(outlines.Count);
        for (int i = 0; i < outlines.Count; i++) Write(w, outlines[i]);
    }

    private static void Write(BinaryWriter w, Geometry g)
    {
        var coords = g.Coordinates;
        w.Write(g.NumGeometries);
        w.Write(coords.Length);
        foreach (var c in coords)
        {
            w.Write(c.X);
            w.Write(c.Y);
        }
    }

    /// <summary>The cells kept in <paramref name="path"/> for <paramref name="input"/>, or null with why not.</summary>
    public static NavTileSet? TryRead(string path, NavMeshBaker.BakeInput input, byte[] key, out Outcome outcome)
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
            if (r.ReadUInt32() != Magic) return null;
            if (r.ReadInt32() != FormatVersion || !r.ReadBytes(HashBytes).AsSpan().SequenceEqual(key))
            {
                outcome = Outcome.Stale;
                return null;
            }
            var origin = new Vector2(r.ReadSingle(), r.ReadSingle());
            int cols = r.ReadInt32(), rows = r.ReadInt32();
            if (cols < 0 || rows < 0 || (long)cols * rows > body.Length) return null;
            var tiles = new NavTile[cols * rows];
            for (int i = 0; i < tiles.Length; i++)
            {
                var cut = ReadTile(r, null);
                tiles[i] = r.ReadBoolean() ? ReadTile(r, cut) : cut;
            }
            if (r.BaseStream.Position != body.Length) return null;
            outcome = Outcome.Read;
            return NavTileSet.Restore(input, origin, cols, rows, tiles);
        }
        catch (Exception e) when (e is EndOfStreamException or ArgumentException)
        {
            return null;
        }
    }

    private static NavTile ReadTile(BinaryReader r, NavTile? uncarved)
    {
        int triangles = r.ReadInt32();
        if (triangles < 0 || triangles > r.BaseStream.Length / 28) throw new ArgumentException("Too many triangles for the file.");
        var corners = new Vector2[triangles * 3];
        var heights = new float[triangles];
        for (int i = 0; i < corners.Length; i++) corners[i] = new Vector2(r.ReadSingle(), r.ReadSingle());
        for (int i = 0; i < heights.Length; i++) heights[i] = r.ReadSingle();
        return NavTile.Restore(corners, heights, uncarved);
    }

    /// <summary>Writes <paramref name="tiles"/> to <paramref name="path"/> whole or not at all (a new file moved over the old).</summary>
    public static void Write(string path, NavTileSet tiles, byte[] key)
    {
        var buffer = new MemoryStream();
        var w = new BinaryWriter(buffer);
        w.Write(Magic);
        w.Write(FormatVersion);
        w.Write(key);
        w.Write(tiles.Origin.X);
        w.Write(tiles.Origin.Y);
        w.Write(tiles.Columns);
        w.Write(tiles.Rows);
        foreach (var tile in tiles.Tiles)
        {
            WriteTile(w, tile.Uncarved);
            bool carved = !ReferenceEquals(tile, tile.Uncarved);
            w.Write(carved);
            if (carved) WriteTile(w, tile);
        }
        w.Flush();
        w.Write(SHA256.HashData(buffer.GetBuffer().AsSpan(0, (int)buffer.Length)));
        w.Flush();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temp = path + ".new";
        File.WriteAllBytes(temp, buffer.ToArray());
        File.Move(temp, path, overwrite: true);
    }

    private static void WriteTile(BinaryWriter w, NavTile tile)
    {
        w.Write(tile.Heights.Length);
        foreach (var c in tile.Corners)
        {
            w.Write(c.X);
            w.Write(c.Y);
        }
        foreach (float h in tile.Heights) w.Write(h);
    }
}
