using System.Numerics;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Characters;

/// <summary>
/// What settling a clip on the floor reads of a rig: the root's meshes and every part below it, depth first, with its name, its local
/// pose, whether it is active and the primitives it draws. Two rigs of equal shape settle every clip to the same keys.
/// </summary>
internal sealed class RigShape : IEquatable<RigShape>
{
    private readonly record struct Part(string Name, int Children, Vector3 Position, Quaternion Rotation, Vector3 Scale, bool Active, int Meshes);

    private readonly Part[] _parts;
    private readonly object[] _meshes;
    private readonly bool _rootActive;
    private readonly int _hash;

    private RigShape(Part[] parts, object[] meshes, bool rootActive)
    {
        _parts = parts;
        _meshes = meshes;
        _rootActive = rootActive;
        var hash = new HashCode();
        hash.Add(rootActive);
        foreach (var p in parts) hash.Add(p);
        foreach (var m in meshes) hash.Add(m);
        _hash = hash.ToHashCode();
    }

    public static RigShape Of(SceneObject root)
    {
        var parts = new List<Part>();
        var meshes = new List<object>();
        Add(root.Transform, parts, meshes);
        // The root's own name and pose do not count: settling measures in its space and finds parts below it.
        parts[0] = parts[0] with { Name = "", Position = Vector3.Zero, Rotation = Quaternion.Identity, Scale = Vector3.One };
        return new RigShape(parts.ToArray(), meshes.ToArray(), root.ActiveInHierarchy);
    }

    private static void Add(Transform t, List<Part> parts, List<object> meshes)
    {
        int before = meshes.Count;
        foreach (var c in t.SceneObject.Components)
        {
            if (c is MeshRenderer { IsDestroyed: false } r) meshes.Add(r.Mesh);
            else if (c is SkinnedMeshRenderer { IsDestroyed: false } body) meshes.Add(body.Mesh);
        }
        parts.Add(new Part(t.Name, t.ChildCount, t.LocalPosition, t.LocalRotation, t.LocalScale, t.SceneObject.ActiveSelf, meshes.Count - before));
        for (int i = 0; i < t.ChildCount; i++) Add(t.GetChild(i), parts, meshes);
    }

    /// <summary>The shape as bytes, the same for equal shapes in any process: <paramref name="meshHash"/> stands for a body.</summary>
    public void WriteContent(BinaryWriter w, Func<SkinnedMesh, byte[]> meshHash)
    {
        w.Write(_rootActive);
        w.Write(_parts.Length);
        foreach (var p in _parts)
        {
            w.Write(p.Name);
            w.Write(p.Children);
            Write(w, p.Position);
            w.Write(p.Rotation.X);
            w.Write(p.Rotation.Y);
            w.Write(p.Rotation.Z);
            w.Write(p.Rotation.W);
            Write(w, p.Scale);
            w.Write(p.Active);
            w.Write(p.Meshes);
        }
        foreach (var m in _meshes)
        {
            if (m is SkinnedMesh body)
            {
                w.Write("body");
                w.Write(meshHash(body));
            }
            else w.Write(m.ToString() ?? "");
        }
    }

    private static void Write(BinaryWriter w, Vector3 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
        w.Write(v.Z);
    }

    public bool Equals(RigShape? other) =>
        other != null && _hash == other._hash && _rootActive == other._rootActive
        && _parts.AsSpan().SequenceEqual(other._parts) && _meshes.AsSpan().SequenceEqual(other._meshes);

    public override bool Equals(object? obj) => Equals(obj as RigShape);

    public override int GetHashCode() => _hash;
}
