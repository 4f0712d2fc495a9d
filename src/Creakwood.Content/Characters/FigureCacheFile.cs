/*
 * Saves a skinned mesh or an animation clip as a flat run of binary fields and builds it again
 * from them. The public methods hand the path, mark, version and key to KeyedFile, along with the
 * private reader or writer of the same name that handles the fields themselves. Nothing in the
 * stream labels a field, so each writer and its reader must agree on order, type and count. The
 * readers check counts, enum values and indices as they go and throw on a bad one, so no half-read
 * object is returned.
 */
using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Preferences;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Characters;

/// <summary>
/// One meshed body or one settled clip kept in a file of the figure cache: a mark, this format's version, the hash of
/// everything it was made from, what was made, and a closing SHA-256 of all the bytes before it. A file for other
/// inputs is stale, one whose checksum or layout does not hold is damaged; either reads as nothing.
/// </summary>
internal static class FigureCacheFile
{
    /// <summary>
    /// Body and clip have different marks, so that one kind can be told from the other. The lowest
    /// byte is the first letter, so the letters stand in reading order when stored little-endian.
    /// </summary>
    private const uint BodyMagic = 0x59444F42; // "BODY"
    private const uint ClipMagic = 0x50494C43; // "CLIP"

    /// <summary>Changes whenever this layout changes, so that older files are stale.</summary>
    public const int FormatVersion = 1;

    /// <summary>
    /// The ReadBody passed on as an argument is the private overload taking a BinaryReader, chosen
    /// by its signature.
    /// </summary>
    public static SkinnedMesh? ReadBody(string path, byte[] key, out KeyedFile.Outcome outcome) =>
        KeyedFile.Read(path, BodyMagic, FormatVersion, key, ReadBody, out outcome);

    public static AnimationClip? ReadClip(string path, byte[] key, out KeyedFile.Outcome outcome) =>
        KeyedFile.Read(path, ClipMagic, FormatVersion, key, ReadClip, out outcome);

    public static void WriteBody(string path, byte[] key, SkinnedMesh mesh) => KeyedFile.Write(path, BodyMagic, FormatVersion, key, w => WriteBody(w, mesh));

    public static void WriteClip(string path, byte[] key, AnimationClip clip) => KeyedFile.Write(path, ClipMagic, FormatVersion, key, w => WriteClip(w, clip));

    /// <summary>
    /// Only bones, vertices, indices and glow spots get a count. The matrices rely on the bone
    /// count and all per-vertex arrays on VertexCount, so an array of another length would shift
    /// every field after it.
    /// </summary>
    private static void WriteBody(BinaryWriter w, SkinnedMesh mesh)
    {
        w.Write(mesh.Name);
        w.Write(mesh.BoneNames.Count);
        foreach (var bone in mesh.BoneNames) w.Write(bone);
        foreach (var m in mesh.InverseBind) Write(w, m);
        w.Write(mesh.VertexCount);
        foreach (var p in mesh.Positions) Write(w, p);
        foreach (var n in mesh.Normals) Write(w, n);
        foreach (var c in mesh.Colors) Write(w, c);
        foreach (float g in mesh.Glow) w.Write(g);
        // Stored by number, so renumbering SurfaceKind changes what existing files mean and calls
        // for a new FormatVersion.
        foreach (var s in mesh.Surfaces) w.Write((int)s);
        w.Write(mesh.Bones);
        foreach (float weight in mesh.Weights) w.Write(weight);
        w.Write(mesh.Indices.Length);
        foreach (int i in mesh.Indices) w.Write(i);
        w.Write(mesh.GlowSpots.Count);
        foreach (var spot in mesh.GlowSpots)
        {
            w.Write(spot.Bone);
            Write(w, spot.RestPosition);
            w.Write(spot.Size);
            Write(w, spot.Color);
        }
    }

