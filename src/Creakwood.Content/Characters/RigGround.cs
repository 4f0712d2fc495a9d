using System.Numerics;
using Creakwood.Engine.Animations;
using Creakwood.Engine.Core;
using Creakwood.Engine.Rendering;

namespace Creakwood.Content.Characters;

/// <summary>
/// Keeps a rig's poses on the floor: a sampled pose is put on the rig, its lowest point below the root is measured,
/// and the pelvis (the joint that carries the whole body) is moved up or down by that much, so that no clip lets a
/// figure float above the floor or sink its feet, knees or back into it.
/// </summary>
internal static class RigGround
{
    // Settling runs for every key of every clip while a scene builds its figures: each thread keeps its buffers
    // (runtimes in tests build scenes side by side).
    [ThreadStatic] private static List<(Transform Part, Vector3 Position, Quaternion Rotation, Vector3 Scale)>? s_saved;

    public static void Settle(SceneObject root, ClipFrame frame, string pelvis)
    {
        var saved = s_saved ??= new();
        saved.Clear();
        int pelvisEntry = -1;
        for (int i = 0; i < frame.Values.Count; i++)
        {
            var (part, property, value) = frame.Values[i];
            var t = part.Length == 0 ? root.Transform : root.Transform.FindDeep(part);
            if (t == null) continue;
            if (!IsSaved(saved, t)) saved.Add((t, t.LocalPosition, t.LocalRotation, t.LocalScale));
            switch (property)
            {
                case TrackProperty.Position:
                    t.LocalPosition = value;
                    if (part == pelvis) pelvisEntry = i;
                    break;
                case TrackProperty.Rotation: t.LocalEulerAngles = value; break;
                default: t.LocalScale = value; break;
            }
        }
        float lowest = LowestBelow(root);
        foreach (var (part, position, rotation, scale) in saved)
        {
            part.LocalPosition = position;
            part.LocalRotation = rotation;
            part.LocalScale = scale;
        }
        saved.Clear();
        if (pelvisEntry < 0 || float.IsInfinity(lowest)) return;
        var entry = frame.Values[pelvisEntry];
        // The pelvis hangs from the root, which is unscaled: a height below the root is a height in its space.
        frame.Values[pelvisEntry] = entry with { Value = entry.Value - new Vector3(0f, lowest, 0f) };
    }

    private static bool IsSaved(List<(Transform Part, Vector3 Position, Quaternion Rotation, Vector3 Scale)> saved, Transform t)
    {
        for (int i = 0; i < saved.Count; i++)
        {
            if (saved[i].Part == t) return true;
        }
        return false;
    }

    /// <summary>
    /// How far the lowest drawn point of the rig lies above (positive) or below its root, along the root's up axis: the
    /// same wherever the root stands, so that figures of one shape share their settled clips.
    /// </summary>
    public static float LowestBelow(SceneObject root) =>
        root.ActiveInHierarchy ? LowestIn(root.Transform, Matrix4x4.Identity, root.Transform) : float.PositiveInfinity;

    private static float LowestIn(Transform t, Matrix4x4 toRoot, Transform root)
    {
        float lowest = float.PositiveInfinity;
        foreach (var c in t.SceneObject.Components)
        {
            if (c is MeshRenderer { IsDestroyed: false } r) lowest = MathF.Min(lowest, LowestPoint(r.Mesh, toRoot));
            else if (c is SkinnedMeshRenderer { IsDestroyed: false, Enabled: true } body) lowest = MathF.Min(lowest, LowestPoint(body, root));
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.SceneObject.ActiveSelf) lowest = MathF.Min(lowest, LowestIn(child, child.LocalMatrix * toRoot, root));
        }
        return lowest;
    }

    [ThreadStatic] private static Matrix4x4[]? s_skin;

    /// <summary>The lowest height of a bent body in the root's space: its vertices as the bones hold them now.</summary>
    private static float LowestPoint(SkinnedMeshRenderer body, Transform root)
    {
        int bones = body.Bones.Length;
        if (s_skin == null || s_skin.Length < bones) s_skin = new Matrix4x4[bones];
        var skin = s_skin.AsSpan(0, bones);
        body.SkinMatrices(skin, root);
        return body.Mesh.LowestHeight(skin);
    }

    /// <summary>The lowest height of a primitive in the root's space, exactly, from its part-to-root matrix.</summary>
    private static float LowestPoint(PrimitiveMesh mesh, Matrix4x4 m)
    {
        // How height grows with each local axis (System.Numerics keeps row vectors: v * M).
        var up = new Vector3(m.M12, m.M22, m.M32);
        float HeightAt(float localY) => m.M42 + localY * up.Y;
        switch (mesh)
        {
            case PrimitiveMesh.Sphere:
                return m.M42 - 0.5f * up.Length();
            case PrimitiveMesh.Capsule:
                return MathF.Min(HeightAt(0.5f), HeightAt(-0.5f)) - 0.5f * up.Length();
            case PrimitiveMesh.Cylinder:
                return MathF.Min(HeightAt(0.5f), HeightAt(-0.5f)) - 0.5f * new Vector2(up.X, up.Z).Length();
            case PrimitiveMesh.Plane:
                return m.M42 - 0.5f * (MathF.Abs(up.X) + MathF.Abs(up.Z));
            default:
                return m.M42 - 0.5f * (MathF.Abs(up.X) + MathF.Abs(up.Y) + MathF.Abs(up.Z));
        }
    }
}
