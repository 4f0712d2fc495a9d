using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Preferences;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Characters;

/// <summary>
/// The figures' meshed bodies and settled clips kept in a folder (the data folder's "figures"), so that a later start
/// reads them in a few milliseconds instead of meshing and settling them again. Each file is keyed by a SHA-256 of
/// everything it was made from and of the code that made it (the module version ids of the game's assemblies and the
/// runtime's, which any other build changes): a stale or damaged file is made again and written anew, never trusted.
/// Files are written whole or not at all; a folder that cannot be written only costs the next start its time.
/// </summary>
internal sealed class FigureCache
{
    private static readonly byte[] CodeIdentity = HashOfCode();

    /// <summary>Begins the name of every clip file this build keeps, so that a later build can tell them from its own.</summary>
    private static readonly string BuildTag = Convert.ToHexStringLower(CodeIdentity.AsSpan(0, 4)) + "-";

    private readonly ConditionalWeakTable<SkinnedMesh, byte[]> _meshHashes = new();

    public FigureCache(string folder) => Folder = Path.GetFullPath(folder);

    public string Folder { get; }

    /// <summary>The file that names the build whose bodies the folder holds.</summary>
    public const string BuildFile = "build";

    /// <summary>
    /// A start of this build kept bodies here (each file is still checked when it is read): false in a new folder and
    /// after the game was built anew, when every body must be made again.
    /// </summary>
    public bool HoldsThisBuildsBodies
    {
        get
        {
            try
            {
                return File.ReadAllBytes(Path.Combine(Folder, BuildFile)).AsSpan().SequenceEqual(CodeIdentity);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }

    /// <summary>The body <paramref name="name"/> meshed at <paramref name="cell"/>: read from its file, or made by <paramref name="build"/> and kept.</summary>
    public SkinnedMesh Body(string name, float cell, Func<SkinnedMesh> build)
    {
        var key = KeyOf(w =>
        {
            w.Write("body");
            w.Write(name);
            w.Write(cell);
        });
        var path = Path.Combine(Folder, FileName(name) + ".body");
        if (FigureCacheFile.ReadBody(path, key, out _) is SkinnedMesh kept) return kept;
        var made = build();
        TryKeep(() =>
        {
            bool earlierBuild = !HoldsThisBuildsBodies;
            FigureCacheFile.WriteBody(path, key, made);
            AtomicFile.Write(Path.Combine(Folder, BuildFile), CodeIdentity);
            // Bodies are kept under their figure's name and so replaced; clips are kept under their key, which no later
            // build asks for again: without this the folder would grow with every update of the game.
            if (earlierBuild) DropOtherBuildsClips();
        });
        return made;
    }

    /// <summary>
    /// The clip <paramref name="build"/> settles for a rig of <paramref name="shape"/>: read from its file, or made and
    /// kept. A motion that carries state of its own (a closure over values) is not known by its code alone, so its clip
    /// is always made.
    /// </summary>
    public AnimationClip Clip(RigShape shape, string name, WrapMode wrap, float length, Delegate motion, string pelvis, float variant, Func<AnimationClip> build)
    {
        if (!IsPlainCode(motion)) return build();
        var identity = new MemoryStream();
        using (var w = new BinaryWriter(identity, Encoding.UTF8, leaveOpen: true))
        {
            w.Write("clip");
            shape.WriteContent(w, MeshHash);
            w.Write(name);
            w.Write((int)wrap);
            w.Write(length);
            w.Write(pelvis);
            w.Write(variant);
            w.Write(motion.Method.Module.ModuleVersionId.ToByteArray());
            w.Write(motion.Method.MetadataToken);
        }
        var bytes = identity.ToArray();
        var key = KeyOf(w => w.Write(bytes));
        var path = Path.Combine(Folder, BuildTag + Convert.ToHexStringLower(SHA256.HashData(bytes).AsSpan(0, 16)) + ".clip");
        if (FigureCacheFile.ReadClip(path, key, out _) is AnimationClip kept) return kept;
        var made = build();
        TryKeep(() => FigureCacheFile.WriteClip(path, key, made));
        return made;
    }

    private void DropOtherBuildsClips()
    {
        foreach (var file in Directory.EnumerateFiles(Folder, "*.clip"))
        {
            if (Path.GetFileName(file).StartsWith(BuildTag, StringComparison.Ordinal)) continue;
            try
            {
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left for a later update to try again: it only takes room.
            }
        }
    }

    private static void TryKeep(Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only the next start's time is lost: it makes the figure again.
        }
    }

    /// <summary>A static method or a lambda that captures nothing: its code is all there is to it.</summary>
    private static bool IsPlainCode(Delegate motion) =>
        motion.GetInvocationList().Length == 1
        && (motion.Target == null || motion.Target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length == 0);

    /// <summary>What settling reads of a body (its bones and where each vertex hangs from them), hashed once per body.</summary>
    private byte[] MeshHash(SkinnedMesh mesh) => _meshHashes.GetValue(mesh, static m =>
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var bone in m.BoneNames) hash.AppendData(Encoding.UTF8.GetBytes(bone + "\n"));
        hash.AppendData(MemoryMarshal.AsBytes(m.InverseBind.AsSpan()));
        hash.AppendData(MemoryMarshal.AsBytes(m.Positions.AsSpan()));
        hash.AppendData(m.Bones);
        hash.AppendData(MemoryMarshal.AsBytes(m.Weights.AsSpan()));
        return hash.GetHashAndReset();
    });

    private static byte[] KeyOf(Action<BinaryWriter> write)
    {
        var buffer = new MemoryStream();
        using (var w = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(FigureCacheFile.FormatVersion);
            w.Write(CodeIdentity);
            write(w);
        }
        return SHA256.HashData(buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
    }

    /// <summary>The code that meshes, poses and settles a figure: the game's assemblies and the runtime's own.</summary>
    private static byte[] HashOfCode()
    {
        var buffer = new MemoryStream();
        foreach (var assembly in new[] { typeof(object).Assembly, typeof(SkinnedMesh).Assembly, typeof(Game.GameStatics).Assembly, typeof(FigureCache).Assembly })
        {
            buffer.Write(assembly.ManifestModule.ModuleVersionId.ToByteArray());
        }
        return SHA256.HashData(buffer.ToArray());
    }

    /// <summary>A file name for a body's name: its letters and digits, and a short hash so that names that differ only elsewhere never share a file.</summary>
    private static string FileName(string name)
    {
        var plain = new StringBuilder();
        foreach (char c in name) plain.Append(char.IsAsciiLetterOrDigit(c) ? char.ToLowerInvariant(c) : '-');
        return plain + "-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)).AsSpan(0, 4));
    }
}