    private static SkinnedMesh ReadBody(BinaryReader r)
    {
        string name = r.ReadString();
        // A matrix alone takes 16 floats, 64 bytes; the name comes on top, so this is a lower
        // bound for one bone.
        int boneCount = Count(r, 64);
        var boneNames = new string[boneCount];
        for (int i = 0; i < boneCount; i++) boneNames[i] = r.ReadString();
        var inverseBind = new Matrix4x4[boneCount];
        for (int i = 0; i < boneCount; i++) inverseBind[i] = ReadMatrix(r);
        // Position 12, normal 12, colour 16, glow 4 and surface 4 make 48 bytes; bone numbers and
        // weights add the rest.
        int n = Count(r, 52);
        var positions = new Vector3[n];
        var normals = new Vector3[n];
        var colors = new Color[n];
        var glow = new float[n];
        var surfaces = new SurfaceKind[n];
        for (int i = 0; i < n; i++) positions[i] = ReadVector(r);
        for (int i = 0; i < n; i++) normals[i] = ReadVector(r);
        for (int i = 0; i < n; i++) colors[i] = ReadColor(r);
        for (int i = 0; i < n; i++) glow[i] = r.ReadSingle();
        for (int i = 0; i < n; i++)
        {
            int s = r.ReadInt32();
            // Casting any int to an enum succeeds, so an undefined number has to be caught here.
            if (!Enum.IsDefined((SurfaceKind)s)) throw new InvalidDataException("An unknown surface.");
            surfaces[i] = (SurfaceKind)s;
        }
        var bones = r.ReadBytes(n * SkinnedMesh.BonesPerVertex);
        // ReadBytes returns a shorter array at the end of the stream instead of throwing, unlike
        // the other reads.
        if (bones.Length != n * SkinnedMesh.BonesPerVertex) throw new EndOfStreamException();
        foreach (byte b in bones)
        {
            if (b >= boneCount) throw new InvalidDataException("A vertex names a bone the body does not have.");
        }
        var weights = new float[n * SkinnedMesh.BonesPerVertex];
        for (int i = 0; i < weights.Length; i++) weights[i] = r.ReadSingle();
        var indices = new int[Count(r, 4)];
        for (int i = 0; i < indices.Length; i++)
        {
            indices[i] = r.ReadInt32();
            // The unsigned cast tests both ends at once: -1 becomes 4294967295 and is refused like
            // an index of n or more.
            if ((uint)indices[i] >= (uint)n) throw new InvalidDataException("A triangle names a vertex the body does not have.");
        }
        // Exactly one spot: bone 4, position 12, size 4 and colour 16 bytes.
        var spots = new SkinnedGlow[Count(r, 36)];
        for (int i = 0; i < spots.Length; i++)
        {
            int bone = r.ReadInt32();
            if ((uint)bone >= (uint)boneCount) throw new InvalidDataException("A glow sits on a bone the body does not have.");
            // C# evaluates arguments from left to right, which gives the written order: position,
            // size, colour.
            spots[i] = new SkinnedGlow(bone, ReadVector(r), r.ReadSingle(), ReadColor(r));
        }
        return new SkinnedMesh(name, boneNames, inverseBind, positions, normals, colors, glow, surfaces, bones, weights, indices, spots);
    }

    private static void WriteClip(BinaryWriter w, AnimationClip clip)
    {
        w.Write(clip.Name);
        w.Write((int)clip.WrapMode);
        w.Write(clip.Length);
        w.Write(clip.Tracks.Count);
        foreach (var t in clip.Tracks)
        {
            w.Write(t.Path);
            w.Write((int)t.Property);
            w.Write(t.FromCurrent);
            w.Write(t.Smooth);
            // One count serves both lists, so Values needs an entry for each time.
            w.Write(t.Times.Count);
            for (int i = 0; i < t.Times.Count; i++)
            {
                w.Write(t.Times[i]);
                Write(w, t.Values[i]);
            }
        }
    }

    private static AnimationClip ReadClip(BinaryReader r)
    {
        string name = r.ReadString();
        int wrap = r.ReadInt32();
        if (!Enum.IsDefined((WrapMode)wrap)) throw new InvalidDataException("An unknown wrap mode.");
        var clip = new AnimationClip(name, (WrapMode)wrap) { Length = r.ReadSingle() };
        int tracks = Count(r, 14);
        for (int i = 0; i < tracks; i++)
        {
            string path = r.ReadString();
            int property = r.ReadInt32();
            if (!Enum.IsDefined((TrackProperty)property)) throw new InvalidDataException("An unknown track property.");
            var track = clip.Track(path, (TrackProperty)property);
            track.FromCurrent = r.ReadBoolean();
            track.Smooth = r.ReadBoolean();
            int keys = Count(r, 16);
            // A key is 16 bytes, its time first and then its three value floats.
            for (int k = 0; k < keys; k++) track.Key(r.ReadSingle(), ReadVector(r));
        }
        return clip;
    }

    /// <summary>A count read from the file, no larger than what the rest of the file could hold at <paramref name="bytesEach"/> bytes each.</summary>
    private static int Count(BinaryReader r, int bytesEach)
    {
        int n = r.ReadInt32();
        // Checked before the caller allocates, so a garbage number cannot ask for a huge array.
        // The division rounds down: with 100 bytes left at 16 each, 6 passes and 7 throws. Zero
        // passes and gives an empty array or no loop.
        if (n < 0 || n > (r.BaseStream.Length - r.BaseStream.Position) / bytesEach) throw new InvalidDataException("A count larger than the file.");
        return n;
    }

    private static void Write(BinaryWriter w, Vector3 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
        w.Write(v.Z);
    }

    private static Vector3 ReadVector(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    private static void Write(BinaryWriter w, Color c)
    {
        w.Write(c.R);
        w.Write(c.G);
        w.Write(c.B);
        w.Write(c.A);
    }

    private static Color ReadColor(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    private static void Write(BinaryWriter w, Matrix4x4 m)
    {
        // Row by row, the column running fastest; ReadMatrix must loop the same way or the matrix
        // comes back transposed.
        for (int row = 0; row < 4; row++)
        {
            for (int col = 0; col < 4; col++) w.Write(m[row, col]);
        }
    }

    private static Matrix4x4 ReadMatrix(BinaryReader r)
    {
        var m = new Matrix4x4();
        for (int row = 0; row < 4; row++)
        {
            for (int col = 0; col < 4; col++) m[row, col] = r.ReadSingle();
        }
        return m;
    }
}
