using System.Numerics;

namespace Creakwood.Engine.Rendering.Sculpting;

/// <summary>One joint of a skeleton at rest: its parent (-1 for a child of the root), offset and scale.</summary>
public readonly record struct SkeletonBone(string Name, int Parent, Vector3 LocalPosition, float LocalScale = 1f);

/// <summary>
/// A rig's joints in their rest pose, as data: a figure's body is sculpted around it before any scene object exists,
/// and the rig's joints are made from it, so the two never disagree. Parents come before their children.
/// </summary>
public sealed class Skeleton
{
    private readonly List<SkeletonBone> _bones = new();

    public IReadOnlyList<SkeletonBone> Bones => _bones;

    /// <summary>Adds a joint; returns its index.</summary>
    public int Add(string name, int parent, Vector3 localPosition, float localScale = 1f)
    {
        if (parent >= _bones.Count) throw new ArgumentOutOfRangeException(nameof(parent), parent, "A parent must come before its children.");
        _bones.Add(new SkeletonBone(name, parent, localPosition, localScale));
        return _bones.Count - 1;
    }

    public int IndexOf(string name)
    {
        for (int i = 0; i < _bones.Count; i++)
        {
            if (_bones[i].Name == name) return i;
        }
        throw new KeyNotFoundException($"The skeleton has no joint '{name}'.");
    }

    /// <summary>Each joint's rest pose in the root's space (row vectors: a point in the joint's space times this).</summary>
    public Matrix4x4[] RestMatrices()
    {
        var rest = new Matrix4x4[_bones.Count];
        for (int i = 0; i < _bones.Count; i++)
        {
            var b = _bones[i];
            var local = Matrix4x4.CreateScale(b.LocalScale) * Matrix4x4.CreateTranslation(b.LocalPosition);
            rest[i] = b.Parent < 0 ? local : local * rest[b.Parent];
        }
        return rest;
    }

    /// <summary>Each joint's uniform scale in the root's space.</summary>
    public float[] RestScales()
    {
        var scales = new float[_bones.Count];
        for (int i = 0; i < _bones.Count; i++)
        {
            var b = _bones[i];
            scales[i] = b.LocalScale * (b.Parent < 0 ? 1f : scales[b.Parent]);
        }
        return scales;
    }
}
