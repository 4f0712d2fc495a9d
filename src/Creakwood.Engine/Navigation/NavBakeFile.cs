using System.Numerics;
using System.Security.Cryptography;
using Creakwood.Engine.Preferences;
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
    public static NavTileSet? TryRead(string path, NavMeshBaker.BakeInput input, byte[] key, out KeyedFile.Outcome outcome) =>
        KeyedFile.Read(path, Magic, FormatVersion, key, r =>
        {
            var origin = new Vector2(r.ReadSingle(), r.ReadSingle());
            int cols = r.ReadInt32(), rows = r.ReadInt32();
            if (cols < 0 || rows < 0 || (long)cols * rows > r.BaseStream.Length) return null;
            var tiles = new NavTile[cols * rows];
            for (int i = 0; i < tiles.Length; i++)
            {
                var cut = ReadTile(r, null);
                tiles[i] = r.ReadBoolean() ? ReadTile(r, cut) : cut;
            }
            return r.BaseStream.Position == r.BaseStream.Length ? NavTileSet.Restore(input, origin, cols, rows, tiles) : null;
        }, out outcome);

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
    public static void Write(string path, NavTileSet tiles, byte[] key) =>
        KeyedFile.Write(path, Magic, FormatVersion, key, w =>
        {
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
        });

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
