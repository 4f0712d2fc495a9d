using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Rendering;

/// <summary>
/// Draws a <see cref="SkinnedMesh"/> bent by the figure's joints: <see cref="Bones"/> holds the transforms named by
/// the mesh's bones, in its order. Moving, never static; merged with the other moving things in its cell.
/// </summary>
public sealed class SkinnedMeshRenderer : Component
{
    public SkinnedMesh Mesh { get; private set; } = null!;

    public Transform[] Bones { get; private set; } = Array.Empty<Transform>();

    /// <summary>Binds the mesh to the joints of the same names under <paramref name="root"/>.</summary>
    public void Bind(SkinnedMesh mesh, Transform root)
    {
        var bones = new Transform[mesh.BoneNames.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            bones[i] = root.FindDeep(mesh.BoneNames[i])
                ?? throw new InvalidOperationException($"'{mesh.Name}' follows a joint '{mesh.BoneNames[i]}' that '{root.Name}' does not have.");
        }
        Mesh = mesh;
        Bones = bones;
    }

    /// <summary>Per bone, the matrix from the body's rest space into the space of <paramref name="space"/> (the world when null).</summary>
    public void SkinMatrices(Span<Matrix4x4> skin, Transform? space = null)
    {
        var toSpace = Matrix4x4.Identity;
        if (space != null && !Matrix4x4.Invert(space.LocalToWorld, out toSpace)) toSpace = Matrix4x4.Identity;
        for (int i = 0; i < Bones.Length; i++) skin[i] = Mesh.InverseBind[i] * Bones[i].LocalToWorld * toSpace;
    }

    /// <summary>The box round the bent body in the world, from its bones: the rest box widened by how far any bone moved it.</summary>
    public (Vector3 Min, Vector3 Max) WorldBounds(ReadOnlySpan<Matrix4x4> skin)
    {
        var (min, max) = Mesh.RestBounds;
        var centre = (min + max) * 0.5f;
        float radius = Vector3.Distance(min, max) * 0.5f;
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (int i = 0; i < skin.Length; i++)
        {
            var c = Vector3.Transform(centre, skin[i]);
            lo = Vector3.Min(lo, c);
            hi = Vector3.Max(hi, c);
        }
        float scale = skin.Length > 0 ? new Vector3(skin[0].M11, skin[0].M12, skin[0].M13).Length() : 1f;
        var pad = new Vector3(radius * scale);
        return (lo - pad, hi + pad);
    }

    protected internal override void OnComponentEnabled() => Runtime.Rendering.AddSkinned(this);

    protected internal override void OnComponentDisabled() => Runtime.Rendering.RemoveSkinned(this);
}
