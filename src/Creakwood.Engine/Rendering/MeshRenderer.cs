using System.Numerics;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Rendering;

/// <summary>Draws a primitive mesh with its materials at the object's pose. Static renderers are merged at scene load.</summary>
public sealed class MeshRenderer : Component
{
    // The first material, made on first use: most renderers are given theirs as soon as they are made, so a white
    // one made up front would be thrown away at once. The list of all of them is made only for a renderer given
    // several, or when someone asks for the list; then its first entry is the first material.
    private Material? _material;
    private Material[]? _materials;

    private PrimitiveMesh _mesh = PrimitiveMesh.Box;

    public PrimitiveMesh Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            NotifyShapeChanged();
        }
    }

    /// <summary>Never moves after the scene load: merged per material into few draw calls.</summary>
    public bool IsStatic { get; set; }

    public bool CastsLight { get; set; } = true;

    /// <summary>The renderer's materials; the first is <see cref="Material"/>.</summary>
    public IReadOnlyList<Material> Materials => _materials ??= new[] { Material };

    /// <summary>The first material; a plain white one until one is set.</summary>
    public Material Material
    {
        get => _material ??= new Material(Color.White);
        set
        {
            _material = value;
            if (_materials != null) _materials[0] = value;
        }
    }

    public void SetMaterials(params Material[] materials)
    {
        if (materials.Length == 0) throw new ArgumentException("A renderer needs at least one material.", nameof(materials));
        _materials = (Material[])materials.Clone();
        _material = _materials[0];
    }

    /// <summary>Local-space bounds of the mesh (before the object's scale): the unit primitive's box.</summary>
    public (Vector3 Min, Vector3 Max) LocalBounds => Mesh switch
    {
        PrimitiveMesh.Plane => (new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f)),
        PrimitiveMesh.Capsule => (new Vector3(-0.5f, -1f, -0.5f), new Vector3(0.5f, 1f, 0.5f)),
        _ => (new Vector3(-0.5f), new Vector3(0.5f)),
    };

    protected internal override void OnComponentEnabled() => Runtime.Rendering.AddRenderer(this);

    protected internal override void OnComponentDisabled() => Runtime.Rendering.RemoveRenderer(this);

    protected internal override void OnCopiedFrom(Component source, CopyMap map)
    {
        // A copy gets its own materials, so that colouring one copy leaves the template and the others alone.
        var from = (MeshRenderer)source;
        _material = from.Material.Clone();
        _materials = null;
        if (from._materials is not { Length: > 1 } all) return;
        _materials = new Material[all.Length];
        _materials[0] = _material;
        for (int i = 1; i < all.Length; i++) _materials[i] = all[i].Clone();
    }
}
